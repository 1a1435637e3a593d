namespace Lumivor.Game.Profile.Sections;

/// <summary>A link of a profile, which opens in the system's browser.</summary>
/// <param name="url">The address, or its translation key.</param>
public sealed class ProfilLinkItem(string url) : Component
{
    public static SceneObject Build(Links link) =>
        SectionRow
            .Build("Link", Kit.IconDisc("link"), Translate.OrAsIs(LinksController.GetLinkDescription(link)), "external")
            .With(new ProfilLinkItem(LinksController.GetLinkName(link)));

    public void OnClick() => Device.OpenLink(Translate.OrAsIs(url));

    protected override void OnStart() => Owner.Tapped = Kit.Clicking(OnClick);
}
