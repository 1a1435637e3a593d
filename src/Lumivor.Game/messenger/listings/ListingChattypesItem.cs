namespace Lumivor.Game.Messenger.Listings;

/// <summary>A character in a listing, and whether it can still be chosen.</summary>
public sealed class ListingChattypesItem(Chat_types chattype, ListingChattypesList list) : Component
{
    readonly SceneObject icon = new("Dot") { Size = new(22), Radius = Corners.Round };
    readonly Label subtitleObjecet = new("Status", Text.Caption with { Weight = 600 });

    public bool selectAble { get; private set; } = true;

    public SceneObject Build() =>
        CharacterRow
            .Build(chattype, new Row("State", Space.S) { icon, subtitleObjecet })
            .Holding(Kit.Icon("chevron-right", slot: ThemeType.TextSecondary))
            .OnTap(OnClick)
            .With(this);

    public void OnClick()
    {
        if (!selectAble || list.IsResolved)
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
        subtitleObjecet.Text = Translate.makeTranslation(
            selectAble ? "wartet..."
            : ListingChattypesContainer.GetLayoutType() == ListingChattypesContainer.Isolation ? "isoliert"
            : "im Gespräch"
        );
    }

    protected override void OnCreate() => SetItemState(true);
}
