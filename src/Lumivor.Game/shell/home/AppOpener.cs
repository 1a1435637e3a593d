using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Shell.Home;

/// <summary>The overlay with an app's icon that fades in over the home screen and out again over the app.</summary>
/// <param name="fadeOut">True for the one in the app's scene.</param>
public sealed class AppOpener(PhoneApp app, bool fadeOut) : RestingOverlay
{
    public const float ANIMATION_DURATION = 0.4f;

    public static SceneObject Build(PhoneApp app, bool fadeOut) =>
        new SceneObject(nameof(AppOpener)) { ShowWallpaperIcon.Build(app.Icon, 280) }
            .Themed(app.Slot, onlyDefault: true)
            .With(new UseWallpaperConfig(UseWallpaperConfig.AppChangeBackground), new AppOpener(app, fadeOut));

    /// <summary>The arrival overlay of the scene being built, if it is an app's. <see cref="PhoneScene"/> adds it.</summary>
    public static SceneObject? Arrival() => PhoneApp.Current is { } app ? Build(app, fadeOut: true) : null;

    public void Show(string scenename) =>
        MoveIn(ANIMATION_DURATION)
            .Then(() =>
            {
                Log.Info("S " + scenename);
                SceneManaging.current.LoadScene(scenename);
            });

    public void Hide()
    {
        Owner.Position = Vector2.Zero;
        FadeOut(ANIMATION_DURATION);
    }

    protected override void OnStart()
    {
        if (!fadeOut)
            return;
        if (!app.Fades)
        {
            if (app.Tutorial is { } tutorial)
                TutorialsController.DeactivateIfActive(tutorial);
        }
        else if (GlobalVariables.Get<string>(GlobalVariables.LatestScene) == SceneNames.Homescreen)
        {
            if (app.Tutorial is { } tutorial)
                TutorialsController.DispatchDeactivateTutorial(tutorial);
            Hide();
        }
    }
}
