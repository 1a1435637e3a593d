namespace Lumivor.Engine.Tree;

public partial class SceneObject
{
    /// <summary>How far accents, knobs and the like may be drawn outside their box.</summary>
    const float Overhang = 32;

    [ProcessWide]
    static readonly SKPaint paint = new() { IsAntialias = true };

    SKRect? reach;
    SKImage? kept;
    (SKMatrix Matrix, SKRectI Area) keptAt;

    /// <summary>An offset from the laid-out place, with y pointing up. It moves nothing else.</summary>
    public Vector2 Position
    {
        get;
        set => Repaint(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Repaint(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The point that scale and rotation keep in place: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot
    {
        get;
        set => Repaint(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>Applies to the children too. At 0 the object takes no input.</summary>
    public float Opacity
    {
        get;
        set => Repaint(ref field, value);
    } = 1;

    /// <summary>The background colour. An object that has one stops taps from reaching what lies behind it.</summary>
    public SKColor Fill
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Turns the background into a gradient from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public SKColor? FillEnd
    {
        get;
        set => Repaint(ref field, value);
    }

    public Corners Radius
    {
        get;
        set => Repaint(ref field, value);
    }

    public (SKColor Color, float Width) Border
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The blur of a soft shadow under the box; 0 for none.</summary>
    public float Shadow
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Masks content and children to the box, with its rounded corners.</summary>
    public bool Clip
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>
    /// Keeps what the object draws, children included, as pixels until any of it changes: for a still backdrop whose
    /// layers cost more to blend in every frame than one copy does. Nothing in it may draw by itself, as a video does.
    /// </summary>
    public bool KeepsDrawing { get; init; }

    /// <summary>What the object's box covers on the canvas (y down).</summary>
    public SKRect CanvasBounds
    {
        get
        {
            Screen.UpdateLayout();
            return CanvasMatrix.MapRect(Box);
        }
    }

    /// <summary>Whether nothing above hides the object. Its own opacity may be what is about to change.</summary>
    internal bool CanShow => IsInPlay && !IsUnderTransparent();

    /// <summary>The part of the canvas that the object's look can show on.</summary>
    internal SKRect Footprint
    {
        get
        {
            var area = LocalMatrix.MapRect(Reach);
            for (var above = Parent; above is not null; above = above.Parent)
            {
                if (above.Clip && !area.IntersectsWith(above.Box))
                    return SKRect.Empty;
                area = above.LocalMatrix.MapRect(area);
            }
            return area;
        }
    }

    /// <summary>All that the object may paint on, in its own coordinates: children can lie far outside its box.</summary>
    SKRect Reach => reach ??= MeasureReach();

    SKMatrix CanvasMatrix => Parent is null ? LocalMatrix : Parent.CanvasMatrix.PreConcat(LocalMatrix);

    SKMatrix LocalMatrix
    {
        get
        {
            var matrix = SKMatrix.CreateTranslation(frame.Left + Position.X, frame.Top - Position.Y);
            var (x, y) = (frame.Width * Pivot.X, frame.Height * (1 - Pivot.Y));
            if (Rotation != 0)
                matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(Rotation, x, y));
            return Scale == Vector2.One ? matrix : matrix.PreConcat(SKMatrix.CreateScale(Scale.X, Scale.Y, x, y));
        }
    }

    /// <summary>Turns a canvas point into one measured from this object's top left corner (y down).</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        Screen.UpdateLayout();
        return CanvasMatrix.Invert().MapPoint(canvasPoint);
    }

    /// <summary>Asks for a new frame. Only code that draws by itself needs it.</summary>
    public void Repaint()
    {
        for (var each = this; each is not null; each = each.Parent)
            each.DropKept();
        if (IsInPlay)
            Screen.RequestRedraw();
    }

    /// <summary>Sets what changes the look but not the layout, so that only this object's place is drawn again.</summary>
    protected void Repaint<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        if (CanShow)
            Screen.RequestRedraw(this);
        field = value;
        for (var each = this; each is not null; each = each.Parent)
        {
            each.reach = null;
            each.DropKept();
        }
    }

    /// <summary>Draws over the background and under the children, into <see cref="Box"/>.</summary>
    protected virtual void DrawContent(SKCanvas canvas) { }

    /// <summary>Draws over the children.</summary>
    protected virtual void DrawOverlay(SKCanvas canvas) { }

    internal void Draw(SKCanvas canvas)
    {
        if (!Active || Opacity <= 0)
            return;
        var matrix = LocalMatrix;
        if (canvas.QuickReject(matrix.MapRect(Reach)))
            return;
        var saved = canvas.Save();
        canvas.Concat(matrix);
        if (KeepsDrawing && canvas != RenderTarget.CanvasInUse && canvas.TotalMatrix is { SkewX: 0, SkewY: 0 } device)
            DrawKept(canvas, device);
        else
            DrawFaded(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Lets go of the kept pixels; they are drawn anew when next needed.</summary>
    private protected void DropKept()
    {
        kept?.Dispose();
        kept = null;
    }

    void DrawFaded(SKCanvas canvas)
    {
        if (Opacity < 1)
        {
            paint.Color = SKColors.Black.WithOpacity(Opacity);
            canvas.SaveLayer(Reach, paint);
        }
        DrawSelf(canvas);
    }

    // Drawn on the same pixel grid as the canvas, so the copy shows what drawing afresh would.
    void DrawKept(SKCanvas canvas, SKMatrix device)
    {
        var area = SKRectI.Ceiling(device.MapRect(Reach), outwards: true);
        area.Intersect(Screen.PixelArea);
        if (area.IsEmpty)
            return;
        if (kept is null || keptAt != (device, area))
        {
            DropKept();
            // Where its own fill covers all of it, the copy need not blend.
            var opaque = HidesBehind(device, area) ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var surface = SKSurface.Create(
                new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, opaque)
            );
            surface.Canvas.Translate(-area.Left, -area.Top);
            surface.Canvas.Concat(device);
            DrawFaded(surface.Canvas);
            (kept, keptAt) = (surface.Snapshot(), (device, area));
        }
        canvas.ResetMatrix();
        canvas.DrawImage(kept, area.Left, area.Top, SKSamplingOptions.Default);
    }

    /// <summary>Whether its own background covers its box.</summary>
    bool FillsBox => Fill.Alpha == 255 && FillEnd is not { Alpha: < 255 } && Radius == default && Opacity >= 1;

    // A parent's shadow would show around it.
    bool HidesParent() =>
        Active
        && FillsBox
        && Parent is { Shadow: 0 }
        && frame == Parent.Box
        && LocalMatrix == SKMatrix.CreateTranslation(frame.Left, frame.Top);

    bool HidesBehind(SKMatrix device, SKRectI area) => FillsBox && device.MapRect(Box).Contains(area);

    bool IsUnderTransparent() => Parent is not null && (Parent.Opacity <= 0 || Parent.IsUnderTransparent());

    SKRect MeasureReach()
    {
        var area = SKRect.Inflate(Box, Overhang + 2 * Shadow, Overhang + 2 * Shadow);
        if (!Clip)
            foreach (var child in children)
                if (child.Active)
                    area.Union(child.LocalMatrix.MapRect(child.Reach));
        return area;
    }

    void DrawSelf(SKCanvas canvas)
    {
        if (Press > 0 && Feedback == PressFeedback.Shrink)
            canvas.Scale(1 - 0.06f * Press, 1 - 0.06f * Press, frame.Width / 2, frame.Height / 2);
        DrawBackground(canvas);
        if (Clip)
            Radius.Clip(canvas, Box);
        DrawContent(canvas);
        foreach (var child in children)
            child.Draw(canvas);
        DrawOverlay(canvas);

        if (Border.Width > 0)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Border.Color, true, Border.Width);
            Radius.Draw(canvas, SKRect.Inflate(Box, -Border.Width / 2, -Border.Width / 2), paint);
            paint.IsStroke = false;
        }

        var glow = Math.Max(Press * 0.3f, Hovered && Interactable ? 0.1f : 0);
        if (glow > 0 && Feedback == PressFeedback.Highlight)
        {
            // Mid grey shows on dark and on light surfaces.
            paint.Color = new SKColor(150, 155, 165).WithOpacity(glow);
            Radius.Draw(canvas, Box, paint);
        }
    }

    void DrawBackground(SKCanvas canvas)
    {
        if (children is [{ KeepsDrawing: true } first, ..] && first.HidesParent())
            return;
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            (paint.Color, paint.MaskFilter) = (SKColors.Black.WithOpacity(0.4f), blur);
            Radius.Draw(canvas, SKRect.Create(0, Shadow / 3, frame.Width, frame.Height), paint);
            paint.MaskFilter = null;
        }

        if (FillEnd is { } end)
        {
            using var gradient = SKShader.CreateLinearGradient(
                default,
                new(0, frame.Height),
                [Fill, end],
                SKShaderTileMode.Clamp
            );
            (paint.Color, paint.Shader) = (SKColors.Black, gradient);
            Radius.Draw(canvas, Box, paint);
            paint.Shader = null;
        }
        else if (Fill.Alpha > 0)
        {
            paint.Color = Fill;
            Radius.Draw(canvas, Box, paint);
        }
    }
}
