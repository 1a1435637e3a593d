using System.Globalization;

namespace Lumivor.Server.Packs.Sources;

/// <summary>Numbers as the game reads them, whatever the author's locale.</summary>
static class Numbers
{
    public static bool TryDecimal(string? text, out decimal number) =>
        decimal.TryParse(
            text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture,
            out number
        );
}
