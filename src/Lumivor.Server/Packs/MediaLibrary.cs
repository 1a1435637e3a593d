using System.Text.RegularExpressions;

namespace Lumivor.Server.Packs;

/// <summary>The files under content/media, each served for every day and language.</summary>
public sealed partial class MediaLibrary
{
    // Requests are only ever looked up in this index, so none can reach outside the folder.
    readonly Dictionary<(string Name, string Language), string> files = [];

    public MediaLibrary(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            files[Split(Path.GetRelativePath(folder, file))] = Path.GetFullPath(file);
    }

    /// <summary>The file for a path below the media base URL, e.g. "/backgroundloads/sound/de/ep2/a.mp3".</summary>
    public string? Find(string requestPath)
    {
        var (name, language) = Split(requestPath);
        return Find(name, language);
    }

    internal string? Find(string name, string language) =>
        files.GetValueOrDefault((name, language)) ?? files.GetValueOrDefault((name, ""));

    static (string Name, string Language) Split(string path)
    {
        var segments = path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        var language = segments.FirstOrDefault(Pack.Languages.Contains) ?? "";
        var name = segments.Where(segment => segment != language && !LayoutFolder().IsMatch(segment));
        return (string.Join('/', name), language);
    }

    [GeneratedRegex(@"^(backgroundloads|default|ep\d+)$")]
    private static partial Regex LayoutFolder();
}
