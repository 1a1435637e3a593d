namespace Lumivor.Desktop.Startup;

/// <summary>The folder of savegame, packs and media, which only one running game may use.</summary>
static class DataFolder
{
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Lumivor"
        );

    /// <summary>Creates and locks the folder. The system drops the lock with the process, so a crash leaves none.</summary>
    public static IDisposable Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return Lock(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"the data folder {folder} cannot be written; choose another with --data DIR. ({error.Message})"
            );
        }
    }

    static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"it is already running on {folder}. Close that copy, or use --data DIR.");
        }
    }
}
