namespace Lumivor.Engine.Drawing;

/// <summary>The files shipped with the program, by a path without extension in which case does not matter.</summary>
[ProcessWide]
public static class Resources
{
    // Looking names up in an index, not on disk, also means that a name from a pack cannot lead out of the folder.
    static readonly Dictionary<string, string> files = Index();
    static readonly Dictionary<string, Texture> textures = [];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The file of a resource with the first of <paramref name="extensions"/> (".mp3") that exists.</summary>
    public static string? PathOf(string path, params string[] extensions) =>
        extensions
            .Select(extension => files.GetValueOrDefault(path + extension))
            .FirstOrDefault(file => file is not null);

    /// <summary>The extension of the pictures that the build draws from built-in SVG art.</summary>
    public const string PictureExtension = ".skp";

    public static Texture? Texture(string path)
    {
        if (PathOf(path, PictureExtension, ".png", ".jpg") is not { } file)
            return null;
        if (!textures.TryGetValue(file, out var texture))
            textures[file] = texture = file.EndsWith(PictureExtension)
                ? new PictureTexture(file)
                : Drawing.Texture.FromFile(file);
        return texture;
    }

    static Dictionary<string, string> Index() =>
        (Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*", SearchOption.AllDirectories) : [])
            .Select(file => (Name: Path.GetRelativePath(Folder, file).Replace('\\', '/'), File: file))
            .DistinctBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(entry => entry.Name, entry => entry.File, StringComparer.OrdinalIgnoreCase);
}
