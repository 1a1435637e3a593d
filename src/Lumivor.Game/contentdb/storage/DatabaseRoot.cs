namespace Lumivor.Game.ContentDb.Storage;

/// <summary>Keeps the first set of database managers across scenes and opens their files.</summary>
sealed class DatabaseRoot : Component
{
    static DatabaseRoot? current;

    protected override void OnCreate()
    {
        if (!KeepIfFirst(current))
            return;
        current = this;
        try
        {
            Database.Open();
        }
        catch (DamagedSavegameException damage)
        {
            // Every later use throws this again, which is how the first scene gets to tell the player.
            Log.Warning($"{damage.Path} is damaged: {damage.Reason}");
        }
    }
}
