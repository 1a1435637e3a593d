namespace Lumivor.Engine.Ui;

public static class Covering
{
    /// <summary>
    /// Whether something in front, such as a dialog, takes the presses at the object's middle. An object in a list
    /// stands for the list, so that one only scrolled out of sight is not covered.
    /// </summary>
    public static bool IsCovered(this SceneObject target)
    {
        var area = target.SelfAndAncestors().FirstOrDefault(each => each is ScrollView) ?? target;
        var bounds = area.CanvasBounds;
        return Screen.HitTest(new(bounds.MidX, bounds.MidY), forBackKey: true) is { } front
            && !front.SelfAndAncestors().Contains(area);
    }
}
