using Lumivor.Game.Minigames.Shop;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>The tile-blast game: one scene in which the menu, the levels and the board take turns.</summary>
public static class TileBlastScene
{
    public static SceneObject[] Build()
    {
        var game = new TileGame();
        var page = new SceneObject("TileBlast")
            .Holding(
                new Picture("Backdrop", Art("backdrop")) { Fit = PictureFit.Cover },
                game.Screens,
                game.Popups,
                game.Effects
            )
            .With(new TileSounds(), game.Timer, game);
        return PhoneScene.Build(page, PurchaseOverlayBics.Build());
    }
}
