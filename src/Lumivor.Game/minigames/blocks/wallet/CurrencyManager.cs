using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Wallet;

/// <summary>The diamond wallet. It keeps no copy of the balance, so it can never write back an older one.</summary>
public sealed class CurrencyManager : Component
{
    public static readonly Signal<int> OnCurrencyUpdated = new();

    public static CurrencyManager Instance => SceneService<CurrencyManager>.Current;

    public int GetCurrentGemsBalance() => SettingsRow.currency_mg2;

    public void AddGems(int amount)
    {
        SaveCurrencyBalance(int.CreateSaturating((long)GetCurrentGemsBalance() + Math.Max(0, amount)));
        BlockSounds.Play("Gems");
    }

    public bool DeductGems(int amount)
    {
        if (GetCurrentGemsBalance() < amount)
            return false;
        SaveCurrencyBalance(GetCurrentGemsBalance() - amount);
        return true;
    }

    protected override void OnCreate()
    {
        SceneService<CurrencyManager>.Current = this;
        Listen(GameEvents.onChangeCurrency, () => OnCurrencyUpdated.Raise(GetCurrentGemsBalance()));
    }

    static void SaveCurrencyBalance(int balance)
    {
        settingsRepository.Update($"currency_mg2 = {balance}");
        // Shown once saved: a refused write leaves the balance as it was.
        Database.AfterCommit(() => OnCurrencyUpdated.Raise(SettingsRow.currency_mg2));
    }
}
