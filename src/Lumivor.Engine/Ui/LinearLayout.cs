namespace Lumivor.Engine.Ui;

/// <summary>What a row and a column have in common: children that follow each other along one axis.</summary>
public abstract class LinearLayout(string name, float gap, Align align) : SceneObject(name)
{
    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    } = gap;

    /// <summary>Where the children sit across the axis.</summary>
    public Align Align
    {
        get;
        set => Relayout(ref field, value);
    } = align;

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Justify
    {
        get;
        set => Relayout(ref field, value);
    } = Align.Start;
}
