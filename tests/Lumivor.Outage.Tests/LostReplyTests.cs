using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumivor.Outage.Tests;

/// <summary>
/// The server commits what it pays or consumes, and then its reply is lost, or the game's process dies. The next try,
/// or the next start, must end where a run without the fault ends: the same balances and items, the same records on the
/// server, and no claim left open.
/// </summary>
public sealed class LostReplyTests
{
    const string Lantern = "include code.play LANTERN";

    // Outcomes without a fault, one run for each endpoint.
    static readonly ConcurrentDictionary<string, Outcome> cleanRuns = [];

    /// <summary>Every endpoint that pays or consumes something, with the way to it.</summary>
    static readonly Dictionary<string, Errand> claims = new()
    {
        ["promotioncodes/checkCode"] = new("", Lantern),
        // The reward that LANTERN leaves for the next start.
        ["devices/saveInfo"] = new("", "relaunch; include title.play")
        {
            Setup = $"{Lantern}; see Du bekommst 10 Bics.",
        },
        ["chapters/checkSkipcode"] = Errands.ByEndpoint["chapters/checkSkipcode"],
        ["vipcodes/getVipcode"] = Errands.ByEndpoint["vipcodes/getVipcode"],
        ["minigame2/dailyRewardPayout"] = Errands.ByEndpoint["minigame2/dailyRewardPayout"],
        ["minigame2/receiveRewards"] = Errands.ByEndpoint["minigame2/receiveRewards"],
        ["minigame2/resetRatedgames"] = Errands.ByEndpoint["minigame2/resetRatedgames"],
        ["minigame2/finishSession"] = Errands.ByEndpoint["minigame2/finishSession"],
        ["devices/getLifeCd"] = Errands.ByEndpoint["devices/getLifeCd"],
        ["devices/lifeUsed"] = Errands.ByEndpoint["devices/lifeUsed"],
        ["eastereggcompetitions/saveMail"] = Errands.ByEndpoint["eastereggcompetitions/saveMail"],
        ["eastereggcompetitions/savePoints"] = Errands.ByEndpoint["eastereggcompetitions/savePoints"],
    };

    static readonly Dictionary<string, string> again = new()
    {
        ["vipcodes/getVipcode"] = "tap /App_Vip; tap Guthaben; tap Code für Coralia*; wait 2",
        ["devices/getLifeCd"] = "tap /App_Games; see /LifesCounter; wait 2",
    };

