namespace Lumivor.Game.App;

/// <summary>The two messengers: the values of <see cref="GlobalVariables.ChatModus"/> and <see cref="GlobalVariables.Styling"/>.</summary>
public static class ChatMode
{
    public const string Default = "default";
    public const string LoveRadar = "loveradar";

    /// <summary>The messenger that the chat screens serve; null until one was entered.</summary>
    public static string? Current => GlobalVariables.Get<string>(GlobalVariables.ChatModus);

    /// <summary>Makes the chat screens serve this messenger, in its colours.</summary>
    public static void Enter(string mode)
    {
        GlobalVariables.Set(GlobalVariables.ChatModus, mode);
        GlobalVariables.Set(GlobalVariables.Styling, mode);
    }
}
