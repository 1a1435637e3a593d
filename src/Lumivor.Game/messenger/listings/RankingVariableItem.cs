/*
 * Builds a ranking row on top of CharacterRow by adding the place in front and the points at the
 * end. The values are set once at creation and Build turns them into labels, so a changed ranking
 * needs new rows. A tap runs the callback, if there is one.
 */
namespace Lumivor.Game.Messenger.Listings;

/// <summary>A row of a ranking: the place, the character, the latest gain and the points.</summary>
public sealed class RankingVariableItem : Component
{
    /// <summary>Without one, the row shows <see cref="name"/> and the built-in <see cref="avatarName"/>.</summary>
    public Chat_types? chattype { get; init; }
    public string name { get; init; } = "";
    public string avatarName { get; init; } = "";
    public string ranking { get; init; } = "";
    public string latestPoints { get; init; } = "";
    public int points { get; init; }
    public bool highlighting { get; init; }
    public Action? clickCallback { get; init; }

    public SceneObject Build()
    {
        // The gain comes as text and is coloured by its number: "5" is lime, while "0", "-3" and
        // text that is no number are red.
        var latest = new Label("LatestPoints", Text.Caption)
        {
            Text = latestPoints == "" ? "" : $"{Translate.makeTranslation("Punkte")}: {latestPoints}",
            Color = int.TryParse(latestPoints, out var gain) && gain > 0 ? SKColors.Lime : SKColors.Red,
        };
        // An empty gain gets no black tag, which would otherwise show as an empty pill because of
        // its padding.
        if (latestPoints != "")
            CharacterRow.OnBlack(latest);
        var row = chattype is null
            ? CharacterRow.Build(BuiltInPortrait(), name, latest)
            : CharacterRow.Build(chattype, latest);
        // CharacterRow has already placed portrait and name, so the place goes in at index 0 to
        // stand before them.
        row.Insert(0, Kit.Label("Ranking", Text.Title, ThemeType.TextSecondary, ranking));
        row.Add(new Label("Points", Text.Title, $"{points}")).Color = highlighting
            ? CharacterRow.HighlightInk
            : Theme.ColorOf(ThemeType.TextDefault);
        if (highlighting)
            CharacterRow.Highlight(row);
        return row.OnTap(OnClick).With(this);
    }

    public void OnClick() => clickCallback?.Invoke();

    Picture BuiltInPortrait() =>
        Kit.Avatar("Avatar", CharacterRow.PortraitSize)
            .Set(picture => picture.Texture = Resources.Texture("Images/Content/Avatar/Thumb/" + avatarName));
}
