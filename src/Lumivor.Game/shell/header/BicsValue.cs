/*
 * Writes the currency of the settings row into a header pill's label, once on creation and again
 * whenever the currency changes or a scene starts.
 */
using System.Globalization;

namespace Lumivor.Game.Shell.Header;

/// <summary>The Bics balance, kept up to date.</summary>
public sealed class BicsValue(Label bicsTextValue) : Component
{
    public static Row Build() =>
        new Row(nameof(BicsValue), Space.S) { Padding = new(Space.S, 12, Space.M, 12), Radius = Corners.Round }
            .Holding(
                new Picture("Coin", CurrencyArt.Bics, 52),
                Kit.Label("BicsValue_Number", Text.Action).As(out var number)
            )
            .Themed(ThemeType.Primary)
            .With(new BicsValue(number));

    /// <summary>
    /// Reads the stored balance afresh instead of adding up changes, so an extra call does no harm.
    /// </summary>
    public void RefreshBicsValue() => bicsTextValue.Text = SettingsRow.currency.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        Listen(GameEvents.onChangeCurrency, RefreshBicsValue);
        Listen(AppController.onSceneStart, RefreshBicsValue);
        RefreshBicsValue();
    }
}
