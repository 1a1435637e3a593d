/*
 * Puts together the puzzle's scene: the screens' canvas inside what PhoneScene builds, and one
 * object carrying the input gate, wallet, sounds and server link that the screens reach
 * statically.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Wallet;

namespace Lumivor.Game.Minigames.Blocks;

/// <summary>The block puzzle's scene.</summary>
public static class Minigame2Scene
{
    public static SceneObject[] Build() =>
        [
            .. PhoneScene.Build(UIController.Build()),
            new SceneObject("Minigame2").With(
                new InputManager(),
                new CurrencyManager(),
                new BlockSounds(),
                new Minigame2Controller()
            ),
        ];
}
