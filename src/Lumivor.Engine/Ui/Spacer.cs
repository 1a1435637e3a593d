namespace Lumivor.Engine.Ui;

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : SceneObject
{
    public Spacer(float grow = 1) => Grow = grow;
}
