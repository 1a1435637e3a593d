/*
 * Lets a story step fail on the main thread while a worker thread holds a savegame transaction
 * open, and checks that the error is logged and the worker's write survives.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class WorkerTransactionTests
{
    [Fact]
    public void AStepOnTheMainThreadKeepsItsContentErrorToItselfWhileAWorkerWrites()
    {
        using var game = new TestGame();
        game.ExpectError("names no variable");
        var savegame = Database.GetDbSavegameManager();
        using var held = new ManualResetEventSlim();
        using var never = new ManualResetEventSlim();

        // Long enough for the step to find the transaction open, which it then waits for.
        var worker = new Thread(() =>
            savegame.Transaction(() =>
            {
                savegame.Execute($"UPDATE settings SET currency = 5");
                held.Set();
                // Nothing sets this event, so the wait ends by its timeout and the transaction
                // then commits.
                never.Wait(TimeSpan.FromMilliseconds(300));
            })
        );
        worker.Start();
        held.Wait();
        StoryStep.Commit(() => throw new FormatException("The node names no variable."));
        // The worker must have committed before the currency is read.
        worker.Join();

        Assert.Contains(game.Logged, entry => entry.Message.Contains("names no variable"));
        Assert.Equal(5, savegame.QueryInt($"SELECT currency FROM settings"));
    }
}
