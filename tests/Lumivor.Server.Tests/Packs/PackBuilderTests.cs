/*
 * Checks what the pack builder promises from one build to the next, and how tables and media paths
 * are resolved. The tests edit one content folder, build it again and compare pack ids, node ids
 * or rows with those of the earlier build. This works because the output folder lives as long as
 * the test, so a later build finds what an earlier one left there.
 */
using Lumivor.Server.Packs;

namespace Lumivor.Server.Tests.Packs;

public sealed class PackBuilderTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyAChangedSourceGivesNewPacksWithHigherIds()
    {
        var first = content.Build().Packs;
        // An unchanged source must give packs equal to the first ones, ids included.
        Assert.Equal(first, content.Build().Packs);

        content.Story("-> nowhere");
        Assert.Throws<ContentException>(content.Build);
        // A failed build must leave the archives of the last good one in place.
        Assert.All(first, pack => Assert.True(File.Exists(pack.ZipPath)));

        content.Story("sara: Hallo | Hullo");
        // The lowest new id is above the highest old one, so each new pack outranks all of the
        // earlier ones.
        Assert.True(content.Build().Packs.Min(pack => pack.Id) > first.Max(pack => pack.Id));
        Assert.Equal(["Hullo"], content.Query("SELECT text FROM texts", "en"));
    }

    [Fact]
    public void ALineKeepsItsNodeIdAcrossBuildsAndNoIdGoesToAnotherLine()
    {
        content.Story("sara: Eins | One\nsara: Zwei | Two\n* Ja | Yes\n* Nein | No\nsara: Drei | Three");
        Assert.Equal(["10001|One", "10002|Two", "10003|Yes", "10004|No", "10005|Three"], Ids());

        content.Story(
            "sara: Null | Zero\nsara: Eins | One\n* Ja | Yes\n* Vielleicht | Maybe\n* Nein | No\nsara: Drei | Three"
        );
        var ids = Ids().Select(row => row.Split('|')).ToDictionary(row => row[1], row => int.Parse(row[0]));
        // One stays 10001 although a line now stands before it, and Three stays 10005 although
        // another answer was added.
        Assert.Equal((10001, 10005), (ids["One"], ids["Three"]));
        // The game tries the answers in the order of their ids.
        Assert.True(ids["Yes"] < ids["Maybe"] && ids["Maybe"] < ids["No"]);
        // Maybe has to sort between Yes and No, but their old ids 10003 and 10004 leave no room.
        // The whole group of answers therefore moves to new ids above 10005, as does the new line
        // Zero.
        Assert.All(["Zero", "Yes", "Maybe", "No"], text => Assert.True(ids[text] > 10005, text));

        content.Story("sara: Eins | One\nsara: Zwei | Two");
        Assert.Equal("10001|One", Ids()[0]);
        // Two had 10002 in the first build and was absent from the second. On its return it must
        // get an id above all those of the second build.
        Assert.True(int.Parse(Ids()[1].Split('|')[0]) > ids.Values.Max(), "An id was given out twice.");

        // Each call builds again. Identifiers are text, so they are cast to sort by number.
        List<string> Ids() =>
            content.Query("SELECT identifier, text FROM texts ORDER BY CAST(identifier AS INTEGER)", "en");
    }

    [Fact]
    public void ALostArchiveIsBuiltAgain()
    {
        // The source is unchanged here, so the builder has to notice the missing file itself.
        File.Delete(content.Build().Packs[0].ZipPath);

        Assert.Equal(["10001"], content.Query("SELECT id FROM nodes"));
    }

    [Fact]
    public void BuildersThatStartTogetherShareOneBuild()
    {
        // Six builds run in parallel on one output folder. They must all return the same pack and
        // leave a single directory behind.
        var builds = Enumerable.Range(0, 6).AsParallel().Select(_ => content.Build().Packs[0]).ToList();

        Assert.Single(builds.Distinct());
        Assert.Single(Directory.GetDirectories(content.Output));
    }

    [Fact]
    public void TableRowsTakeNamesTextsAndJson()
    {
        content.Write("tables/themes.yaml", "- { id: 4, key: dusk }");
        content.Write(
            "tables/wallpaper.yaml",
            """
            - id: 3
              theme_id: dusk
              available: 1
              name: { de: Meer, en: Sea }
              config: { scale: 1.5, code: "007", tags: [true, x] }
            """
        );

        // The theme's key dusk became its id 4, and the name moved to the texts under
        // wallpaper.3.name. Sort is 3 like the row's id, though the row gives none. In the JSON
        // the quoted "007" stays a string, while 1.5 and true keep their types.
        Assert.Equal(
            ["""4|1|3|wallpaper.3.name|{"scale":1.5,"code":"007","tags":[true,"x"]}"""],
            content.Query("SELECT theme_id, available_default, sort, name, config FROM wallpaper")
        );
        Assert.Equal(["Sea"], content.Query("SELECT text FROM texts WHERE identifier = 'wallpaper.3.name'", "en"));
    }

    [Fact]
    public void TheRadarIntroNamesItsCharacterAndAGroupItsLogo()
    {
        // A logo has to exist as a picture, or the build is refused.
        content.Write("media/picture/crest.png", "");
        content.Write("tables/chat_types.yaml", "[{ id: 1, key: sara }, { id: 2, key: tom, logo: crest }]");
        content.Write("tables/variables.yaml", "[{ id: 8, name: loveradarIntro, value: tom }]");

        // The name tom is stored as his id 2, in the value and in its default alike.
        Assert.Equal(["2|2"], content.Query("SELECT value, value_default FROM variables WHERE id = 8"));
        Assert.Equal(["crest"], content.Query("SELECT logo FROM chat_types WHERE id = 2"));
    }

    /// <summary>
    /// Day folders such as ep7 play no part in the search. Sound for de falls to the common file,
    /// while en has one of its own. A null means nothing is found: the en intro does not fall back
    /// to de, and the last path leads out of media to a table that exists.
    /// </summary>
    [Theory]
    [InlineData("//backgroundloads/sound/de/ep7/a.mp3", "sound/a.mp3")]
    [InlineData("/backgroundloads/sound/en/ep1/a.mp3", "sound/en/a.mp3")]
    [InlineData("/backgroundloads/wallpaper/preview/en/a.png", "wallpaper/preview/a.png")]
    [InlineData("/backgroundloads/vip/de/preview/a.png", "vip/preview/a.png")]
    [InlineData("/usernameaudios/de/intro/default.mp3", "usernameaudios/intro/de/default.mp3")]
    [InlineData("/usernameaudios/en/intro/default.mp3", null)]
    [InlineData("/backgroundloads/../tables/variables.yaml", null)]
    public void AMediumIsFoundForEveryDayAndLanguage(string request, string? expected)
    {
        // Each file holds its own path as text, so reading the match shows which one was chosen.
        foreach (
            var file in "sound/a.mp3 sound/en/a.mp3 wallpaper/preview/a.png vip/preview/a.png usernameaudios/intro/de/default.mp3".Split(
                ' '
            )
        )
            content.Write("media/" + file, file);

        Assert.Equal(expected, content.Build().Media.Find(request) is { } found ? File.ReadAllText(found) : null);
    }
}
