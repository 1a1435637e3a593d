/*
 * Builds one tappable row for a story link: Build makes the row and attaches the component, whose
 * start wires the tap and fills in text, icon and portrait.
 */
namespace Lumivor.Game.Minigames.Bonus;

/// <summary>A character's link, with their portrait.</summary>
public sealed class VipLinkItem(Links data, VipRow row) : Component
{
    public static SceneObject Build(Links data)
    {
        var row = new VipRow($"VipLink_{data.id}");
        row.itemIcon.Radius = Corners.Round;
        return row.With(new VipLinkItem(data, row));
    }

    public void RenderInformation()
    {
        row.itemText.Text = Translate.OrAsIs(LinksController.GetLinkDescription(data));
        row.ShowAction("vip-link");
        // A link whose chat type is not found keeps the picture the row was built with.
        if (chatTypesRepository.FindById(data.chat_type_id) is { } chat)
            row.itemIcon.ShowAvatar(ChatTypesController.GetAvatarFilename(chat));
    }

    public void OnClick() => Device.OpenLink(Translate.OrAsIs(LinksController.GetLinkName(data)));

    protected override void OnStart()
    {
        Owner.Tapped = Kit.Clicking(OnClick);
        RenderInformation();
    }
}
