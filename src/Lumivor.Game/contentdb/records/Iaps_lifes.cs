/*
 * Keeps price and quantity as whole numbers, so a price per life worked out from them is cut off:
 * 100 / 3 gives 33.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A package of lives, sold for Bics.</summary>
public sealed class Iaps_lifes : IRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? identifier { get; set; }
    public int price { get; set; }
    public string? icon { get; set; }
    public int sort { get; set; }
    public int quantity { get; set; }
    public string? kind { get; set; }
}
