namespace Lumivor.Game.App.Facade;

/// <summary>What the address of a video is relative to.</summary>
public enum VideoPathKind
{
    /// <summary>A full path or a file URL.</summary>
    Absolute,
    BuiltIn,
    DataFolder,
}
