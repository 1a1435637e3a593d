/*
 * Searches the game's source with regular expressions for text keys and fails on those without a
 * text in both languages. Two kinds of pattern feed the search: one for dotted literals anywhere,
 * and those that KeyArguments derives by reflection from the game's public static methods. The
 * patterns contain spaces for legibility, so they work only with IgnorePatternWhitespace.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Lumivor.Game.Tests;

/// <summary>A playthrough notices a missing text only on the screens it visits; this reads the source instead.</summary>
public sealed class TextKeyTests
{
    /// <summary>
    /// One argument with its comma. Commas inside one level of parentheses belong to it, so
    /// "Find(a, b)," counts once.
    /// </summary>
    const string Argument = @"[^,()]*(\([^()]*\)[^,()]*)*,";
    const string DottedKey = """ "(?<key>[a-z][a-z0-9_]*(\.[a-z0-9_]+)+)" """;

    // Their keys are not those of texts.
    static readonly Type[] Stores = [typeof(GlobalVariables), typeof(Json)];

    /// <summary>
    /// DottedKey also matches file names such as "click.mp3", which are dropped by these endings.
    /// </summary>
    static readonly string[] FileExtensions = [".json", ".sqllite", ".zip", ".csv", ".mp3", ".mp4", ".png", ".jpg"];

    [Fact]
    public void EveryKeySpelledOutInTheCodeHasAGermanAndAnEnglishText()
    {
        using var game = new TestGame();
        // A text that exists in only one of the languages counts as missing.
        var translated = Common("de").Intersect(Common("en")).ToHashSet();
        var source = GameSource();

        var keys = KeyArguments()
            .Append(DottedKey)
            .SelectMany(pattern => Regex.Matches(source, pattern, RegexOptions.IgnorePatternWhitespace))
            .Select(match => match.Groups["key"].Value)
            .Where(key => !FileExtensions.Contains(Path.GetExtension(key)))
            .ToHashSet();

        // Guards against patterns that find nothing, which would let the test pass idly. The
        // second key has no dot, so only KeyArguments can find it. The check precedes the removal
        // of translated keys.
        Assert.Superset(new HashSet<string> { "buy.not_enough_bics.text", "Eine neue Nachricht" }, keys);
        // A stem counts too, to which the code adds an ending such as ".headline".
        keys.RemoveWhere(key =>
            translated.Contains(key) || translated.Any(text => text.StartsWith(key.TrimEnd('.') + "."))
        );
        Assert.True(keys.Count == 0, "Without a text:\n" + string.Join('\n', keys.Order()));

        IEnumerable<string> Common(string language)
        {
            game.InstallShippedContent(language);
            return Database
                .RequireDbTextManager()
                .Query<Texts>($"SELECT identifier FROM texts WHERE language = {language} AND IFNULL(gender, '') = ''")
                .Select(text => text.identifier ?? "");
        }
    }

    /// <summary>Patterns for a literal passed as a parameter named <c>key</c> or <c>...Key</c>.</summary>
    static IEnumerable<string> KeyArguments()
    {
        // DeclaredOnly keeps an inherited method from counting again in each subclass, which would
        // make it look like a namesake.
        const BindingFlags Own =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;
        var methods = typeof(LumivorGame).Assembly.GetTypes().SelectMany(type => type.GetMethods(Own)).ToList();
        var namesakes = methods.ToLookup(method => method.Name);
        // A name that occurs more than once must follow its type's name in the source, since the
        // text alone does not tell which method is called. An extension method's receiver stands
        // before the dot, so a key at position 1 has no argument before it; a key that is itself
        // the receiver is left out.
        return from method in methods
            where method is { IsStatic: true, IsPublic: true } && !Stores.Contains(method.DeclaringType)
            from parameter in method.GetParameters()
            where parameter.Name is "key" or [.., 'K', 'e', 'y']
            let owner = namesakes[method.Name].Count() > 1 ? method.DeclaringType?.Name + @"\s*\." : ""
            let before = parameter.Position - (method.IsDefined(typeof(ExtensionAttribute)) ? 1 : 0)
            where before >= 0
            select $$""" \b{{owner}}{{method.Name}}\( ({{Argument}}){{{before}}} \s* "(?<key>[^"\\]+)" \s* [,)] """;
    }

    static string GameSource() =>
        string.Concat(
            Directory.GetFiles(SourceFolder.Game, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText)
        );
}
