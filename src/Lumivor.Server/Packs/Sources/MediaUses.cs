using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lumivor.Server.Packs.Sources;

/// <summary>Checks the media that the sources name, and notes the first day that needs each.</summary>
sealed class MediaUses(MediaLibrary library, Problems problems)
{
    readonly OrderedDictionary<(string Folder, string File), (int Day, Place Place)> preloads = [];

    public void Add(MediumKind kind, string name, int day, Place place)
    {
        var file = name.EndsWith(kind.Extension, StringComparison.Ordinal) ? name : name + kind.Extension;
        var missing = Pack
            .Languages.Where(language => library.Find($"{kind.Folder}/{file}", language) is null)
            .ToList();
        if (missing.Count > 0)
            problems.Add(
                place,
                $"the medium media/{kind.Folder}/{file} is missing for {string.Join(" and ", missing)}"
            );
        else if (kind.Preloaded && (!preloads.TryGetValue((kind.Folder, file), out var use) || day < use.Day))
            preloads[(kind.Folder, file)] = (day, place);

        if (kind == MediumKind.Video)
            AddSubtitles(Path.ChangeExtension(file, MediumKind.Subtitles.Extension), day, place);
    }

    /// <summary>Pictures that no node or row names, one on each line. They are needed from the first day.</summary>
    public void AddListed(SourceFile list)
    {
        foreach (var (place, line) in list.Lines())
            Add(MediumKind.Picture, line.Trim(), day: 1, place);
    }

    // Only the preloader fetches subtitles, so they come along with their video.
    void AddSubtitles(string file, int day, Place place)
    {
        if (Pack.Languages.Any(language => library.Find($"{MediumKind.Subtitles.Folder}/{file}", language) is not null))
            Add(MediumKind.Subtitles, file, day, place);
    }

    /// <summary>A chat holds its avatar without the prefix that the file has.</summary>
    public void AddChatAvatar(string name, int day, Place place) => AddAvatar($"avatar_{name}", day, place);

    /// <summary>An avatar is one picture, or a female and a male one.</summary>
    public void AddAvatar(string name, int day, Place place)
    {
        var gendered = library.Find($"picture/{name}_f.png", Pack.Languages[0]) is not null;
        foreach (var variant in gendered ? [name + "_f", name + "_m"] : new[] { name })
            Add(MediumKind.Png, variant, day, place);
    }

    /// <summary>The backgroundloads rows: one for a common file, else one for each language.</summary>
    public IEnumerable<Row> PreloadRows()
    {
        var sort = preloads.Count * Pack.Languages.Count;
        foreach (var ((folder, file), (day, place)) in preloads)
        {
            var common = Pack.Languages.DistinctBy(language => library.Find($"{folder}/{file}", language)).Count() == 1;
            foreach (var language in common ? [""] : Pack.Languages)
            {
                var source = library.Find($"{folder}/{file}", language == "" ? Pack.Languages[0] : language);
                var megabytes = source is null ? 0 : new FileInfo(source).Length / 1e6;
                yield return new Row(
                    "backgroundloads",
                    place,
                    new()
                    {
                        ["id"] = $"{PreloadId(file, language)}",
                        ["day"] = $"{day}",
                        ["sort"] = $"{sort--}",
                        ["filetype"] = folder,
                        ["filename"] = file,
                        ["filesize"] = megabytes.ToString("0.###", CultureInfo.InvariantCulture),
                        ["lang"] = language,
                        ["status"] = "",
                    }
                );
            }
        }
    }

    // Savegames copy these rows by id, so an id must mean the same file in every later pack.
    static int PreloadId(string file, string language) =>
        BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{language}/{file}"))) & int.MaxValue;
}
