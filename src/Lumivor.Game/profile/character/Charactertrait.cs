/*
 * Shows a character's traits as scales, each with a mark between two opposite words. Build lays
 * out one scale and hands its arrow and labels to the component, which fills them in OnStart, when
 * the character to show is looked up. The mark is placed by sharing the free space between the two
 * spacers around it.
 */
namespace Lumivor.Game.Profile.Character;

/// <summary>A scale between two opposite traits, with a mark where the character stands.</summary>
public sealed class Charactertrait(int traitId, SceneObject arrow, Label leftText, Label rightText) : Component
{
    const float MarkSize = 36;

    /// <summary>
    /// The order is part of the contract: trait ids count from 1, so id 2 reads the second entry,
    /// impulsiv to organisiert, from charactertrait_2. BuildAll makes a scale for each entry.
    /// </summary>
    static readonly (string Left, string Right, Func<Chat_types, int> Value)[] traits =
    [
        ("devot", "autoritär", chat => chat.charactertrait_1),
        ("impulsiv", "organisiert", chat => chat.charactertrait_2),
        ("empatisch", "ekpathisch", chat => chat.charactertrait_3),
        ("passiv", "aktiv", chat => chat.charactertrait_4),
        ("deeskalierend", "aggressiv", chat => chat.charactertrait_5),
        ("kompromissbereit", "egoistisch", chat => chat.charactertrait_6),
        ("ergebnisorientiert", "machtorientiert", chat => chat.charactertrait_7),
        ("0", "1", chat => chat.charactertrait_8),
    ];

    /// <summary>
    /// Starts in the middle and stays there if no trait fits the id.
    /// </summary>
    public float procent { get; private set; } = 50;

    /// <summary>All scales on one card: the player's in the messenger, else those of the open profile.</summary>
    public static Column BuildAll() =>
        new("Traits", Space.S)
        {
            Kit.Heading("profile.traits"),
            Kit.Card(gap: Space.M).Holding(Enumerable.Range(1, traits.Length).Select(Build)),
        };

    public static SceneObject Build(int traitId) =>
        new Column($"Trait{traitId}", Space.XS)
        {
            new Row(gap: Space.S)
            {
                Kit.Label("Left", Text.Caption, ThemeType.TextSecondary).Growing().As(out var left),
                Kit.Label("Right", Text.Caption, ThemeType.TextSecondary).As(out var right),
            },
            new SceneObject("Scale")
            {
                new SceneObject("Track") { Height = 10, Radius = Corners.Round }.Themed(ThemeType.DecisionDivider),
                new Row("Marks")
                {
                    new Spacer(),
                    new SceneObject("Arrow") { Size = new(MarkSize), Radius = Corners.Round }
                        .Themed(ThemeType.TextHighlight)
                        .As(out var arrow),
                    new Spacer(),
                },
            },
        }.With(new Charactertrait(traitId, arrow, left, right));

    protected override void OnStart()
    {
        // In the main scene the player's own character is shown, elsewhere the profile that is
        // open.
        var chat =
            Scenes.ActiveName == SceneNames.Main
                ? chatTypesRepository.FindById(Config.PLAYER_CHATTYPE_ID)
                : Profile.Shown;
        // No character, or a group chat, has no traits to show, so the whole scale is hidden.
        if (chat is null or { is_groupchat: 1 })
        {
            Owner.Active = false;
            return;
        }
        // An id outside the table gives a default entry of nulls, which fails the pattern; the
        // labels then keep their text and the mark stays centred.
        if (traits.ElementAtOrDefault(traitId - 1) is ({ } left, { } right, { } value))
        {
            // Keeps both spacer shares from going negative: a value of 130 counts as 100.
            procent = Math.Clamp(value(chat), 0, 100);
            (leftText.Text, rightText.Text) = (Translate.makeTranslation(left), Translate.makeTranslation(right));
        }
        // Expects exactly spacer, arrow, spacer, as laid out in Build; another child in that row
        // would leave the mark unmoved. At 80 the left spacer takes 80 parts and the right one 20,
        // so higher values move the mark towards the right word.
        if (arrow.Parent?.Children is [var before, _, var after])
            (before.Grow, after.Grow) = (procent, 100 - procent);
    }
}
