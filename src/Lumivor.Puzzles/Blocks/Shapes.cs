/*
 * Deals a random block piece as text, rows joined by "/" with "#" for a filled square. Draw picks
 * a family by weight, and Turned then gives it up to three quarter turns.
 */
namespace Lumivor.Puzzles.Blocks;

/// <summary>The shapes that are dealt. Each family has one colour and comes in all its turns.</summary>
public static class Shapes
{
    static readonly (string Pattern, int Color, int Weight)[] families =
    [
        ("#", 2, 2),
        ("##", 3, 4),
        ("###", 1, 5),
        ("####", 4, 4),
        ("#####", 0, 2),
        ("##/##", 2, 5),
        ("###/###", 5, 2),
        ("###/###/###", 0, 1),
        ("##/#.", 6, 5),
        ("###/#..", 1, 2),
        ("###/..#", 5, 2),
        ("###/.#.", 6, 3),
        ("##./.##", 3, 1),
        (".##/##.", 0, 1),
        ("###/#../#..", 4, 1),
    ];

    public static Piece Draw(Random random)
    {
        // Each family enters the bag as often as its weight: the weights sum to 40, so "###" comes
        // up 5 times in 40.
        var bag = families.SelectMany(family => Enumerable.Repeat(family, family.Weight)).ToArray();
        var (pattern, color, _) = bag[random.Next(bag.Length)];
        for (var turns = random.Next(4); turns > 0; turns--)
            pattern = Turned(pattern);
        return new(pattern, color);
    }

    static string Turned(string pattern)
    {
        // Reading each column from the bottom up turns the pattern clockwise: "##/#." becomes
        // "##/.#". Rows must be equally long.
        var rows = pattern.Split('/');
        return string.Join(
            '/',
            rows[0].Select((_, x) => string.Concat(Enumerable.Reverse(rows).Select(row => row[x])))
        );
    }
}
