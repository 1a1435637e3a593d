namespace Lumivor.Game.Minigames.Tiles.Menu;

/// <summary>Remembers the day on which something was last had.</summary>
public readonly record struct OnceADay(string Key)
{
    /// <summary>Negative when the calendar was turned back.</summary>
    public int DaysSince => Today - Prefs.GetInt(Key);

    static int Today => DateOnly.FromDateTime(Time.LocalNow).DayNumber;

    /// <summary>Saved at once, since what it guards is already in the savegame.</summary>
    public void Mark()
    {
        Prefs.SetInt(Key, Today);
        Prefs.Save();
    }
}
