/*
 * Holds a page number and its upper limit and shows them between a back and a forward arrow. The
 * arrows only run the actions given to Build; the owner changes CurrentPage and MaxPage and must
 * then call UpdateStatus, because setting them redraws nothing.
 */
using Lumivor.Game.Minigames.Common;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>The page number between its two arrows.</summary>
public sealed class GamesPaging : Component
{
    readonly Label PageText = new Label(nameof(PageText), Text.Small) { Color = PuzzleLook.Soft }.Centered();
    readonly SceneObject ButtonBWD = Arrow(nameof(ButtonBWD), "chevron-left", Anchor.Left);
    readonly SceneObject ButtonFWD = Arrow(nameof(ButtonFWD), "chevron-right", Anchor.Right);

    public int CurrentPage { get; set; }
    public int MaxPage { get; set; }

    public SceneObject Build(Label title, Action back, Action forward) =>
        new SceneObject("Pagination")
        {
            new Column { Padding = (100, 0) }.Holding(title, PageText),
            ButtonBWD.OnTap(Kit.Clicking(back)),
            ButtonFWD.OnTap(Kit.Clicking(forward)),
        }.With(this);

    public void UpdateStatus()
    {
        // Page 1 of 3 leaves only the forward arrow, page 3 only the back one, and a single page
        // neither.
        PageText.Text = $"{CurrentPage} / {MaxPage}";
        (ButtonBWD.Active, ButtonFWD.Active) = (CurrentPage > 1, CurrentPage < MaxPage);
    }

    static SceneObject Arrow(string name, string icon, Anchor anchor) =>
        Kit.RoundButton(name, icon, null, Violet, 88).Set(button => button.Anchor = anchor);
}
