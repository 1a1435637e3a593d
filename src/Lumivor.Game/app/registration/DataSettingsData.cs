namespace Lumivor.Game.App.Registration;

/// <summary>What the device tells the server about itself. <c>env</c> stays null: it travels in the envelope.</summary>
public sealed record DataSettingsData(
    string os,
    string device_string,
    string app_id,
    bool firstStart,
    string? language,
    string? push_id,
    string? env,
    string? username
) : DataParent;
