/*
 * Puts the chat screen together from parts that are built elsewhere. Build stacks backdrop,
 * header, messages and answer area into one page and hands it to PhoneScene with the effects,
 * popups and call screens as its siblings. Messages ties the list, its scroll view and the jump
 * button together.
 */
using Lumivor.Game.Messenger.Answers;
using Lumivor.Game.Messenger.Calls;
using Lumivor.Game.Messenger.Choices;
using Lumivor.Game.Messenger.Header;
using Lumivor.Game.Messenger.StoryMedia;
using Lumivor.Game.Minigames.Competition;
using Lumivor.Game.Profile.Savegames;
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Messenger.Chat;

/// <summary>The open chat: the header, the messages and the place to answer.</summary>
public static class ChatScene
{
    public static SceneObject[] Build()
    {
        var page = Kit.Page()
            .Holding(Backdrop(), ChatHeader.Build(), Messages(), AnswerArea.Build())
            .With(new MovedGameNotice());
        return PhoneScene.Build(
            page,
            Flimmerpicture.Build(),
            DefaultEffect.Build(),
            MessageCenterToast.Build(),
            ChooseChapterPopup.Build(),
            EastereggMailPopup.Build(),
            Call.Build(),
            FullscreenVideo.Build()
        );
    }

    // Kept as one opaque picture: blending the pattern over the page in every frame of a scroll costs more than the bubbles.
    static SceneObject Backdrop() =>
        new SceneObject("Backdrop") { Floating = true, KeepsDrawing = true }
            .Themed(ThemeType.Primary)
            .Holding(Background(), ShowWallpaperBgChat.Build());

    static Picture Background() =>
        new("Background", "Images/Chat/background")
        {
            Floating = true,
            Fit = PictureFit.Cover,
            Tint = Theme.ColorOf(ThemeType.TextHighlight).WithOpacity(0.06f),
        };

    /// <summary>
    /// The order is fixed by what each part needs: the view wraps the column, and ChatMessageList
    /// needs the view. As it is attached to the column, its Owner is the column and the bubbles
    /// become the column's children. The jump button sits beside the view, not in its content, so
    /// it does not scroll away.
    /// </summary>
    static SceneObject Messages()
    {
        var list = new Column("List") { Padding = new(Space.M, 0, Space.S, Space.M), Justify = Align.End };
        var view = new ScrollView("ChatScroll", list) { FollowsEnd = true };
        list.Attach(new ChatMessageList(view));
        return new SceneObject("ChatMsgListWrapper") { view, ScrollToPosition.Build(view) }.Growing();
    }
}
