namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>A row of the tutorials table that stands for something which is shown only once.</summary>
public readonly record struct ShowOnce(string Kind)
{
    public bool IsDue => tutorialsRepository.FindByKind(Kind) is { status: 0 };

    public void MarkDone() => tutorialsRepository.Update($"status = 2", $"kind = {Kind}");
}