    public static TheoryData<string, Fault> Losses
    {
        get
        {
            var losses = new TheoryData<string, Fault>();
            foreach (var endpoint in claims.Keys)
            {
                losses.Add(endpoint, Fault.Silence);
                losses.Add(endpoint, Fault.CutOff);
            }
            return losses;
        }
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void WhatTheServerCommittedIntoALostReplyCountsOnce(string endpoint, Fault loss)
    {
        var clean = CleanRun(endpoint);

        using var rig = new Rig();
        Prepare(rig.Game, claims[endpoint]);
        Spoil(rig.Proxy, path => path == endpoint ? loss : null);
        Trigger(rig, endpoint, claims[endpoint]);
        Player.Play(rig.Game, claims[endpoint].Retreat);

        Assert.Equal(clean, Settle(rig, endpoint));
    }

    [Theory]
    [InlineData("promotioncodes/checkCode", null)]
    [InlineData("devices/saveInfo", "promotioncodes/checkCode")]
    [InlineData("minigame2/dailyRewardPayout", null)]
    [InlineData("vipcodes/getVipcode", null)]
    public void AProcessKilledAtTheServersCommitLosesAndRepeatsNothing(string endpoint, string? armedBy)
    {
        var clean = CleanRun(endpoint);
        var armed = armedBy is null;
        AfterAKill(
            endpoint,
            path =>
            {
                armed |= path == armedBy;
                return armed && path == endpoint;
            },
            beforeTheServer: false,
            (game, server) => Assert.Equal(clean, Settle(game, server, endpoint, launched: true))
        );
    }

    /// <summary>
    /// The game keeps the claim and dies before the server has heard of it. The start that sends it again settles it,
    /// and brings what the code promises for the next start as well.
    /// </summary>
    [Fact]
    public void AClaimThatReachesTheServerOnlyAtTheNextStartPaysAllOfItThere()
    {
        const string endpoint = "promotioncodes/checkCode";
        var clean = CleanRun(endpoint);
        AfterAKill(
            endpoint,
            path => path == endpoint,
            beforeTheServer: true,
            (game, server) =>
            {
                var oneStart = Settle(game, server, endpoint, launched: true, starts: 1);
                Assert.Equal((clean.Holdings, 0), (oneStart.Holdings, oneStart.Open));
                Assert.Equal(clean, Settle(game, server, endpoint, launched: false));
            }
        );
    }

    /// <summary>
    /// Plays the errand in a process of its own, which dies at the first request that <paramref name="kills"/>, and then
    /// starts the game here on what it left.
    /// </summary>
    /// <param name="beforeTheServer">Whether it dies before the server has the request, or once it has committed it.</param>
    static void AfterAKill(
        string endpoint,
        Func<string, bool> kills,
        bool beforeTheServer,
        Action<GameDriver, OutageServer> then
    )
    {
        var errand = claims[endpoint];
        var folder = Directory.CreateTempSubdirectory("lumivor-killed-").FullName;
        try
        {
            using var server = new OutageServer();
            using var proxy = new FaultyProxy(server);
            Spoil(proxy, path => kills(path) ? Fault.Silence : null);
            proxy.KeepsState = !beforeTheServer;
            PlayInAnotherProcess(
                proxy,
                folder,
                ["include start-de.play", errand.Setup, errand.Approach, errand.Trigger, "wait 30"],
                beforeTheServer
            );

            proxy.KeepsState = false;
            proxy.Spoils = _ => null;
            using var game = new GameDriver(folder, serverUrl: proxy.Url);
            then(game, server);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Outcome CleanRun(string endpoint) =>
        cleanRuns.GetOrAdd(
            endpoint,
            _ =>
            {
                using var rig = new Rig();
                Prepare(rig.Game, claims[endpoint]);
                Trigger(rig, endpoint, claims[endpoint]);
                Player.Play(rig.Game, claims[endpoint].Proof);
                return Settle(rig, endpoint);
            }
        );

    static void Prepare(GameDriver game, Errand errand)
    {
        Player.Play(game, $"include start-de.play; {errand.Setup}");
        errand.Arrange?.Invoke(game);
        Player.GoHome(game);
        Player.Play(game, errand.Approach);
    }

    static void Trigger(Rig rig, string endpoint, Errand errand)
    {
        Player.Play(rig.Game, errand.Trigger);
        rig.Game.Until(() => rig.Proxy.Requests.Contains(endpoint), "the request");
        rig.Game.Wait(2);
        Spoil(rig.Proxy, _ => null);
        rig.Proxy.KeepsState = false;
    }

    // Where the server keeps no claim but a state, the game's next try is the request that it sends anyway.
    static void TryAgain(GameDriver game, string endpoint)
    {
        Player.GoHome(game);
        if (again.TryGetValue(endpoint, out var commands))
            Player.Play(game, commands);
    }

    static void Spoil(FaultyProxy proxy, Func<string, Fault?> faultOf)
    {
        Assert.True(Work.WaitForAll(TimeSpan.FromMinutes(2)));
        proxy.KeepsState = true;
        proxy.Spoils = faultOf;
    }

    static Outcome Settle(Rig rig, string endpoint) => Settle(rig.Game, rig.Server, endpoint, launched: false);

    /// <summary>
    /// Two more starts: one asks again for what is open, the next grants what its registration brought. A late answer
    /// is told in a popup, wherever the game stands.
    /// </summary>
    static Outcome Settle(GameDriver game, OutageServer server, string endpoint, bool launched, int starts = 2)
    {
        if (!launched)
            Player.GoHome(game);
        foreach (var start in new[] { launched ? "" : "relaunch", "relaunch" }.Take(starts))
        {
            Player.Play(game, $"{start}; scene Backgroundload; wait 3");
            Dismiss(game);
            Player.Play(game, "include title.play; wait 2");
            Dismiss(game);
        }
        Player.Play(game, "tap /App_Settings; scene Settings");
        TryAgain(game, endpoint);
        Player.GoHome(game);
        game.Wait(2);
        var holdings = Player.Holdings(["device"]).Select(holding => $"{holding.Key} {holding.Value}");
        return new(string.Join(", ", holdings), string.Join(", ", server.Records()), claimsRepository.FindOpen().Count);
    }

    static void Dismiss(GameDriver game)
    {
        while (game.CanTap("/Popup/Yes"))
            Player.Play(game, "tap /Popup/Yes; wait 0.5");
    }

    // The game plays in a process of its own, which the proxy kills when a spoilt request comes in or is committed.
    static void PlayInAnotherProcess(FaultyProxy proxy, string folder, string[] commands, bool beforeTheServer)
    {
        var common = Path.Combine(AppContext.BaseDirectory, "plays", "common");
        var play = Path.Combine(folder, "killed.play");
        File.WriteAllLines(
            play,
            commands
                .SelectMany(line => line.Split(';', StringSplitOptions.TrimEntries))
                .Select(line => line.StartsWith("include ") ? $"include {common}/{line["include ".Length..]}" : line)
        );
        string[] arguments = [typeof(Play).Assembly.Location, play, "--data", folder, "--server", proxy.Url];
        using var driver = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true });
        Assert.NotNull(driver);
        // The server keeps the time of the game, which here stands still. Today's date lies years before the other game's.
        var calendar = Time.Calendar;
        Time.Calendar = () => HeadlessHost.FirstLaunchDate;
        var killed = false;
        Action<string> kill = _ =>
        {
            killed = true;
            driver.Kill();
            driver.WaitForExit();
        };
        if (beforeTheServer)
            proxy.Arrived = kill;
        else
            proxy.Committed = kill;
        var complaint = driver.StandardError.ReadToEnd();
        driver.WaitForExit();
        (proxy.Arrived, proxy.Committed) = (null, null);
        Time.Calendar = calendar;
        Assert.True(killed, $"The game was not killed; it ended with {driver.ExitCode}: {complaint}");
    }

    /// <param name="Open">Claims that the game still waits on.</param>
    sealed record Outcome(string Holdings, string Records, int Open);
}
