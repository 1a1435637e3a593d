/*
 * Runs one call at a time, from the first ring to hanging up. Both Show methods go through Open,
 * which resets the state and starts the ringing, and then load a recording unless the call is a
 * video. The recording may arrive before or after the call is accepted, so both AcceptCall and
 * TakeRecording can lead to Connect. The end of the recording, a missing one and the red key all
 * end in CancelCall. Its last step, Hide, hands a story node back before it fades the screen out.
 */
namespace Lumivor.Game.Messenger.Calls;

/// <summary>The call screen: it rings, plays the recording or the video, and hands a story call back to the engine.</summary>
public sealed partial class Call : RestingOverlay
{
    public const string NumberPrefix = "call_";
    const float RingBackSeconds = 6;
    const float FadeOutSeconds = 0.2f;

    readonly AudioSource delaySoundAudioSource = Tone("ring", loop: true);
    readonly AudioSource delayOwnCallSoundAudioSource = Tone("ringback", loop: true);
    readonly AudioSource endSoundAudioSource = Tone("end", loop: false);
    readonly AudioSource callSoundAudioSource = new();

    // Owns the waits and downloads of one call, so that none of them reaches into the next.
    Component line = new();
    /// <summary>
    /// True from the start of a download until TakeRecording receives a clip or null; AcceptCall
    /// then shows "connecting" instead of starting playback.
    /// </summary>
    bool isLoading;
    bool isAccepted;
    /// <summary>
    /// Remembers that a story call was turned away during a dialled one, so that Hide can ask the
    /// story for its next message.
    /// </summary>
    bool missedStoryCall;

    /// <summary>Null for a dialled number that the story did not ask for.</summary>
    public PreparedNode? node { get; private set; }
    public bool isOpen { get; private set; }
    public bool callStarted { get; private set; }

    public void Show(PreparedNode nodePrepared, bool startCallImmediately)
    {
        if (isOpen)
        {
            // Here node still belongs to the open call. Only a dialled call needs the note, since
            // a story call moves the story on when it ends.
            missedStoryCall |= node is null;
            return;
        }
        Open(nodePrepared, Translate.OrAsIs(nodePrepared.name_anruf), nodePrepared.fileType, startCallImmediately);
        var caller = chatTypesRepository.FindByAvatar(nodePrepared.avatar_anruf);
        // A known character gets the file that ChatTypesController names for them, an unknown
        // caller the file named in the node.
        SetAvatar(caller is null ? nodePrepared.avatar_anruf : ChatTypesController.GetAvatarFilename(caller));
        if (nodePrepared.fileType != MediaKind.Video)
            SetAudio(nodePrepared.filename);
        if (nodePrepared.groupcall == 1)
            RenderGroupcallAvatar(nodePrepared.chat_type);
    }

    public void Show(string name_anruf, string filename, string fileType, bool startCallImmediately)
    {
        if (isOpen)
            return;
        var callee = Translate.makeTranslation(name_anruf, keyReturnByFalse: false);
        // When the translation comes back empty, the name is shown without its prefix, so
        // "call_123" becomes "123".
        Open(null, callee == "" ? name_anruf.Replace(NumberPrefix, "") : callee, fileType, startCallImmediately);
        // Has to follow Open, which sets the status to "Anruf".
        if (startCallImmediately)
            ShowStatus("wird angerufen");
        if (fileType != MediaKind.Video)
            SetAudioAlwaysCall(filename);
    }

    public void AcceptCall() => AcceptCall(node?.fileType);

    public void AcceptCall(string? fileType)
    {
        // Accepting works once per call; a second pass would start the recording and its clock
        // again.
        if (!isOpen || isAccepted)
            return;
        Log.Info("ACCEPT CALL!");
        isAccepted = true;
        ShowHangUpKey("call.hang_up");
        StopRinging();
        // A dialled call has no node, so its type can come only from the argument.
        if ((fileType ?? node?.fileType) == MediaKind.Video)
        {
            time.Text = Kit.Duration(0);
            if (node is not null)
                AppController.StartFullscreen(node, CancelCall);
        }
        else if (isLoading)
            ShowStatus("call.connecting");
        else
            Connect();
    }

    public void CancelCall()
    {
        // Playback that finishes also calls this, and Hide has cleared isOpen by then if the call
        // was already hung up, so the story is not moved on twice.
        if (!isOpen)
            return;
        ShowStatus("Auflegen...");
        callStarted = false;
        StopRinging();
        callSoundAudioSource.Stop();
        endSoundAudioSource.Play();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(callSoundAudioSource.Finished, CancelCall);
    }

