using System.Diagnostics;

namespace Lumivor.Game.Tests;

/// <summary>A clip that holds a still picture at its end looks over while its bar still runs.</summary>
public sealed class IntroVideoTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void AnIntroEndsAsItsPictureComesToRest(string language)
    {
        var clip = Path.Combine(SourceFolder.Game, "assets", "Video", $"intro_video_{language}.mp4");
        var ffmpeg = Process.Start(
            new ProcessStartInfo("ffmpeg")
            {
                ArgumentList = { "-nostats", "-i", clip, "-vf", "freezedetect=n=0.001:d=1", "-an", "-f", "null", "-" },
                RedirectStandardError = true,
            }
        )!;
        var report = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();

        Assert.Equal(0, ffmpeg.ExitCode);
        Assert.DoesNotContain("freeze_start", report);
    }
}
