namespace Lumivor.Game.Shell.Episodes;

/// <summary>Makes its button open an outside link.</summary>
/// <param name="urlAndroid">The translation key of the link.</param>
public sealed class RefLinkTeaser(string urlAndroid) : Component
{
    public void OpenLink() => Device.OpenLink(Translate.makeTranslation(urlAndroid));

    protected override void OnStart() => Owner.Tapped += Kit.Clicking(OpenLink);
}
