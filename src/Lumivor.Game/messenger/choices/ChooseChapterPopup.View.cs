/*
 * Builds the card of the chapter choice and changes it once the choice is made. BuildCard fills
 * the dialog from node, chattype_1 and chattype_2, so Show has to set these first. Explain later
 * turns the same card into an explanation, working on the pieces that BuildCard left in the
 * fields.
 */
namespace Lumivor.Game.Messenger.Choices;

public sealed partial class ChooseChapterPopup
{
    /// <summary>
    /// Empty objects until the first BuildCard, which puts the real pieces into these fields; each
    /// later call replaces them again.
    /// </summary>
    SceneObject chooseItem1 = new();
    SceneObject chooseItem2 = new();
    SceneObject button = new();
    SceneObject closeButton = new();
    Label secondtext = new("", Text.Body);

    public static SceneObject Build() => Kit.Dialog(nameof(ChooseChapterPopup)).With(new ChooseChapterPopup());

    /// <summary>
    /// The picture comes from character.Shown(), which for a mirrored chat is the mirror, while the
    /// name comes from the character's own ShownName.
    /// </summary>
    static Column Item(string name, Chat_types character, Action choose) =>
        new Column(name, Space.M)
        {
            Width = 390,
            Padding = (Space.S, Space.L),
            Radius = Rounding.L,
            Align = Align.Center,
            Border = (Theme.ColorOf(ThemeType.Highlight), 4),
            Tapped = choose,
        }
            .Themed(ThemeType.Primary)
            .Holding(
                Kit.Avatar("Avatar", 270)
                    .ShowAvatar(ChatTypesController.GetAvatarFilename(character.Shown()), day: null),
                Kit.Label("Name", Text.Title, text: character.ShownName()).Centered().Limited(2)
            );

    // Built anew for each choice, so that nothing of the last one is left.
    void BuildCard()
    {
        // The dialog column itself stays and its children are replaced. Without a close chapter
        // the close button is made transparent and inert instead of being left out, because
        // Explain brings it in later.
        var card = Owner.Part<Column>("Dialog");
        card.DestroyChildren();
        card.Holding(
            new Row("Head", Space.S)
            {
                Kit.IconDisc("heart-full"),
                Kit.Translated("loveradarpopup.headline", Text.Headline, name: "Title").Centered().Growing(),
                Kit.RoundButton("CloseBtn", "close", () => OnClose(true), Theme.ColorOf(ThemeType.DecisionDivider), 104)
                    .AsBackButton()
                    .As(out closeButton),
            },
            new Row("Choices", Space.M) { Justify = Align.Center, Align = Align.Stretch }.Holding(
                chooseItem1 = Item("First", chattype_1, StartFirstChapter),
                chooseItem2 = Item("Second", chattype_2, StartSecondChapter)
            ),
            Kit.Translated("loveradarpopup.text", Text.Body, ThemeType.TextSecondary).Centered().As(out secondtext),
            button = Kit.Button("BuyBoth", "loveradarpopup.buybothchapters.button", ButtonClick)
                .Holding(new Picture("Bics", CurrencyArt.Bics, 56))
        );
        (closeButton.Opacity, closeButton.Interactable) = (HasCloseChapter ? 1 : 0, HasCloseChapter);
    }

    /// <param name="title">A new title, as the one that offers two matches is wrong once one is chosen.</param>
    void Explain(string explanation, string? title = null)
    {
        // Locked at once and not after the fade, so that a tap during the 0.2 seconds cannot start
        // a purchase.
        button.Interactable = false;
        button.Fade(1, 0, StepSeconds);
        // The texts are swapped between the two fades, while secondtext is invisible. The close
        // button becomes usable here even without a close chapter, since the choice is made by
        // then and closing starts no further chapter.
        secondtext
            .Fade(1, 0, StepSeconds)
            .Then(() =>
            {
                (button.Active, secondtext.Text, closeButton.Interactable) = (false, explanation, true);
                if (title is not null)
                    Owner.Part<Label>("Title").Text = title;
                secondtext.Fade(0, 1, StepSeconds);
                closeButton.Fade(closeButton.Opacity, 1, StepSeconds);
            });
    }
}
