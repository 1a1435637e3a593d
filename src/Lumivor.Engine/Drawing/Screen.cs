namespace Lumivor.Engine.Drawing;

/// <summary>The portrait canvas, 1080 units wide, and how it sits in the window.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float MinHeight = 1920;
    public const float MaxHeight = 2400;

    static readonly Damage damage = new();
    static Vector2 origin;
    static bool filtered;
    static bool layingOut;

    /// <summary>The canvas height in units. It follows the window's shape within the range of real phones.</summary>
    public static float Height { get; private set; } = MinHeight;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale { get; private set; } = 0.5f;

    /// <summary>The canvas in pixels, without the bars beside it.</summary>
    public static SKSizeI PixelSize => new((int)MathF.Round(Width * Scale), (int)MathF.Round(Height * Scale));

    /// <summary>The pixels of the window that the canvas covers.</summary>
    internal static SKRectI PixelArea =>
        SKRectI.Create((int)origin.X, (int)origin.Y, PixelSize.Width, PixelSize.Height);

    public static bool NeedsRedraw => !damage.IsEmpty;

    public static void RequestRedraw() => damage.AddEverything();

    /// <summary>
    /// For an object that filters what lies behind it, each time it is drawn. It reads the pixels around a change too,
    /// so the next frame must be a whole one.
    /// </summary>
    public static void NoteBackdropFilter() => filtered = true;

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        Height = Math.Clamp(Width * pixelHeight / pixelWidth, MinHeight, MaxHeight);
        Scale = Math.Min(pixelWidth / Width, pixelHeight / Height);
        origin = Vector2.Round(new Vector2(pixelWidth - Width * Scale, pixelHeight - Height * Scale) / 2);
        RequestRedraw();
    }

    public static Vector2 ToCanvas(Vector2 pixel) => (pixel - origin) / Scale;

    public static Vector2 ToPixels(Vector2 point) => point * Scale + origin;

    public static void Draw(SKCanvas canvas)
    {
        RequestRedraw();
        DrawChanges(canvas);
    }

    /// <summary>Brings a canvas that still holds the last frame up to date, and says which pixels it drew.</summary>
    public static SKRectI DrawChanges(SKCanvas canvas)
    {
        UpdateLayout();
        var saved = canvas.Save();
        if (damage.Take() is { } area && !filtered)
            canvas.ClipRect(PixelsUnder(area));
        filtered = false;
        var drawn = canvas.DeviceClipBounds;
        canvas.Clear(SKColors.Black);
        canvas.Translate(origin.X, origin.Y);
        canvas.Scale(Scale);
        canvas.ClipRect(SKRect.Create(Width, Height));
        Log.Guard(nameof(Screen), () => Scenes.Root.Draw(canvas));
        canvas.RestoreToCount(saved);
        return drawn;
    }

    /// <summary>The front-most object at a canvas point that stops input.</summary>
    public static SceneObject? HitTest(Vector2 point, bool forBackKey = false)
    {
        UpdateLayout();
        return SKRect.Create(Width, Height).Contains(point) ? Scenes.Root.HitTest(point, forBackKey) : null;
    }

    internal static void RequestRedraw(SceneObject changing) => damage.Add(changing);

    internal static void UpdateLayout()
    {
        if (layingOut)
            return;
        layingOut = true;
        Log.Guard(nameof(Screen), () => Scenes.Root.Arrange(SKRect.Create(Width, Height)));
        layingOut = false;
    }

    static SKRectI PixelsUnder(SKRect area) =>
        SKRectI.Ceiling(
            SKMatrix.CreateScaleTranslation(Scale, Scale, origin.X, origin.Y).MapRect(area),
            outwards: true
        );
}
