using Pointer = Lumivor.Engine.Input.Pointer;

namespace Lumivor.Drive;

/// <summary>Uses the game at random, with a liking for the controls that it has tried least.</summary>
public sealed class Monkey
{
    const int MaxExtraMoves = 10_000;
    const int DrawEveryMoves = 15;

    static readonly string[] texts =
    [
        "Robin",
        "8433",
        "1887",
        "338000",
        "robin@example.org",
        "   ",
        "-1",
        "99999999999999999999",
        "'; DROP TABLE nodes; --",
        "../../x",
        "{0} %username% <b> \\ \" $1",
        "Zoë 👩‍👩‍👧 مرحبا 灯台",
        "two\nlines",
        new('W', 300),
    ];

    // Often too short for a transition to end, which is where faults hide.
    static readonly double[] pauses = [0, 0.05, 0.2, 0.4, 0.6];

    readonly HeadlessHost game;
    readonly Random random;
    readonly (int Weight, Action Make)[] moves;
    readonly Dictionary<string, int> tries = [];
    readonly Queue<string> trail = [];

    public Monkey(HeadlessHost game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        moves =
        [
            (560, () => OnAControl("tap", game.TapAt)),
            (60, () => OnAControl("double tap", point => Twice(() => game.TapAt(point)))),
            (20, () => OnAControl("hold", point => game.DragBetween(point, point, seconds: 1.2))),
            (40, () => At("tap", Anywhere(), game.TapAt)),
            (60, Drag),
            (12, FollowStory),
            (30, () => At("wheel", Anywhere(), point => Pointer.Wheel(Screen.ToPixels(point), random.Next(-9, 6)))),
            (30, () => Press(Key.Escape)),
            (20, () => Press(Any(Enum.GetValues<Key>()), Any(Enum.GetValues<KeyModifiers>()))),
            (25, () => Do("wait", () => game.Wait(random.Next(2, 12)))),
            (3, () => Do("skip", () => game.SkipCalendar(TimeSpan.FromHours(random.Next(1, 50))))),
            (4, () => Do("relaunch", game.Relaunch)),
            // The sample server never chooses the shop's other layout.
            (
                20,
                () => Do("other shop", () => InAGame(() => settingsRepository.Update($"shopvariant = 1 - shopvariant")))
            ),
        ];
    }

    /// <summary>The icon of an app that the monkey goes straight back to, and which no story lures it out of.</summary>
    public string? Haunt { get; init; }

    /// <summary>The number of moves made in each scene.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    /// <summary>Makes that many moves, and more until it has been in each of <paramref name="scenes"/>.</summary>
    /// <exception cref="DriveException">The game failed; the message ends with the last moves.</exception>
    public void Roam(int count, params string[] scenes)
    {
        try
        {
            for (var made = 0; made < count || !scenes.All(Visits.ContainsKey); made++)
            {
                if (made == count + MaxExtraMoves)
                    throw new DriveException($"Never got to {string.Join(", ", scenes.Except(Visits.Keys))}.");
                Move();
                if (made % DrawEveryMoves == 0)
                    game.Render().Dispose();
            }
        }
        catch (DriveException failure)
        {
            throw new DriveException($"{failure.Message}\nThe monkey's last moves:\n  {string.Join("\n  ", trail)}");
        }
    }

    static string SceneName => Path.GetFileName(Scenes.ActiveName);

    // Handing the game over ends it on this device, so the story could not be finished.
    static bool IsForbidden(SceneObject? control) => control?.Name == "HandOver";

    // Numbers are left out, or a board's cells and a list's rows would draw all attention.
    static string KindOf(SceneObject control) =>
        $"{SceneName} {string.Concat(control.Path.Where(letter => !char.IsDigit(letter)))}";

    /// <summary>The controls within reach, by kind.</summary>
    static IGrouping<string, (bool IsBackButton, Vector2 Point)>[] Controls() =>
        [
            .. from control in Scenes.Root.ActiveDescendants()
            where control.HandlesPress && !IsForbidden(control)
            let point = Sight.TapPoint(control, mustBeButton: true)
            where point is not null
            group (control.IsBackButton, point.Value) by KindOf(control),
        ];

