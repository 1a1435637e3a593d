using System.Text.RegularExpressions;

namespace Lumivor.Game.App.Network;

/// <summary>Makes a reply fit for the log, which players hand on: short, and without tokens, codes or savegames.</summary>
static partial class ReplyLog
{
    const int MaxLength = 4000;

    public static string Mask(string reply)
    {
        var start = reply.Length > MaxLength ? reply[..MaxLength] + "…" : reply;
        return Secret().Replace(start, "${key}***");
    }

    // Works on the text, so that it also covers broken JSON and JSON inside a string, whose quotes are escaped.
    [GeneratedRegex(
        """
            (?<key> (?<quote> \\*" | \\+u0022 ) \w*(token|code) \k<quote> \s*:\s* )
                ( \k<quote> .*? ( (?<!\\)\k<quote> | \z ) | -?\d+ )
            | (?<key> "savegame_data" \s*:\s* ) .*
            """,
        RegexOptions.IgnorePatternWhitespace
            | RegexOptions.IgnoreCase
            | RegexOptions.Singleline
            | RegexOptions.ExplicitCapture
    )]
    private static partial Regex Secret();
}
