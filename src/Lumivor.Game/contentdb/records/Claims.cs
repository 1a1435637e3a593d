namespace Lumivor.Game.ContentDb.Records;

/// <summary>A request that pays or consumes something, kept until its answer is credited.</summary>
public sealed class Claims
{
    public int id { get; set; }

    /// <summary>Sent along, so that the server answers a retry with its first answer.</summary>
    public string claim_id { get; set; } = "";

    public string endpoint { get; set; } = "";

    /// <summary>What is claimed, such as the code; asking for it again reuses the open claim.</summary>
    public string subject { get; set; } = "";

    /// <summary>The request's data as JSON text, with the claim id in it.</summary>
    public string payload { get; set; } = "";

    public int received { get; set; }
}
