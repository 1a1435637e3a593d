/*
 * Checks how single chat bubbles are built and how they change: the template chosen for a text,
 * delivery ticks, the sender's name and avatar, and the switch from a preview to a moving picture.
 * The template test calls the selection directly on a prepared node. The others play a short story
 * through ChatGame and look up the finished bubble by its node id.
 */
using Lumivor.Game.Messenger.Bubbles;
using static Lumivor.Game.Tests.Messenger.ChatGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger;

public sealed class BubbleTests
{
    [Theory]
    [InlineData("text", 30, "", nameof(TextBubbles.ChatMessageLeftOneLine))]
    [InlineData("text", 31, "", nameof(TextBubbles.ChatMessageLeft))]
    [InlineData("text", 30, "<sprite name=\"sleepy\"  >", nameof(TextBubbles.ChatMessageLeftOneLine))]
    [InlineData("textuser", 31, "", nameof(TextBubbles.ChatMessageRight))]
    [InlineData("delay", 0, "", null)]
    public void TheTemplateFollowsTheLengthAsItIsRead(string type, int letters, string tag, string? template)
    {
        var node = new PreparedNode { type = type, text = new string('a', letters) + tag };

        Assert.Equal(template, BubbleTemplates.SelectTemplate(node)?.Method.Name);
    }

    [Fact]
    public void TicksFollowALiveMessageAndStandInTheHistory()
    {
        using var game = new ChatGame(Node(100, "textuser", next: [101]), Option(101));
        Begin();
        game.See("/ChatMsg_100");
        // Checked as soon as the bubble appears, before the ticks have had time to change.
        Assert.False(game.Sees("/Chatlist_tick_img_2"));
        game.Wait(1);
        Assert.True(game.Sees("/Chatlist_tick_img_1"));

        // A reopened chat rebuilds the bubble from history, where the tick has to be there at once
        // and not after another second.
        game.Open(Sara);
        Assert.True(game.Sees("/Chatlist_tick_img_1"));
    }

    [Fact]
    public void AMirroredSenderWearsTheOtherNameAndFollowsTheirAvatar()
    {
        // Chat type 3 has no name of its own and mirrors Tom, so the bubble has to take its name
        // from him.
        using var game = new ChatGame(
            new Chat_types { id = 3, mirror_chattype_id = Tom },
            Says(100, sender: 3),
            Option(101)
        );
        Begin();
        game.AwaitChoice();

        // The change is announced for Tom and not for sender 3. The request for the new picture
        // shows that the mirroring bubble reacts to it.
        ChatTypesController.DispatchAvatarChange(Tom, "beach", 1);
        game.Wait(0.5);

        Assert.Equal("Tom", Bubble(100).author?.Text);
        Assert.Contains(game.Server.Requests, request => request.Path.EndsWith("/ep1/avatar_beach.png"));
    }

    [Fact]
    public void ThePlayersOwnWordsAreNotTakenForThePartners()
    {
        // The player's message carries Sara's chat type id on purpose; its type alone has to mark
        // it as the player's.
        using var game = new ChatGame(
            Says(100),
            Node(101, "textuser", "'chat_type_id': 1", [102]),
            Says(102),
            Option(103)
        );
        Begin();
        game.AwaitChoice();

        Assert.Equal(0, Bubble(101).chattype);
        // An avatar on 102 shows that the player's message in between ended Sara's run of
        // messages. If it were counted as hers, 102 would get none.
        Assert.True(Bubble(102).avatarObj?.Active);
    }

    [Fact]
    public void AnAnimatedPictureTakesOverFromItsPreview()
    {
        using var game = new ChatGame(
            Node(
                100,
                "image",
                "'type': 'gif', 'filename': 'a.webm', 'filename_preview': 'a.jpg', 'load_next_node': 1",
                [101]
            ),
            Option(101)
        );
        // Both files are placed in the data folder before the story begins, so the bubble finds
        // them without a download.
        File.Copy(Path.Combine(Resources.Folder, "Videos/DefaultEffect.webm"), DataPath.Of("a.webm"));
        game.Screenshot(DataPath.Of("a.jpg"));
        Begin();
        game.See("/ImageMask/Image");
        Assert.False(game.Sees("/ImageMask/Video"));

        // Gives the clip time to get ready. Until then the preview stays, and afterwards only one
        // of the two may be visible.
        game.Wait(1.2);

        Assert.False(game.Sees("/ImageMask/Image"));
        Assert.Equal(Screen.PixelSize.Width, Bubble(100).Owner.Part<Picture>("Video").Texture?.Width);
    }
}
