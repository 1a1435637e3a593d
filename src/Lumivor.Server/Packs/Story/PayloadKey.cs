namespace Lumivor.Server.Packs.Story;

/// <summary>What the value of a payload key stands for, which decides how it is checked and resolved.</summary>
enum KeyKind
{
    Word,
    Number,
    Seconds,
    Clock,
    Changes,

    /// <summary>The text after the colon; the payload holds its number.</summary>
    Message,
    Title,
    TextKey,

    /// <summary>A text that the game finds by the node's id.</summary>
    PollText,

    Chat,
    Chats,
    Variable,
    Chapter,
    Node,
    Nodes,
    Gallery,
    Category,
    Tutorial,
    Event,

    Picture,
    Avatar,
    ChatAvatar,
    Sound,
    Video,
    Flash,
    SpokenName,

    /// <summary>A file whose kind another key names.</summary>
    Medium,
}

/// <summary>One key of a node type's payload. Without a default it must be given.</summary>
sealed record PayloadKey(string Name, KeyKind Kind, string? Default)
{
    /// <summary>For a <see cref="KeyKind.Medium"/>, the key that names its kind.</summary>
    public string KindKey { get; init; } = "type";
}
