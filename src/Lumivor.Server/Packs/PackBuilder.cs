/*
 * Compares a fingerprint of the sources with the manifest of the last build and compiles only if
 * they differ or an archive is missing. A new build gets its own folder, then the node ids and the
 * manifest are saved, and old folders go last. The manifest is thus replaced only after its
 * archives are complete. A lock file is held from reading the manifest to the end, so processes
 * that share the output folder take turns.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumivor.Server.Packs.Sources;
using Lumivor.Server.Packs.Story;

namespace Lumivor.Server.Packs;

/// <summary>Turns the content folder into packs, unless the output folder already has them.</summary>
public static class PackBuilder
{
    // A server that is still running may be handing out an earlier build.
    const int BuildsKept = 3;
    /// <summary>
    /// NextId counts seconds from here. A later date would give smaller ids whenever there is no
    /// manifest to compare with.
    /// </summary>
    static readonly DateTime FirstId = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly TimeSpan LockTimeout = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Holds what an unchanged build needs to be handed out without reading the sources. Id is that
    /// of the content pack; PacksOf derives the others from it.
    /// </summary>
    sealed record Manifest(string Fingerprint, int Id, int DayCount);

    /// <exception cref="ContentException">The sources have errors; earlier builds stay as they are.</exception>
    public static BuiltContent Build(string contentFolder, string outputFolder)
    {
        var output = Directory.CreateDirectory(outputFolder).FullName;
        var media = new MediaLibrary(Path.Combine(contentFolder, "media"));
        var fingerprint = Fingerprint(contentFolder);
        var manifestPath = Path.Combine(output, "manifest.json");

        // Held until Build returns or throws. A process that waited here reads the manifest
        // afterwards, and so finds the build that the other has just made.
        using var exclusive = Lock(Path.Combine(output, "build.lock"));
        var manifest = ReadManifest(manifestPath);
        // A missing manifest already differs in its fingerprint, so the second condition is
        // reached only when there is one.
        if (
            manifest?.Fingerprint != fingerprint
            || !PacksOf(output, manifest.Id).All(pack => File.Exists(pack.ZipPath))
        )
        {
            var ids = NodeIds.Load(output);
            var content = ContentSet.Read(contentFolder, media, ids);
            manifest = new Manifest(fingerprint, NextId(manifest), content.DayCount);
            foreach (var pack in PacksOf(output, manifest.Id))
                PackWriter.Write(pack, content);
            // Last, since a build that fails has given nothing out.
            ids.Save(output);
            // Written aside and then moved over the old one, so an interrupted write leaves the
            // last manifest readable.
            File.WriteAllText(manifestPath + ".tmp", JsonSerializer.Serialize(manifest));
            File.Move(manifestPath + ".tmp", manifestPath, overwrite: true);
            RemoveOldBuilds(output);
        }
        return new BuiltContent(PacksOf(output, manifest.Id), media, manifest.DayCount);
    }

    /// <summary>
    /// A build takes consecutive ids: with 100 the content pack is 100, "de" is 101 and "en" is
    /// 102. NextId therefore goes at least 3 past the last id.
    /// </summary>
    static List<Pack> PacksOf(string output, int id)
    {
        // Padding to ten digits makes the order of the folder names that of their ids, which
        // RemoveOldBuilds relies on.
        string Zip(string name) => Path.Combine(output, $"build-{id:D10}", name + ".zip");
        return
        [
            new(id, Pack.ContentKind, null, Zip("content")),
            .. Pack.Languages.Select((code, i) => new Pack(id + 1 + i, Pack.LanguageKind, code, Zip(code))),
        ];
    }

    // Ids follow the clock, so they also rise past what devices hold when the output folder was lost.
    static int NextId(Manifest? last) =>
        Math.Max((int)(DateTime.UtcNow - FirstId).TotalSeconds, (last?.Id ?? 0) + Pack.Languages.Count + 1);

    static string Fingerprint(string contentFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The builder and its embedded schema are sources as well.
        hash.AppendData(typeof(PackBuilder).Module.ModuleVersionId.ToByteArray());
        // The file system promises no order, and another order would change the hash of the same
        // sources.
        foreach (
            var file in Directory
                .GetFiles(contentFolder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            var name = Path.GetRelativePath(contentFolder, file);
            // The zero characters and the length mark where a name and its contents end, so moving
            // text from one file to the next changes the hash.
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}\0{new FileInfo(file).Length}\0"));
            // Packs hold only the names and sizes of media.
            if (!name.StartsWith("media" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>
    /// A missing or malformed manifest counts as none and leads to a new build. Other errors, such
    /// as denied access, reach the caller.
    /// </summary>
    static Manifest? ReadManifest(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Manifest>(File.ReadAllText(path));
        }
        catch (Exception error) when (error is FileNotFoundException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The open handle is the lock, not the file, which stays behind. While another process holds
    /// it, opening fails and is tried again every 10 ms; after the timeout the filter no longer
    /// catches and the exception gets out.
    /// </summary>
    static FileStream Lock(string path)
    {
        var deadline = DateTime.UtcNow + LockTimeout;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }
        }
    }

    static void RemoveOldBuilds(string output)
    {
        foreach (
            var build in Directory
                .GetDirectories(output, "build-*")
                .OrderDescending(StringComparer.Ordinal)
                .Skip(BuildsKept)
        )
            Directory.Delete(build, recursive: true);
    }
}
