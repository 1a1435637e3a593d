/*
 * Checks the rewards outside the games: the one promotion code a device gets for each game, and
 * the sample catalogues for VIP items and referral links. The catalogue test reads the content
 * folder itself, then compares what the server's lists name with the media files and content rows
 * found there. It fails when an entry points at something that does not exist.
 */
using System.Text.Json.Nodes;
using Lumivor.Server.Packs;
using Lumivor.Server.Packs.Sources;
using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.Areas;

public sealed class RewardsTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task ADeviceKeepsItsOneCodeForAGame()
    {
        var first = await Code("coralia");
        server.Restart();

        Assert.NotNull(first);
        // The code must be the stored one, since a restart lies between the two calls.
        Assert.Equal(first, await Code("coralia"));
        Assert.NotEqual(first, await Code("coralia", new string('f', 32)));
        Assert.Null(await Code("unknown"));

        async Task<string?> Code(string game, string device = TestServer.Device) =>
            (string?)(await server.Call("vipcodes/getVipcode", new { game }, device))["vipcode"]?["promotioncode"];
    }

    [Fact]
    public async Task TheSampleCataloguesNameOnlyRowsAndFilesThatExist()
    {
        var media = new MediaLibrary(Path.Combine(server.Options.ContentFolder, "media"));
        var rows = ContentSet.Read(server.Options.ContentFolder, media).Rows;
        var items = await List("vip/getData", "vip");

        // Guards the loop below: an empty or shortened catalogue would otherwise pass without
        // checking anything.
        Assert.Equal(14, items.DistinctBy(item => $"{item["type"]}").Count());
        foreach (var item in items)
        {
            var payload = JsonNode.Parse($"{item["payload"]}");
            HasFile($"vip/preview/{payload?["preview_image"]}.png");
            // The switch only picks the check for the type, which runs afterwards. Types without a
            // case have just their preview image checked.
            Action check = $"{item["type"]}" switch
            {
                "image" => () => HasFile($"vip/picture/{payload?["filename"]}"),
                "video" => () => HasFile($"vip/video/{payload?["filename"]}"),
                "avatar" => () => HasRows("avatar", "id", payload?["id"]),
                "wallpaper" or "theme" => () => HasRows("wallpaper", "id", payload?["id"]),
                "gallery" => () => HasRows("galleries", "id", payload?["gallery_ids"]),
                "friendsbook" => () => HasRows("galleries", "gallery_group_id", payload?["gallery_id"]),
                "bonuschat" => () =>
                    HasRows("chapters", "id", $"{payload?["male_chapter_id"]},{payload?["female_chapter_id"]}"),
                _ => () => { },
            };
            check();
        }
        foreach (var app in await List("reflinks/get", "reflinks"))
            HasFile($"{app["filepath"]}{app["filename"]}");

        // A file has to be found for every pack language, not only for one.
        void HasFile(string path) =>
            Assert.All(Pack.Languages, language => Assert.True(media.Find(path.Trim('/'), language) is not null, path));

        // An absent payload member turns into one empty value, which is looked up like any other,
        // so it is not skipped.
        void HasRows(string table, string column, object? values) =>
            Assert.All(
                $"{values}".Split(','),
                value => Assert.Contains(rows, row => row.Table == table && row[column] == value)
            );
    }

    async Task<List<JsonNode>> List(string path, string key) =>
        [.. Assert.IsType<JsonArray>((await server.Call(path))[key]).OfType<JsonNode>()];
}
