namespace Lumivor.Outage.Tests;

/// <summary>The ways in which a reply goes bad.</summary>
public enum Fault
{
    /// <summary>The connection ends without a reply.</summary>
    Silence,

    /// <summary>Status 404 with the server's usual refusal.</summary>
    Missing,
    Empty,

    /// <summary>A hotspot's login page, with status 200.</summary>
    Html,

    /// <summary>The connection ends halfway through the body.</summary>
    CutOff,

    /// <summary>A complete reply that holds the first half of the body.</summary>
    Truncated,

    /// <summary>A JSON list in place of the object.</summary>
    WrongShape,

    /// <summary>The real reply with values of other types. It still claims "success" where it holds more than that.</summary>
    WrongTypes,
}