    static void InAGame(Action act)
    {
        if (Scenes.ActiveName is not ("" or SceneNames.DownloadDb))
            act();
    }

    void Move()
    {
        Visits[SceneName] = Visits.GetValueOrDefault(SceneName) + 1;
        if (Haunt is not null && Sight.Locate(Haunt) is { } icon)
            At("tap", icon, game.TapAt);
        // A dialog may have come up over the field since it took the focus.
        else if (Keyboard.Focus is { IsCovered: false } && random.Next(3) == 0)
            Type(Any(texts));
        else if (Scenes.ActiveName is SceneNames.TileBlast or SceneNames.BlockPuzzle && random.Next(8) == 0)
            Fidget();
        // Or the screens that many ways lead to would take most of the time.
        else if (Haunt is null && Visits[SceneName] > 1.5 * Visits.Values.Average() && random.Next(4) == 0)
            Press(Key.Escape);
        else
            Weighted(moves, move => move.Weight).Make();
        game.Wait(Any(pauses));
    }

    /// <summary>Lets the story run for a while, so that its calls, polls and popups come under the monkey's hands.</summary>
    void FollowStory()
    {
        var end = Time.Now + random.Next(10, 90);
        if (Haunt is null)
            Do("follow the story", () => new Autopilot(game).PlayUntil(() => Time.Now > end));
    }

    /// <summary>Keeps at whatever there is most of on screen, or at dragging, which is how a puzzle gets played.</summary>
    void Fidget()
    {
        for (var left = random.Next(5, 40); left > 0; left--)
        {
            if (Controls().MaxBy(alike => alike.Count())?.ToArray() is { Length: > 20 } cells)
                At("tap", Any(cells).Point, game.TapAt);
            else if (Scenes.ActiveName == SceneNames.BlockPuzzle)
                Drag();
            else
                return;
            game.Wait(Any(pauses));
        }
    }

    void OnAControl(string verb, Action<Vector2> act)
    {
        var controls = Controls();
        if (controls.Length == 0)
        {
            game.Wait(1);
            return;
        }
        var kind = Weighted(
            controls,
            alike => (alike.First().IsBackButton ? 0.3 : 1) / Math.Pow(1 + tries.GetValueOrDefault(alike.Key), 2)
        );
        tries[kind.Key] = tries.GetValueOrDefault(kind.Key) + 1;
        At(verb, Any([.. kind]).Point, act);
    }

    void Drag()
    {
        var handles = Scenes
            .Root.ActiveDescendants()
            .Where(each => each.DragAxes != DragAxes.None)
            .Select(each => Sight.TapPoint(each, mustBeButton: false))
            .OfType<Vector2>();
        At("drag", Any([.. handles, Anywhere()]), from => game.DragBetween(from, Anywhere(), seconds: 0.15));
    }

    void Type(string text)
    {
        Do($"type {text}", () => game.Type(text));
        if (random.Next(2) == 0)
            Press(Key.Enter);
    }

    void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Do($"key {modifiers}+{key}", () => game.PressKey(key, modifiers));

    void At(string verb, Vector2 point, Action<Vector2> act)
    {
        var hit = Screen.HitTest(point);
        if (!IsForbidden(Pointer.HandlerOf(hit)))
            Do($"{verb} {(Pointer.HandlerOf(hit) ?? hit)?.Path}", () => act(point));
    }

    void Do(string move, Action act)
    {
        trail.Enqueue($"{Time.Now:F2} {SceneName}: {move}");
        if (trail.Count > 20)
            trail.Dequeue();
        act();
    }

    static void Twice(Action act)
    {
        act();
        act();
    }

    Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    T Weighted<T>(T[] choices, Func<T, double> weight)
    {
        var rest = random.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (rest -= weight(choice)) <= 0, choices[^1]);
    }
}
