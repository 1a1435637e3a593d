/*
 * Runs the errand of each endpoint that the server routes, on one game, against every fault in
 * turn and then a good reply. Each round goes home, notes holdings and progress, plays the
 * approach, spoils that endpoint alone and triggers the call. A fault must cost the player nothing
 * and leave a way home, while the good round must also show the errand's outcome.
 */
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

        // The null comes last, so the good reply meets a game that has already been through all
        // eight faults.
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

    void Run(string endpoint, Errand errand, Fault? fault)
    {
        GoHome();
        // Read before the approach, so whatever the approach itself spends or gains counts as a
        // change too and has to be listed in the errand's Changes.
        var (holdings, messages) = (Player.Holdings(errand.Changes), nodesRepository.GetMaxSort());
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
        Assert.Equal(holdings, Player.Holdings(errand.Changes));
        // The highest sort may grow, as the story can go on meanwhile, but it must not shrink.
        Assert.True(errand.Changes.Contains("messages") || nodesRepository.GetMaxSort() >= messages, "Progress lost.");
        Play(errand.Retreat);
        GoHome();
        Mend();
    }

    void GoHome() => Player.GoHome(Game);
}
