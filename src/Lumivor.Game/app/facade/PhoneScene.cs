using Lumivor.Game.Shell.Home;
using Lumivor.Game.Shell.Playback;

namespace Lumivor.Game.App.Facade;

/// <summary>What every scene of the phone has around its own interface: the services, the facade and the dialogs.</summary>
public static class PhoneScene
{
    /// <param name="page">The scene's own interface.</param>
    /// <param name="layers">Its own overlays, back to front. They lie over the page and under the dialogs.</param>
    public static SceneObject[] Build(SceneObject page, params SceneObject?[] layers)
    {
        var mainView = new SceneObject("MainView") { page };
        var safeZone = new SceneObject("Safe Zone")
            .Themed(ThemeType.HeaderBackground)
            .Holding([mainView, .. layers, AppOpener.Arrival(), .. Dialogs(mainView)]);
        return
        [
            ControllerContainer.Build(),
            GlobalSounds.Build(),
            BgSoundPlayer.Build(),
            new SceneObject(nameof(NetworkManager)).With(new NetworkManager()),
            new SceneObject(nameof(FileManager)).With(new FileManager()),
            new SceneObject(nameof(SceneManaging)).With(new SceneManaging()),
            new SceneObject(nameof(AppController)).With(
                new AppController { SafeZone = safeZone, mainCanvas = mainView }
            ),
            new SceneObject("Switches").With(new TutorialsController(), new SpecialeventController()),
            new SceneObject("Canvas") { safeZone },
            // Last, so that every screen has started and listens when the story sets in.
            new SceneObject(nameof(NodesController)).With(new NodesController()),
        ];
    }

    static SceneObject[] Dialogs(SceneObject mainView) =>
        [
            ChatOverlay.Build(),
            Toast.Build(),
            ImagePopup.Build(),
            // Under the text dialog, which often tells the outcome while the indicator still turns.
            Kit.BusyVeil(AppController.LoadScreenName),
            Popup.Build(AppController.ApprateName),
            Popup.Build(nameof(Popup)),
            VideoScreen.Build(mainView),
            LoadOverlay.Build(),
        ];
}
