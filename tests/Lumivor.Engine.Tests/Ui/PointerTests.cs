/*
 * Checks who receives taps, drags, the wheel and the Escape and Enter keys when controls overlap,
 * move or vanish. Buttons made here add their text to a shared list when tapped, and the tests
 * compare that list at the end, so a tap too many fails as surely as one too few. Whole gestures
 * go through the host, while tests that need something to happen during a press call Pointer
 * directly. Pointer takes pixels, so canvas points are converted first.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of the canvas of 1080 by 1920.
    /// </summary>
    static readonly Vector2 middle = new(540, 960);

    readonly HeadlessHost host = new() { Patience = 1 };
    readonly List<string> taps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_covered_control_takes_neither_taps_nor_the_back_key()
    {
        var cover = new SceneObject { Fill = SKColors.Black };
        host.Show(Button("under").AsBackButton(), cover);

        host.TapAt(middle);
        host.PressKey(Key.Escape);
        // A tap by name fails loudly when the control is covered, while a tap at a point just
        // lands on the cover.
        Assert.Throws<DriveException>(() => host.Tap("under"));
        Assert.False(host.Sees("under"));
        Assert.Empty(taps);

        // The cover is still opaque here, so the first "under" comes from the key alone. The
        // second comes from the tap, once the cover has become invisible.
        cover.PassesBackKey = true;
        host.PressKey(Key.Escape);
        cover.Opacity = 0;
        host.Tap("under");
        Assert.Equal(["under", "under"], taps);
    }

    [Fact]
    public void A_screen_without_a_button_may_still_take_the_back_key()
    {
        var screen = new SceneObject { Fill = SKColors.Black, BackPressed = () => taps.Add("screen") };
        var cover = new SceneObject { Fill = SKColors.Black, Active = false };
        host.Show(Button("under").AsBackButton(), screen, cover);

        host.TapAt(middle);
        host.PressKey(Key.Escape);
        cover.Active = true;
        host.PressKey(Key.Escape);
        // The screen answers just the first Escape. The tap does not count as going back, and the
        // second Escape stops at the cover, which has no handler of its own.
        Assert.Equal(["screen"], taps);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_with_inertia_and_taps_nothing()
    {
        var view = List(followsEnd: false);
        // The position runs from 1 at the top of the list to 0 at its end.
        Assert.Equal(1, view.VerticalPosition);

        host.DragBetween(middle, middle - new Vector2(0, 400));
        var released = view.Offset;
        host.Wait(1);

        // The content follows the finger over its 400 units, with a little more allowed for; what
        // comes after the release is inertia.
        Assert.InRange(released, 400, 450);
        Assert.True(view.Offset > released + 100);
        Assert.Empty(taps);
        host.Tap("39");
        Assert.Equal(["39"], taps);
    }

    [Fact]
    public void A_press_that_wanders_taps_nothing_even_where_nothing_can_be_dragged()
    {
        var button = Button("big");
        button.Height = 800;
        host.Show(button.Set(each => each.Anchor = Anchor.Middle));

        // Of three gestures only the second, which strays by 10 units, counts as a tap. The third
        // comes back to where it began, and the button is high enough to stay under it, yet the
        // way out has already spoilt it.
        host.DragBetween(middle, middle + new Vector2(300, 0));
        host.DragBetween(middle, middle + new Vector2(10, 0));
        Pointer.Down(Screen.ToPixels(middle));
        Pointer.Move(Screen.ToPixels(middle + new Vector2(0, 200)));
        Pointer.Move(Screen.ToPixels(middle));
        Pointer.Up(Screen.ToPixels(middle));

        Assert.Equal(["big"], taps);
    }

    [Fact]
    public void Enter_taps_the_front_default_button_unless_a_field_takes_it_or_something_covers_it()
    {
        var field = new TextField("Field", new(40)) { Height = 100 };
        var cover = new SceneObject { Fill = SKColors.Black, Active = false };
        var dialog = new Column { Anchor = Anchor.Middle }.Holding(
            Button("no").AsBackButton(),
            Button("yes").AsDefaultButton()
        );
        // Two default buttons are active at first, and the dialog is in front because it comes
        // later in the list.
        host.Show(new Column().Holding(Button("behind").AsDefaultButton(), field), dialog, cover);

        host.PressKey(Key.Enter);
        dialog.Active = false;
        // With the dialog gone, the field takes the first Enter and ends its editing, so the
        // second reaches "behind". The last one finds everything covered.
        Keyboard.Focus = field;
        host.PressKey(Key.Enter);
        host.PressKey(Key.Enter);
        cover.Active = true;
        host.PressKey(Key.Enter);

        Assert.Equal(["yes", "behind"], taps);
    }

    [Fact]
    public void A_list_follows_its_end_until_the_player_scrolls_away()
    {
        var view = List(followsEnd: true);
        view.Content.Add(Button("new"));
        // Zero is the end of the list, so the view has moved along with the new button.
        Assert.Equal(0, view.VerticalPosition);

        // Turns the wheel away from the end; the wait lets the scrolling settle before the offset
        // is noted.
        Pointer.Wheel(Screen.ToPixels(middle), 3);
        host.Wait(0.5);
        var offset = view.Offset;
        view.Content.Add(Button("newer"));
        Assert.Equal(offset, view.Offset);
        Assert.True(view.VerticalPosition > 0);
    }

    [Theory]
    [InlineData("window left")]
    [InlineData("pressed again")]
    [InlineData("hidden")]
    public void A_drag_whose_release_never_comes_ends_all_the_same(string how)
    {
        var slider = new Slider { Anchor = Anchor.Middle };
        host.Show(slider);
        Pointer.Down(Screen.ToPixels(middle));
        Pointer.Move(Screen.ToPixels(new(700, 960)));
        var value = slider.Value;

        if (how == "window left")
            Pointer.Cancel();
        else if (how == "pressed again")
            Pointer.Down(Vector2.Zero);
        else
            slider.Active = false;
        // A drag still alive would carry the slider along to this point.
        Pointer.Move(Screen.ToPixels(new(900, 960)));

        Assert.Equal((false, value), (slider.IsHeld, slider.Value));
    }

    [Fact]
    public void A_press_does_not_tap_what_the_next_scene_puts_in_its_place()
    {
        host.Show(Button("old"));
        Pointer.Down(Screen.ToPixels(middle));
        // The new button lies exactly where the old one was pressed, so position alone must not
        // decide what is tapped.
        host.Show(Button("new"));
        Pointer.Up(Screen.ToPixels(middle));

        Assert.Empty(taps);
    }

    [Fact]
    public void A_held_press_keeps_a_following_list_still_and_taps_what_it_pressed()
    {
        var view = List(followsEnd: true);
        // The buttons are 200 high, so a point 100 above the lower edge lies on the last one,
        // "39".
        var bottom = new Vector2(540, Screen.Height - 100);
        var end = view.Offset;

        Pointer.Down(Screen.ToPixels(bottom));
        view.Content.Add(Button("new"));
        host.Wait(0.5);
        // Following the end now would slide "new" under the finger; the list catches up after the
        // release.
        Assert.Equal(end, view.Offset);
        Pointer.Up(Screen.ToPixels(bottom));
        host.Wait(0.1);

        Assert.Equal(["39"], taps);
        Assert.Equal(0, view.VerticalPosition);
    }

    [Fact]
    public void What_moves_while_it_is_pressed_takes_no_tap()
    {
        var button = Button("moving");
        button.Height = 600;
        host.Show(button.Set(each => each.Anchor = Anchor.Middle));

        Pointer.Down(Screen.ToPixels(middle));
        // With a height of 600 the button still lies under the pointer after moving by 150, so it
        // is the movement that costs the tap. The later tap on the resting button counts.
        button.Position = new(0, 150);
        host.Wait(0.1);
        Pointer.Up(Screen.ToPixels(middle));
        host.TapAt(middle);

        Assert.Equal(["moving"], taps);
    }

    [Fact]
    public void A_slider_snaps_to_its_steps_and_reports_its_release()
    {
        var slider = new Slider
        {
            Steps = 4,
            Anchor = Anchor.Middle,
            Released = value => taps.Add($"{value * 4}"),
        };
        host.Show(slider);
        // Ends well below the slider, which must keep following the drag. Four steps make the
        // value a multiple of a quarter, and 0.75 × 4 is reported as "3".
        host.DragBetween(middle, new(830, 1200));
        Assert.Equal(["3"], taps);
    }

    ScrollView List(bool followsEnd)
    {
        // Forty buttons of 200 make about 8000 units of content, far more than the screen shows,
        // so there is room to scroll.
        var view = new ScrollView("List", new Column().Holding(Enumerable.Range(0, 40).Select(i => Button($"{i}"))))
        {
            FollowsEnd = followsEnd,
        };
        host.Show(view);
        return view;
    }

    SceneObject Button(string text) =>
        new SceneObject { Height = 200 }
            .Holding(new Label("", new(40), text))
            .OnTap(() => taps.Add(text));
}
