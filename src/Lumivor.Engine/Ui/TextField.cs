namespace Lumivor.Engine.Ui;

/// <summary>
/// A label that the player can edit. Enter confirms, and Shift+Enter breaks the line where that is allowed. Setting
/// <see cref="Label.Text"/> from code calls no handler.
/// </summary>
public partial class TextField : Label, IKeyboardTarget
{
    const float DoubleClickSeconds = 0.4f;

    readonly Label placeholder;
    string knownText = "";
    string composition = "";
    int caret;
    int selectionStart;
    double lastPress = double.NegativeInfinity;

    public TextField(string name, TextStyle style, string placeholder = "")
        : base(name, style)
    {
        this.placeholder = Add(
            new Label("Placeholder", style, placeholder)
            {
                Opacity = 0.6f,
                Lines = 1,
                IgnoresInput = true,
            }
        );
        Padding = (32, 24);
        Radius = 24;
        Fill = SKColors.Gray.WithOpacity(0.2f);
        DragAxes = DragAxes.Horizontal;
        PointerDown = OnPress;
        Dragged = pointer => MoveCaret(IndexAt(pointer.Point), select: true);
        Attach(new FocusKeeper(this));
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>The text wraps, and the field grows with it as far as its height limits allow.</summary>
    public bool Multiline
    {
        get;
        init
        {
            field = value;
            if (!value)
                return;
            (placeholder.Lines, placeholder.Anchor) = (0, Anchor.TopLeft);
            DragAxes = DragAxes.Both;
            Wheel = notches => ScrollBy(-notches * 2 * Style.Size);
        }
    }

    /// <summary>
    /// For a field that is the screen's whole point, such as a dial pad: it keeps the focus until another field takes
    /// it, and Esc goes back rather than ending the typing.
    /// </summary>
    public bool KeepsFocus { get; init; }

    /// <summary>The player can select and copy the text, but not change it, and no keyboard comes up for it.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>The longest text that the player can enter; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>The player changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>The player confirmed with Enter. <see cref="EditingEnded"/> comes first.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>The field lost the focus: by Enter, Esc, a press elsewhere or by being hidden.</summary>
    public Action<string>? EditingEnded { get; set; }

    public bool IsFocused => Keyboard.Focus == this;

    public string SelectedText => Text[Selection];

    Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    bool HasSelection => caret != selectionStart;

    bool IKeyboardTarget.IsCovered => this.IsCovered();

    public void Focus()
    {
        if (IsFocused || !IsInPlay || !Interactable)
            return;
        Keyboard.Focus = this;
        ShowCaret();
    }

    public void Unfocus()
    {
        if (IsFocused)
            Keyboard.Focus = null;
    }

    public void SelectAll()
    {
        selectionStart = 0;
        MoveCaret(Text.Length, select: true);
    }

    void IKeyboardTarget.OnText(string text)
    {
        SetComposition("");
        Insert(text);
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        if (text.Length > 0)
            Replace("");
        SetComposition(text);
    }

    void IKeyboardTarget.OnFocusLost()
    {
        if (Keyboard.Focus is null)
            Device.StopTextInput();
        selectionStart = caret;
        SetComposition("");
        Repaint();
        if (IsAlive)
            EditingEnded?.Invoke(Text);
        // Whatever took the focus without wanting to type, a dialog say, has it back a frame later.
        if (KeepsFocus && IsInPlay)
            Script
                .NextFrame()
                .Then(() =>
                {
                    if (Keyboard.Focus is null)
                        Focus();
                });
    }

    protected override void OnReshaped()
    {
        if (Text != knownText)
            (knownText, composition, caret, selectionStart) = (Text, "", Text.Length, Text.Length);
        (placeholder.Style, placeholder.Color) = (Style, Color);
        (placeholder.FontFamily, placeholder.TextAlign) = (FontFamily, TextAlign);
        Refresh();
    }

    void OnPress(PointerEvent pointer)
    {
        var index = IndexAt(pointer.Point);
        var isDoubleClick = Time.Now - lastPress < DoubleClickSeconds && index == caret;
        lastPress = Time.Now;
        Focus();
        if (!isDoubleClick)
        {
            MoveCaret(index, select: false);
            return;
        }
        selectionStart = TextBoundaries.WordStart(Text, Math.Min(index + 1, Text.Length));
        MoveCaret(TextBoundaries.WordEnd(Text, selectionStart), select: true);
    }

    void Insert(string text)
    {
        if (!Interactable || ReadOnly)
            return;
        text = text.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ');
        text = string.Concat(text.Where(letter => letter == '\n' || !char.IsControl(letter)));
        if (MaxLength > 0)
            text = text[..TextBoundaries.AtOrBefore(text, MaxLength - Text.Length + SelectedText.Length)];
        if (text.Length > 0)
            Replace(text);
    }

    void Replace(string text)
    {
        if (!Interactable || ReadOnly || (text.Length == 0 && !HasSelection))
            return;
        var head = Text[..Selection.Start] + text;
        knownText = head + Text[Selection.End..];
        Text = knownText;
        MoveCaret(head.Length, select: false);
        Changed?.Invoke(Text);
    }

    void MoveCaret(int index, bool select)
    {
        if (composition.Length > 0)
            return;
        caret = index;
        if (!select)
            selectionStart = index;
        ShowCaret();
    }

    void SetComposition(string text)
    {
        if (composition == text)
            return;
        composition = text;
        Refresh();
        ShowCaret();
    }

    void Refresh()
    {
        placeholder.Active = Text.Length == 0 && composition.Length == 0;
        layoutWidth = null;
        followCaret = true;
        Relayout();
    }

    /// <summary>Takes the focus away when the player presses elsewhere or the field leaves the screen.</summary>
    sealed class FocusKeeper(TextField field) : Component
    {
        protected override void OnCreate() =>
            Listen(
                Input.Pointer.Pressed,
                hit =>
                {
                    if (!field.KeepsFocus && hit?.SelfAndAncestors().Contains(field) != true)
                        field.Unfocus();
                }
            );

        protected override void OnDisable() => field.Unfocus();
    }
}
