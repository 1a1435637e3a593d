/*
 * Checks video playback against films whose colour encodes the time. Film or Make creates a file,
 * Play opens it and records the player's events, Pass advances the clock, and Look reads a pixel
 * whose red, divided by 50, must match the player's position. Several tests also search the
 * process list to see that no decoding process is left behind.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Media;

public class VideoTests : MediaTest
{
    // The red of a frame tells its time: 50 for each second.
    const string Ramp = "-f lavfi -i color=s=32x48:r=25:d=4,format=rgb24,geq=r=50*T:g=0:b=0";

    readonly List<string> events = [];

    /// <summary>
    /// Four seconds of the ramp, with a tone that begins at second 2. The index is moved to the
    /// front of the file, so even a shortened copy still has it.
    /// </summary>
    string Film() =>
        Make(
            "film.mp4",
            $"{Ramp} -f lavfi -i aevalsrc='0.4*gte(t,2)*sin(2*PI*440*t)':d=4 -pix_fmt yuv420p -movflags +faststart"
        );

    VideoPlayer Play(string path, bool exact = true, bool loop = false)
    {
        var player = Add(new VideoPlayer { Loop = loop });
        if (!exact)
            VideoPlayer.ExactFrames = false;
        // The handlers are attached before Open, so an early failure is recorded too.
        player.Started.Add(() => events.Add("started"));
        player.Finished.Add(() => events.Add("finished"));
        player.Failed.Add(_ => events.Add("failed"));
        player.Open(path);
        player.Play();
        return player;
    }

    /// <summary>
    /// Reads the middle of the target, scaled to 8 by 8. Without a target the pixel stays fully
    /// transparent.
    /// </summary>
    static SKColor Look(VideoPlayer player)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        player.Target?.Draw(canvas, SKRect.Create(8, 8));
        return bitmap.GetPixel(4, 4);
    }

    /// <summary>
    /// The tolerance of 0.15 seconds is 7.5 steps of red, which leaves room for the frame spacing
    /// and lossy colours.
    /// </summary>
    static void AssertShowsItsPosition(VideoPlayer player) =>
        Assert.Equal(player.Position, Look(player).Red / 50.0, 0.15);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PicturesFollowTheClockThroughPauseSeekAndReplay(bool exact)
    {
        var player = Play(Film(), exact);
        // In the inexact mode the target is drawn after every frame, as a window would do.
        Action? watch = exact ? null : () => Look(player);

        Pass(1, watch);
        Assert.Equal(4, player.Length, 0.05);
        Assert.Equal((32, 48), (player.Target?.Width, player.Target?.Height));
        Assert.InRange(player.Position, 0.85, 1);
        AssertShowsItsPosition(player);

        player.Pause();
        // Two seeks in a row: the later one must win. The five seconds after them must not move a
        // paused player.
        player.Position = 0.2f;
        player.Position = 3;
        Pass(5, watch);
        Assert.Equal(3, player.Position);
        AssertShowsItsPosition(player);

        player.Play();
        // From 3, another 1.2 seconds run past the end at 4. Playing again then starts from the
        // beginning.
        Pass(1.2, watch);
        Assert.False(player.IsPlaying);
        player.Play();
        Pass(0.5, watch);
        AssertShowsItsPosition(player);
        // The first play, the resume after the pause and the replay each raise a start. Seeking
        // raises nothing.
        Assert.Equal(["started", "started", "finished", "started"], events);
    }

    [Fact]
    public void AScreenshotShowsTheFrameOfTheMomentInAGivenTarget()
    {
        using var target = new RenderTarget(90, 160);
        Host.Show(new Picture("Video") { Texture = target, Size = new(1080, 1920) });
        var player = Play(Film());
        // The player now draws into the target that the picture on screen already uses, instead of
        // one of its own.
        player.Target = target;

        Pass(3);

        using var shot = Host.Render();
        Assert.Equal(player.Position, shot.GetPixel(270, 480).Red / 50.0, 0.15);
    }

    [Fact]
    public void AWindowThatDrawsOnlyWhatChangedKeepsUpWithTheFrames()
    {
        using var target = new RenderTarget(90, 160);
        Host.Show(new Picture("Video") { Texture = target, Size = new(1080, 1920) });
        var player = Play(Film());
        player.Target = target;
        // The check is installed in the host and also kept here to read its count.
        using var check = Host.Redraws = new RedrawCheck(everyFrames: 30, stretchFrames: 20);

        Pass(3.5);

        // At 60 frames a second, 3.5 seconds are 210 frames; one comparison every 30 gives 7, or 6
        // if the last one is not reached.
        Assert.InRange(check.Compared, 6, 7);
    }

    [Fact]
    public void SoundStartsWhereThePictureIsAndStopsWithIt()
    {
        var player = Play(Film());
        player.Volume = 0.5f;
        Pass(0.2);
        // The film is silent before second 2.
        Assert.Equal(0, Hear(0.02), 0.01);

        player.Position = 3;
        Pass(0.2);
        // At second 3 the tone of 0.4 plays at half volume: 0.2.
        Assert.Equal(0.2, Hear(0.04), 0.07);
        player.Pause();
        Assert.Equal(0, Hear(0.04));
    }

    [Theory]
    [InlineData("libvpx-vp9", true)]
    [InlineData("libvpx", false)]
    public void AWebmLoopsWithItsTransparencyAndRestsWhileUnseen(string codec, bool exact)
    {
        // The colon and the space in the name must reach the decoder as part of one file name.
        var path = Make(
            "-odd: name.webm",
            $"{Ramp},format=rgba,colorchannelmixer=aa=0.5 -c:v {codec} -crf 4 -b:v 1M -auto-alt-ref 0 -pix_fmt yuva420p"
        );
        var player = Play(path, exact, loop: true);

        // Nine seconds take the four-second film over its seam twice.
        Pass(9, () => Look(player));
        // An opacity of 0.5 is about 128 of 255.
        Assert.Equal(128, Look(player).Alpha, 4.0);
        AssertShowsItsPosition(player);

        // Nobody looks at the picture during these five seconds, so the player should give up its
        // process and let the loop sleep. The next look must bring back the picture of the right
        // moment, without a second start event.
        Pass(5);
        Assert.True(GameLoop.IdleSeconds > 0);
        AssertNoChildIsLeft();
        Pass(0.2, () => Look(player));
        AssertShowsItsPosition(player);
        Assert.Equal(["started"], events);
    }

    [Fact]
    public void SubtitlesComeAndGoAndABadEntryIsSkipped()
    {
        var player = Play(Film());
        // The text mixes line endings and both decimal signs. The tags of the first entry are
        // removed, the second has no readable times, and the third holds a bare "<" that must
        // survive.
        player.Subtitles = new Subtitles(
            "1\r\n00:00:00,500 --> 00:00:01,000\r\n<i>Hallo</i>\r\ndu\r\n\r\n2\nsoon --> later\nLost\n\n3\n0:00:02.0 --> 0:01:00.0\n1 < 2"
        );
        List<string> lines = [];
        player.SubtitleChanged.Add(lines.Add);

        Pass(4.3);

        // An empty line means that a subtitle went away. The last one comes from the film's end,
        // since that entry would last until minute 1.
        Assert.Equal(["Hallo\ndu", "", "1 < 2", ""], lines);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("playlist")]
    [InlineData("cut off")]
    [InlineData("no ffmpeg")]
    public void AVideoThatCannotBePlayedFailsOnceWithOneLogLine(string fault)
    {
        // The film is made before PATH changes, because making it needs ffmpeg as well.
        var film = Film();
        var bytes = File.ReadAllBytes(film);
        var path = fault switch
        {
            "missing" => Path.Combine(Folder, "missing.mp4"),
            "empty" => Write("bad.mp4", []),
            "playlist" => Write("bad.mp4", "ffconcat version 1.0\nfile film.mp4\n"u8.ToArray()),
            "cut off" => Write("bad.mp4", bytes[..(bytes.Length / 3)]),
            _ => film,
        };
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        // The test's own folder holds no ffmpeg, so the player cannot find one. PATH belongs to
        // the whole process, hence the restore in the finally block.
        Environment.SetEnvironmentVariable("PATH", fault == "no ffmpeg" ? Folder : searchPath);
        try
        {
            var player = Play(path);
            Pass(5, () => Look(player));
            Assert.False(player.IsPlaying);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", searchPath);
        }

        // Start events are left out, since some faults only show after playing began.
        Assert.Equal(["failed"], events.Where(name => name != "started"));
        Assert.Contains(path, Assert.Single(Host.Logged).Message);
        AssertNoChildIsLeft();
    }

    [Fact]
    public void DestroyingAPlayerAtAnyStageLeavesNoProcessAndRaisesNothing()
    {
        // Long enough that neither pipe can take all of it, so the children would stay.
        var path = Make("long.mp4", "-f lavfi -i color=s=64x64:d=20 -f lavfi -i sine=d=20");
        // The player is destroyed after 0 to 5 frames, to catch it at different stages of starting
        // up.
        for (var frames = 0; frames < 6; frames++)
        {
            var player = Play(path);
            Pass(frames / 60.0);
            player.Owner.Destroy();
            // Only events raised after the destruction count.
            events.Clear();
            Pass(0.2);
            Assert.Empty(events);
        }
        AssertNoChildIsLeft();
    }

    /// <summary>
    /// A child may need a moment to exit, so the search is repeated for up to ten seconds. It
    /// relies on /proc and is skipped elsewhere.
    /// </summary>
    void AssertNoChildIsLeft()
    {
        if (OperatingSystem.IsLinux())
            Assert.True(SpinWait.SpinUntil(() => !Directory.GetDirectories("/proc").Any(ReadsOurFolder), 10_000));
    }

    bool ReadsOurFolder(string process)
    {
        try
        {
            // The "file:" before the folder marks the player's children. The ffmpeg that Make runs
            // is given the bare path and does not match.
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains($"file:{Folder}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A process can end between the listing and the reading, or refuse to be read; it then
            // counts as none of ours.
            return false;
        }
    }
}
