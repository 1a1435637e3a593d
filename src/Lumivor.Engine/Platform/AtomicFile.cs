using System.Text;

namespace Lumivor.Engine.Platform;

/// <summary>Writes a file beside its target and renames it, so that nobody ever sees half of it.</summary>
public static class AtomicFile
{
    const string DraftExtension = ".part";

    // Not a draft: a replaced file that must outlive a kill, until whoever replaced it says whether it comes back.
    const string KeptExtension = ".kept";

    /// <summary>Raised with the target's full path when a finished draft is about to replace it, on any thread.</summary>
    public static readonly Signal<string> Replacing = new();

    /// <summary>Removes the drafts that a killed process left anywhere below the folder. Call it before anything writes.</summary>
    public static void DiscardDrafts(string folder)
    {
        var all = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var draft in Directory.EnumerateFiles(folder, "*" + DraftExtension, all))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A draft could not be removed: {error.Message}");
            }
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    public static void Write(string path, Action<Stream> fill)
    {
        using var draft = new Draft(path);
        fill(draft.Stream);
        draft.Commit();
    }

    /// <summary>
    /// Writes the bytes beside the file and leaves them there: <see cref="Draft.Commit"/> puts them in its place, and
    /// disposing the draft without that throws them away. For a file that may only change once something else is final.
    /// </summary>
    public static Draft Aside(string path, byte[] bytes)
    {
        var draft = new Draft(path);
        try
        {
            draft.Stream.Write(bytes);
            draft.Stream.Flush();
            return draft;
        }
        catch
        {
            draft.Dispose();
            throw;
        }
    }

    /// <summary>A name beside the file for keeping it while a change that replaces it may still be undone.</summary>
    public static string KeptName(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "", Guid.NewGuid().ToString("N") + KeptExtension);

    /// <summary>
    /// Undoes <see cref="Draft.CommitKeeping"/>: the kept file takes its place again, or, where there was none, the file
    /// put there goes. Does nothing that has been done already, so it may be repeated after a kill.
    /// </summary>
    public static void PutBack(string path, string? kept)
    {
        var target = Path.GetFullPath(path);
        if (kept is null ? !File.Exists(target) : !File.Exists(kept))
            return;
        Replacing.Raise(target);
        if (kept is null)
            File.Delete(target);
        else
            File.Move(kept, target, overwrite: true);
    }

    /// <summary>Removes a file kept by <see cref="Draft.CommitKeeping"/> once its change is final.</summary>
    public static void DiscardKept(string? kept)
    {
        if (kept is not null)
            File.Delete(kept);
    }

    public static async Task WriteAsync(string path, Func<Stream, Task> fill)
    {
        using var draft = new Draft(path);
        await fill(draft.Stream).ConfigureAwait(false);
        draft.Commit();
    }

    public sealed class Draft : IDisposable
    {
        readonly string target;

        internal Draft(string path)
        {
            target = Path.GetFullPath(path);
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(target) ?? target).FullName;
            // Two downloads of one file may run at once, so each draft has a name of its own.
            Stream = File.Create(Path.Combine(folder, Guid.NewGuid().ToString("N") + DraftExtension));
        }

        internal FileStream Stream { get; }

        public void Commit()
        {
            // On the disk before its name is, or a power cut could leave the name with nothing behind it.
            Stream.Flush(flushToDisk: true);
            Stream.Dispose();
            Replacing.Raise(target);
            File.Move(Stream.Name, target, overwrite: true);
            Folder.Flush(Path.GetDirectoryName(target)!);
        }

        /// <summary>
        /// Puts the bytes in place, and the file that they replace under <paramref name="kept"/> (a
        /// <see cref="KeptName"/>), or none when there was none: <see cref="PutBack"/> can undo it until
        /// <see cref="DiscardKept"/>.
        /// </summary>
        public void CommitKeeping(string? kept)
        {
            Stream.Flush(flushToDisk: true);
            Stream.Dispose();
            Replacing.Raise(target);
            if (kept is not null)
                File.Move(target, kept);
            File.Move(Stream.Name, target, overwrite: kept is null);
            Folder.Flush(Path.GetDirectoryName(target)!);
        }

        public void Dispose()
        {
            try
            {
                Stream.Dispose();
            }
            finally
            {
                File.Delete(Stream.Name);
            }
        }
    }
}
