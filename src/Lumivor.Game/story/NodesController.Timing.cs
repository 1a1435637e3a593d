namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    /// <summary>The least time that the player gets to read a message before the next wait begins.</summary>
    public const float STANDARD_WAITING = 1.5f;

    /// <summary>The typing time of the latest message; a long message earns a longer pause.</summary>
    public static float latest_writing_node = STANDARD_WAITING;

    /// <summary>Per writing speed: milliseconds a character, and the bounds for a whole message.</summary>
    [ProcessWide]
    public static readonly IReadOnlyDictionary<string, (int multi, int min, int max)> WRITING_DELAY = new Dictionary<
        string,
        (int, int, int)
    >
    {
        ["normal"] = (60, 1000, 40000),
        ["faster"] = (40, 1000, 30000),
        ["fastest"] = (20, 1000, 20000),
    };

    internal static bool FastMode => VariablesRepository.speedcode == "1";

    /// <summary>How long a chat partner types the text, in whole seconds.</summary>
    public static float DelayWriting(string text)
    {
        if (FastMode)
            return 0;
        if (!WRITING_DELAY.TryGetValue(SettingsRow.writingspeed ?? "", out var speed))
            throw new ContentException($"The writing speed \"{SettingsRow.writingspeed}\" is unknown.");
        return Math.Clamp(text.Length * speed.multi, speed.min, speed.max) / 1000;
    }
}
