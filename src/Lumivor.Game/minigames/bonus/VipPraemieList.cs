namespace Lumivor.Game.Minigames.Bonus;

/// <summary>The VIP items of the chosen mode. Without any, its empty state stays.</summary>
public sealed class VipPraemieList(SceneObject contentList) : Component
{
    public static string Mode => GlobalVariables.Get<string>(GlobalVariables.VipModus) ?? "boni";

    public void RenderList()
    {
        var items = VipController.ItemsOf(Mode);
        if (items.Count > 0)
            contentList.DestroyChildren();
        contentList.Holding(items.Select(VipPraemieItem.Build));
    }

    protected override void OnStart() => RenderList();
}
