/*
 * Lays out the phone screen and wires its keys to one shared text field. Digit and delete keys
 * edit that field through their own NumberpadButton, while the dial button, the field's submit and
 * the two code buttons all go to a single NumberpadSubmit, which reads the field when it is
 * called. The page is then handed to PhoneScene together with the call and video layers.
 */
using Lumivor.Game.Messenger.Calls;
using Lumivor.Game.Messenger.StoryMedia;

namespace Lumivor.Game.Shell.Dialpad;

/// <summary>The phone app: a dial pad for calls and codes.</summary>
public static class DialpadScene
{
    const float KeySize = 196;
    /// <summary>
    /// Paired by index with the captions in letters, so both need the same length and order: index
    /// 1 is '2' with "ABC", and index 9 is '*' with no caption.
    /// </summary>
    const string Characters = "123456789*0#";

    static readonly string[] letters = ["", "ABC", "DEF", "GHI", "JKL", "MNO", "PQRS", "TUV", "WXYZ", "", "", ""];

    /// <summary>
    /// The grid has three columns: twelve characters fill four rows, and the gap, the dial button
    /// and the delete key fill the fifth. Without the gap, the dial button would leave the middle.
    /// </summary>
    public static SceneObject[] Build()
    {
        var input = new TextField("Number", new(80, 500), Translate.makeTranslation("phone.placeholder"))
        {
            Fill = SKColors.Transparent,
            TextAlign = Align.Center,
            MaxLength = 24,
            // The keyboard dials whatever was pressed last, a dialog's button included.
            KeepsFocus = true,
        }.Themed(ThemeType.TextDefault);
        // Attached to the dial button further down, so that button is the one that bounces in
        // CheckCallCode, even when the field's submit starts the call.
        var submit = new NumberpadSubmit(input);
        input.Submitted = _ => submit.CheckCallCode();
        // The field is not part of any page yet at this point, so the focus waits a frame.
        input.Script.NextFrame().Then(input.Focus);
        var page = Kit.Page()
            .Holding(
                Kit.Header("app.phone"),
                new Column("Pad", Space.M) { Padding = Space.L }
                    .Holding(
                        WantedNumber(),
                        new Spacer(),
                        input,
                        new Spacer(0.5f),
                        new Grid("Keys", 3, Space.M) { Width = 800 }.Holding([
                            .. Characters.Select((character, index) => DigitKey(input, character, letters[index])),
                            new SceneObject("Gap"),
                            Kit.RoundButton("Dial", "phone", submit.CheckCallCode, Accent.Success, KeySize)
                                .With(submit),
                            DeleteKey(input),
                        ]),
                        new Spacer(0.5f),
                        Kit.ButtonRow(
                            Kit.Button(
                                "ChapterCode",
                                "phone.chapter_code",
                                submit.CheckChapterCode,
                                ButtonKind.Secondary,
                                "book"
                            ),
                            Kit.Button(
                                "PromoCode",
                                "phone.promo_code",
                                submit.CheckPromocodeCode,
                                ButtonKind.Secondary,
                                "ticket"
                            )
                        )
                    )
                    .Growing()
            );
        return PhoneScene.Build(page, Call.Build(), FullscreenVideo.Build());
    }

    /// <summary>
    /// The row hides itself through NumberpadCurrentnum while the story asks for no number.
    /// </summary>
    static Row WantedNumber()
    {
        var label = Kit.Label("Text", Text.Title, ThemeType.TextHighlight);
        return new Row("CurrentNumber", Space.S)
        {
            Anchor = Anchor.Center,
            Padding = (Space.L, Space.M),
            Radius = Corners.Round,
        }
            .Themed(ThemeType.Secondary)
            .Holding(Kit.Icon("phone", 48, ThemeType.TextHighlight), label)
            .With(new NumberpadCurrentnum(label));
    }

    static SceneObject DigitKey(TextField input, char character, string caption)
    {
        // The name goes into both the object's name and the path of its sound, so '*' gives
        // "Key_star" and "Sounds/Call/key-star". Renaming one here needs a sound to match.
        var name = character switch
        {
            '*' => "star",
            '#' => "hash",
            _ => $"{character}",
        };
        var face = new Column("Key_" + name) { Justify = Align.Center, Align = Align.Center }
            .Themed(ThemeType.Secondary)
            .Holding(
                Kit.Label("Digit", new(76, 500), text: character == '*' ? "∗" : $"{character}"),
                caption == "" ? null : Kit.Label("Letters", new(24, 600), ThemeType.TextSecondary, caption)
            );
        // Types the plain character, not the glyph on the face, which differs for '*'.
        // NumberpadSubmit compares the typed text with the story's numbers.
        return Key(face, input, "Sounds/Call/key-" + name, key => key.AddNumber($"{character}"));
    }

    static SceneObject DeleteKey(TextField input) =>
        Key(
            new SceneObject("Delete") { Kit.Icon("backspace", 80, ThemeType.TextSecondary) },
            input,
            "Sounds/Ui/Default/Click",
            key => key.RemoveLastChar()
        );

    /// <summary>
    /// Gives any face the round key shape, a sound of its own and the press action. The audio
    /// source is both passed to the button, which plays it, and attached to the face.
    /// </summary>
    static SceneObject Key(SceneObject face, TextField input, string sound, Action<NumberpadButton> press)
    {
        var click = new AudioSource { Clip = AudioClip.BuiltIn(sound) };
        var key = new NumberpadButton(input, click);
        (face.Size, face.Radius) = (new(KeySize), Corners.Round);
        return face.OnTap(() => press(key)).With(click, key);
    }
}
