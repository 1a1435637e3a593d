using Lumivor.Engine.Platform.Services;

namespace Lumivor.Game.App.Facade;

/// <summary>
/// Each scene's front desk: dialogs, sounds and balances are asked for here, and it finds the object that serves them.
/// The first one of a process also starts the app's services.
/// </summary>
public sealed partial class AppController : Component
{
    const float RATIO_THESHOLD = 1.9f;
    const float NotchHeight = 65;
    const string environment = "production";

    public static readonly Signal onAppStart = new();
    public static readonly Signal onSceneStart = new();
    public static readonly Signal onFetchDataFromServer = new();

    /// <summary>The controller of the latest scene that had one.</summary>
    public static AppController? current { get; private set; }

    public static bool firstSessionStart { get; private set; } = true;

    public static NetworkManager networkManager
    {
        get => NetworkManager.current;
        set => SceneService<NetworkManager>.Current = value;
    }

    public static RepositoryManager? repositoryManager
    {
        get => field is { IsAlive: true } ? field : RepositoryManager.current;
        set;
    }

    public static FileManager fileManager
    {
        get => FileManager.current;
        set => SceneService<FileManager>.Current = value;
    }

    /// <summary>The object under which every dialog and overlay of the scene lies.</summary>
    public required SceneObject SafeZone { get; init; }

    /// <summary>The scene's own interface, without the overlays.</summary>
    public required SceneObject mainCanvas { get; init; }

    public float aspectratio { get; private set; } = 1;

    static AppController? Live => current is { IsAlive: true } ? current : null;

    public static void DispatchAppStart() => onAppStart.Raise();

    public static void DispatchSceneStart() => onSceneStart.Raise();

    public static void DispatchFetchDataFromServer()
    {
        firstSessionStart = false;
        onFetchDataFromServer.Raise();
    }

    public static void GotoStore() => Device.OpenLink(Config.Deployment.StoreUrl);

    public static void GotoInsta() => Device.OpenLink(Config.Deployment.SocialUrl);

    /// <summary>Plays an interface sound, unless the player has switched them off.</summary>
    public void PlayGlobalSound(string soundName)
    {
        if (SettingsRow.sound != 0)
            GlobalSounds.current?.PlaySound(soundName);
    }

    protected override void OnCreate()
    {
        current = this;
        aspectratio = Screen.Height / Screen.Width;
        if (aspectratio >= RATIO_THESHOLD)
            mainCanvas.Themed(ThemeType.HeaderBackground).Margin = new(Top: NotchHeight);
        if (firstSessionStart)
        {
            onAppStart.Add(Debuginfo);
            onAppStart.Add(DeactivtiveSleepmode);
        }
    }

    protected override void OnStart()
    {
        if (firstSessionStart)
        {
            DispatchAppStart();
            Wait(1).Then(DispatchFetchDataFromServer);
        }
        DispatchSceneStart();
        // On the root, because the chain must outlive this scene.
        if (firstSessionStart)
            Scenes.Root.Script.Run(StartServices);
    }

    static void Debuginfo() => Log.Info(JsonText.Write(Directory.GetFiles(Device.DataFolder)));

    static void DeactivtiveSleepmode() => Device.KeepAwake = true;

    static async Task StartServices()
    {
        await Scenes.Root.Script.Wait(5);
        if (!OnlineServices.IsInitialized)
            await OnlineServices
                .Initialize(environment)
                .ConfigureAwait(
                    ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing
                );
        if (!SocialSdk.IsInitialized)
            SocialSdk.Initialize(SocialSdk.ActivateApp);
        if (!AdmobAds.IsInitialized)
            AdmobAds.instance.Initialize();
    }
}
