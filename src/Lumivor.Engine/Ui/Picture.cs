namespace Lumivor.Engine.Ui;

public enum PictureFit
{
    /// <summary>The whole picture, as large as fits.</summary>
    Contain,

    /// <summary>The whole box, with the picture cropped to it.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a texture, masked by the object's corners. Without a height it follows the texture's shape.</summary>
public class Picture : SceneObject
{
    public Picture(string name = "", string? resource = null, float? size = null)
        : base(name)
    {
        Width = Height = size;
        if (resource is not null)
            Show(resource);
    }

    public Texture? Texture
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Multiplies the picture's colours; a white icon takes exactly this one.</summary>
    public SKColor Tint
    {
        get;
        set => Repaint(ref field, value);
    } = SKColors.White;

    public PictureFit Fit
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The share of the picture that shows: from the left, or clockwise from the top when radial.</summary>
    public float FillAmount
    {
        get;
        set => Repaint(ref field, value);
    } = 1;

    public bool FillsRadially { get; init; }

    protected override bool StopsInput => Texture is not null || base.StopsInput;

    /// <summary>Shows a built-in picture that the program itself names, so a missing one is a fault.</summary>
    public void Show(string resource)
    {
        Texture = Resources.Texture(resource);
        if (Texture is null)
            Log.Error($"{Path}: there is no built-in picture \"{resource}\".");
    }

    protected override float ContentWidth(float available) =>
        Texture is null ? base.ContentWidth(available)
        : Height is { } height ? height * Texture.Width / Texture.Height
        : Texture.Width;

    protected override float ContentHeight(float width) =>
        Texture is null ? base.ContentHeight(width) : width * Texture.Height / Texture.Width;

    protected override void DrawContent(SKCanvas canvas)
    {
        var room = Padding.Inset(Box);
        if (Texture is null || FillAmount <= 0 || room.Width <= 0 || room.Height <= 0)
            return;
        var size = new SKSize(Texture.Width, Texture.Height);
        var box = Fit switch
        {
            PictureFit.Contain => room.AspectFit(size),
            PictureFit.Cover => room.AspectFill(size),
            _ => room,
        };

        var tint = Tint == SKColors.White ? null : (SKColor?)Tint;
        if (Radius != default && FillAmount >= 1)
        {
            Texture.DrawInside(canvas, box, Box, Radius, tint);
            return;
        }
        canvas.Save();
        if (Fit == PictureFit.Cover || Radius != default)
            Radius.Clip(canvas, Box);
        if (FillAmount < 1)
            ClipToFillAmount(canvas, room);
        Texture.Draw(canvas, box, tint);
        canvas.Restore();
    }

    void ClipToFillAmount(SKCanvas canvas, SKRect room)
    {
        if (!FillsRadially)
        {
            canvas.ClipRect(room with { Right = room.Left + room.Width * FillAmount }, antialias: true);
            return;
        }
        using var sector = new SKPathBuilder();
        sector.MoveTo(room.MidX, room.MidY);
        sector.ArcTo(SKRect.Inflate(room, room.Width, room.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
