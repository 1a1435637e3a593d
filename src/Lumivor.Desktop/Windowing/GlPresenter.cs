using System.Runtime.InteropServices;

namespace Lumivor.Desktop.Windowing;

/// <summary>Draws with OpenGL.</summary>
sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IPresenter
{
    const int StencilBits = 8;
    const uint GlRenderer = 0x1F01;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic"];
    static readonly string[] LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    int swapInterval = -1;

    /// <summary>
    /// OpenGL without a graphics card is slower than drawing on the CPU ourselves, and merely loading it takes a hundred
    /// megabytes.
    /// </summary>
    public static bool IsWorthTrying => IsForced || !OperatingSystem.IsLinux() || LinuxCards.Any(Path.Exists);

    /// <summary>Lets a machine without a graphics card test this way of drawing.</summary>
    static bool IsForced => Environment.GetEnvironmentVariable("LUMIVOR_FORCE_OPENGL") == "1";

    /// <summary>The window's pixel format is fixed when it is created, so this comes first.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // GLX answers every name with some address, and Skia would crash calling the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is not null && (IsForced || !IsSoftware()) && GRContext.CreateGl(functions) is { } context)
            return new GlPresenter(window, gl, context);

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Present(SKSizeI size)
    {
        if (swapInterval != Device.VSyncCount)
            SDL_GL_SetSwapInterval(swapInterval = Device.VSyncCount);

        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface is null)
            return;

        Screen.Draw(surface.Canvas);
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        return SoftwareRenderers.Any(renderer.Contains);
    }
}
