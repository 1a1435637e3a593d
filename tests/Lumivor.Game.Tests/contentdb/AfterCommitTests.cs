namespace Lumivor.Game.Tests.ContentDb;

public sealed class AfterCommitTests
{
    [Fact]
    public void ActionsWaitForTheOutermostCommitAndFallWithTheirOwnTransaction()
    {
        using var game = new TestGame();
        var savegame = Database.GetDbSavegameManager();
        var done = new List<string>();

        savegame.Transaction(() =>
        {
            savegame.Transaction(() => savegame.AfterCommit(() => done.Add("kept")));
            savegame.BeginTransaction();
            savegame.Transaction(() => savegame.AfterCommit(() => done.Add("undone")));
            savegame.Rollback();
            Assert.Empty(done);
        });
        savegame.AfterCommit(() => done.Add("at once"));

        Assert.Equal(["kept", "at once"], done);
    }
}
