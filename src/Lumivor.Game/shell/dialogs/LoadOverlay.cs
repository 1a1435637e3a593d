/*
 * Fades a spinner in over 0.2 seconds, waits one more second and only then loads the scene, so the
 * load starts behind a full curtain.
 */
namespace Lumivor.Game.Shell.Dialogs;

/// <summary>The curtain that covers the screen while another scene loads.</summary>
public sealed class LoadOverlay : Component
{
    public static SceneObject Build() =>
        new SceneObject("LoadOverlay") { Kit.Spinner() }
            .Themed(ThemeType.Primary)
            .With(new LoadOverlay())
            .Inactive();

    public void Show(string scenename) =>
        Run(async () =>
        {
            // Build leaves the curtain inactive, so it has to be switched on before the fade can
            // be seen.
            Owner.Active = true;
            await Owner.Fade(0, 1, 0.2f);
            await Wait(1f);
            Scenes.Load(scenename);
        });
}
