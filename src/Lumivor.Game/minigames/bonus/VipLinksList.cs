namespace Lumivor.Game.Minigames.Bonus;

/// <summary>The story's links that are flagged for the VIP app. Without any, its empty state stays.</summary>
public sealed class VipLinksList(SceneObject contentList) : Component
{
    public void RenderList()
    {
        var links = linksRepository.All.Where(link => link.show_in_vip == 1).ToList();
        if (links.Count > 0)
            contentList.DestroyChildren();
        contentList.Holding(links.Select(VipLinkItem.Build));
    }

    protected override void OnStart() => RenderList();
}
