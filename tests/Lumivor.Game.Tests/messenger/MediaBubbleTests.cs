/*
 * Plays stories around bubbles that carry more than text, such as pictures, links, videos,
 * stickers, voice messages, contact cards and chapter cards. Many of these hold the story until
 * the player taps, and the tests check when the wait ends, what the tap opens and what a reopened
 * chat still shows. Pictures are stored with different widths, so the width of a texture tells
 * which file is on display. Files and server replies have to be in place before Begin, which is
 * why only stories without them use Playing.
 */
using Lumivor.Headless;
using static Lumivor.Game.Tests.Messenger.ChatGame;
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger;

public sealed class MediaBubbleTests
{
    /// <summary>
    /// Requests are compared with this path exactly, including the double slash.
    /// </summary>
    const string PicturePath = "/Tarnic//backgroundloads/picture/de/ep1/a.jpg";

    /// <summary>
    /// The given keys come last and have to win over the same key among the defaults, as tests that
    /// pass 'filename' or 'filename_clicked' rely on. The node leads on to id + 1.
    /// </summary>
    static Nodes Image(int id, string keys = "'type': 'picture'") =>
        Node(
            id,
            "image",
            "'filename': 'a', 'filename_preview': '', 'filename_clicked': '', 'filename_clicked_preview': '', "
                + $"'chat_type_id': 1, 'side': 'left', {keys}",
            [id + 1]
        );

    /// <summary>
    /// Starts the story at once and hands the game to the caller, who has to dispose of it.
    /// </summary>
    static ChatGame Playing(params IRecord[] rows)
    {
        var game = new ChatGame(rows);
        ChatGame.Begin();
        return game;
    }

    /// <summary>A card that starts Tom's chapter, whose first node waits for an answer.</summary>
    static ChatGame PlayingChapterCard() =>
        Playing(
            Node(100, "chapteractivate", "'chat_type_id': 1, 'chapteractivate_id': 20"),
            Chapter(2, Tom),
            Node(200, "input", chat: Tom)
        );

    /// <summary>
    /// Exactly one visible lock is expected; none or several throw.
    /// </summary>
    static Texture? LockOf() => Sight.Matching("/ImageMask/Lock").OfType<Picture>().Single().Texture;

    static int? WidthOf(string path) => Sight.Matching(path).OfType<Picture>().Single().Texture?.Width;

    [Fact]
    public void AnAwaitedPictureAsksForItsTapAndThenShowsItsOtherSide()
    {
        using var game = new ChatGame(Image(100, "'type': 'picture', 'filename_clicked': 'b'"), Option(101));
        game.StorePicture("a.jpg", width: 30);
        game.StorePicture("b.jpg", width: 40);
        ChatGame.Begin();
        game.See("/WaitForClick");
        var offered = false;
        // Listens for the choice from here on, so that one offered too early is noticed even
        // though the overlay covers the chat.
        NodesController.onDecisionStart.Add(_ => offered = true);

        game.Tap("/ImageMask");
        game.Wait(3);
        // The overlay shows the side that was tapped, 30 wide, while the bubble behind it has
        // already turned to the other, 40 wide.
        Assert.Equal((30, 40), (WidthOf("/Overlay/Image"), WidthOf("/ImageMask/Image")));
        // Three seconds have passed, yet the story waits until the overlay is closed.
        Assert.False(offered);
        game.Tap("/Overlay/CloseBtn");
        game.AwaitChoice();

        game.Open(Sara);
        game.Wait(6);
        Assert.False(game.Sees("/WaitForClick"));
        Assert.Equal(40, WidthOf("/ImageMask/Image"));
        game.Tap("/ImageMask");
        // After reopening, the bubble keeps its second side and the overlay shows that one as
        // well. The tap is still counted, which makes two clicks.
        Assert.Equal((40, 2), (WidthOf("/Overlay/Image"), Row(100).clicks));
    }

