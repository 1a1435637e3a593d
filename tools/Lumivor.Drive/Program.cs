/*
 * Plays one file from the command line in a fresh game and reports through the exit code: 0 when
 * played to the end, 1 when the play failed, 2 for wrong usage. Play's second driver is this same
 * program.
 */
using Lumivor.Drive;
using Microsoft.Extensions.Configuration;

if (args is not [var file, .. var rest] || file.StartsWith('-'))
{
    Console.Error.WriteLine(
        "Usage: tools/drive FILE.play [--data DIR] [--server URL] [--media URL] [--shots DIR] [--film SECONDS] [--seed N] [--sound FILE.wav]"
    );
    return 2;
}

var options = new ConfigurationBuilder().AddCommandLine(rest).Build();
var name = Path.GetFileNameWithoutExtension(file);
using var game = new GameDriver(options["data"], options.GetValue("seed", 1), options["server"], options["media"]);
var shots = options["shots"] ?? "shots";
game.Redraws!.Evidence = shots;
if (options["sound"] is not null)
    game.RecordSound();
if (options.GetValue<double>("film") is > 0 and var interval)
{
    // Rounded up, so it is at least 1 and the modulo below cannot divide by zero. An interval of
    // 2.5 frames shoots at frames 3, 6 and 9, numbered 1, 2 and 3.
    var (frames, framesPerShot) = (0, (int)Math.Ceiling(interval / HeadlessHost.FrameSeconds));
    game.Stepped += () =>
    {
        if (++frames % framesPerShot == 0)
            game.Screenshot(Path.Combine(shots, $"film-{frames / framesPerShot:0000}.png"));
    };
}
try
{
    // Gets the raw option, not the default folder: without --shots, "shot" lines only draw and
    // save nothing.
    new Play(game, options["shots"]).RunFile(file);
    Console.WriteLine($"{name}: played to the end");
    return 0;
}
catch (Exception failure) when (failure is DriveException or IOException)
{
    var shot = Path.Combine(shots, $"{name}-failure.png");
    game.Screenshot(shot);
    Console.Error.WriteLine(failure.Message);
    foreach (var warning in game.Logged.Where(entry => entry.Level == LogLevel.Warning).TakeLast(5))
        Console.Error.WriteLine($"Earlier warning: {warning.Message}");
    Console.Error.WriteLine($"On screen in \"{Scenes.ActiveName}\" ({shot}):\n  {string.Join("\n  ", Sight.Texts)}");
    return 1;
}
finally
{
    // Runs after a failure too, and before the game is disposed.
    if (options["sound"] is { } recording)
        game.Sound?.Save(recording);
}
