/*
 * Checks downloads into the data folder, both those started with callbacks and those that are
 * awaited. The server offers "new" at /file, Start or Finish drives a download, and calls records
 * which callback ran. The rules checked are that a name cannot reach outside the folder or hit the
 * game's own files, and that a failure leaves an existing file untouched.
 */
namespace Lumivor.Game.Tests.App.Network;

public class DownloadTests : OnlineTest
{
    readonly List<string> calls = [];

    public DownloadTests() => server.Serve("/file", "new");

    /// <summary>
    /// The kind supplies the extension if the name has none. A bundle gets none, and a folder
    /// within the name is created as needed.
    /// </summary>
    [Theory]
    [InlineData("photo", "popup_image", "photo.jpg")]
    [InlineData("photo.png", "image", "photo.png")]
    [InlineData("levels_android", "bundle", "levels_android")]
    [InlineData("locker/key", "audio", "locker/key.mp3")]
    public void StoresTheFileAndCallsBackAfterAPause(string name, string kind, string stored)
    {
        Start(name, kind, "/file");
        // The file is complete well before the callback, which comes about 1.5 seconds after the
        // start.
        game.Wait(1.4);
        Assert.Equal("new", File.ReadAllText(InDataFolder(stored)));
        Assert.Empty(calls);
        game.Wait(0.2);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void NamesCannotLeaveTheDataFolderOrHitTheGamesOwnFiles()
    {
        // The names try parent folders with either slash, an absolute path, a NUL, an empty name
        // and the files the game itself keeps, also in other letter case or with a side-file
        // suffix. The kind "bundle" adds no extension, so they are tested just as written.
        string[] names =
        [
            "../escaped",
            "a/../../escaped",
            "..\\escaped",
            "./Savegame.sqllite",
            InDataFolder("absolute"),
            "nul\0",
            "",
            "Savegame.sqllite",
            "savegame.SQLLITE-wal",
            "Stavrel.sqllite",
            "text.sqllite",
            Prefs.FileName,
            FileLog.FileName,
            "settings.json",
            "server/state.sqlite",
            "lock",
        ];
        foreach (var name in names)
            Start(name, "bundle", "/file");
        game.Wait(2);

        Assert.Equal(names.Select(_ => "failed"), calls);
        // The names are refused before anything is sent.
        Assert.Empty(server.Requests);
        Assert.False(FileManager.CheckFileExist("Savegame", "db"));
    }

    [Theory]
    [InlineData("/absent")]
    [InlineData("/half")]
    public void AFailedDownloadLeavesTheOldFile(string path)
    {
        // The server breaks this reply off, so the old file may be replaced only after a complete
        // download.
        server.BreakOff("/half");
        File.WriteAllText(InDataFolder("a.jpg"), "old");
        Start("a", "image", path);
        game.Wait(2);
        Assert.Equal(["failed"], calls);
        Assert.Equal("old", File.ReadAllText(InDataFolder("a.jpg")));
    }

    /// <summary>
    /// A success callback that throws turns the download into a failure, so both callbacks run.
    /// </summary>
    [Theory]
    [InlineData("/file", false, "done")]
    [InlineData("/file", true, "done failed")]
    [InlineData("/absent", false, "failed")]
    public void AwaitedDownloadsReportThroughTheirCallbacks(string path, bool callbackThrows, string expected)
    {
        var url = server.Url + path;
        // The static method answers true even when the download failed; its outcome shows in the
        // callbacks alone. The instance method below returns the outcome.
        Assert.True(Finish(NetworkManager.StaticDownloadfileAsync("a", "image", url, () => Done(), () => Failed())));
        Assert.Equal(
            expected == "done",
            Finish(NetworkManager.current.DownloadfileAsync("b", "image", url, Done, Failed))
        );
        Assert.Equal($"{expected} {expected}", string.Join(' ', calls));

        Task<bool> Done()
        {
            calls.Add("done");
            return callbackThrows ? throw new IOException() : Task.FromResult(true);
        }

        Task<bool> Failed()
        {
            calls.Add("failed");
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// Keeps the game running until the task is complete, so that reading Result does not block the
    /// thread that drives the game.
    /// </summary>
    bool Finish(Task<bool> download)
    {
        game.Until(() => download.IsCompleted, "the download");
        return download.Result;
    }

    void Start(string name, string kind, string path) =>
        NetworkManager.current.StartDownloadfile(
            name,
            kind,
            server.Url + path,
            () => calls.Add("done"),
            () => calls.Add("failed")
        );
}
