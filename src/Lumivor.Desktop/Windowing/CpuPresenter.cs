/*
 * Lets the engine paint its changes into the window's surface and then shows only the rectangle
 * that changed. DrawChanges paints in place when the pixel layout suits Skia. Otherwise
 * DrawConverted paints a whole temporary frame with it and copies that across.
 */
namespace Lumivor.Desktop.Windowing;

/// <summary>Draws on the CPU, straight into the window's own pixels where their format allows it.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    public void Present(SKSizeI size)
    {
        // The pixels keep the last frame, unless they are made anew.
        if (!SDL_WindowHasSurface(window))
            Screen.RequestRedraw();
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        var drawn = target->format
            is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
                or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? DrawChanges(target)
            : DrawConverted(target);
        var area = new SDL_Rect
        {
            x = drawn.Left,
            y = drawn.Top,
            w = drawn.Width,
            h = drawn.Height,
        };
        if (!drawn.IsEmpty)
            SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static SKRectI DrawChanges(SDL_Surface* target)
    {
        // SDL names channels from the highest bit down and Skia by byte order, so on a
        // little-endian machine both accepted formats are Bgra8888. The Skia surface wraps the
        // target's memory, with pitch as the bytes in a row.
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, target->pixels, target->pitch);
        return Screen.DrawChanges(surface.Canvas);
    }

    static SKRectI DrawConverted(SDL_Surface* target)
    {
        var frame = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        // The temporary frame holds no earlier picture, so painting only the changes would leave
        // the rest undefined. The blit then converts the pixels to the window's format.
        Screen.RequestRedraw();
        var drawn = DrawChanges(frame);
        SDL_BlitSurface(frame, null, target, null);
        SDL_DestroySurface(frame);
        return drawn;
    }
}