    [Fact]
    public void ALockedPictureShowsItsPadlockOpenOnceTapped()
    {
        using var game = new ChatGame(
            Image(100, "'type': 'picture', 'lock': 'locked', 'filename_clicked': 'b'"),
            Option(101)
        );
        game.StorePicture("a.jpg", width: 30);
        game.StorePicture("b.jpg", width: 40);
        ChatGame.Begin();
        game.See("/ImageMask/Lock");
        // The lock is compared by texture instance, so the bubble must use the very textures that
        // the resource lookup returns.
        var closed = Resources.Texture("Images/UI/main/closed-lock");
        var open = Resources.Texture("Images/UI/main/open-lock");
        Assert.Same(closed, LockOf());

        game.Tap("/ImageMask");
        Assert.Same(open, LockOf());
        game.Tap("/Overlay/CloseBtn");
        // The open padlock must come from the stored state, since the reopened chat builds a new
        // bubble.
        game.Open(Sara);
        game.See("/ImageMask/Lock");
        Assert.Same(open, LockOf());
    }

    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void APictureThatCannotBeHadLetsTheStoryGoOnAfterThreeTries(int status)
    {
        using var game = new ChatGame(Image(100), Option(101));
        game.Server.Serve(PicturePath, "<html>", status);
        ChatGame.Begin();
        game.AwaitChoice();

        // Three tries and then no more: the spinner stops and the story goes on without the
        // picture.
        Assert.Equal(3, game.Server.Requests.Count(request => request.Path == PicturePath));
        Assert.False(game.Sees("/ImageMask/Spinner"));

        // The file turns up afterwards, and a tap on the empty bubble has to load it.
        game.StorePicture("a.jpg", width: 30);
        game.Tap("/ImageMask");
        Assert.Equal(30, WidthOf("/ImageMask/Image"));
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("link")]
    public void AnOlderBubbleDoesNotEndALaterWait(string type)
    {
        using var game = new ChatGame(Image(100, $"'type': '{type}'"), Image(101), Option(102));
        game.StorePicture("a.jpg", width: 300);
        ChatGame.Begin();
        // The first tap ends the wait for picture 100 and brings up 101. The second hits the same
        // old bubble again, while the story is waiting for 101.
        for (var taps = 0; taps < 2; taps++)
        {
            game.Tap("/ChatMsg_100/ImageMask");
            // Only a picture opens an overlay that has to be closed; a link does not.
            if (type == "picture")
                game.Tap("/Overlay/CloseBtn");
            game.See("/ChatMsg_101");
        }

        Assert.Equal(101, SettingsRow.wait_for_node);
    }

    [Theory]
    [InlineData("7", "https://example.org/a")]
    [InlineData("", null)]
    public void ALinkOpensItsTranslatedAddressAndContinues(string key, string? opened)
    {
        using var game = Playing(
            Image(100, $"'type': 'link', 'filename': '{key}'"),
            Option(101),
            Pack.Text(7, "https://example.org/a")
        );
        game.Tap("/ImageMask");
        game.AwaitChoice();

        Assert.Equal(opened, game.Hardware.OpenedLinks.SingleOrDefault());
    }

    [Fact]
    public void AVideoBubblePlaysBeforeTheStoryGoesOn()
    {
        using var game = new ChatGame(Image(100, "'type': 'video'"), Option(101));
        game.StorePicture("a.jpg", width: 30);
        game.StoreAsset("Video/intro_video_en.mp4", "a.mp4");
        ChatGame.Begin();
        game.Tap("/ImageMask");
        // Closing the player early is enough to end the wait; the video need not run to its end.
        game.Tap("/VideoPlayerUi/CloseBtn");
        game.AwaitChoice();
    }

    [Fact]
    public void AnAnimatedPictureIsDownloadedWhenItIsMissing()
    {
        using var game = new ChatGame(Image(100, "'type': 'gif', 'load_next_node': 1"), Option(101));
        // The type is 'gif', but the file is requested from the webm folder with that extension,
        // so only this address is served.
        game.Server.Serve(
            "/Tarnic//backgroundloads/webm/de/ep1/a.webm",
            File.ReadAllBytes(Path.Combine(Resources.Folder, "Videos/DefaultEffect.webm"))
        );
        ChatGame.Begin();
        game.AwaitChoice();
        game.Until(() => Bubble(100).Owner.GetAll<VideoPlayer>().Single().IsPrepared, "the clip");
    }

    [Fact]
    public void AStickerStandsFreeAndTakesNoTap()
    {
        using var game = Playing(
            Image(100, "'type': 'sticker', 'filename': 'gull_love', 'load_next_node': 1"),
            Option(101)
        );
        // The choice arrives without any tap, since 'load_next_node' lets the story pass the
        // sticker.
        game.AwaitChoice();

        Assert.NotNull(WidthOf("/ImageMask/Image"));
        // An empty fill means that no bubble is drawn behind the sticker.
        Assert.Equal(SKColors.Empty, Bubble(100).Body?.Fill);
        Assert.False(game.CanTap("/ImageMask"));
    }

