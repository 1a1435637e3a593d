namespace Lumivor.Game.Minigames.Tiles.Lives;

/// <summary>Asks the server which lives have come back, and counts down to the next.</summary>
public sealed class LifeTimer : Component
{
    const float RetrySeconds = 30;

    readonly Signal<TimeSpan, int> updated = new();
    readonly Signal<int> finished = new();
    Waiter? tick;
    Waiter? retry;

    // One question at a time: two answers would both grant the same lives.
    bool asking;
    int unansweredReports;

    /// <summary>Null while no countdown runs.</summary>
    public TimeSpan? Remaining { get; private set; }

    /// <summary>Keeps a display up to date for as long as it lives.</summary>
    public void SetCallbacks(Component display, Action<TimeSpan, int> update, Action<int> finish)
    {
        display.Listen(updated, update);
        display.Listen(finished, finish);
        if (TileGame.LivesAreFull)
            finish(SettingsRow.lifes);
        else
            update(Remaining ?? TimeSpan.Zero, SettingsRow.lifes);
    }

    /// <summary>No question may overtake the report, or the server would take the life for one that it still owes.</summary>
    public void ReportLifeUsed()
    {
        unansweredReports++;
        GamesController.SaveLifeUsed(_ =>
        {
            unansweredReports--;
            OnLifesChanged();
        });
    }

    public void FetchLifeCd()
    {
        Log.Info($"FetchLifeCd. numLives: {SettingsRow.lifes}; maxLives: {SettingsRow.lifes_max}");
        if (TileGame.LivesAreFull)
            Log.Info("FetchLifeCd. Skip.");
        else if (!asking && unansweredReports == 0)
        {
            asking = true;
            retry?.Cancel();
            GamesController.FetchLifeCd(OnReply);
        }
    }

    public void StartCountdown(int seconds)
    {
        Log.Info("LifeTimer. StartCountdown " + seconds);
        if (Remaining is not null)
            StopCountdown();
        Count(seconds);
    }

    public void StopCountdown()
    {
        Log.Info("LifeTimer. StopCountdown");
        tick?.Cancel();
        Remaining = null;
        finished.Raise(SettingsRow.lifes);
    }

    protected override void OnStart()
    {
        FetchLifeCd();
        Listen(GameEvents.onChangeLifes, OnLifesChanged);
    }

    void OnLifesChanged()
    {
        if (Remaining is not null && TileGame.LivesAreFull)
            StopCountdown();
        else if (Remaining is null && !TileGame.LivesAreFull)
            FetchLifeCd();
    }

    void OnReply(Json? reply)
    {
        if (reply is { IsObject: true, IsNoAnswer: false })
            Apply(reply);
        asking = false;
        // Waiting must bring lives back even when the server was out of reach for a while.
        if (Remaining is null && !TileGame.LivesAreFull)
            retry = Wait(RetrySeconds).Then(FetchLifeCd);
    }

    void Apply(Json reply)
    {
        Log.Info("FetchLifeCdFinish " + reply);
        var (lives, seconds) = (reply["new_life"].Int(0), reply["life_cd"].Int(-1));
        if (lives >= 1)
        {
            AppController.current?.ChangeLifes(lives);
            StopCountdown();
        }
        if (!TileGame.LivesAreFull && seconds >= 0)
            StartCountdown(seconds);
    }

    void Count(int seconds)
    {
        Remaining = TimeSpan.FromSeconds(seconds);
        updated.Raise(Remaining.Value, SettingsRow.lifes);
        tick = Wait(1)
            .Then(() =>
            {
                if (seconds > 1)
                {
                    Count(seconds - 1);
                    return;
                }
                StopCountdown();
                FetchLifeCd();
            });
    }
}
