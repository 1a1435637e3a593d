using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>The sounds of the block puzzle.</summary>
public sealed class BlockSounds() : PuzzleSounds("Sounds/Blocks/");
