/*
 * Checks that a subtree with KeepsDrawing set never shows a stale picture. The same change is
 * applied to two equal trees, one that was already drawn once and one that keeps nothing, and
 * their rendered pixels must be identical.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Drawing;

public sealed class KeptDrawingTests : IDisposable
{
    /// <summary>
    /// The changes reach their targets by index: child 0 is the red box, 1 the label and 2 the
    /// picture. The order in Backdrop must stay in step with this. The entry "nothing" covers plain
    /// reuse.
    /// </summary>
    static readonly Dictionary<string, Action<SceneObject>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["a child's colour"] = backdrop => backdrop.Children[0].Fill = SKColors.Orange,
        ["a child moved"] = backdrop => backdrop.Children[0].Position = new(120, -80),
        ["a text"] = backdrop => ((Label)backdrop.Children[1]).Text = "Later",
        ["a child hidden"] = backdrop => backdrop.Children[0].Active = false,
        ["a child added"] = backdrop => backdrop.Add(new SceneObject { Size = new(100), Fill = SKColors.Green }),
        ["its own margin"] = backdrop => backdrop.Margin = 100,
        ["a picture's tint"] = backdrop => ((Picture)backdrop.Children[2]).Tint = SKColors.Yellow,
    };

    readonly HeadlessHost host = new();

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_kept_drawing_shows_what_drawing_afresh_would(string change)
    {
        var kept = Backdrop(kept: true);
        host.Show(kept);
        // This first render gives the tree a drawing to keep. Without it the change would come
        // before anything was kept, and the test would prove nothing.
        host.Render().Dispose();
        Changes[change](kept);
        using var fromKept = host.Render();

        var fresh = Backdrop(kept: false);
        host.Show(fresh);
        // The change comes before this tree's first render, so no earlier drawing can influence
        // the result.
        Changes[change](fresh);
        using var drawnAfresh = host.Render();

        Assert.True(fromKept.GetPixelSpan().SequenceEqual(drawnAfresh.GetPixelSpan()));
    }

    /// <summary>
    /// Both trees come from here and differ only in the flag, so a differing pixel can only stem
    /// from keeping.
    /// </summary>
    static SceneObject Backdrop(bool kept) =>
        new SceneObject
        {
            KeepsDrawing = kept,
            Floating = true,
            Fill = SKColors.Navy,
        }.Holding(
            new SceneObject
            {
                Size = new(300),
                Anchor = Anchor.TopLeft,
                Fill = SKColors.Red.WithAlpha(160),
                Radius = 40,
            },
            new Label("Words", new(60), "Now") { Anchor = Anchor.Bottom },
            new Picture(size: 200)
            {
                Texture = Texture.FromBytes(Pixel()),
                Radius = Corners.Round,
                Anchor = Anchor.Center,
            }
        );

    static byte[] Pixel()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.White);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
