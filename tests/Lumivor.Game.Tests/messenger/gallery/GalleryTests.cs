/*
 * Checks how the gallery sorts media by kind, opens pictures and videos, and plays voice messages.
 * Each test stores the files it needs, and OpenWith then inserts the media rows before it opens
 * the scene. The rows share the file name "a", so the kind decides whether a.jpg, a.mp3 or a.mp4
 * is used.
 */
namespace Lumivor.Game.Tests.Messenger.Gallery;

public sealed class GalleryTests : PhoneTest
{
    void OpenWith(params (string Kind, string? Title)[] media)
    {
        game.AddRows(new Chat_types { id = 1, name = "X" });
        // Ids count from 1, so the first item is MediaEntry_1. An item without a title is listed
        // under the chat's name, as in "X No.1".
        foreach (var (index, (kind, title)) in media.Index())
            mediaRepository.Insert(
                new Media
                {
                    id = index + 1,
                    sort = index,
                    kind = kind,
                    filename = "a",
                    chat_type_id = 1,
                    title_identifier = title,
                }
            );
        Open(SceneNames.Gallery);
    }

    static AudioSource Voice(int id) => Shown<SceneObject>($"/MediaEntry_{id}").GetAll<AudioSource>().Single();

    [Fact]
    public void EachKindHasItsListAndAPictureOpensFullScreen()
    {
        // The width of 30 identifies the stored picture when the entry's texture is checked.
        game.StorePicture("a.jpg", width: 30);
        OpenWith(("picture", null), ("audio", null));
        Assert.False(game.Sees("gallery.picture.empty") || game.Sees("/MediaEntry_2"));
        Assert.Equal(30, Shown<Picture>("/MediaEntry_1/Image").Texture?.Width);

        game.Tap("/MediaEntry_1");
        game.See("/Overlay/Image");
        game.Tap("/Overlay/CloseBtn");
        game.Tap("/Kind_video");
        game.See("gallery.video.empty");
    }

    [Fact]
    public void OneVoicePlaysAtATime()
    {
        game.StoreAsset("Sounds/startscreen_bgsound.mp3", "a.mp3");
        OpenWith(("audio", null), ("audio", "Caller"));
        game.Tap("/Kind_audio");
        game.Tap("X No.1");
        game.Tap("Caller No.2");
        game.Wait(1);
        // Starting the second voice stops the first and rewinds it to 0.
        Assert.Equal((false, 0, true), (Voice(1).IsPlaying, Voice(1).Position, Voice(2).IsPlaying));

        game.Tap("Caller No.2");
        Assert.False(Voice(2).IsPlaying);
        game.Tap("Caller No.2");
        // A position beyond one second shows that the second tap paused the voice and the third
        // resumed it, rather than starting it over.
        Assert.True(Voice(2) is { IsPlaying: true, Position: > 1 });

        game.Tap("/Kind_picture");
        // Leaves time for the background sound to return to full volume after the voice is cut
        // off.
        game.Wait(1.5);
        Assert.Equal(1, BgSoundPlayer.current?.Owner.Get<AudioSource>()?.Volume);
    }

    [Fact]
    public void AVideoComesFromTodaysFolderAndCanBeTriedAgain()
    {
        settingsRepository.Update($"current_day = 2");
        OpenWith(("video", null));
        game.Tap("/Kind_video");
        game.Tap("/MediaEntry_1");
        game.Wait(1);
        // Nothing is served yet, so the download fails. The spinner has to go, or the entry could
        // not be tapped again.
        Assert.False(game.Sees("/MediaEntry_1/Spinner"));

        var video = File.ReadAllBytes(Path.Combine(Resources.Folder, "Video/intro_video_en.mp4"));
        // Day 2 maps to the folder ep2, so a request for another day's folder would miss this
        // file.
        server.Serve("/Tarnic//backgroundloads/video/de/ep2/a.mp4", video);
        game.Tap("/MediaEntry_1");
        game.See("/VideoPlayerUi/Controls");
    }
}