    [Fact]
    public void AVoiceMessageKeepsItsPlaceInAPauseAndSeeksFromThere()
    {
        using var game = new ChatGame(Node(100, "audioplayer", "'filename': 'v'", [101]), Option(101));
        game.StoreAsset("Sounds/startscreen_bgsound.mp3", "v.mp3");
        ChatGame.Begin();
        // Before the first play the slider must not move the position, which the zero below
        // confirms.
        game.Tap("/Slider");
        var source = Bubble(100).Owner.GetAll<AudioSource>().Single();
        var length = source.Clip?.Length ?? 0;
        Assert.Equal(0, source.Position);

        game.Tap("/Audioplayer/Play");
        game.Wait(2);
        game.Tap("/Audioplayer/Pause");
        game.Wait(3);
        // Two seconds were played and three spent in the pause, so the display still has to read
        // 0:02.
        Assert.True(game.Sees($"0:02/0:{(int)length:00}"));

        // A tap lands in the middle of the slider, so playing resumes at half the length. Unlike
        // the tap before the first play, this one counts.
        game.Tap("/Slider");
        game.Tap("/Audioplayer/Play");
        Assert.Equal(length / 2, source.Position, 0.2f);

        // The remaining half runs out, after which the player is back at the start and offers Play
        // again.
        game.Wait(length / 2);
        Assert.True(game.Sees("0:00/") && game.CanTap("/Audioplayer/Play"));
    }

    [Fact]
    public void LeavingAPlayingVoiceMessageBringsTheMusicBack()
    {
        using var game = new ChatGame(Node(100, "audioplayer", "'filename': 'v'", [101]), Option(101));
        game.StoreAsset("Sounds/startscreen_bgsound.mp3", "v.mp3");
        ChatGame.Begin();
        game.Tap("/Audioplayer/Play");
        game.Wait(1.5);
        var music = BgSoundPlayer.current?.Owner.Get<AudioSource>();
        // The background music is silenced by volume while the voice message plays.
        Assert.Equal(0, music?.Volume);

        // Leaving the chat takes the voice message away in mid-play, so its regular end never
        // comes and the music has to be restored on leaving.
        game.Open(Tom);
        game.Wait(1.5);
        Assert.Equal(1, music?.Volume);
    }

    [Theory]
    [InlineData(1, "Chatverlauf anzeigen", Tom)]
    [InlineData(2, "Kontakt hinzufügen", Sara)]
    public void AContactCardOpensItsChatUnlessItOnlySharesIt(int type, string description, int chat)
    {
        using var game = Playing(
            Node(100, "linkchattype", $"'link_chat_type_id': {Tom}, 'type': {type}", [101]),
            Option(101)
        );
        // The card is an answer of the player's own and has to be chosen before its bubble can be
        // tapped.
        game.Tap("/AnswerBar");
        game.Tap("/DecisionOption_100");
        game.TapAt(game.Reach(description, mustBeButton: false));

        Assert.Equal(chat, ChatPartner.OpenChatId);
    }

    [Fact]
    public void AChapterCardStartsItsChapterOnceAndThenShowsItsChat()
    {
        using var game = PlayingChapterCard();
        game.Tap("Tom");
        game.Tap("/Popup/Yes");
        // Confirming starts the second chapter and also ends the wait that the card had set.
        Assert.Equal((2, 0), (chaptersRepository.CurrentChapter()?.sort, SettingsRow.wait_for_node));
        // The first tap, too, leads where the card says.
        game.Wait(1);
        Assert.Equal(Tom, ChatPartner.OpenChatId);

        // With no chapter active, a second tap that started the chapter again would be seen, since
        // one would then be current.
        chaptersRepository.Update($"is_active = 0");
        game.Open(Sara);
        game.Tap("/Contact");
        Assert.Equal(Tom, ChatPartner.OpenChatId);
        Assert.Null(chaptersRepository.CurrentChapter());
    }

    [Fact]
    public void AChapterCardWhoseStartCannotBeSavedCanBeTappedAgain()
    {
        using var game = PlayingChapterCard();
        var savegame = Database.GetDbSavegameManager();
        // Makes the write that records the tap on the card fail, while other writes still work.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF clicks ON nodes WHEN new.id = 100 BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");
        game.See("/Contact");
        // Remembered before the tap, because a failed start must leave both the current chapter
        // and the wait as they were.
        var before = (chaptersRepository.CurrentChapter()?.sort, SettingsRow.wait_for_node);

        game.Tap("Tom");
        game.Wait(1);
        Assert.False(game.Sees("/Popup"));
        Assert.Equal(before, (chaptersRepository.CurrentChapter()?.sort, SettingsRow.wait_for_node));

        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        // The card must not have been marked as used by the failed attempt, so the same tap now
        // brings up the question and starts the chapter.
        game.Tap("Tom");
        game.Tap("/Popup/Yes");
        Assert.Equal((2, 0), (chaptersRepository.CurrentChapter()?.sort, SettingsRow.wait_for_node));
    }
}
