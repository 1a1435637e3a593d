namespace Lumivor.Game.App.Registration;

/// <summary>What the device tells the server about itself. <c>env</c> stays null: it travels in the envelope.</summary>
/// <param name="promocodes_received">The claim ids of the pending codes granted since the server last heard of them.</param>
/// <param name="claims_received">The other claims credited since then, whose replies the server need keep no longer.</param>
public sealed record DataSettingsData(
    string os,
    string device_string,
    string app_id,
    bool firstStart,
    string? language,
    string? push_id,
    string? env,
    string? username,
    IReadOnlyList<string> promocodes_received,
    IReadOnlyList<string> claims_received
) : DataParent;
