/*
 * Lets AutoPlayer play the shipped levels with thirty fixed seeds each, and checks win rates,
 * rising difficulty and repeatability. Another test spoils a sound level text in one place at a
 * time and expects Parse to refuse it. The results rest on AutoPlayer too, so changing it can fail
 * these tests with the levels untouched.
 */
using Lumivor.Puzzles.Tiles;

namespace Lumivor.Puzzles.Tests.Tiles;

public class LevelTests
{
    const string Sound = """{"moves":5,"colours":3,"stars":[1,2,3],"targets":{"Bug":1},"rows":["..","B."]}""";

    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "TileLevels");

    public static TheoryData<string> Shipped => [.. Directory.GetFiles(folder).Select(file => Path.GetFileName(file))];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void ASimplePlayerOftenWinsAndSometimesEarnsAllStars(string file)
    {
        var rounds = Attempts(file);
        Assert.InRange(rounds.Count(round => round.IsWon), rounds.Length / 3, rounds.Length);
        Assert.Contains(rounds, round => round.Stars == 3);
    }

    [Fact]
    public void EachCategoryIsHarderThanTheOneBefore()
    {
        // The category is the file name up to the first underscore, such as c1 in c1_04.json, and
        // categories follow in name order. Distinct drops repeated rates, so a tie fails as well.
        var wins = Directory
            .GetFiles(folder)
            .Order()
            .GroupBy(file => Path.GetFileName(file).Split('_')[0])
            .Select(category => category.SelectMany(Attempts).Average(round => round.IsWon ? 1 : 0))
            .ToList();
        Assert.Equal(wins.OrderDescending().Distinct(), wins);
    }

    [Fact]
    public void ASeedAlwaysPlaysTheSame()
    {
        int[] Scores() => [.. Attempts("c1_04.json").Select(round => round.Score)];
        Assert.Equal(Scores(), Scores());
        // Would fail if the seed had no effect, which the comparison above cannot notice.
        Assert.True(Scores().Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(Sound, "null")]
    [InlineData(Sound, "<html>")]
    [InlineData("\"moves\":5,", "")]
    [InlineData("\"colours\":3", "\"colours\":9")]
    [InlineData("[1,2,3]", "[3,2,1]")]
    [InlineData("\"Bug\":1", "\"Bug\":2")]
    [InlineData("\"Bug\"", "\"Purple\"")]
    [InlineData("\"Bug\"", "\"Cake\"")]
    [InlineData("\"Bug\"", "\"77\"")]
    [InlineData("\"B.\"", "\"B\"")]
    [InlineData("\"B.\"", "\"B?\"")]
    [InlineData("\"..\",\"B.\"", "\"B#\"")]
    [InlineData("\"..\",", "null,")]
    public void AMalformedLevelIsRefused(string part, string replacement)
    {
        // Shows that the unspoilt text parses, so the refusal below comes from the replacement.
        Level.Parse(Sound);
        Assert.Throws<FormatException>(() => Level.Parse(Sound.Replace(part, replacement)));
    }

    static Round[] Attempts(string file)
    {
        var level = Level.Parse(File.ReadAllText(Path.Combine(folder, file)));
        return [.. Enumerable.Range(1, 30).Select(seed => AutoPlayer.Play(level, seed))];
    }
}
