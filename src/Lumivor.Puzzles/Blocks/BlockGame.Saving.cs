/*
 * Turns a running game into JSON and back, and copies one in memory. Rules are not saved, so Load
 * needs the same ones again; how the game ended is not saved either, and Judge works it out anew.
 */
using System.Text.Json;

namespace Lumivor.Puzzles.Blocks;

public sealed partial class BlockGame
{
    /// <summary>
    /// Makes a missing or wrongly null value throw a JsonException, which Load answers with null,
    /// instead of filling in a default.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the text is no saved game that could go on under these rules.</summary>
    public static BlockGame? Load(Rules rules, string text)
    {
        try
        {
            // Judge does not look at the clock, so a game without time left has to be turned away
            // here.
            if (
                JsonSerializer.Deserialize<Saved>(text, Strict) is not { Seconds: > 0 } saved
                || saved.Blocks.Length != rules.BoardSize * rules.BoardSize
            )
                return null;
            var game = new BlockGame(rules, saved.Seed, new(saved.Blocks), saved.Tray)
            {
                moves = saved.Moves,
                Score = saved.Score,
                Lines = saved.Lines,
                Seconds = saved.Seconds,
            };
            game.Judge();
            return game.End is null ? game : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string Save() =>
        JsonSerializer.Serialize(
            new Saved(seed, moves, Score, Lines, Seconds, [.. Board.Cells.Select(cell => Board[cell])], tray)
        );

    /// <summary>A game that goes on from here apart from this one.</summary>
    public BlockGame Copy() =>
        new(Rules, seed, new([.. Board.Cells.Select(cell => Board[cell])]), tray)
        {
            // The next move's chance comes from the seed and this count, so the copy gets the same
            // bombs and pieces.
            moves = moves,
            Score = Score,
            Lines = Lines,
            Seconds = Seconds,
            End = End,
        };

    /// <summary>
    /// These names are the saved format: after renaming one, older saves no longer load.
    /// </summary>
    sealed record Saved(int Seed, int Moves, int Score, int Lines, float Seconds, Block?[] Blocks, Piece?[] Tray);
}
