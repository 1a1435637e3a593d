/*
 * Checks media that are fetched from the server when the data folder has no usable copy. Load asks
 * for one picture on behalf of a screen and notes in calls which callback ran, while the test
 * server counts the downloads. Further tests check the recognition of false media files, and the
 * file name and address of each kind of media.
 */
namespace Lumivor.Game.Tests.App.Files;

public class MediaOnDemandTests : OnlineTest
{
    /// <summary>
    /// The empty language set in the constructor becomes "de" and day 3 becomes "ep3". The name
    /// "lake.v2" still gets its .jpg, since ".v2" does not count as an extension.
    /// </summary>
    const string Served = "/Tarnic//backgroundloads/picture/de/ep3/lake.v2.jpg";

    readonly Component screen;
    readonly List<string> calls = [];

    public MediaOnDemandTests()
    {
        settingsRepository.Update($"language = '', current_day = 3");
        screen = Scenes.Add(new SceneObject()).Script;
    }

    [Fact]
    public void RequestsShareOneDownloadThatReplacesABrokenFile()
    {
        // A file that exists but cannot be decoded must not count as present, or the picture would
        // stay broken for good.
        File.WriteAllText(InDataFolder("lake.v2.jpg"), "broken");
        server.Serve(Served, Png(8, 4));
        Load();
        // The second request comes while the first is under way and joins it, yet both get their
        // own callbacks.
        Load();
        game.Wait(2);
        // Now the file is good, so the picture arrives at once, without "downloading" and without
        // a request.
        Load();
        Assert.Equal(["downloading", "downloading", "8 wide", "8 wide", "8 wide"], calls);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// A reply of 200 that is no picture is fetched three times in all; a 404 is final after the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(200, 3)]
    [InlineData(404, 1)]
    public void GivesUpOnAFileThatCannotBeHad(int status, int downloads)
    {
        server.Serve(Served, "<html>", status);
        Load();
        game.Wait(10);
        Assert.Equal(["downloading", "failed"], calls);
        Assert.Equal(downloads, server.Requests.Count);
    }

    [Fact]
    public void IsSilentOnceTheScreenIsGone()
    {
        server.Serve(Served, Png(8, 4));
        Load();
        // The download goes on and its file is kept, but a destroyed screen gets no callback,
        // neither from the running request nor from a new one.
        screen.Destroy();
        game.Wait(2);
        Load();
        Assert.Equal(["downloading"], calls);
        Assert.True(FileManager.CheckFileExist("lake.v2", "image"));
    }

    [Fact]
    public void AnErrorPageIsNeitherVideoNorSound()
    {
        File.WriteAllText(InDataFolder("page.mp4"), "<html>Not found</html>");
        File.WriteAllText(InDataFolder("page.mp3"), "<html>Not found</html>");
        // An MP4 file has "ftyp" at its fifth byte, after a four-byte length. The error pages lack
        // such a signature and are refused despite their extensions.
        File.WriteAllText(InDataFolder("clip.mp4"), "\0\0\0 ftypisom");
        Assert.False(MediaRef.Video("page").TryLoad(out _));
        Assert.False(MediaRef.Sound("page").TryLoad(out _));
        Assert.True(MediaRef.Video("clip").TryLoad(out _));
    }

    [Fact]
    public void KnowsTheServersLayout()
    {
        // Where a call names no day or language, the address takes both from the settings: "en"
        // and "ep3". The avatar is an exception with its fixed "ep1".
        settingsRepository.Update($"language = 'en'");
        Check(MediaRef.Picture("a.jpg", 2, "fr"), "a.jpg", "/backgroundloads/picture/fr/ep2/a.jpg");
        Check(MediaRef.Avatar("a"), "a.png", "/backgroundloads/picture/en/ep1/a.png");
        Check(MediaRef.ThemePreview("a"), "a.png", "/backgroundloads/picture/en/ep3/a.png");
        // Stored name and served name can differ: this one is fetched as .png and kept as .jpg.
        Check(MediaRef.FlashedPicture("a"), "a.jpg", "/backgroundloads/picture/en/ep3/a.png");
        Check(MediaRef.Sound("a"), "a.mp3", "/backgroundloads/sound/en/ep3/a.mp3");
        Check(MediaRef.Video("a.mp4"), "a.mp4", "/backgroundloads/video/en/ep3/a.mp4");
        Check(MediaRef.AlwaysCall("a"), "a.mp3", "/backgroundloads/alwayscalls/en/a.mp3");
        Check(MediaRef.UsernameSound("intro", "a"), "intro-a.mp3", "/usernameaudios/en/intro/a.mp3");
        Check(MediaRef.Wallpaper("a"), "a.jpg", "/backgroundloads/wallpaper/images/a.jpg");
        Check(MediaRef.WallpaperPreview("a"), "a-preview.png", "/backgroundloads/wallpaper/preview/en/a-preview.png");
        Check(MediaRef.VipPreview("a.png"), "a_vip_preview.png", "/backgroundloads/vip/en/preview/a.png");

        // Compares the local name and the full address together, because a file saved under
        // another name would not be found again.
        void Check<T>(MediaRef<T> media, string file, string path) =>
            Assert.Equal((file, $"{server.Url}/Tarnic/{path}"), (media.FileName, media.Url));
    }

    void Load() =>
        screen.LoadMedia(
            MediaRef.Picture("lake.v2"),
            picture => calls.Add($"{picture.Width} wide"),
            () => calls.Add("failed"),
            () => calls.Add("downloading")
        );
}
