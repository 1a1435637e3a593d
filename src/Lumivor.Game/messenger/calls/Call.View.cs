/*
 * Lays out the call screen and switches its look between ringing and answered. Build creates the
 * Call, arranges its fields in a column and attaches the component together with its audio
 * sources. ShowRinging resets what an earlier call left behind, and ShowAnswered ends the ripples
 * and hides the accept key. SetAvatar and RenderGroupcallAvatar have to run after ShowRinging,
 * because it rebuilds the portrait and empties the member row.
 */
namespace Lumivor.Game.Messenger.Calls;

public sealed partial class Call
{
    const string defaultAvatar = "Images/Call/unknown";
    const float AvatarSize = 400;
    const float MemberSize = 136;

    readonly Label name = new("Name", new(76, 700)) { TextAlign = Align.Center, Lines = 2 };
    readonly Label time = new("Time", Text.Title with { Weight = 400 }) { Opacity = 0.8f };
    readonly SceneObject avatar = new("Portrait") { Size = new(AvatarSize) };
    readonly SceneObject[] ripples = [Ripple(), Ripple()];
    readonly Picture load = Kit.Spinner(48).Inactive();
    readonly Label AvatarGroupMemberHeadline = new Label("GroupHeadline", Text.Caption, "call.members").With(
        new Translate()
    );
    readonly Row AvatarGroupMemberSection = new("GroupMembers", Space.S) { Justify = Align.Center };
    readonly SceneObject CallButton;
    readonly SceneObject hangUpButton;
    readonly Label hangUpCaption;
    Waiter? rippling;

    /// <summary>
    /// The keys are made here because they pass the instance methods AcceptCall and CancelCall,
    /// which a field initialiser cannot refer to.
    /// </summary>
    Call()
    {
        CallButton = Key("Accept", "phone", "call.accept", Accent.Success, AcceptCall);
        hangUpButton = Key("HangUp", "phone-end", "call.hang_up", Accent.Danger, CancelCall);
        // Kept apart from the key because its text changes with the call: decline while an
        // incoming call rings, hang up otherwise.
        hangUpCaption = hangUpButton.Part<Label>("Caption");
    }

    public static SceneObject Build()
    {
        var call = new Call();
        return new Column("Anruf", Space.M)
        {
            Fill = Colors.Rgb(0x1B2C55),
            FillEnd = Colors.Rgb(0x070A14),
            Padding = (Space.L, 150),
            Align = Align.Center,
        }
            .Holding(
                new Spacer(0.4f),
                new SceneObject("Caller") { Size = new(AvatarSize), Margin = Space.XL }.Holding([
                    .. call.ripples,
                    call.avatar,
                ]),
                call.name,
                new Row("Status", Space.S) { call.load, call.time },
                new Spacer(0.5f),
                call.AvatarGroupMemberHeadline,
                call.AvatarGroupMemberSection,
                new Spacer(),
                new Row("Keys", 200) { call.hangUpButton, call.CallButton }
            )
            .With(
                call.delaySoundAudioSource,
                call.delayOwnCallSoundAudioSource,
                call.callSoundAudioSource,
                call.endSoundAudioSource,
                call
            );
    }

    /// <summary>
    /// Starts invisible; only the repeat in ShowRinging gives it scale and opacity.
    /// </summary>
    static SceneObject Ripple() =>
        new("Ripple")
        {
            Radius = Corners.Round,
            Fill = Colors.Rgb(0x8FB4FF),
            Opacity = 0,
        };

    // The caption is part of the key, so a tap on "Accept" answers as a tap on the disc does.
    static Column Key(string name, string icon, string key, SKColor color, Action action) =>
        new Column(name + "Key", Space.M)
        {
            Width = 260,
            Align = Align.Center,
            Tapped = action,
            Feedback = PressFeedback.Shrink,
        }.Holding(
            Kit.RoundButton(name, icon, null, color, 196),
            new Label("Caption", Text.Caption, key).With(new Translate())
        );

    void ShowStatus(string key) => time.Text = Translate.makeTranslation(key);

    /// <summary>
    /// Reads node and line, so Open must set both for the new call before it calls this.
    /// </summary>
    void ShowRinging(string caller, bool isVideo, bool outgoing)
    {
        name.Text = caller;
        ShowStatus("Anruf");
        avatar.DestroyChildren();
        // The default portrait stays until SetAvatar replaces it.
        avatar.Add(Kit.Avatar("Avatar", AvatarSize)).Show(defaultAvatar);
        AvatarGroupMemberHeadline.Active = false;
        AvatarGroupMemberSection.DestroyChildren();
        // An outgoing call cannot be accepted by hand; the wait started in Open accepts it.
        CallButton.Active = !outgoing;
        // Before a call is answered, the red key turns it down.
        ShowHangUpKey(outgoing ? "call.hang_up" : "call.decline");
        CallButton.Part<Picture>("Icon").Show(isVideo ? "Icons/video" : "Icons/phone");
        // A story call comes only once, so a stray Esc must not end it.
        hangUpButton.IsBackButton = node is null;
        // The repeat belongs to this call's line and is also kept in a field, so that ShowAnswered
        // can stop it while the line lives on.
        rippling = line.Repeat(
            2,
            v =>
            {
                foreach (var (index, ripple) in ripples.Index())
                {
                    // The ripples run half a cycle apart: at v = 0.75 the first has phase 0.75 and
                    // the second 0.25. A phase of 0.25 gives a scale of about 1.14 and an opacity
                    // of 0.225, so a ripple fades as it grows.
                    var phase = (v + index / 2f) % 1;
                    (ripple.Scale, ripple.Opacity) = (new(1 + 0.55f * phase), 0.3f * (1 - phase));
                }
            }
        );
    }

    void ShowHangUpKey(string key) => hangUpCaption.Text = Translate.makeTranslation(key);

    /// <summary>
    /// Runs on accepting and again on hanging up, so it must stay harmless when repeated.
    /// Cancelling alone would leave the ripples frozen at their last opacity, hence the reset to 0.
    /// </summary>
    void ShowAnswered()
    {
        rippling?.Cancel();
        Array.ForEach(ripples, ripple => ripple.Opacity = 0);
        CallButton.Active = false;
    }

    void SetAvatar(string file_name)
    {
        // An empty file name leaves the default portrait in place.
        if (file_name != "")
            avatar.Part<Picture>("Avatar").ShowAvatar(file_name);
    }

    void RenderGroupcallAvatar(Chat_types? groupchattype)
    {
        // Without a title there is no member list, and the headline and row stay hidden and empty,
        // as ShowRinging left them.
        if (string.IsNullOrEmpty(groupchattype?.groupchat_title))
            return;
        AvatarGroupMemberHeadline.Active = true;
        var members = ChatPartner.Listed(groupchattype.groupchat_title);
        // The player is taken out of the list here and added once at the end, with their own
        // portrait.
        members.RemoveAll(member => member.id == Config.PLAYER_CHATTYPE_ID);
        // The row must fit between the screen margins. With three other members the width is
        // divided by 4, since the player counts too, and a gap is taken off each share; the result
        // is capped at 136.
        var size = Math.Min(MemberSize, (Screen.Width - 2 * Space.L) / (members.Count + 1) - Space.S);
        foreach (var member in members)
        {
            AvatarGroupMemberSection.Add(Kit.Avatar("Image", size)).ShowAvatar(member);
            Log.Info($"RenderGroupcallAvatar. avatar: {member.Shown().avatar}; id: {member.id}");
        }
        AvatarGroupMemberSection.Add(ChatPartner.PlayerPortrait(size, ChatMode.Current));
    }
}
