using Svg.Skia;

namespace Lumivor.Desktop.Windowing;

/// <summary>
/// The window's icon, drawn in the background. The first SVG picture of a process takes longer than opening the window,
/// so making this early spares the first scene that wait too.
/// </summary>
sealed class WindowIcon
{
    const int Size = 128;

    readonly Task<SKBitmap> drawing = Task.Run(Draw);

    public unsafe void ApplyTo(SDL_Window* window)
    {
        using var bitmap = drawing.Result;
        const SDL_PixelFormat format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(Size, Size, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    static SKBitmap Draw()
    {
        using var source =
            typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.svg")
            ?? throw new FileNotFoundException("The icon is not built in.");
        using var svg = new SKSvg();
        var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Load(source));
        return bitmap;
    }
}
