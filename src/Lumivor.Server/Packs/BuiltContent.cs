namespace Lumivor.Server.Packs;

/// <summary>Everything that the server hands out for one state of the sources.</summary>
public sealed record BuiltContent(IReadOnlyList<Pack> Packs, MediaLibrary Media, int DayCount);
