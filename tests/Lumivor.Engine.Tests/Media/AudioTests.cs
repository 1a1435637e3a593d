/*
 * Checks audio playback from two sides. Pass moves the game clock, which drives position, looping
 * and the Finished event, while Hear pulls samples from the mixer and returns the loudest. The
 * test clips are silent for one second and sound for the next, so loudness reveals which part is
 * playing.
 */
namespace Lumivor.Engine.Tests.Media;

public class AudioTests : MediaTest
{
    /// <summary>A second of silence, then a second of a tone at 0.4.</summary>
    AudioClip Clip(string options = "-ar 44100") =>
        AudioClip.FromFile(Make("tone.mp3", $"-f lavfi -i aevalsrc='0.4*gte(t,1)*sin(2*PI*440*t)':d=2 {options}"));

    [Fact]
    public void PositionFollowsTheClockWithoutADeviceAndLetsTheLoopSleep()
    {
        var source = Add(new AudioSource { Clip = Clip() });
        var finished = 0;
        source.Finished.Add(() => finished++);

        source.Play();
        Pass(0.5);
        // Half of the two seconds has not even passed, so the loop can sleep for the remaining 1.5
        // until the clip ends.
        Assert.Equal(1.5, GameLoop.IdleSeconds, 0.05);
        source.Pause();
        Pass(3);
        Assert.Equal(0.5, source.Position, 0.001);
        source.Play();
        Pass(1.4);
        // The pause added nothing: 0.5 + 1.4 = 1.9 seconds, just short of the end. The next 0.2
        // cross it, raise Finished once and reset the position.
        Assert.Equal((true, 0), (source.IsPlaying, finished));
        Pass(0.2);
        Assert.Equal((false, 1, 0f), (source.IsPlaying, finished, source.Position));

        source.Play();
        source.Loop = true;
        Pass(4.5);
        // 4.5 seconds are two full rounds of 2 and a rest of 0.5. Neither looping nor deactivating
        // the owner raises Finished, so the count stays 1.
        Assert.Equal(0.5, source.Position, 0.1);
        source.Owner.Active = false;
        Assert.Equal((false, 1), (source.IsPlaying, finished));
    }

    [Theory]
    [InlineData("-ar 48000 -ac 1")]
    [InlineData("-ar 22050 -q:a 5")]
    [InlineData("-ar 44100 -af pan=stereo|c0=c0|c1=c0 -write_xing 0")]
    public void AnyFormatIsHeardInTimeThroughSeeksAndLoops(string options)
    {
        var clip = Clip(options);
        Assert.Equal(2, clip.Length, 0.1);
        var source = Add(new AudioSource { Clip = clip, Loop = true });

        source.Play();
        // Each round reads 0.3 + 0.6 + 1.1 = 2 seconds, one clip length. The first piece is not
        // checked; the second lies within the silence and the third reaches into the tone. Any
        // drift would add up over the rounds.
        for (var round = 0; round < 3; round++)
        {
            Hear(0.3);
            Assert.Equal(0, Hear(0.6), 0.01);
            Assert.Equal(0.4, Hear(1.1), 0.05);
        }
        source.Position = 1.5f;
        Assert.Equal(0.4, Hear(0.1), 0.05);
    }

    [Theory]
    [InlineData("-metadata:s:a encoder=LAME3.100")]
    [InlineData("-ac 2")]
    public void ALoopRunsOnWithoutAGapOrAClickAtItsSeam(string options)
    {
        // At 375 Hz a wave is 128 samples long, so two seconds looped are one unbroken tone.
        var tone = Make("loop.mp3", $"-f lavfi -i aevalsrc=0.4*sin(2*PI*375*t):d=2:s=48000 -c:a libmp3lame {options}");
        var clip = AudioClip.FromFile(tone);
        var source = Add(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                Position = 1.5f,
            }
        );
        source.Play();

        // One second from position 1.5 puts the seam in the middle of the samples.
        var samples = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        AudioMixer.Read(samples);
        var left = samples.Where((_, i) => i % AudioMixer.Channels == 0).ToArray();
        // Samples one wave apart should be equal, so a gap or click at the seam shows as a
        // difference. The first and last 1000 samples are left out.
        var worst = Enumerable.Range(1000, left.Length - 2128).Max(i => Math.Abs(left[i + 128] - left[i]));

        Assert.Equal(2, clip.Length, 0.001);
        Assert.InRange(worst, 0, 0.02);
    }

    [Fact]
    public void SourcesAddUpAndFallSilentWithTheirObject()
    {
        var clip = Clip();
        // Position 1 is where the tone begins, so both sources sound at once: 0.4 + 0.5 * 0.4 =
        // 0.6. Destroying the loud one leaves 0.2.
        var loud = Add(new AudioSource { Clip = clip, Position = 1 });
        var soft = Add(
            new AudioSource
            {
                Clip = clip,
                Position = 1,
                Volume = 0.5f,
            }
        );
        loud.Play();
        soft.Play();

        Assert.Equal(0.6, Hear(0.2), 0.06);
        loud.Owner.Destroy();
        Assert.Equal(0.2, Hear(0.2), 0.03);
        soft.Pause();
        Assert.Equal(0, Hear(0.2));
    }

    [Fact]
    public void ABrokenFileIsRefusedByName()
    {
        var noise = new byte[100_000];
        // The fixed seed gives the same noise on every run.
        new Random(1).NextBytes(noise);
        string[] paths =
        [
            Path.Combine(Folder, "missing.mp3"),
            Write("empty.mp3", []),
            Write("page.mp3", "<html>Not found</html>"u8.ToArray()),
            Write("noise.mp3", noise),
            Write("stump.mp3", File.ReadAllBytes(Clip().FilePath)[..100]),
        ];

        Assert.All(
            paths,
            path => Assert.Contains(path, Assert.Throws<MediaException>(() => AudioClip.FromFile(path)).Message)
        );
    }

    [Fact]
    public void AFileThatVanishesCostsOneWarningAndStillFinishes()
    {
        var clip = Clip();
        var source = Add(new AudioSource { Clip = clip });
        // The clip has been opened successfully by now, so the loss only shows once playing needs
        // the file.
        File.Delete(clip.FilePath);

        source.Play();
        Assert.Equal(0, Hear(1) + Hear(1));
        // The clock still carries the source past its two seconds, although it was never heard.
        Pass(2.1);

        Assert.False(source.IsPlaying);
        Assert.Equal(LogLevel.Warning, Assert.Single(Host.Logged).Level);
    }
}
