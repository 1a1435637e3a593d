/*
 * Lays out one app's slide and fills it in. Build creates the row and hands its picture and labels
 * to the component; OnStart then sets the texts, requests the icon and makes the whole row
 * tappable.
 */
namespace Lumivor.Game.Minigames.Promotion;

/// <summary>The slide of one promoted app. A tap opens its store page.</summary>
public sealed class ReflinksSliderItem(Reflinks reflink, Picture appIcon, Label appName, Label appDesc, Label code)
    : Component
{
    /// <summary>
    /// The out variables are assigned while the row is being put together, so they are ready when
    /// the component is constructed at the end of the chain. The bonus line is hidden for a null or
    /// empty premium code.
    /// </summary>
    public static SceneObject Build(Reflinks reflink) =>
        new Row($"Reflink_{reflink.id}", Space.L) { Padding = new(Space.L, Space.L, Space.L, 0), Radius = Rounding.M }
            .Holding(
                new Picture("AppIcon", "Images/Content/Wallpaper/default/shop", 240) { Radius = Rounding.L }.As(
                    out var appIcon
                ),
                new Column(gap: Space.S)
                {
                    new Row(gap: Space.S)
                    {
                        Kit.Label("AppName", Text.Title).Limited(1).Growing().As(out var appName),
                        Kit.Icon("external", 44, ThemeType.TextSecondary),
                    },
                    Kit.Label("AppDesc", Text.Caption, ThemeType.TextSecondary).Limited(3).As(out var appDesc),
                    new Row("Bonus", Space.S)
                    {
                        Kit.Translated("shop.apps.code", Text.Caption, ThemeType.TextSecondary),
                        Kit.Label("Code", Text.Action, ThemeType.TextHighlight).As(out var code),
                    }.Set(line => line.Active = !string.IsNullOrEmpty(reflink.premiumcode)),
                }.Growing()
            )
            .With(new ReflinksSliderItem(reflink, appIcon, appName, appDesc, code));

    public void SetContent()
    {
        // Name, description and link go through the same lookup, which falls back to the value
        // itself, so the server may send either a text token or the finished text.
        appName.Text = Translate.OrAsIs(reflink.title_token);
        appDesc.Text = Translate.OrAsIs(reflink.text_token);
        code.Text = reflink.premiumcode ?? "";
        SetImage();
    }

    /// <summary>
    /// The file name alone identifies the picture, while path and name joined tell where to load it
    /// from. Until the icon arrives, the row shows the built-in shop picture.
    /// </summary>
    public void SetImage() =>
        this.LoadMedia(
            MediaRef.Avatar(reflink.filename ?? "").From(reflink.filepath + reflink.filename),
            icon => appIcon.Texture = icon,
            retry: true
        );

    public void OpenLink() => Device.OpenLink(Translate.OrAsIs(reflink.url));

    /// <summary>
    /// Texts are looked up here and not in Build, so they are resolved when the slide starts.
    /// </summary>
    protected override void OnStart()
    {
        SetContent();
        Owner.Tapped = Kit.Clicking(OpenLink);
    }
}
