using Lumivor.Game.Shell.Header;

namespace Lumivor.Game.Minigames.Shop;

/// <summary>A way to earn Bics without leaving the scene. A scene that wants it adds <see cref="Build"/> to its layers.</summary>
public sealed class PurchaseOverlayBics : RestingOverlay
{
    public static SceneObject Build()
    {
        var overlay = new PurchaseOverlayBics();
        return Kit.Dialog(
                nameof(PurchaseOverlayBics),
                new Row(gap: Space.M) { BicsValue.Build(), new Spacer(), Kit.CloseButton(overlay.Hide) },
                Kit.Translated("shop.earn.title", Text.Headline).Centered(),
                PurchaseItemAds.Build().Themed(ThemeType.Primary)
            )
            .With(overlay)
            .Inactive();
    }

    public void Show()
    {
        foreach (var offer in Owner.GetAll<AdOffer>())
            offer.RenderItem();
        MoveIn(DialogSeconds);
    }

    public void Hide() => AppController.HidePurchaseOverlayBics();
}
