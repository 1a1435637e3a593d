// The yardstick for the game's start: shows one empty frame, creates the file it is given, and waits to be ended.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare", 540, 960, 0);
    var pixels = SDL_GetWindowSurface(window);
    var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
    using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
    surface.Canvas.Clear(SKColors.Navy);
    SDL_UpdateWindowSurface(window);
}
File.Create(args[0]).Dispose();
Thread.Sleep(Timeout.Infinite);
