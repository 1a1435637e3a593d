/*
 * Opens its list on a tap and shows the new label while that list has new items, checked at start
 * and on later calls of ShowNewLabel.
 */
namespace Lumivor.Game.Minigames.Bonus;

/// <summary>The button of one list of VIP items.</summary>
public sealed class VipListCategory(string type, SceneObject newLabel) : Component
{
    public void OnClick() => SceneManaging.current.LoadVipList(type);

    public void ShowNewLabel() => newLabel.Active = VipController.ItemsOf(type, onlyNew: true).Count > 0;

    protected override void OnStart()
    {
        Owner.Tapped = Kit.Clicking(OnClick);
        ShowNewLabel();
    }
}
