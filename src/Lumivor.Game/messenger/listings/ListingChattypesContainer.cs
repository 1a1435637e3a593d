namespace Lumivor.Game.Messenger.Listings;

/// <summary>The panel from which the player picks a character. It leaves the chat's last messages in sight.</summary>
public sealed class ListingChattypesContainer : RestingOverlay
{
    public const string Isolation = "isolation";

    readonly Label headline = Kit.Label("Headline", Text.Title).Centered();

    ListingChattypesContainer(ListingChattypesList list) => listChatTypes = list;

    public static ListingChattypesContainer? current { get; private set; }
    public ListingChattypesList listChatTypes { get; }
    public string layout { get; private set; } = "";

    public static SceneObject Build(ListingChattypesList list)
    {
        var container = new ListingChattypesContainer(list);
        list.onClose.Add(container.Close);
        return Kit.Card("ChatTypeListing")
            .Set(card =>
            {
                (card.Anchor, card.Margin) = (Anchor.TopEdge, new(Space.M, Kit.HeaderHeight + Space.L, Space.M));
                (card.Padding, card.Radius, card.MaxHeight, card.Shadow) = (Space.M, Rounding.L, 1300, 48);
                card.Border = (Theme.ColorOf(ThemeType.Highlight), 3);
            })
            .Holding(
                container.headline.Set(label => label.Margin = Space.S),
                Kit.Scrolling(new Column("Characters", Space.S).With(list))
            )
            .With(container);
    }

    public static string GetLayoutType() => current?.layout ?? "";

    public void Open(string layout)
    {
        this.layout = layout;
        headline.Active = layout is Isolation or "chattype_choice";
        if (headline.Active)
            headline.Text = Translate.makeTranslation($"chattypelisting.{layout}.headline");
        MoveIn(0.2f);
    }

    public void Close() => MoveOut();

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }
}
