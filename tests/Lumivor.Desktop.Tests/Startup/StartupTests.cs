/*
 * Checks how launch settings are merged and refused, and how a data folder is claimed. Each test
 * gets its own temporary folder and its own prefix for environment variables, and Read passes both
 * to LaunchSettings, so the settings of the machine and of other tests stay out.
 */
using Lumivor.Desktop.Startup;

namespace Lumivor.Desktop.Tests.Startup;

public sealed class StartupTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly string prefix = $"TEST_{Guid.NewGuid():N}_";

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The folder goes in as --data, which is why a file written by WriteFile is the one that gets
    /// read.
    /// </summary>
    LaunchSettings Read(params string[] args) => LaunchSettings.Read(["--data", folder, .. args], prefix);

    void WriteFile(string json) => File.WriteAllText(Path.Combine(folder, LaunchSettings.FileName), json);

    [Fact]
    public void CommandLineBeatsEnvironmentWhichBeatsFile()
    {
        // With no source set the server is null. The steps below then add file, environment and
        // command line in turn, each overriding the one before.
        Assert.Null(Read().Server);

        WriteFile("""{ "server": "http://file", "adUnitId": "unit", "developerCodes": { "fastMode": "1" } }""");
        Assert.Equal("http://file", Read().Deployment.ApiUrl);

        Environment.SetEnvironmentVariable(prefix + "SERVER", "http://environment");
        Assert.Equal("http://environment", Read().Deployment.ApiUrl);

        var deployment = Read("--server", "http://line/").Deployment;
        // The trailing slash of the given address is dropped, and the media address is derived
        // from the server's because none was set.
        Assert.Equal(("http://line", "http://line/Tarnic/"), (deployment.ApiUrl, deployment.MediaUrl));
        // These two come from the file alone: a stronger source replaces single values, not the
        // whole file.
        Assert.Equal(("unit", "1"), (deployment.AdUnitId, deployment.DeveloperCodes.FastMode));
    }

    [Fact]
    public void TheEmbeddedServerStandsInForTheAddressesThatAreNotSet()
    {
        // Only the media address is given, so it survives while the other addresses become those
        // of the embedded server.
        var deployment = Read("--media", "http://media").DeploymentAt("http://own");

        Assert.Equal(("http://own", "http://own"), (deployment.ApiUrl, deployment.DevUrl));
        Assert.Equal("http://media/Tarnic/", deployment.MediaUrl);
        Assert.Equal("http://own/Tarnic/", Read().DeploymentAt("http://own").MediaUrl);
        Assert.Equal((true, false), (deployment.OwnServer, Read().Deployment.OwnServer));
    }

    /// <summary>
    /// The result ends in "/Tarnic/" exactly once: the segment is added when it is absent, and the
    /// closing slash when only that is.
    /// </summary>
    [Theory]
    [InlineData("http://media:81", "http://media:81/Tarnic/")]
    [InlineData("http://media/Tarnic", "http://media/Tarnic/")]
    [InlineData("http://media/cdn/Tarnic/", "http://media/cdn/Tarnic/")]
    public void MediaAddressBecomesABase(string given, string expected) =>
        Assert.Equal(expected, Read("--server=http://api", "--media", given).Deployment.MediaUrl);

    [Theory]
    [InlineData("--dta x", "{}", "--dta is not an option")]
    [InlineData("--server", "{}", "--server needs a value")]
    [InlineData("--server --media http://m", "{}", "--server needs a value")]
    [InlineData("--server localhost:80", "{}", "must begin with http")]
    [InlineData("--server http://a", "{ broken", "settings.json cannot be read")]
    public void BadSettingsAreNamed(string args, string file, string message)
    {
        WriteFile(file);
        Assert.Contains(message, Assert.Throws<StartupException>(() => Read(args.Split(' '))).Message);
    }

    [Fact]
    public void AFolderServesOneCopyAtATime()
    {
        using (DataFolder.Claim(folder))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(folder)).Message);
        // Claiming again succeeds once the first claim is disposed.
        DataFolder.Claim(folder).Dispose();
    }

    [Fact]
    public void AnUnwritableFolderIsNamed()
    {
        WriteFile("{}");
        // A path below a regular file cannot become a folder, whatever rights the test runs with.
        var underAFile = Path.Combine(folder, LaunchSettings.FileName, "data");
        var failure = Assert.Throws<StartupException>(() => DataFolder.Claim(underAFile));
        Assert.Contains($"{underAFile} cannot be written", failure.Message);
    }
}
