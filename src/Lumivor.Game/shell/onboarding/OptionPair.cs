/*
 * Offers two portraits in a row and marks the picked one by growing a highlight behind it. Build
 * fills highlights through Option, and a tap runs only the action it was given, so the caller has
 * to call Choose for the sentence and the highlight to follow.
 */
namespace Lumivor.Game.Shell.Onboarding;

/// <summary>A man and a woman to choose between, over a sentence that says what was chosen.</summary>
public sealed class OptionPair(string maleSentenceKey, string femaleSentenceKey)
{
    /// <summary>
    /// At 1.2 the highlight of 252 measures 302.4 and stands out about 21 on each side of the
    /// portrait of 260.
    /// </summary>
    const float ChosenScale = 1.2f;
    const float PortraitSize = 260;

    readonly Dictionary<string, SceneObject> highlights = [];
    readonly Label description = Kit.Label("Description", Text.Title, ThemeType.TextHighlight).Centered();
    Waiter? growing;

    public Column Build(string labelPrefix, Action chooseMale, Action chooseFemale) =>
        new("Options", Space.S)
        {
            Kit.ButtonRow(
                Option(GenderChoice.Female, labelPrefix, chooseFemale),
                Option(GenderChoice.Male, labelPrefix, chooseMale)
            ),
            description,
        };

    public void Choose(string gender)
    {
        description.Text = Translate.makeTranslation(gender == GenderChoice.Male ? maleSentenceKey : femaleSentenceKey);
        // A second choice within 0.3 seconds would otherwise leave two tweens setting the same
        // scales.
        growing?.Cancel();
        growing = description.Script.Tween(
            0.3f,
            v =>
            {
                var scale = float.Lerp(1, ChosenScale, v);
                // The chosen highlight grows from 1 to 1.2 while the bound on the other falls from
                // 1.2 to 1: at v = 0.75 they are 1.15 and 1.05. The minimum keeps a highlight at
                // rest from jumping up to that bound.
                foreach (var (option, highlight) in highlights)
                    highlight.Scale = new(
                        option == gender ? scale : Math.Min(highlight.Scale.X, 1 + ChosenScale - scale)
                    );
            }
        );
    }

    // The highlight hides behind the portrait until it grows.
    Column Option(string gender, string labelPrefix, Action choose) =>
        new Column(gender, Space.L)
        {
            Padding = (0, Space.S),
            Tapped = Kit.Clicking(choose),
            Feedback = PressFeedback.Shrink,
        }.Holding(
            new SceneObject
            {
                (
                    highlights[gender] = new SceneObject("Highlight")
                    {
                        Size = new(PortraitSize - 8),
                        Radius = Corners.Round,
                        Fill = Accent.Gold.WithOpacity(0.22f),
                        Border = (Accent.Gold, 7),
                    }
                ),
                new Picture("Portrait", "Images/UI/onboarding/" + gender, PortraitSize),
            },
            Kit.Translated(labelPrefix + gender, Text.Title).Centered()
        );
}
