namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>The goal of the active category, in words.</summary>
public sealed class GamesGoal : Component
{
    public Label TextField { get; } = new("Goal", Text.Caption with { Weight = 700 }) { Color = Accent.Gold };

    public void SetText(string text) => TextField.Text = text;
}
