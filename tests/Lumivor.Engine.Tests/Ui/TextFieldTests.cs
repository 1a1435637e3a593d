/*
 * Checks the text field through keys, clipboard, composition, focus and mouse, and then the
 * drawing of difficult text. Most tests call Open to show a focused field and Play to run a script
 * of keys and words, and then compare the text or the list of events. That list holds the field's
 * own reports of changed, submitted and ended, in the order they came. The clipboard and the state
 * of text input are read from the headless hardware. The last tests render frames and look at
 * their pixels.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Ui;

public sealed class TextFieldTests : IDisposable
{
    /// <summary>
    /// Three emoji bound by invisible joiners: eight UTF-16 units that the caret and Backspace must
    /// treat as one character.
    /// </summary>
    const string Family = "👨‍👩‍👧";

    readonly HeadlessHost host = new();
    readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    TextField Open(string text = "", bool multiline = false, int maxLength = 0, bool readOnly = false)
    {
        // Initialisers run in the order written, so the starting text is set before the handlers
        // are attached and leaves no event behind.
        var field = new TextField("Field", new(44), "Name")
        {
            ReadOnly = readOnly,
            Text = text,
            Multiline = multiline,
            MaxLength = maxLength,
            MaxHeight = 400,
            Changed = value => events.Add($"changed {value}"),
            Submitted = value => events.Add($"submitted {value}"),
            EditingEnded = value => events.Add($"ended {value}"),
        };
        host.Show(new Column { field });
        field.Focus();
        return field;
    }

    /// <summary>Key names, with ^ for Control and + for Shift; anything else is typed.</summary>
    void Play(string script)
    {
        // Names are matched by case, so "x" is typed while "^X" is a key. A script cannot type a
        // space, which separates its words, nor a bare number, which would be parsed as the value
        // of a key.
        foreach (var word in script.Split(' '))
            if (Enum.TryParse<Key>(word.TrimStart('^', '+'), out var key))
                host.PressKey(
                    key,
                    (word.Contains('^') ? KeyModifiers.Control : 0) | (word.Contains('+') ? KeyModifiers.Shift : 0)
                );
            else
                host.Type(word);
    }

    /// <summary>
    /// In the "abc" case two +Left select "bc" and a plain Left drops the selection at its start,
    /// so x gives "axbc"; that is copied whole and pasted after itself. In the Hebrew case the
    /// arrows follow the eye: Right from the end steps back over one letter, and the new one lands
    /// before the last.
    /// </summary>
    [Theory]
    [InlineData("ab", "Left x Home Delete End y", "xby")]
    [InlineData("", "Backspace Delete Left Right Up Down ^Backspace x", "x")]
    [InlineData("a" + Family, "Backspace", "a")]
    [InlineData("e\u0301" + Family, "Left x Left Left y", "ye\u0301x" + Family)]
    [InlineData("one two", "^Backspace", "one ")]
    [InlineData("one two", "Home ^+Right ^X End ^V", " twoone")]
    [InlineData("abc", "+Left +Left Left x ^A ^C Right ^V", "axbcaxbc")]
    [InlineData("abc", "^A z", "z")]
    [InlineData("שלום", "Right א", "שלואם")]
    public void KeysEdit(string text, string script, string expected)
    {
        var field = Open(text);
        Play(script);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AReadOnlyFieldIsSelectedAndCopiedButNeverChanged()
    {
        var field = Open("AB-CD", readOnly: true);
        host.Hardware.Clipboard = "pasted";
        Play("x Backspace ^V End +Left +Left ^X Delete");

        // Cutting from a read-only field still copies, so "CD" has replaced "pasted" while the
        // text stays whole.
        Assert.Equal(("AB-CD", "CD"), (field.Text, host.Hardware.Clipboard));
        Assert.Empty(events);
        // No text input is asked for where nothing can be typed, although the field has the focus.
        Assert.False(host.Hardware.TextInputActive);
    }

    [Fact]
    public void CtrlCThatNoFieldTakesGoesToWhoeverShowsSomethingToCopy()
    {
        var copies = 0;
        Keyboard.Copy.Add(() => copies++);
        var field = Open("typed");
        Play("^A ^C");
        field.Unfocus();
        Play("^C ^V");

        // The first ^C is taken by the field and fills the clipboard; the second finds no field
        // and runs the handler. The ^V after it changes nothing.
        Assert.Equal((1, "typed"), (copies, host.Hardware.Clipboard));
    }

    /// <summary>
    /// On a single line a line break, even one of two characters, becomes one space, as does a tab,
    /// and the null character is dropped. In the last case the limit of 4 would fall inside the
    /// emoji, which is left out whole instead of being cut.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\tc\0", false, 0, "a b c")]
    [InlineData("a\r\nb", true, 0, "a\nb")]
    [InlineData("abcdef", false, 4, "abcd")]
    [InlineData("ab" + Family, false, 4, "ab")]
    public void PastedTextIsMadeToFit(string clipboard, bool multiline, int maxLength, string expected)
    {
        var field = Open("", multiline, maxLength);
        host.Hardware.Clipboard = clipboard;
        Play("^V");
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void SeveralLinesAreWalkedAndMakeTheFieldGrow()
    {
        var field = Open("one", multiline: true);
        var height = field.Size.Y;
        // The first three steps give "one", an empty line and "two". Up reaches the empty line for
        // x and then the first, which gets y at its start and z at its end. Two Downs return to
        // the last line for the final mark.
        Play("+Enter +Enter two Up x Up Home y End z Down Down End !");
        Assert.Equal("yonez\nx\ntwo!", field.Text);
        Assert.True(field.Size.Y > height);
    }

    [Fact]
    public void EnterConfirmsOnlyOnceTheCompositionIsClosed()
    {
        var field = Open();
        // While a composition is open, Enter belongs to it: nothing is submitted, and the
        // placeholder already gives way to the unfinished text.
        Keyboard.Compose("ni");
        Play("Enter");
        Assert.False(host.Sees("Name"));
        Assert.Empty(events);

        Play("你 Enter");
        // Listeners hear of the end of editing before the submission.
        Assert.Equal(["changed 你", "ended 你", "submitted 你"], events);
        Assert.False(field.IsFocused || host.Hardware.TextInputActive);
    }

    [Fact]
    public void TheFocusFollowsThePlayerAndEndsWithTheField()
    {
        var field = Open();
        Keyboard.Back.Add(() => events.Add("back"));
        // The first Escape ends the editing and goes no further; the second finds no focus and
        // reaches the back handler.
        Play("Escape Escape");
        host.Tap("Name");
        Assert.True(host.Hardware.TextInputActive);
        // Text set by code is not reported as changed, so the list below has no entry for it.
        field.Text = "set";
        // A tap outside the field takes its focus away.
        host.TapAt(new(500, 1500));
        Assert.Equal(["ended ", "back", "ended set"], events);

        host.Tap("set");
        field.Destroy();
        Assert.Null(Keyboard.Focus);
        // Destroying a focused field clears the focus without reporting an end of editing.
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void ACoveredFieldLeavesTheKeysToWhatCoversIt()
    {
        var field = Open();
        var dialog = Scenes.Add(new SceneObject().AsBackButton());
        dialog.OnTap(dialog.Destroy);

        // The field keeps its focus under the dialog but gets no input. Escape then closes the
        // dialog through its own tap handler, so "kept" is the first word to arrive.
        Keyboard.Type("lost");
        Play("Enter Escape kept");

        Assert.Equal(["changed kept"], events);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void OddTextIsShownAndEditedWithoutAFault()
    {
        // Lone halves of surrogate pairs, control characters, various line ends, blanks,
        // unbalanced direction marks, combining marks without a letter, code points that are no
        // characters, and two very long runs.
        string[] texts =
        [
            "\ud83d",
            "a\ude00\ud83d",
            "\0\a\u001b\u007f\t",
            "\n\r\n\u2028\u2029\u0085",
            "   ",
            "\u202e\u2067a\u202c\u202c",
            "\u0301\ufe0f\u200d",
            "\uffff\U0010ffff",
            new('\u0301', 300),
            new('W', 10_000),
        ];
        foreach (var text in texts)
        foreach (var multiline in new[] { false, true })
        {
            var field = Open(text, multiline);
            // A width of 30 is less than the font size of 44, which forces the label to break in
            // the tightest of places.
            field.Parent?.Add(new Label("", new(44), text) { Lines = multiline ? 0 : 1, MaxWidth = 30 });
            host.Render().Dispose();
            host.TapAt(new(60, 40));
            Play("Up Down End Left Home ^+Right Backspace x");
            host.Render().Dispose();
            // The typed letter shows that the field still accepts input after all of that.
            Assert.Contains('x', field.Text);
        }
    }

    [Theory]
    [InlineData("👩🏽‍🔬")]
    [InlineData("🧑🏿‍🚒")]
    [InlineData("❤️")]
    [InlineData("🏳️‍🌈")]
    public void JoinedEmojiAreInColourInLabelsInFieldsAndWhileComposed(string emoji)
    {
        // The text colour is white, so clearly coloured pixels can come only from the emoji's own
        // glyphs. The same emoji goes through a label, a field and an open composition.
        var label = new Label("Label", new(60), "a" + emoji) { Color = SKColors.White };
        var field = new TextField("Typed", new(60), "") { Text = "a" + emoji, Color = SKColors.White };
        var composed = new TextField("Composed", new(60), "") { Text = "a", Color = SKColors.White };
        host.Show(new Column { label, field, composed });
        composed.Focus();
        Keyboard.Compose(emoji);

        using var frame = host.Render();
        Assert.All<SceneObject>(
            [label, field, composed],
            shown => Assert.True(Colourful(frame, shown) > 20, shown.Name)
        );
    }

    [Fact]
    public void MarksStackOnTheirLetter()
    {
        string[] stacked = ["e\u0301\u0302", "x\u0323\u0302", "ש\u05B8\u05C1", "中\u0301"];
        host.Show(new Column());
        // The first UTF-16 unit is the bare letter in each sample. The widths must agree to one
        // decimal place, so the marks may take no room of their own.
        foreach (var text in stacked)
            Assert.Equal(Width(text[..1]), Width(text), 1);

        float Width(string text) => new Label("", new(60), text).PreferredWidth(1000);
    }

    // Pixels whose channels differ clearly, as white text on grey never does.
    static int Colourful(SKBitmap frame, SceneObject shown)
    {
        var box = shown.CanvasBounds;
        // Bounds are in canvas units and GetPixel wants pixels. The loops below stop at the edge
        // of the frame, since a field may reach beyond it.
        var (from, to) = (Screen.ToPixels(new(box.Left, box.Top)), Screen.ToPixels(new(box.Right, box.Bottom)));
        var count = 0;
        for (var y = (int)from.Y; y < Math.Min((int)to.Y, frame.Height); y++)
        for (var x = (int)from.X; x < Math.Min((int)to.X, frame.Width); x++)
            if (
                frame.GetPixel(x, y) is var pixel
                && Math.Max(Math.Abs(pixel.Red - pixel.Green), Math.Abs(pixel.Green - pixel.Blue)) > 60
            )
                count++;
        return count;
    }

    [Fact]
    public void TheMouseSelects()
    {
        var field = Open("one two");
        var start = new Vector2(field.Padding.Left + 1, field.CanvasBounds.MidY);
        // Drags backwards from far beyond the last letter, which must select the text to its end.
        host.DragBetween(start + new Vector2(900, 0), start);
        Assert.Equal("one two", field.SelectedText);

        // Time has to pass so that the next tap is not taken together with the drag. The two taps
        // after it follow at once: the first places the caret and the second selects the word.
        host.Wait(1);
        host.TapAt(start);
        Assert.Equal("", field.SelectedText);
        host.TapAt(start);
        Assert.Equal("one", field.SelectedText);
    }

    [Fact]
    public void TheCaretOfACentredEmptyFieldWaitsBeforeItsPlaceholder()
    {
        var field = new TextField("Field", new(60), "Dial a number") { TextAlign = Align.Center };
        host.Show(new Column { field });
        field.Focus();
        using var lit = host.Render();
        // Long enough for the caret to blink off, so the two frames differ in the caret alone.
        host.Wait(0.6);
        using var unlit = host.Render();

        var box = field.CanvasBounds;
        var (from, to) = (Screen.ToPixels(new(box.Left, box.Top)), Screen.ToPixels(new(box.Right, box.Bottom)));
        var columns = Enumerable.Range((int)from.X, (int)(to.X - from.X)).ToList();
        bool Inked(SKBitmap frame, int x) =>
            Enumerable.Range((int)from.Y, (int)(to.Y - from.Y)).Any(y => frame.GetPixel(x, y).Red > 120);
        // Columns lit in just the first frame belong to the caret, and the first one lit in the
        // second frame is where the placeholder begins.
        var caret = columns.Where(x => Inked(lit, x) && !Inked(unlit, x)).ToList();
        var placeholder = columns.First(x => Inked(unlit, x));

        Assert.NotEmpty(caret);
        Assert.True(caret.Max() <= placeholder, $"caret at {caret.Max()}, placeholder from {placeholder}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHugeMixedTextIsEditedAndThenLetsTheWindowSleep(bool multiline)
    {
        // The piece has 19 UTF-16 units, which makes 10,450 in all, with both writing directions
        // and an emoji in each repeat.
        var text = string.Concat(Enumerable.Repeat("word שלום 😀 مرحبا ", 550));
        var field = Open(text, multiline);
        Play("x ^Home y");
        host.Render().Dispose();
        Assert.Equal($"y{text}x", field.Text);

        Assert.True(GameLoop.IdleSeconds > 0);
        host.Wait(15);
        // After 15 quiet seconds nothing is scheduled any more, not even a blink of the caret, so
        // the loop can sleep until the next input.
        Assert.Equal(double.PositiveInfinity, GameLoop.IdleSeconds);
    }
}
