/*
 * Collects the request context from the settings row, Config and Generel; the parameter names
 * become the JSON keys, so renaming one changes what is sent.
 */
namespace Lumivor.Game.App.Wire;

/// <summary>The device and app context that every request carries.</summary>
public sealed record InfoData(
    string os,
    string abtest_env,
    string? app_id,
    int abtest_id,
    int appupdate_id,
    string? lang,
    string app_version,
    string env
)
{
    /// <summary>
    /// Arguments go by position, so swapping two of the same type still compiles.
    /// </summary>
    public static InfoData From(Settings settings) =>
        new(
            Generel.os(),
            Config.ABTEST_ENV,
            settings.app_id,
            settings.abtest_id,
            settings.appupdate_id,
            settings.language,
            Config.APP_VERSION,
            Config.ENV_CUR
        );
}
