namespace Lumivor.Game.Profile.Character;

/// <summary>Keeps a part of the profile from the other messenger, from groups, or from one chat.</summary>
public sealed class HideByChattype : Component
{
    /// <summary>The id of the chat that goes without the part.</summary>
    public string chattype { get; init; } = "";
    public bool hideGroupchat { get; init; }

    /// <summary>The only messenger that shows the part; empty for both.</summary>
    public string chatModus { get; init; } = ChatMode.LoveRadar;

    protected override void OnStart()
    {
        var chat = Profile.Shown;
        Owner.Active =
            (chatModus == "" || chatModus == ChatMode.Current)
            && !(hideGroupchat && chat?.is_groupchat == 1)
            && chat?.id.ToString() != chattype;
    }
}
