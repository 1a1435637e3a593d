namespace Lumivor.Game.Shell.Design;

/// <summary>The built-in pictures of the three balances.</summary>
public static class CurrencyArt
{
    public const string Bics = "Images/Currency/bics";
    public const string Diamond = "Images/Currency/diamond";
    public const string Life = "Images/Currency/life";
}
