/*
 * Runs the game against a server that spoils the replies for media: once through the whole story
 * with the fault never lifted, and once up to an early scene, where the fault is lifted before a
 * relaunch.
 */
using System.Collections.Concurrent;

namespace Lumivor.Outage.Tests;

public sealed class BadMediaTests : OutageTest
{
    // A download that breaks off stores nothing, like a missing one; these three each leave something else behind.
    [Theory]
    [InlineData(Fault.Missing)]
    [InlineData(Fault.Html)]
    [InlineData(Fault.Truncated)]
    public void TheStoryCanBeFinishedWithoutASingleIntactMedium(Fault fault)
    {
        Spoil(path => IsMedium(path) ? fault : null);

        new Autopilot(Game).PlayToTheEnd();

        Assert.All([".jpg", ".png", ".mp3", ".mp4"], kind => Assert.True(WasAskedFor(path => path.EndsWith(kind))));
    }

    [Theory]
    [InlineData(Fault.Silence)]
    [InlineData(Fault.Missing)]
    [InlineData(Fault.Empty)]
    [InlineData(Fault.Html)]
    [InlineData(Fault.CutOff)]
    public void WhatThePreloaderCouldNotGetComesWithTheNextStart(Fault fault)
    {
        // Takes additions from several threads, in case requests overlap. A path may be in it
        // twice, which the last check tolerates.
        var spoilt = new ConcurrentBag<string>();
        Spoil(path =>
        {
            if (!IsMedium(path))
                return null;
            spoilt.Add(path);
            return fault;
        });
        Play("tap /Language_de; tap /StartBtn; scene GenderChoice");

        Mend();
        Play("relaunch; tap /StartBtn; scene GenderChoice");

        // With nothing spoilt, the check after this one would pass without proving anything.
        Assert.NotEmpty(spoilt);
        Assert.DoesNotContain(spoilt, path => !WasAskedFor(path.Equals));
    }

    static bool IsMedium(string path) => path.StartsWith("Tarnic/") && !path.EndsWith(".zip");
}
