/*
 * Checks that the two currencies change only when the balance covers it, and what happens when it
 * does not. Each test starts with 10 of both and no lives, on an open page.
 */
using Lumivor.Headless;

namespace Lumivor.Game.Tests.App.Facade;

public sealed class BalanceTests : PhoneTest
{
    public BalanceTests()
    {
        settingsRepository.Update($"currency = 10, currency_mg2 = 10, lifes = 0");
        OpenPage();
    }

    /// <summary>
    /// From 10, a change of -10 leaves 0 and -11 is refused. The extremes must not wrap around:
    /// int.MinValue is refused, and int.MaxValue stops at the largest int.
    /// </summary>
    [Theory]
    [InlineData(-10, true, 0)]
    [InlineData(-11, false, 10)]
    [InlineData(0, true, 10)]
    [InlineData(int.MinValue, false, 10)]
    [InlineData(int.MaxValue, true, int.MaxValue)]
    public void ABalanceChangesOnlyWhenItCoversTheChange(int change, bool succeeds, int left)
    {
        var announced = 0;
        GameEvents.onChangeCurrency.Add(() => announced++);

        Assert.Equal(
            (succeeds, succeeds),
            (Facade.ChangeCurrency(change, silent: true), Facade.ChangeDiamonds(change))
        );
        game.Wait(1);
        // Both currencies raise the same event, hence two announcements on success, even for a
        // change of 0, and none on refusal.
        Assert.Equal((left, left, succeeds ? 2 : 0), (SettingsRow.currency, SettingsRow.currency_mg2, announced));
        Assert.Empty(Sight.Texts);
    }

    [Fact]
    public void TooFewBicsOfferTheShopEvenFromADialogsButton()
    {
        Scenes.Register(SceneNames.ShopVariant2, () => []);
        // The refusal opens its offer while the first dialog is still handling its button, and
        // that second dialog has to stay up for the next tap.
        AppController.Ask("Buy?", "", () => Facade.ChangeCurrency(-11));
        game.Tap("Ja");
        game.See("buy.not_enough_bics.title");
        game.Tap("Ja");
        game.AwaitScene(SceneNames.ShopVariant2);
    }

    [Fact]
    public void APurchaseThatFailsCostsNothing()
    {
        // The exception reaches the caller, and the price of 5 is not taken.
        Assert.Throws<IOException>(() => Facade.Buy(5, () => throw new IOException()));
        Assert.Equal(10, SettingsRow.currency);
    }
}
