using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>The game's own music, to which the phone's gives way.</summary>
public sealed class TileSounds() : PuzzleSounds("Sounds/Tiles/")
{
    protected override void OnStart()
    {
        BgSoundPlayer.DispatchFadeOutBgSound();
        PlayMusic();
        Listen(GameEvents.onMinigame1Left, GiveWay);
    }

    static void GiveWay()
    {
        PlayMusic(wanted: false);
        BgSoundPlayer.DispatchFadeInBgSound();
    }
}
