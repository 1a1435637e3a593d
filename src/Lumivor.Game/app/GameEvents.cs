/*
 * Process-wide signals that tell screens when shared state has changed, so that the code making a
 * change need not know who displays it. Each Dispatch method raises one signal, and no signal
 * carries a value, so a listener has to read the new state itself.
 */
namespace Lumivor.Game.App;

/// <summary>Changes that several screens display.</summary>
public static class GameEvents
{
    /// <summary>
    /// Raised for Bics and diamonds alike, since ChangeCurrency and ChangeDiamonds both dispatch
    /// it; a listener cannot tell which balance moved.
    /// </summary>
    public static readonly Signal onChangeCurrency = new();
    public static readonly Signal onSettingsFetched = new();
    public static readonly Signal onChangeLifes = new();
    public static readonly Signal onMinigame1Open = new();
    public static readonly Signal onMinigame1Left = new();
    public static readonly Signal onMinigame2InfoFetched = new();
    public static readonly Signal onMinigame2SessionStarted = new();
    public static readonly Signal onMinigame2SessionFinished = new();
    public static readonly Signal onMinigame2RewardsCollected = new();
    public static readonly Signal onMinigame2RequestError = new();

    public static void DispatchCurrencyChange() => onChangeCurrency.Raise();

    public static void DispatchSettingsFetched() => onSettingsFetched.Raise();

    /// <summary>
    /// ChangeLifes passes this to Database.AfterCommit, so listeners hear of lives only once the
    /// new count is saved.
    /// </summary>
    public static void DispatchLifesChange() => onChangeLifes.Raise();

    public static void DispatchMinigame1Open() => onMinigame1Open.Raise();

    public static void DispatchMinigame1Left() => onMinigame1Left.Raise();

    public static void DispatchMinigame2InfoFetched() => onMinigame2InfoFetched.Raise();

    public static void DispatchMinigame2SessionStarted() => onMinigame2SessionStarted.Raise();

    public static void DispatchMinigame2SessionFinished() => onMinigame2SessionFinished.Raise();

    public static void DispatchMinigame2RewardsCollected() => onMinigame2RewardsCollected.Raise();

    public static void DispatchMinigame2RequestError() => onMinigame2RequestError.Raise();
}
