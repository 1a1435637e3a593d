using System.Diagnostics;
using System.Runtime.InteropServices;
using Lumivor.Drive;
using Lumivor.Headless;
using Xunit.Abstractions;

namespace Lumivor.Game.Tests.Shell.Sound;

/// <summary>
/// Records what the mixer plays over a stretch of real play, read after each frame as a sound card would read it, and
/// listens to the recording. Positions are frames of the mix, 48,000 a second.
/// </summary>
public sealed class HearingTests(ITestOutputHelper output) : IDisposable
{
    const int Rate = SoundRecording.Rate;
    const int Frame = Rate / 60;
    const double FadeSeconds = 1;

    static readonly string plays = Path.Combine(AppContext.BaseDirectory, "plays");

    readonly GameDriver game = new();
    readonly Dictionary<string, float[]> references = [];
    readonly List<(VoiceTrace Music, long From, bool Up, double Later)> fades = [];

    SoundRecording Sound => game.Sound!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void RealPlaySoundsRight()
    {
        game.RecordSound();
        Play(
            """
            scene DownloadDb
            tap /Language_de
            scene Backgroundload
            see /StartBtn
            wait 17
            """
        );
        TitleMusicLoopsWithoutASeam();
        // The start button fades away first.
        fades.Add((Single("startscreen_bgsound"), Tap("/StartBtn"), false, 0.2));

        Play(
            """
            scene GenderChoice
            tap /Slide_gender/female
            tap /Slide_gender/Next
            tap /Slide_name/Name
            type Robin
            tap /Slide_name/Next
            tap /Slide_greeting/Next
            tap /Slide_orientation/male
            tap /Finish
            tap /Popup/Yes
            scene Mail
            tap /Mail_first
            wait 0.3
            tap /MailDetail_first/Back
            wait 0.3
            tap /MainView/Back
            scene Homescreen
            patience 180
            include common/chapter.play 110
            tap /App_Main
            tap Sara
            scene Chat
            see /Audioplayer
            wait 2
            """
        );
        var music = Single("music_night");
        fades.Add((music, music.Added, true, 0));

        // A voice message: played, paused, and played on to its end.
        var play = Tap("/Audioplayer/Play");
        var voice = Single("voice_blanket");
        fades.Add((music, play, false, 0));
        game.Wait(1.2);
        Assert.InRange(voice.FirstHeard!.Value - play - Lead(voice), 0, Frame);
        var pause = Tap("/Audioplayer/Pause");
        Assert.InRange(voice.Left!.Value - pause, 0, Frame);
        fades.Add((music, pause, true, 0));
        game.Wait(1.5);
        Tap("/Audioplayer/Play");

        // A video that speaks the player's name, and one with controls that is paused.
        Play(
            """
            answer Warum klingst du wie ein Navi?
            see /VideoPlayerUi
            gone /VideoPlayerUi
            see /Contact
            wait 1
            tap /MainView/Back
            scene Main
            key Escape
            scene Homescreen
            include common/chapter.play 115
            tap /App_Main
            tap Juno
            tap ein echter geist
            tap /WaitForClick
            see /VideoPlayerUi
            wait 1
            """
        );
        var footage = Single("footage");
        fades.Add((music, footage.Added, false, 0));
        var halt = Tap("/PlayPause");
        Assert.InRange(footage.Left!.Value - halt, 0, Frame);
        Tap("/PlayPause");

        // A call.
        Play(
            """
            gone /VideoPlayerUi
            see fällt dir was auf?
            wait 1
            tap /MainView/Back
            scene Main
            key Escape
            scene Homescreen
            include common/chapter.play 130
            tap /App_Main
            tap Sara
            see Unbekannt
            wait 1
            tap /Accept
            gone /Anruf
            wait 2
            tap /MainView/Back
            scene Main
            key Escape
            tap /App_Settings
            scene Settings
            wait 1
            """
        );
        var video = Single("hinnerk");
        fades.Add((music, video.Added, false, 0));
        fades.Add((music, video.Left!.Value, true, 0));
        fades.Add((music, Sound.Voices.Last(voice => Name(voice) == "footage").Left!.Value, true, 0));
        fades.Add((music, Single("ring").Added, false, 0));
        fades.Add((music, Single("call_phantom").Left!.Value, true, 0));

        SwitchesSilenceWhatTheySay(music);
        Play(
            """
            tap /MainView/Back
            scene Homescreen
            wait 1
            """
        );

        foreach (var (track, from, up, later) in fades)
            AssertFade(track, from, up, later);
        NothingClips();
        EachSoundStartsWithinAFrame();
        NoSoundOutlivesItsScreen();
    }