    // A toast can lead out of the scene in the middle of a call.
    protected override void OnDestroy()
    {
        // Open faded the background sound out, and Hide, which would bring it back, does not run
        // when the screen is destroyed during a call.
        if (isOpen)
            BgSoundPlayer.DispatchFadeInBgSound();
    }

    static AudioSource Tone(string sound, bool loop) =>
        new() { Clip = AudioClip.BuiltIn("Sounds/Call/" + sound), Loop = loop };

    void Open(PreparedNode? storyNode, string caller, string fileType, bool outgoing)
    {
        (node, isOpen, isAccepted) = (storyNode, true, false);
        line = Owner.Attach(new Component());
        // Clears the recording of the previous call, so that Connect cannot play it.
        callSoundAudioSource.Clip = null;
        ShowRinging(caller, fileType == MediaKind.Video, outgoing);
        (outgoing ? delayOwnCallSoundAudioSource : delaySoundAudioSource).Play();
        if (outgoing)
            AccetCallAfterWait(fileType);
        MoveIn(DialogSeconds);
        BgSoundPlayer.DispatchFadeOutBgSound();
    }

    void AccetCallAfterWait(string fileType) => line.Wait(RingBackSeconds).Then(() => AcceptCall(fileType));

    /// <summary>
    /// A failed load passes null on, and Connect then hangs up as soon as the call is accepted.
    /// </summary>
    void SetAudio(string file_name) =>
        line.LoadMedia(
            MediaRef.Sound(file_name),
            TakeRecording,
            failed: () => TakeRecording(null),
            downloading: () => isLoading = load.Active = true
        );

    /// <summary>
    /// Unlike a story call, a dialled number whose recording fails to load gets a built-in clip
    /// instead of being hung up.
    /// </summary>
    void SetAudioAlwaysCall(string file_name) =>
        line.LoadMedia(
            MediaRef.AlwaysCall(file_name),
            TakeRecording,
            failed: () => TakeRecording(WrongNumber()),
            downloading: () => isLoading = true
        );

    static AudioClip? WrongNumber() =>
        AudioClip.BuiltIn($"Sounds/call-always-{SettingsRow.language}{(Chance.Range(1, 6) == 5 ? "-bonus" : "")}");

    void TakeRecording(AudioClip? clip)
    {
        callSoundAudioSource.Clip = clip;
        isLoading = load.Active = false;
        // Before acceptance the clip only waits here, and AcceptCall connects later.
        if (isAccepted)
            Connect();
    }

    void Connect()
    {
        if (callSoundAudioSource.Clip is null)
        {
            CancelCall();
            return;
        }
        callStarted = true;
        callSoundAudioSource.Play();
        // The clock runs on this call's line, so destroying the line in Hide ends it too.
        line.Run(async () =>
        {
            while (callSoundAudioSource.IsPlaying)
            {
                time.Text = Kit.Duration(callSoundAudioSource.Position);
                // Waits until just past the next full second: at position 3.25 it waits 0.76
                // seconds and wakes near 4.01. Measuring from the position each time keeps delays
                // from adding up.
                await line.Wait(1.01f - callSoundAudioSource.Position % 1);
            }
        });
    }

    void StopRinging()
    {
        delaySoundAudioSource.Stop();
        delayOwnCallSoundAudioSource.Stop();
        ShowAnswered();
    }

    void Hide()
    {
        // Taken before NextMessage, because a new call opened from there replaces both line and
        // node.
        var (ending, finished, missed) = (line, node, missedStoryCall && node is null);
        // Must be false before the story moves on, or Show would turn away a call that follows at
        // once.
        isOpen = missedStoryCall = false;
        if (finished is not null)
        {
            try
            {
                NextMessage(finished);
            }
            catch
            {
                // The savegame refused the story's step: the call stays, to be hung up again.
                isOpen = true;
                throw;
            }
        }
        // Destroys the finished call's line only; a call that has just opened already has its own.
        ending.Destroy();
        // The story may have rung again at once.
        if (isOpen)
            return;
        isLoading = load.Active = false;
        FadeOut(FadeOutSeconds);
        BgSoundPlayer.DispatchFadeInBgSound();
        if (missed)
            NodesController.DispatchNextMessage();
    }

    void NextMessage(PreparedNode finished)
    {
        // Clearing the activation code and moving the story on share one transaction. An exception
        // from it reaches Hide, which opens the call again.
        Database.Transaction(() =>
        {
            settingsRepository.Update($"activationcode_call = ''");
            var open = nodesRepository.FindLatestNodeByType();
            NodesController.DispatchNextMessageAfterWait(open, finished.id, true, false);
        });
        // The phone app has no chat that would drive the story on.
        if (Scenes.ActiveName == SceneNames.Phone)
            Wait(1).Then(NodesController.DispatchNextMessage);
    }
}
