using Lumivor.Drive;

namespace Lumivor.Game.Tests.Support;

/// <summary>The real game with the sample story, on the home screen after the onboarding.</summary>
public sealed class ShippedGame : GameDriver
{
    public ShippedGame(string language, string? serverUrl = null)
        : base(serverUrl: serverUrl) => Include($"start-{language}.play");

    public void Include(string stretch, string argument = "") => Include(this, stretch, argument);

    public static void Include(GameDriver game, string stretch, string argument = "") =>
        new Play(game).RunFile(Path.Combine(PlaysFolder, "common", stretch), argument);

    static string PlaysFolder => Path.Combine(AppContext.BaseDirectory, "plays");
}
