/*
 * Interprets a play line by line and turns each command into calls on the running game. RunFile
 * reads the file and hands every line to Run, which looks the first word up through Command and
 * passes it the rest as one string, to be split by whichever helper needs numbers or names. An
 * include leads back into RunFile, so plays nest. Commands run in order on one game, so settings
 * such as touch or patience carry over to later lines and out of included files.
 */
using System.Globalization;

namespace Lumivor.Drive;

/// <summary>Runs a playthrough file: one command a line, "#" for comments. tests/plays/README.md lists the commands.</summary>
public sealed partial class Play(GameDriver game, string? shotsFolder = null)
{
    /// <exception cref="DriveException">A line failed; the message names it.</exception>
    public void RunFile(string file, string argument = "")
    {
        var folder = Path.GetDirectoryName(file) ?? "";
        // The argument goes in before any parsing, so "$1" may stand for a command, a target or
        // part of one. Without an argument it vanishes.
        var lines = File.ReadAllLines(file).Select(text => text.Trim().Replace("$1", argument)).ToArray();
        for (var index = 0; index < lines.Length; index++)
        {
            try
            {
                // Handled here because it consumes several lines. The answer is the index before
                // the "relaunch", so the loop's increment lands on that line and runs it.
                if (lines[index] == AnotherProcessCommand)
                    index = RunInAnotherProcess(lines, index, folder);
                else
                    Run(lines[index], folder);
            }
            catch (Exception error)
                when (error is DriveException or FormatException or ArgumentException or IOException)
            {
                // A failure inside an include is wrapped again by each including file, so the
                // message leads from the outermost line to the innermost.
                throw new DriveException($"{file}:{index + 1}: {lines[index]}\n{error.Message}");
            }
        }
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Splits "TARGET 1 2" into the target, which may hold blanks, and the numbers after it.</summary>
    static (string Target, float[] Numbers) WithNumbers(string text, int count)
    {
        // Counted from the end: "/List/Big row 10 -20" with a count of 2 gives "/List/Big row" and
        // [10, -20]. Too few words throw an ArgumentException, which RunFile reports with the
        // line.
        var words = text.Split(' ');
        return (string.Join(' ', words[..^count]), [.. words[^count..].Select(Number)]);
    }

    /// <param name="folder">Where included files are looked for.</param>
    public void Run(string line, string folder)
    {
        if (line is "" or ['#', ..])
            return;
        var command = line.Split(' ')[0];
        var rest = line[command.Length..].TrimStart();
        if (command == "include")
            Include(folder, rest.Split(' ', 2));
        else
            (Command(command) ?? throw new DriveException($"There is no command \"{command}\"."))(rest);
    }

    /// <summary>
    /// The path is relative to the including file's folder. Only the first blank splits, so the
    /// argument may hold more.
    /// </summary>
    void Include(string folder, string[] words) =>
        RunFile(Path.Combine(folder, words[0]), words is [_, var argument] ? argument : "");

    /// <summary>
    /// Null means an unknown name, which Run turns into an error.
    /// </summary>
    Action<string>? Command(string name) =>
        name switch
        {
            "tap" => game.Tap,
            "answer" => Answer,
            "hold" => Hold,
            "drag" => Drag,
            "pointer" => kind => game.Touch = kind != "mouse",
            "hover" => game.Hover,
            "type" => game.Type,
            "key" => PressKey,
            "wait" => seconds => game.Wait(Number(seconds)),
            "skip" => hours => game.SkipCalendar(TimeSpan.FromHours(Number(hours))),
            "forget" => Prefs.DeleteKey,
            "patience" => seconds => game.Patience = Number(seconds),
            "see" => game.See,
            "gone" => target => game.Until(() => !game.Sees(target), $"\"{target}\" to go"),
            "scene" => game.AwaitScene,
            "shot" => Shot,
            "monkey" => Roam,
            "seed" => seed => Chance.Seed((int)Number(seed)),
            "blast" => how => game.PlayTiles(well: how != "badly"),
            "autopilot" => _ => new Autopilot(game).PlayToTheEnd(),
            "relaunch" => _ => game.Relaunch(),
            "kill-after" => commits => KillAfter((int)Number(commits)),
            "kill-at" => KillAt,
            "expect-error" => game.ExpectError,
            _ => null,
        };

    void Answer(string option)
    {
        game.Tap("/AnswerBar");
        game.Tap(option);
    }

    /// <summary>
    /// "500 /App_x Shop" makes at least 500 moves, haunts the icon "/App_x" and goes on until the
    /// scene "Shop" has been visited.
    /// </summary>
    void Roam(string arguments)
    {
        var words = arguments.Split(' ');
        var monkey = new Monkey(game, Chance.Source.Next()) { Haunt = words.FirstOrDefault(word => word is ['/', ..]) };
        monkey.Roam((int)Number(words[0]), [.. words[1..].Where(word => word != monkey.Haunt)]);
        Console.WriteLine($"Moves by scene: {string.Join(", ", monkey.Visits.Select(at => $"{at.Key} {at.Value}"))}");
    }

    void Hold(string arguments)
    {
        var (target, numbers) = WithNumbers(arguments, 1);
        game.Hold(target, numbers[0]);
    }

    void Drag(string arguments)
    {
        var (target, numbers) = WithNumbers(arguments, 2);
        game.Drag(target, new(numbers[0], numbers[1]));
    }

    /// <summary>
    /// The last name is the key and those before it are combined as modifiers: "control+a" presses
    /// A with Control, "escape" has none.
    /// </summary>
    void PressKey(string chord)
    {
        var names = chord.Split('+');
        var modifiers = names[..^1]
            .Aggregate(KeyModifiers.None, (all, name) => all | Enum.Parse<KeyModifiers>(name, true));
        game.PressKey(Enum.Parse<Key>(names[^1], ignoreCase: true), modifiers);
    }

    void Shot(string name)
    {
        // Drawn either way, so that a fault in drawing fails the play.
        if (shotsFolder is null)
            game.Render().Dispose();
        else
            game.Screenshot(Path.Combine(shotsFolder, name + ".png"));
    }
}
