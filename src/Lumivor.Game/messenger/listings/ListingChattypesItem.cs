/*
 * Builds one row of a character listing and holds whether it can be chosen. A tap reports the
 * character to the list, which saves the choice, and then switches the row off. The list calls
 * SetItemState as well, when a character drops out while the player is still deciding.
 */
namespace Lumivor.Game.Messenger.Listings;

/// <summary>A character in a listing, and whether it can still be chosen.</summary>
public sealed class ListingChattypesItem(Chat_types? chattype, ListingChattypesList list) : Component
{
    readonly SceneObject icon = new("Dot") { Size = new(22), Radius = Corners.Round };
    readonly Label subtitleObjecet = new("Status", Text.Action with { Weight = 800 });

    public bool selectAble { get; private set; } = true;

    /// <summary>Sets a row without a character apart.</summary>
    public bool highlighting { get; init; }

    public SceneObject Build()
    {
        var state = CharacterRow.OnBlack(new Row("State", Space.S) { icon, subtitleObjecet });
        var row = chattype is null
            ? CharacterRow.Build(Kit.IconDisc("person", CharacterRow.PortraitSize), "", state)
            : CharacterRow.Build(chattype, state);
        // The chevron has to stay the last child, because SetItemState finds it by that place. It
        // must also be in the row before the component is attached, since OnCreate already uses
        // it.
        return row.Holding(Kit.Icon("chevron-right", slot: ThemeType.TextSecondary)).OnTap(OnClick).With(this);
    }

    public void OnClick()
    {
        // After a choice the sheet stays for a moment before it closes, and IsResolved keeps the
        // other rows from answering in that time.
        if (chattype is null || !selectAble || list.IsResolved)
            return;
        AppController.current?.PlayGlobalSound("Click");
        Owner.Border = (Theme.ColorOf(ThemeType.TextHighlight), 4);
        list.DispatchResolveClick(chattype.id);
        SetItemState(false);
    }

    public void SetItemState(bool selectAble)
    {
        this.selectAble = Owner.Interactable = Owner.Children[^1].Active = selectAble;
        icon.Fill = subtitleObjecet.Color = selectAble ? SKColors.Lime : SKColors.Red;
        // A row that is off reads "isoliert" in the isolation layout and "im Gespräch" in others,
        // so the layout must be known by the time it is switched off.
        subtitleObjecet.Text = Translate.makeTranslation(
            selectAble ? "wartet..."
            : ListingChattypesContainer.GetLayoutType() == ListingChattypesContainer.Isolation ? "isoliert"
            : "im Gespräch"
        );
    }

    protected override void OnCreate()
    {
        SetItemState(true);
        if (chattype is not null || !highlighting)
            return;
        // Has to follow SetItemState, which has just coloured the status text lime.
        CharacterRow.Highlight(Owner);
        subtitleObjecet.Color = CharacterRow.HighlightInk;
    }
}
