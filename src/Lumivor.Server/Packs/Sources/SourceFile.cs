/*
 * Loads the text files below a content subfolder and splits their text into the lines that matter.
 * Line numbers are counted before blank and comment lines are dropped, so a Place matches the file
 * as the author sees it.
 */
namespace Lumivor.Server.Packs.Sources;

/// <summary>A text file of the content folder.</summary>
sealed record SourceFile(string Name, string Text)
{
    public string Stem => Path.GetFileNameWithoutExtension(Name);

    public static IEnumerable<SourceFile> All(string contentFolder, string subfolder, string pattern)
    {
        var folder = Path.Combine(contentFolder, subfolder);
        // A missing folder counts as empty. Sorting by ordinal path makes the order independent of
        // culture. Texts are read while the result is enumerated, so enumerating twice reads the
        // files twice.
        return (Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories) : [])
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(
                $"{subfolder}/{Path.GetRelativePath(folder, path)}",
                File.ReadAllText(path)
            ));
    }

    /// <summary>The lines that are neither blank nor comments.</summary>
    public IEnumerable<(Place Place, string Line)> Lines() =>
        Text.ReplaceLineEndings("\n")
            .Split('\n')
            .Select((line, i) => (Place: new Place(Name, i + 1), Line: line))
            .Where(entry => entry.Line.TrimStart() is not ("" or ['#', ..]));
}
