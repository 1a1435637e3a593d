namespace Lumivor.Game.Shell.Design;

/// <summary>Passes everything drawn behind it through a filter, which it owns.</summary>
public sealed class CameraEffect(SKImageFilter? material) : SceneObject(nameof(CameraEffect))
{
    protected override void DrawContent(SKCanvas canvas)
    {
        if (material is null)
            return;
        Screen.NoteBackdropFilter();
        canvas.SaveLayer(new SKCanvasSaveLayerRec { Bounds = Box, Backdrop = material });
        canvas.Restore();
    }

    protected override void OnDestroyed() => material?.Dispose();
}
