using Lumivor.Game.ContentDb.Storage;

namespace Lumivor.Interruption.Tests;

/// <summary>The real game, which can take a snapshot whenever a write becomes final, and be launched from any of them.</summary>
sealed class InterruptedGame : GameDriver
{
    /// <summary>A resumed game that has finished this many nodes without meeting the recorded run has left its track.</summary>
    const int MostNodes = 12;

    readonly int mainThread = Environment.CurrentManagedThreadId;
    DatabaseManager? watched;
    Action? onWrite;
    Action? betweenLaunches;
    string sideFiles = "";

    public InterruptedGame(string serverUrl)
        : base(serverUrl: serverUrl)
    {
        StepSeconds = 0.2;
        Pilot = new(this);
        Step();
    }

    public Autopilot Pilot { get; }

    public List<Snapshot> Record(Action play)
    {
        List<Snapshot> run = [new(StoryState.Read())];
        var taken = sideFiles;
        Watch(
            () =>
            {
                if (StoryState.Read() is var state && (state != run[^1].State || taken != sideFiles))
                    run.Add(new(state, run[^1]));
                taken = sideFiles;
            },
            play
        );
        return run;
    }

    /// <summary>
    /// Launches the game from each snapshot and plays until it stands where the recorded run stood some nodes later. The
    /// snapshot of that place is tried in its turn, so every one of them leads to the run's end, at a linear cost.
    /// </summary>
    /// <param name="afterLaunch">What the player does before going on with the story.</param>
    /// <param name="only">Picks the snapshots to try.</param>
    public void AssertResumesFromEach(
        List<Snapshot> run,
        Action<Snapshot>? afterLaunch = null,
        Func<Snapshot, bool>? only = null
    )
    {
        var failures = new List<string>();
        var situations = new HashSet<string>();
        foreach (var (index, snapshot) in run.Index().Where(each => only?.Invoke(each.Item) != false))
        {
            try
            {
                Launch(snapshot);
                afterLaunch?.Invoke(snapshot);
                Rejoin(
                    [.. run.Skip(index).Select(each => each.State)],
                    pastNextWait: situations.Add(snapshot.State.Situation)
                );
            }
            catch (DriveException failure)
            {
                var write = snapshot.State.Differences(run[Math.Max(0, index - 1)].State).Take(8);
                failures.Add($"After write {index} ({string.Join("; ", write)}):\n{failure.Message}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Plays until that many more nodes are finished.</summary>
    public void PlayOn(int nodes)
    {
        var goal = StoryState.Read().Finished + nodes;
        Pilot.PlayUntil(() => StoryState.Read().Finished >= goal);
    }

    public void Launch(Snapshot snapshot) => RelaunchAfter(snapshot.Restore);

    /// <param name="meanwhile">Runs while the game does not.</param>
    public void RelaunchAfter(Action meanwhile)
    {
        betweenLaunches = meanwhile;
        Relaunch();
        betweenLaunches = null;
        Step();
    }

    protected override void BetweenLaunches() => betweenLaunches?.Invoke();

    protected override void AfterFrame()
    {
        base.AfterFrame();
        if (Database.dbManagerSavegame is { } savegame && savegame != watched)
            (watched = savegame).Committed.Add(OnCommit);
        // The packs and the preferences are replaced by a rename, outside any transaction.
        string[] names = [Prefs.FileName, DatabaseFile.Content.Name, DatabaseFile.Text.Name];
        var stamps = string.Join(
            ' ',
            names.Select(name => File.GetLastWriteTimeUtc(Path.Combine(DataFolder, name)).Ticks)
        );
        if (stamps == sideFiles)
            return;
        sideFiles = stamps;
        onWrite?.Invoke();
    }

    // The only commits of workers tick off downloaded media.
    void OnCommit()
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            onWrite?.Invoke();
    }

    void Watch(Action observer, Action play)
    {
        onWrite = observer;
        try
        {
            play();
        }
        finally
        {
            onWrite = null;
        }
    }

    /// <summary>Plays until the story has finished a node and stands at one of these places.</summary>
    /// <param name="pastNextWait">A further node must be on its way, so the player got past what the story then waited for.</param>
    public void Rejoin(List<StoryState> ahead, bool pastNextWait)
    {
        var state = StoryState.Read();
        var start = state.Finished;
        var rejoined = state == ahead[^1];
        Watch(
            () =>
            {
                state = StoryState.Read();
                var moves = state.Finished > start && (!pastNextWait || state.Situation.Contains("scheduled"));
                rejoined |= state == ahead[^1] || moves && ahead.Contains(state);
            },
            () => Pilot.PlayUntil(() => rejoined || state.Finished > start + MostNodes || Autopilot.IsAtTheEnd)
        );
        if (rejoined)
            return;
        var closest = ahead.Select(state.Differences).MinBy(differences => differences.Length) ?? [];
        throw new DriveException(closest is [] ? "The messages are out of order." : string.Join('\n', closest));
    }
}
