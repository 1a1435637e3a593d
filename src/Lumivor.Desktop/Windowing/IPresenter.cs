namespace Lumivor.Desktop.Windowing;

/// <summary>A way to get the engine's screen into the window.</summary>
interface IPresenter : IDisposable
{
    void Present(SKSizeI size);
}
