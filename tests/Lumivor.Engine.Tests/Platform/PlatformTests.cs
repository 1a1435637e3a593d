/*
 * Checks what the platform services leave on disk and hand to the device: preferences, atomic
 * writes, the log, links and the push token. Each test has a temporary folder and a headless
 * device of its own. Restart starts Device again over the same folder to stand in for a new
 * process, so what is read after it must have come from the files. Tests that damage a file
 * therefore do so before they call Restart.
 */
using Lumivor.Engine.Platform.Services;
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly HeadlessDevice device = new();

    public PlatformTests() => Restart();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    void Restart() => Device.Start(device, folder);

    [Fact]
    public void PreferencesOutliveTheProcessAndKeepTheirType()
    {
        Prefs.SetInt("lives", 3);
        Prefs.SetString("name", "Jörg");
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");
        Restart();

        Assert.Equal((3, "Jörg"), (Prefs.GetInt("lives"), Prefs.GetString("name")));
        // Asking for a key as the wrong type gives the caller's default: "name" holds a string, so
        // GetInt returns 7.
        Assert.Equal((7, "none"), (Prefs.GetInt("name", 7), Prefs.GetString("lives", "none")));
        Assert.False(Prefs.HasKey("gone"));
    }

    [Fact]
    public void EachChangeIsAddedToTheFileAndTheLastWinsAfterAKill()
    {
        var path = Path.Combine(folder, Prefs.FileName);
        // The remainder spreads 300 changes over ten keys, so counter0 ends at 290 and counter9 at
        // 299.
        for (var i = 0; i < 300; i++)
            Prefs.SetInt($"counter{i % 10}", i);
        var lines = File.ReadAllLines(path).Length;
        // A change that a failing disk cut short.
        File.AppendAllText(path, "{\"counter0\": 100");
        // The appended line never closes its brace, so counter0 must come back as 290 and not as
        // 100.
        Restart();

        Assert.Equal(Enumerable.Range(290, 10), Enumerable.Range(0, 10).Select(i => Prefs.GetInt($"counter{i}", -1)));
        // Written whole again now and then, so that it does not grow with every change.
        Assert.InRange(lines, 1, 66);

        // A change made after the broken one is not lost behind it.
        Prefs.SetInt("counter1", 1);
        Restart();
        Assert.Equal(1, Prefs.GetInt("counter1"));
    }

    /// <summary>
    /// An empty file, an object cut short, and valid JSON that is a list where keys and values are
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"lives\": 3")]
    [InlineData("[3]")]
    public void DamagedPreferencesAreSetAside(string content)
    {
        var path = Path.Combine(folder, Prefs.FileName);
        File.WriteAllText(path, content);
        Restart();

        Assert.False(Prefs.HasKey("lives"));
        // The unreadable content is kept unchanged under another name, so nothing is lost by
        // starting afresh.
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }

    [Theory]
    [InlineData("https://example.org/contact?data=aW+Q/9==", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("contact_us_link", false)]
    public void OnlyWebAndMailLinksReachTheSystem(string url, bool opened)
    {
        Assert.Equal(opened, Device.OpenLink(url));
        // The headless device records what reaches it, so a refused link must both return false
        // and leave this list empty.
        Assert.Equal(opened ? [url] : [], device.OpenedLinks);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNoDraft()
    {
        var path = Path.Combine(folder, "uploads", "picture");
        AtomicFile.WriteAllText(path, "old");

        // One byte is written before the exception, so the failure comes in the middle of a write
        // and not before it.
        Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                path,
                file =>
                {
                    file.WriteByte(1);
                    throw new IOException("disk full");
                }
            )
        );

        Assert.Equal("old", File.ReadAllText(path));
        // A second file here would be a draft that the failed write left behind.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "uploads")));
    }

    [Fact]
    public void TheLogStaysSmallAndKeepsTheNewestLines()
    {
        var log = new FileLog(folder, maxBytes: 1000);
        for (var i = 0; i < 200; i++)
            log.Write(new(LogLevel.Info, $"line {i} " + new string('x', i * 10)));

        Assert.All(new DirectoryInfo(folder).GetFiles(), file => Assert.InRange(file.Length, 1, 1000));
        Assert.Contains("line 199", File.ReadAllText(Path.Combine(folder, FileLog.FileName)));
    }

    [Fact]
    public async Task ThePushTokenOutlivesTheProcess()
    {
        var token = await PushMessaging.Default.GetToken();
        Restart();
        Assert.NotEmpty(token);
        Assert.Equal(token, await PushMessaging.Default.GetToken());
    }
}
