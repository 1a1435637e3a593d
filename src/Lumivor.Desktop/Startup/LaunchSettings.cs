/*
 * Merges arguments, environment variables and settings.json into one LaunchSettings. Read checks
 * the arguments, builds a first configuration without the file to learn which folder holds it,
 * then a second with the file beneath. From that it works out the addresses. If no server was
 * chosen, DeploymentAt fills in the embedded server's addresses once its URL is known. Mistakes
 * found by the checks here become a StartupException for the player.
 */
using Lumivor.Game.App;
using Microsoft.Extensions.Configuration;

namespace Lumivor.Desktop.Startup;

/// <summary>The settings of one run. The command line beats the environment, which beats the settings file.</summary>
/// <param name="Server">The server that the player chose, if any.</param>
sealed record LaunchSettings(string DataFolder, string? Server, Deployment Deployment)
{
    public const string FileName = "settings.json";

    public const string Usage = """
        Options:
          --data DIR      where savegame, packs, media and log are kept
          --server URL    the API server, such as http://localhost:5080; without it the game runs its own
          --media URL     the media server, when it is not the API server
        Each can also be set as LUMIVOR_DATA and so on, or in settings.json in the data folder.
        """;

    static readonly string[] Options = ["--data", "--server", "--media"];

    public static LaunchSettings Read(string[] args, string environmentPrefix = "LUMIVOR_")
    {
        Check(args);
        var given = new ConfigurationBuilder().AddEnvironmentVariables(environmentPrefix).AddCommandLine(args).Build();
        var file = Path.Combine(FolderOf(given), FileName);
        // The later source wins, so the file only fills gaps. If it sets "data" and nothing else
        // does, FolderOf(all) below yields that folder, but a settings.json in there is not read.
        var all = new ConfigurationBuilder().AddConfiguration(ReadFile(file)).AddConfiguration(given).Build();

        // The short key goes before the deployment's own property name. An unset or empty key
        // gives null and lets the next one count.
        var server = Address(all, "server") ?? Address(all, nameof(Deployment.ApiUrl));
        var media = Address(all, "media") ?? Address(all, nameof(Deployment.MediaUrl));
        var defaults = server is null ? new Deployment() : Deployment.At(server);
        // Bind writes into the object it is given, so it gets a copy, and defaults keeps its
        // addresses for use below.
        var deployment = defaults with { };
        all.Bind(deployment);

        // Bind may have copied OwnServer or unchecked addresses from the settings, so these are
        // set again from checked values. Everything else keeps what was bound.
        return new(
            FolderOf(all),
            server,
            deployment with
            {
                OwnServer = false,
                ApiUrl = defaults.ApiUrl,
                DevUrl = Address(all, nameof(Deployment.DevUrl)) ?? defaults.DevUrl,
                MediaUrl = media is null ? defaults.MediaUrl : MediaBase(media),
            }
        );
    }

    /// <summary>The deployment with the embedded server behind every address that the player did not set.</summary>
    public Deployment DeploymentAt(string embeddedUrl)
    {
        // An address equal to that of a fresh Deployment counts as not set, so spelling out the
        // default has the same effect as leaving it out.
        var (unset, embedded) = (new Deployment(), Deployment.At(embeddedUrl));
        return Deployment with
        {
            OwnServer = true,
            ApiUrl = embedded.ApiUrl,
            DevUrl = Deployment.DevUrl == unset.DevUrl ? embedded.DevUrl : Deployment.DevUrl,
            MediaUrl = Deployment.MediaUrl == unset.MediaUrl ? embedded.MediaUrl : Deployment.MediaUrl,
        };
    }

    // The command-line reader skips what it does not understand, and a mistyped --data would play the wrong savegame.
    static void Check(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var parts = args[i].Split('=', 2);
            if (!Options.Contains(parts[0]))
                throw new StartupException($"{parts[0]} is not an option; --help lists them.");

            // With --data=DIR the value is the second part. With --data DIR it is the next
            // argument, which ++i also skips. At the end of the line it is null, and in --data
            // --server it starts with dashes; both are refused.
            var value = parts.Length == 2 ? parts[1] : args.ElementAtOrDefault(++i);
            if (string.IsNullOrEmpty(value) || value.StartsWith("--"))
                throw new StartupException($"{parts[0]} needs a value.");
        }
    }

    static IConfiguration ReadFile(string path)
    {
        var builder = new ConfigurationBuilder();
        try
        {
            // A missing file is normal and gives an empty configuration.
            return (File.Exists(path) ? builder.AddJsonFile(path) : builder).Build();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The JSON reader wraps its errors, and the innermost message says what is wrong in
            // the text.
            throw new StartupException($"{path} cannot be read. {error.GetBaseException().Message}");
        }
    }

    static string FolderOf(IConfiguration settings) =>
        Path.GetFullPath(settings["data"] is { Length: > 0 } folder ? folder : Startup.DataFolder.Default);

    static string? Address(IConfiguration settings, string key)
    {
        if (settings[key] is not { Length: > 0 } text)
            return null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new StartupException($"the setting \"{key}\" must begin with http:// or https://, but is {text}.");
        return text.TrimEnd('/');
    }

    static string MediaBase(string url) => new Uri(url).AbsolutePath == "/" ? Deployment.At(url).MediaUrl : url + "/";
}
