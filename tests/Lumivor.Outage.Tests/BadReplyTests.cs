using Lumivor.Server;
using Lumivor.Server.Api;
using Lumivor.Server.Areas;
using Lumivor.Server.Packs;

namespace Lumivor.Outage.Tests;

public sealed class BadReplyTests : OutageTest
{
    public static TheoryData<string> Endpoints => [.. ServerEndpoints()];

    [Theory]
    [MemberData(nameof(Endpoints))]
    public void NoBadReplyDoesHarmAndTheErrandWorksOnceTheServerIsBack(string endpoint)
    {
        Assert.True(Errands.ByEndpoint.TryGetValue(endpoint, out var errand), $"{endpoint} needs an errand.");
        Play($"include start-de.play; {errand.Setup}");
        errand.Arrange?.Invoke(Game);

        foreach (var fault in (Fault?[])[.. Enum.GetValues<Fault>(), null])
        {
            try
            {
                Run(endpoint, errand, fault);
            }
            catch (Exception failure)
            {
                var screen = string.Join(" | ", Sight.Texts);
                Assert.Fail($"With {fault?.ToString() ?? "a good reply"}: {failure.Message}\nOn screen: {screen}");
            }
        }
    }

    static IEnumerable<string> ServerEndpoints()
    {
        var sources = new ServerOptions("").ContentFolder;
        var content = PackBuilder.Build(sources, GameDriver.PackFolder);
        var areas = AllAreas.Create(new Catalogue(Path.Combine(sources, "catalogue")), content);
        return areas.SelectMany(area => area.Routes).Select(route => route.Path);
    }

    static Dictionary<string, object?> Holdings(Errand errand)
    {
        var settings = SettingsRow;
        return new Dictionary<string, object?>
        {
            ["Bics"] = settings.currency,
            ["diamonds"] = settings.currency_mg2,
            ["lives"] = settings.lifes,
            ["name"] = settings.username,
            ["language"] = settings.language,
            ["device"] = settings.app_id,
            ["day"] = settings.current_day,
            ["handed over"] = settings.wait_for_node == Settings.HandedOver,
            ["items"] = (
                wallpaperRepository.All.Count(row => row.available == 1),
                avatarRepository.All.Count(row => row.available == 1),
                vipRepository.All.Count(row => row.is_used == 1)
            ),
        }
            .ExceptBy(errand.Changes, holding => holding.Key)
            .ToDictionary();
    }

    void Run(string endpoint, Errand errand, Fault? fault)
    {
        GoHome();
        var (holdings, messages) = (Holdings(errand), nodesRepository.GetMaxSort());
        Play(errand.Approach);

        Spoil(path => path == endpoint ? fault : null);
        Play(errand.Trigger);
        Game.Until(() => WasAskedFor(endpoint.Equals), "the request");
        Game.Wait(2);
        Assert.False(Game.Sees("/" + AppController.LoadScreenName) || Game.Sees("/Spinner"), "Still loading.");

        if (fault is null)
        {
            Play(errand.Proof);
            Game.Until(errand.Holds ?? (() => true), "the outcome");
            return;
        }
        Assert.Equal(holdings, Holdings(errand));
        Assert.True(errand.Changes.Contains("messages") || nodesRepository.GetMaxSort() >= messages, "Progress lost.");
        Play(errand.Retreat);
        GoHome();
        Mend();
    }

    void GoHome() =>
        Game.Until(
            () =>
            {
                if (Game.CanTap("/App_Settings"))
                    return true;
                if (Array.Find(["/HomeScreen/Leave", "/MainMenu/Home"], Game.CanTap) is { } exit)
                    Game.Tap(exit);
                else
                    Game.PressKey(Key.Escape);
                return false;
            },
            "the way home",
            everyFrames: 30
        );
}
