namespace Lumivor.Game.Minigames.Bonus;

/// <summary>Asks for the catalogue when the VIP app opens, and then marks the categories that have something new.</summary>
public sealed class VipUpdater : Component
{
    protected override void OnStart() =>
        VipController.LoadData(() =>
        {
            foreach (var category in Owner.GetAll<VipListCategory>())
                category.ShowNewLabel();
        });
}
