namespace Lumivor.Headless;

/// <summary>
/// Now and then follows a stretch of frames the way a window on the CPU does, drawing each only where something changed,
/// and logs an error when the result differs from a whole frame. Stale pixels would stay on a player's screen.
/// </summary>
/// <param name="everyFrames">How often a stretch begins.</param>
/// <param name="stretchFrames">How many frames of changes pile up on one picture before it is compared.</param>
public sealed class RedrawCheck(int everyFrames = 240, int stretchFrames = 24) : IDisposable
{
    /// <summary>How far any colour channel may differ anywhere, for the rounding of blends.</summary>
    const int RoundingLevels = 2;

    SKBitmap? patched;

    /// <summary>What each frame of the stretch drew, to tell where a change went unnoticed.</summary>
    readonly List<string> drawn = [];
    long frames;

    /// <summary>Where the two pictures of a difference are saved; none are saved without it.</summary>
    public string? Evidence { get; set; }

    public int Compared { get; private set; }

    /// <summary>Call it after each frame. Another full draw in between must go through <see cref="BeforeWholeDraw"/>.</summary>
    public void AfterFrame()
    {
        var phase = frames++ % everyFrames;
        if (phase == 0)
        {
            Restart();
            return;
        }
        if (patched is null)
            return;
        if (patched.Width != Screen.PixelSize.Width || patched.Height != Screen.PixelSize.Height)
        {
            Stop();
            return;
        }
        using (var canvas = new SKCanvas(patched))
            drawn.Add($"{Time.Now:0.000} s: {Screen.DrawChanges(canvas)}");
        if (phase == stretchFrames)
            Compare();
    }

    /// <summary>Brings the picture up to date, since a whole draw takes the changes that it would be patched with.</summary>
    public void BeforeWholeDraw()
    {
        if (patched is null)
            return;
        using var canvas = new SKCanvas(patched);
        Screen.DrawChanges(canvas);
    }

    public void Dispose() => Stop();

    void Restart()
    {
        Stop();
        patched = new SKBitmap(Screen.PixelSize.Width, Screen.PixelSize.Height);
        using var canvas = new SKCanvas(patched);
        Screen.Draw(canvas);
    }

    void Compare()
    {
        using var whole = new SKBitmap(patched!.Width, patched.Height);
        using (var canvas = new SKCanvas(whole))
            Screen.Draw(canvas);
        Compared++;
        if (Difference(patched, whole) is { } area)
        {
            var saved = Save(patched, whole);
            Log.Error(
                $"A frame drawn only where it changed differs from a whole one in {area} "
                    + $"in scene \"{Scenes.ActiveName}\"{saved}. "
                    + $"Drawn since the whole frame:\n  {string.Join("\n  ", drawn)}"
            );
        }
        Stop();
    }

    void Stop()
    {
        drawn.Clear();
        patched?.Dispose();
        patched = null;
    }

    /// <summary>The pixels that differ by more than the rasterizer's rounding, or null if none does.</summary>
    static SKRectI? Difference(SKBitmap changed, SKBitmap whole)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        var first = changed.GetPixelSpan();
        var second = whole.GetPixelSpan();
        var row = changed.RowBytes;
        for (var y = 0; y < changed.Height; y++)
        {
            if (first.Slice(y * row, row).SequenceEqual(second.Slice(y * row, row)))
                continue;
            for (var x = 0; x < changed.Width; x++)
                if (!IsRounding(first, second, row, x, y, changed.Width, changed.Height))
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), y);
                }
        }
        return bottom < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>
    /// Whether a pixel differs only as an anti-aliased edge may. The rasterizer takes another way through a shape that
    /// a clip cuts, and rounds its edge coverage differently, but never past the contrast that the edge has.
    /// </summary>
    static bool IsRounding(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, int row, int x, int y, int width, int height)
    {
        const int Pixel = 4;
        var at = y * row + x * Pixel;
        for (var channel = 0; channel < Pixel; channel++)
        {
            var difference = Math.Abs(a[at + channel] - b[at + channel]);
            if (difference <= RoundingLevels)
                continue;
            var contrast = 0;
            for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                contrast = Math.Max(contrast, Math.Abs(b[ny * row + nx * Pixel + channel] - b[at + channel]));
            if (difference > contrast)
                return false;
        }
        return true;
    }

    string Save(SKBitmap changed, SKBitmap whole)
    {
        if (Evidence is null)
            return "";
        Directory.CreateDirectory(Evidence);
        var stem = Path.Combine(Evidence, $"redraw-{frames:000000}");
        foreach (var (bitmap, suffix) in new[] { (changed, "patched"), (whole, "whole") })
        {
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes($"{stem}-{suffix}.png", png.ToArray());
        }
        return $" (see {stem}-*.png)";
    }
}
