// Turns built-in SVG art into Skia pictures, for the build. Usage: Lumivor.Art SOURCE.svg DESTINATION.skp [...]
using SkiaSharp;
using Svg.Skia;

if (args.Length == 0 || args.Length % 2 != 0)
{
    Console.Error.WriteLine("Usage: Lumivor.Art SOURCE.svg DESTINATION.skp [SOURCE.svg DESTINATION.skp ...]");
    return 2;
}

for (var i = 0; i < args.Length; i += 2)
{
    var (source, destination) = (args[i], args[i + 1]);
    using var svg = new SKSvg();
    if (svg.Load(source) is not { } picture)
    {
        Console.Error.WriteLine($"{source}: not an SVG picture.");
        return 1;
    }
    using var data = picture.Serialize();
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
    // A draft of its own beside it, so that neither a build stopped halfway nor one of another configuration at the
    // same time leaves a torn picture.
    var draft = $"{destination}.{Path.GetRandomFileName()}.draft";
    using (var file = File.Create(draft))
        data.SaveTo(file);
    File.Move(draft, destination, overwrite: true);
}
return 0;