    void TitleMusicLoopsWithoutASeam()
    {
        var title = Single("startscreen_bgsound");
        var expected = Reference(title);
        var heard = Left(title.Added, Rate * 17);
        // Where the recording lines up with the track, a little before the seam and a little after it.
        var seam = expected.Length;
        int before = Lag(heard, seam - Rate / 4, expected),
            after = Lag(heard, seam + Rate / 8, expected);
        var click = Enumerable
            .Range(seam - Frame, 2 * Frame)
            .Max(i => Math.Abs(heard[i] - expected[(i + before) % expected.Length]));
        output.WriteLine(
            $"Title music: {seam} frames; lined up {before} and {after} around the seam; off by {click:F4}"
        );
        Assert.Equal((0, 0), (before, after));
        Assert.InRange(click, 0, 0.01);
    }

    void SwitchesSilenceWhatTheySay(VoiceTrace music)
    {
        var off = Tap("/Music/Off");
        game.Wait(2);
        Assert.InRange(music.Left!.Value - off, FadeSeconds * Rate - Frame, FadeSeconds * Rate + Frame);
        fades.Add((music, off, false, 0));

        var on = Tap("/Music/On");
        game.Wait(2);
        var again = Assert.Single(Sound.Voices, voice => voice.Added > off && Name(voice) == "music_night");
        Assert.InRange(again.Added - on, 0, Frame);
        fades.Add((again, again.Added, true, 0));

        var silent = Tap("/Sound/Off");
        Tap("/WritingSpeed/fastest");
        var loud = Tap("/Sound/On");
        Tap("/WritingSpeed/normal");
        var clicks = Sound.Voices.Where(voice => voice.Source == "GlobalSounds" && voice.Added > silent).ToList();
        Assert.NotEmpty(clicks);
        Assert.All(clicks, voice => Assert.InRange(voice.Added, loud, long.MaxValue));
    }

    void NothingClips()
    {
        var peak = Sound.Samples.Max(Math.Abs);
        output.WriteLine($"Peak: {20 * Math.Log10(peak):F1} dBFS over {Sound.Samples.Count / 2 / Rate} s");
        Assert.InRange(peak, 0, 0.99);
    }

    /// <summary>From the moment the game asks for it, less the silence at the start of its own file.</summary>
    void EachSoundStartsWithinAFrame()
    {
        var late = Sound
            .Voices.Where(voice => voice.Reads is [var first, ..] && first.After >= first.Before * 0.99f)
            .Where(voice => voice.FirstHeard is not null)
            .Select(voice => (Name(voice), Late: voice.FirstHeard!.Value - voice.Added - Lead(voice)))
            .ToList();
        foreach (var group in late.GroupBy(each => each.Item1))
            output.WriteLine($"{group.Key}: {group.Count()}×, {group.Max(each => each.Late)} frames late at most");
        Assert.All(late, each => Assert.InRange(each.Late, 0, Frame));
    }

    /// <summary>Only the music and the interface sounds live on from one scene to the next.</summary>
    void NoSoundOutlivesItsScreen()
    {
        string[] kept = ["BgSoundPlayer", "GlobalSounds"];
        var outliving =
            from change in Sound.Scenes.Skip(1)
            from voice in Sound.Voices
            where voice.Added < change.Frame && (voice.Left ?? long.MaxValue) > change.Frame + Frame
            where !kept.Contains(voice.Source)
            select $"{Name(voice)} from {voice.Source} into {change.Scene}";
        Assert.Empty(outliving);
    }

