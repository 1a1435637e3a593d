/*
 * Checks the order in which scene objects are created, started and destroyed, how they are found
 * by path, and how waits, tweens and routines end with their owner. Traced objects write their
 * lifecycle calls into the shared list, which the tests compare as a whole, so the order counts as
 * much as the content. Time moves only through the host: Step runs one frame and Wait lets a
 * stretch of game time pass. Some tests clear the list after the setup, so that just the calls of
 * interest remain.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Tree;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_creates_all_components_before_it_starts_any_and_leaves_inactive_ones_for_later()
    {
        var hidden = Traced("hidden").Inactive();
        host.Show(Traced("a").Holding(Traced("b"), hidden), Traced("c"));
        Assert.Equal(["create a", "create b", "create c", "start a", "start b", "start c"], calls);

        calls.Clear();
        // Activating creates the component at once, but its start waits for the next frame, as in
        // a scene that is shown whole.
        hidden.Active = true;
        Assert.Equal(["create hidden"], calls);
        host.Step();
        Assert.Equal(["create hidden", "start hidden"], calls);
    }

    [Fact]
    public void A_scene_load_waits_for_the_end_of_the_frame_and_spares_kept_objects()
    {
        var kept = Traced("kept");
        host.Show(kept, Traced("old"));
        kept.KeepAcrossScenes();
        calls.Clear();

        // Registered as "Next" and loaded as "NEXT": the lookup ignores case, and ActiveName gives
        // the registered spelling.
        Scenes.Register("Next", () => [Traced("new")]);
        Scenes.Load("NEXT");
        // Load merely asks for the change; the old scene can still be found until the frame ends.
        Assert.NotNull(Scenes.Find("old"));
        host.Step();

        Assert.Equal(["destroy old", "create new", "start new"], calls);
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.Same(kept, Scenes.Find("kept"));
    }

    [Fact]
    public void Paths_start_anywhere_and_find_only_active_objects()
    {
        host.Show(
            new SceneObject("Canvas")
            {
                new SceneObject("List") { new SceneObject("On"), new SceneObject("Off").Inactive() },
            }
        );

        Assert.Equal("Canvas/List/On", Scenes.Find("List/On")?.Path);
        Assert.Null(Scenes.Find("List/Off"));
        // Each part of a path must be a direct child of the one before. "On" lies under "List", so
        // leaving that out finds nothing.
        Assert.Null(Scenes.Find("Canvas/On"));
    }

    [Fact]
    public void Walks_go_depth_first_in_order_and_the_active_ones_leave_out_inactive_branches()
    {
        var root = new SceneObject("root")
        {
            new SceneObject("a")
            {
                new SceneObject("x"),
                new SceneObject("b") { new SceneObject("x") },
            },
            new SceneObject("off") { new SceneObject("x"), new SceneObject("deep") }.Inactive(),
            new SceneObject("c") { new SceneObject("x") },
        };
        host.Show(root);

        Assert.Equal("a x b x off x deep c x", string.Join(' ', root.Descendants().Select(each => each.Name)));
        Assert.Equal("a x b x c x", string.Join(' ', root.ActiveDescendants().Select(each => each.Name)));
        // Of the four objects named "x" the first in depth-first order wins.
        Assert.Equal("root/a/x", root.FindActive("x")?.Path);
        Assert.Null(root.FindActive("deep"));
        // Find follows a path into an inactive branch, where FindActive has just found nothing.
        Assert.Equal("root/off/deep", root.Find("off/deep")?.Path);
        // "b" is a sibling of "x" and not its child; the empty part in the next path matches
        // nothing either.
        Assert.Null(root.Find("a/x/b"));
        Assert.Null(root.Find("a//x"));
    }

    [Fact]
    public void Waits_tweens_tasks_and_subscriptions_end_with_their_component()
    {
        var owner = new SceneObject();
        host.Show(owner);
        var (script, signal) = (owner.Script, new Signal());
        // Each of these four would add to the list if it outlived the owner. The wait and the
        // tween are due after half a second, well within the second that passes below.
        script.Wait(0.5f).Then(() => calls.Add("wait"));
        script.Tween(0.5f, _ => { }).Then(() => calls.Add("tween"));
        script.Listen(signal, () => calls.Add("signal"));
        script.Run(async () => calls.Add(await script.WaitFor(Work.Run(() => "task"))));

        owner.Destroy();
        signal.Raise();
        host.Wait(1);

        Assert.Empty(calls);
        // Infinity means that no timer is left to wake the loop, so the wait and the tween were
        // removed and not just silenced.
        Assert.Equal(double.PositiveInfinity, GameLoop.IdleSeconds);
    }

    [Fact]
    public void A_routine_keeps_time_resumes_on_the_main_thread_and_can_be_stopped()
    {
        host.Show();
        var (script, thread, value) = (Scenes.Root.Script, Environment.CurrentManagedThreadId, 0f);
        // Timeline: the first wait ends at 1 s and the tween at 1.2 s, then comes the worker task,
        // and the last wait would end a second after that.
        var routine = script.Run(async () =>
        {
            await script.Wait(1);
            await script.Tween(0.2f, v => value = v, Ease.OutBack);
            await script.WaitFor(Work.Run(() => { }));
            calls.Add($"same thread: {thread == Environment.CurrentManagedThreadId}");
            await script.Wait(1);
            calls.Add("not stopped");
        });
        host.Wait(0.5);
        // Half of the first wait is over, so the loop may sleep for the other half.
        Assert.Equal(0.5, GameLoop.IdleSeconds, 3);

        host.Wait(0.5);
        Assert.Equal(0, value);
        host.Wait(0.2);
        // OutBack overshoots 1 on its way, so the tween has to finish exactly on its end value.
        Assert.Equal(1, value);
        // This frame brings the routine back from the worker task, so that Stop catches it in its
        // last wait.
        host.Step();
        routine.Stop();
        host.Wait(2);
        Assert.Equal(["same thread: True"], calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_place_and_the_frame_goes_on()
    {
        host.ExpectError("boom");
        var owner = new SceneObject("Faulty");
        host.Show(owner);
        // Both callbacks are due in the same frame, and the one that throws comes first.
        owner.Script.NextFrame().Then(() => throw new InvalidOperationException("boom"));
        owner.Script.NextFrame().Then(() => calls.Add("next"));
        host.Step();

        Assert.Equal(["next"], calls);
        // The owner's name in the message tells which object failed.
        Assert.Contains("Faulty", Assert.Single(host.Logged, entry => entry.Level == LogLevel.Error).Message);
    }

    SceneObject Traced(string name) => new SceneObject(name).With(new Trace(calls));

    /// <summary>
    /// Writes into the list it is given, so all traced objects of a test share one sequence of
    /// calls.
    /// </summary>
    sealed class Trace(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"create {Owner.Name}");

        protected override void OnStart() => calls.Add($"start {Owner.Name}");

        protected override void OnDestroy() => calls.Add($"destroy {Owner.Name}");
    }
}
