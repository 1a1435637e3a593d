using System.Runtime.InteropServices;

namespace Lumivor.Engine.Platform;

static class Folder
{
    const int ReadOnly = 0;

    /// <summary>Puts the folder's names on the disk, so that a rename in it outlasts a power cut.</summary>
    /// <remarks>Windows keeps names in its journal, and cannot open a folder as a file.</remarks>
    public static void Flush(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = open(path, ReadOnly);
        // The rename stands all the same; only a power cut could still undo it.
        if (folder < 0 || fsync(folder) != 0)
            Log.Warning($"{path} could not be flushed to the disk: error {Marshal.GetLastPInvokeError()}");
        if (folder >= 0)
            close(folder);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int descriptor);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
