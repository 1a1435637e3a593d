namespace Lumivor.Game.Delivery;

/// <summary>The lighthouse and the logo behind both start screens. Its colours are the same in every theme.</summary>
static class KeyArt
{
    public static readonly SKColor Night = Colors.Rgb(0x060A18);
    public static readonly SKColor Glass = Colors.Rgb(0x111B36).WithOpacity(0.92f);
    public static readonly SKColor Ink = Colors.Rgb(0xEEF2FA);
    public static readonly Edges Inset = new(Left: 120, Right: 120, Bottom: 130);

    public static Label Label(string name, TextStyle style, string text = "") => new(name, style, text) { Color = Ink };

    public static Picture Logo() =>
        new("Logo", "Images/Start/logo")
        {
            Size = new(800, 160),
            Anchor = Anchor.Top,
            Margin = new(Top: 210),
        };

    /// <summary>Moves in on the lighthouse of a page made by <see cref="Build"/>.</summary>
    public static void Approach(SceneObject page, float seconds)
    {
        var art = page.Part<Picture>("KeyArt");
        art.Pivot = new(0.7f, 0.4f);
        art.Script.Tween(seconds, v => art.Scale = new(1 + 0.25f * v));
    }

    public static SceneObject Build(string name, params SceneObject[] content) =>
        new SceneObject(name) { Fill = Night, Clip = true }.Holding([
            new Picture("KeyArt", "Images/Start/lighthouse") { Fit = PictureFit.Cover, Floating = true },
            Logo(),
            .. content,
        ]);
}
