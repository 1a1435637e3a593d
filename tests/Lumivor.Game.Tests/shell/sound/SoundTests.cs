/*
 * Checks which background track plays, how loud it is and what is remembered of it, and when
 * interface sounds are heard. The constructor serves two tracks and opens a page, and Play starts
 * one of them and waits until it has settled. Source and Playing then read the one audio source of
 * the background player. Volume is checked apart from playing, because a track can run while it is
 * silent.
 */
namespace Lumivor.Game.Tests.Shell.Sound;

public sealed class SoundTests : PhoneTest
{
    public SoundTests()
    {
        // Both tracks share the same bytes, so the tests tell them apart by clip name alone.
        var music = File.ReadAllBytes(Resources.PathOf("Sounds/startscreen_bgsound", ".mp3") ?? "");
        foreach (var track in new[] { "calm", "tense" })
            server.Serve($"/Tarnic//backgroundloads/sound/de/ep1/{track}.mp3", music);
        settingsRepository.Update($"language = 'en', current_day = 2");
        OpenPage();
    }

    /// <summary>
    /// Single makes a test fail if the player ever holds a second source, for instance one for each
    /// track.
    /// </summary>
    static AudioSource Source => Shown<SceneObject>("/BgSoundPlayer").GetAll<AudioSource>().Single();

    static string? Playing => Source.IsPlaying ? Source.Clip?.Name : null;

    /// <summary>
    /// The remembered name is what the settings row keeps. A looping request replaces calm with the
    /// name as it was given, a track without loop leaves calm there, and a stop flag empties it
    /// even though tense still plays. An empty name ends the music.
    /// </summary>
    [Theory]
    [InlineData("tense.mp3", false, false, "tense", "tense.mp3")]
    [InlineData("tense", true, false, "tense", "calm")]
    [InlineData("tense", true, true, "tense", "")]
    [InlineData("", false, true, null, "")]
    public void ARequestFadesTheOldTrackOutFirst(string name, bool noloop, bool stop, string? plays, string remembered)
    {
        Play("calm");
        BgSoundPlayer.DispatchStartBgSound(name, noloop, stop);
        // Half a second in, the old track must still be the one playing; the new one takes over
        // later.
        game.Wait(0.5);
        Assert.Equal("calm", Playing);
        game.Wait(3);

        Assert.Equal((plays, !noloop, remembered), (Playing, Source.Loop, SettingsRow.bgsound));
    }

    /// <summary>
    /// Nothing asks for a track after the relaunch, so calm can come back only from what was
    /// stored.
    /// </summary>
    [Fact]
    public void ALoopPlaysAgainAfterARelaunch()
    {
        Play("calm");
        game.Relaunch();
        Config.Deployment = Deployment.At(server.Url);
        OpenPage();
        game.Wait(1.5);

        Assert.Equal(("calm", 1), (Playing, Source.Volume));
    }

    [Fact]
    public void WithMusicOffATrackIsOnlyFetched()
    {
        settingsRepository.Update($"music = 0");
        Play("calm");

        Assert.Null(Playing);
        Assert.True(File.Exists(InDataFolder("calm.mp3")));
    }

    [Fact]
    public void ATrackStaysSilentUntilTheMinigameIsLeft()
    {
        game.AddRows(new Gamecategories { id = 1, active = 1 });
        Play("calm");
        // The track is already running at volume 0, so leaving the minigame only has to raise the
        // volume.
        Assert.Equal(("calm", 0), (Playing, Source.Volume));

        GameEvents.onMinigame1Left.Raise();
        game.Wait(1.1);
        Assert.Equal(1, Source.Volume);
    }

    [Fact]
    public void ATrackThatStartsUnderAnotherScreensMusicIsHeardOnlyAfterIt()
    {
        var screen = Scenes.Root.Add(new SceneObject().With(new MusicFocus()));
        Play("calm");
        // Even an explicit request to fade in must not be heard while the object with MusicFocus
        // is on the screen.
        BgSoundPlayer.DispatchFadeInBgSound();
        game.Wait(1.1);
        Assert.Equal(("calm", 0), (Playing, Source.Volume));

        screen.Destroy();
        game.Wait(1.1);
        Assert.Equal(1, Source.Volume);
    }

    [Theory]
    [InlineData(1, "default", "Click", "Default")]
    [InlineData(1, "loveradar", "Click", "Loveradar")]
    [InlineData(1, "default", "Unknown", null)]
    [InlineData(0, "default", "Click", null)]
    public void InterfaceSoundsFollowTheSettingAndTheMessenger(int sound, string mode, string name, string? folder)
    {
        settingsRepository.Update($"sound = {sound}");
        ChatMode.Enter(mode);
        Facade.PlayGlobalSound(name);

        var heard = Scenes.Root.GetAll<AudioSource>().SingleOrDefault(source => source.IsPlaying);
        // The folder of the clip's file tells which set the sound came from. With nothing playing,
        // the null passes through both path calls and matches the expected null.
        Assert.Equal(folder, Path.GetFileName(Path.GetDirectoryName(heard?.Clip?.FilePath)));
    }

    void Play(string track)
    {
        // A looping track is used because it is also written to the settings row, which other
        // tests read back.
        BgSoundPlayer.DispatchStartBgSound(track, noloop: false, soundstop: false);
        game.Wait(2);
    }
}
