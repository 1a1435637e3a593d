using System.Runtime.CompilerServices;

namespace Lumivor.Game.Minigames.Ads;

/// <summary>A shop entry that pays for watching an ad, a few times a day. Its button is <see cref="OnStartPurchase"/>.</summary>
public abstract class AdOffer(Label? title, Label availableAmount) : Component
{
    protected abstract int Reward { get; }

    protected abstract int DailyLimit { get; }

    protected abstract int WatchedToday { get; set; }

    /// <summary>The text that follows the amount in the title.</summary>
    protected abstract string UnitKey { get; }

    protected abstract string UsageEvent { get; }

    public void RenderItem()
    {
        Owner.Active = IsOffered();
        if (Owner.Active)
            SetButtonInfo();
        else
            Log.Info($"{GetType().Name} :: Not active");
    }

    public void SetButtonInfo()
    {
        title?.Text = $"{Reward} {Translate.makeTranslation(UnitKey)}";
        availableAmount.Text = $"{WatchedToday}/{DailyLimit}";
    }

    public void OnStartPurchase()
    {
        Log.Info($"{GetType().Name} :: OnStartPurchase.");
        if (WatchedToday >= DailyLimit || AdmobAds.Instance.TryShow(OnAdFinished) != AdStart.Shown)
            AppController.Tell("Fehlgeschlagen", "Werbung konnte nicht abgespielt werden.");
    }

    /// <summary>Whether the server has the offer switched on. On a new day this also restarts the count.</summary>
    protected abstract bool IsOffered();

    protected abstract void Pay(int amount);

    protected abstract void OnAdFinished(bool success);

    protected override void OnStart() => RenderItem();

    protected void OnReward(bool success, [CallerMemberName] string handler = "")
    {
        Log.Info($"{handler}. success: {success}");
        if (!success)
            return;
        var amount = Reward;
        Database.Transaction(() =>
        {
            WatchedToday++;
            Pay(amount);
        });
        GameStats.SaveEvent(UsageEvent, new { amount });
        SetButtonInfo();
    }
}
