namespace Lumivor.Desktop.Windowing;

/// <summary>Draws on the CPU, straight into the window's own pixels where their format allows it.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            Draw(target, draw);
        else
            DrawConverted(target, draw);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static void Draw(SDL_Surface* target, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, target->pixels, target->pitch);
        draw(surface.Canvas);
    }

    static void DrawConverted(SDL_Surface* target, Action<SKCanvas> draw)
    {
        var frame = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        Draw(frame, draw);
        SDL_BlitSurface(frame, null, target, null);
        SDL_DestroySurface(frame);
    }
}
