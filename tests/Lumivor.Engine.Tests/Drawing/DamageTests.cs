/*
 * Checks that repainting only the changed part of a scene gives the same pixels as painting it
 * all, and that a scene with nothing visible to update asks for no redraw. The scene is a gray
 * background with a red box that holds a half-transparent blue child.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Drawing;

public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// The tuple assignments run from left to right, so the last two entries change the same two
    /// objects in opposite orders.
    /// </summary>
    static readonly Dictionary<string, Action<SceneObject>> Changes = new()
    {
        ["moved"] = box => box.Position = new(200, -300),
        ["shrunk"] = box => box.Scale = new(0.2f),
        ["grown"] = box => box.Scale = new(2),
        ["hidden"] = box => box.Opacity = 0,
        ["child moved out"] = box => box.Children[0].Position = new(-300, 0),
        ["child, then parent"] = box => (box.Children[0].Position, box.Position) = (new(-300, 0), new(0, 300)),
        ["parent, then child"] = box => (box.Opacity, box.Children[0].Position) = (0, new(-300, 0)),
    };

    readonly HeadlessHost host = new();
    /// <summary>
    /// The child is translucent, so painting it twice without first restoring what lies below would
    /// alter its colour.
    /// </summary>
    readonly SceneObject box = new SceneObject
    {
        Size = new(200),
        Anchor = Anchor.Center,
        Fill = SKColors.Red,
    }.Holding(new SceneObject { Position = new(240, 0), Fill = SKColors.Blue.WithAlpha(128) });

    public DamageTests() => host.Show(new SceneObject { Fill = SKColors.Gray }, box);

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Drawing_only_what_changed_gives_the_same_picture(string change)
    {
        using var patched = host.Render();
        using var canvas = new SKCanvas(patched);

        Changes[change](box);
        // The canvas still holds the picture from before the change, and only the damaged area is
        // painted over it.
        var drawn = Screen.DrawChanges(canvas);

        using var whole = host.Render();
        // Guards against passing by simply repainting the whole picture.
        Assert.True(drawn.Height < whole.Height / 2);
        Assert.True(patched.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()));
    }

    [Fact]
    public void An_endless_animation_lets_the_window_sleep_while_its_parent_is_transparent()
    {
        var child = box.Children[0];
        child.Script.Pulse(1, v => child.Opacity = v);
        box.Opacity = 0;
        host.Render().Dispose();
        host.Wait(0.5);
        // The pulse is still running, but nothing of it can be seen, so the loop may sleep without
        // limit.
        Assert.Equal((false, double.PositiveInfinity), (Screen.NeedsRedraw, GameLoop.IdleSeconds));

        box.Opacity = 1;
        Assert.Equal((true, 0), (Screen.NeedsRedraw, GameLoop.IdleSeconds));
    }
}