    /// <summary>
    /// The music's volume begins to move within two frames of <paramref name="from"/>, or of <paramref name="later"/> seconds
    /// after it, and goes linearly between 1 and 0 in a second.
    /// </summary>
    void AssertFade(VoiceTrace music, long from, bool up, double later)
    {
        var gains = music
            .Reads.Where(read => read.Frame >= from - Frame && read.Before > 0.02f)
            .Select(read => (read.Frame, Gain: read.After / read.Before))
            .ToList();
        var begun = gains.Find(read => up ? read.Gain > 0.01f : read.Gain < 0.99f).Frame;
        // A fade that ends in a stop is done when the voice leaves the mix.
        var end = gains.Find(read => read.Frame > begun && (up ? read.Gain > 0.99f : read.Gain < 0.01f)).Frame;
        var done = (end > 0 ? end : music.Left!.Value) - begun;
        var halfway = gains.First(read => read.Frame >= begun + FadeSeconds * Rate / 2).Gain;
        output.WriteLine(
            $"{(up ? "In" : "Out")} at {Sound.IndexOf(from) / (double)Rate:F2} s: from {(begun - from) / (double)Rate:F3} s on, {done / (double)Rate:F3} s long"
        );
        Assert.InRange(begun - from, -Frame, later * Rate + 2 * Frame);
        Assert.InRange(done, FadeSeconds * Rate - 2 * Frame, FadeSeconds * Rate + 2 * Frame);
        Assert.InRange(halfway, 0.4f, 0.6f);
    }

    void Play(string lines)
    {
        var play = new Play(game);
        foreach (var line in lines.Split('\n'))
            play.Run(line.Trim(), plays);
    }

    /// <summary>The first frame of the frame in which the tap was handled.</summary>
    long Tap(string target)
    {
        game.Tap(target);
        return SoundRecording.Now - Frame;
    }

    VoiceTrace Single(string name) => Sound.Voices.First(voice => Name(voice) == name);

    static string Name(VoiceTrace voice) => Path.GetFileNameWithoutExtension(voice.File);

    /// <summary>The left channel of the recording from a frame of the mix on.</summary>
    float[] Left(long from, int frames) =>
        [.. Enumerable.Range(0, frames).Select(i => Sound.Samples[(int)(Sound.IndexOf(from) + i) * 2])];

    /// <summary>Frames of silence at the start of what the voice plays, as another decoder hears it.</summary>
    int Lead(VoiceTrace voice)
    {
        var from = (int)(voice.Start * Rate);
        return Array.FindIndex(Reference(voice), from, sample => Math.Abs(sample) > 1e-3f) - from;
    }

    /// <summary>The file decoded by ffmpeg, which trims the encoder's padding itself, in mono at the mix's rate.</summary>
    float[] Reference(VoiceTrace voice)
    {
        if (references.TryGetValue(voice.File, out var known))
            return known;
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true };
        foreach (var argument in new[] { "-v", "error", "-i", voice.File, "-map", "0:a:0", "-ac", "1" })
            start.ArgumentList.Add(argument);
        foreach (var argument in new[] { "-ar", $"{Rate}", "-f", "f32le", "-" })
            start.ArgumentList.Add(argument);
        using var ffmpeg = Process.Start(start)!;
        using var bytes = new MemoryStream();
        ffmpeg.StandardOutput.BaseStream.CopyTo(bytes);
        ffmpeg.WaitForExit();
        return references[voice.File] = MemoryMarshal.Cast<byte, float>(bytes.ToArray()).ToArray();
    }

    /// <summary>By how many frames the track is ahead of the recording at <paramref name="at"/>.</summary>
    static int Lag(float[] heard, int at, float[] track)
    {
        const int Window = 2000;
        return Enumerable
            .Range(-Window, 2 * Window + 1)
            .MinBy(lag =>
                Enumerable
                    .Range(0, Window)
                    .Sum(i =>
                    {
                        var other = track[((at + i + lag) % track.Length + track.Length) % track.Length];
                        return Math.Pow(heard[at + i] - other, 2);
                    })
            );
    }
}
