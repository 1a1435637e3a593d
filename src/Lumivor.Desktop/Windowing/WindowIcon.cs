/*
 * Renders the embedded Skia picture into a bitmap and gives it to SDL as the window's icon. A
 * missing or unreadable picture throws.
 */
namespace Lumivor.Desktop.Windowing;

/// <summary>The window's icon, from the picture that the build drew of its SVG.</summary>
static class WindowIcon
{
    const int Size = 128;

    public static unsafe void ApplyTo(SDL_Window* window)
    {
        using var bitmap = Draw();
        const SDL_PixelFormat format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        // The surface borrows the bitmap's pixels instead of copying them, so the bitmap must
        // outlive it; the using frees it only after the surface is destroyed.
        var icon = SDL_CreateSurfaceFrom(Size, Size, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    static SKBitmap Draw()
    {
        using var source =
            typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.skp")
            ?? throw new FileNotFoundException("The icon is not built in.");
        using var picture = SKPicture.Deserialize(source) ?? throw new InvalidDataException("The icon is damaged.");
        var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // Clears to transparent, so parts that the picture leaves unpainted stay see-through.
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
