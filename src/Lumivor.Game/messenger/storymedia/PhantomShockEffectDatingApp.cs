/*
 * Runs a timed effect on the chat list when its event starts in the dating radar. StartEffect
 * changes the list and starts a routine that, 9.5 seconds later, dispatches the end of the event;
 * EndEffect listens for that and gives the list back.
 */
using Lumivor.Game.Messenger.Chatlist;

namespace Lumivor.Game.Messenger.StoryMedia;

/// <summary>The staged takeover of the dating radar's chat list, which ends by itself.</summary>
public sealed class PhantomShockEffectDatingApp(ChatList chatlist) : Component
{
    public const string EventName = "phantom_schockeffekt_dating";

    Routine? running;

    public void StartEffect(string kind)
    {
        if (!Concerns(kind))
            return;
        chatlist.Specialevent_Phantomshockeffect();
        AppController.ShowEffect(1);
        // A repeated start replaces the pending routine, so the earlier one cannot end the new
        // effect too soon.
        running?.Stop();
        running = Run(() => FinishEffect(kind));
    }

    public void EndEffect(string kind)
    {
        if (!Concerns(kind))
            return;
        // Cleared before the redraw, so that the list is not still blocked when it renders.
        chatlist.blockReRender = false;
        chatlist.RenderChatList();
        settingsRepository.Update($"wait_for_node = 0");
    }

    protected override void OnCreate()
    {
        Listen(SpecialeventController.onStartEvent, StartEffect);
        Listen(SpecialeventController.onEndEvent, EndEffect);
    }

    static bool Concerns(string kind) => kind == EventName && ChatMode.Current == ChatMode.LoveRadar;

    async Task FinishEffect(string kind)
    {
        await Wait(6.5f);
        AppController.ShowEffect(1);
        await Wait(3);
        Database.Transaction(() =>
        {
            SpecialeventController.DispatchEndEvent(kind);
            SpecialeventController.DispatchDeactivateEvent(kind);
        });
    }
}
