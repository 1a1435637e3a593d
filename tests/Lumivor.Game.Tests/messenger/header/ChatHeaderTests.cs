/*
 * Checks the bar above an open chat: its back arrow, presence, name, avatar, logo and member list.
 * A test builds its own PhoneGame, enters the Chat scene for one character or group, then raises
 * events through ChatTypesController or delivers messages and reads what the screen shows. Data
 * that the header needs while it is built, such as pictures and the logo column, is put in place
 * before Enter.
 */
using static Lumivor.Game.Tests.Messenger.PhoneGame;

namespace Lumivor.Game.Tests.Messenger.Header;

public sealed class ChatHeaderTests
{
    [Fact]
    public void TheArrowLightsUpForAnotherChatAndLeadsBackWithinTheSameMessenger()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Chat, ChatMode.LoveRadar, Date);

        // A message from the chat that is already open must leave the arrow dark; the one from
        // Ada, a different chat, lights it.
        game.Deliver(Message(Date));
        Assert.False(game.Sees("/BackArrowText"));
        game.Deliver(Message(Ada));
        game.See("/BackArrowText");

        game.Tap("/HeaderText/Back");
        game.AwaitScene(SceneNames.Main);
        Assert.Equal(ChatMode.LoveRadar, ChatMode.Current);
    }

    [Fact]
    public void AMirroredChatHasItsOwnPresenceButTheMirrorsNameAvatarAndProfile()
    {
        using var game = new PhoneGame();
        game.ServePicture("avatar_new.png", 12, 12);
        game.Enter(SceneNames.Chat, chat: Masked);
        game.See("chat.header.offline");

        // Presence belongs to the masked chat itself: after 1 and then -1 it shows online, and the
        // 0 sent for Ben, whose name this header carries, must not change that.
        ChatTypesController.DispatchOnlineChange(Masked, 1);
        ChatTypesController.DispatchOnlineChange(Masked, -1);
        ChatTypesController.DispatchOnlineChange(Ben, 0);
        Assert.True(game.Sees("chat.header.online") && !game.Sees("chat.header.offline"));

        ChatTypesController.DispatchAvatarChange(Ben, "new", notoast: 1);
        // The served picture is 12 wide, so this width proves that the new file has replaced the
        // earlier avatar.
        game.Until(() => Scenes.Root.Part<Picture>("Avatar").Texture?.Width == 12, "the new avatar");

        game.Tap("Ben");
        game.AwaitScene(SceneNames.Profile);
        Assert.Equal(Ben, GlobalVariables.Get<int>(GlobalVariables.ProfileChatTypeId));
    }

    [Theory]
    [InlineData(Group, true)]
    [InlineData(Ben, false)]
    public void AChatWithALogoShowsItInPlaceOfItsName(int chat, bool hasLogo)
    {
        using var game = new PhoneGame();
        game.ServePicture("club_logo.png", 40, 10);
        // The logo goes to the group's row in both cases, so the case with Ben shows that another
        // chat's logo does not hide his name.
        chatTypesRepository.Update($"logo = 'club_logo'", $"id = {Group}");
        game.Enter(SceneNames.Chat, chat: chat);

        if (hasLogo)
            game.Until(() => Scenes.Root.Part<Picture>("UsergroupLogo").Texture?.Width == 40, "the logo");
        Assert.Equal(!hasLogo, game.Sees(chat == Group ? "Club" : "Ben"));
        Assert.Equal(hasLogo, game.Sees("/UsergroupLogo"));
    }

    [Fact]
    public void AGroupListsItsMembersAsTheyComeAndGo()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Chat, chat: Group);
        ChatTypesController.DispatchOnlineChange(Group, 0);
        game.See("Du, Ben, Ada");

        // With Ben gone Ada moves up, and Dee, who joins last, is added at the end.
        ChatTypesController.DispatchRemoveGroupmemberChatType(Group, Ben);
        ChatTypesController.DispatchAddGroupmemberChatType(Group, Date);

        game.See("Du, Ada, Dee");
    }
}
