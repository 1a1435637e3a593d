using Lumivor.Engine.Platform.Services;

namespace Lumivor.Game.App;

/// <summary>Obtains the device's push token and stores it for the device registration. It shows no pushes.</summary>
public sealed class PushNotificationService : Component
{
    public static PushNotificationService? Instance { get; private set; }

    public PushMessaging? App { get; private set; }

    /// <summary>The last token of this process.</summary>
    public string? CurrentToken { get; private set; }

    /// <summary>The scene object with the service. It outlives its scene; a later copy removes itself.</summary>
    public static SceneObject Build() =>
        new SceneObject(nameof(PushNotificationService)).With(new PushNotificationService());

    /// <summary>What <c>push_id</c> holds once the player has switched push off. No token replaces it by itself.</summary>
    public const string SwitchedOff = "0";

    /// <summary>The token that the device registration sends: none while push is switched off.</summary>
    public static string? TokenFor(Settings options) =>
        options.push_id == SwitchedOff ? null
        : Instance?.CurrentToken is [_, ..] token ? token
        : options.push_id;

    /// <summary>Asks for the token, and ends when it has been handled.</summary>
    /// <param name="switchOn">Whether the player asked for push; otherwise a token is stored only if push is on.</param>
    public async Task RequestPermissions(bool switchOn = false)
    {
        if (await WaitFor(PushMessaging.Default.GetToken()) is [_, ..] token)
            OnProcessToken(token, switchOn);
    }

    public void OnProcessToken(string token, bool switchOn = false)
    {
        CurrentToken = token;
        try
        {
            if (token == SettingsRow.push_id || (SettingsRow.push_id == SwitchedOff && !switchOn))
                return;
            settingsRepository.Update($"push_id = {token}");
            if (SettingsController.current is not null)
                SettingsController.RefreshSettingsFromServer();
        }
        catch (Exception error)
        {
            Log.Warning("PushNotificationService. OnProcessToken. ERROR " + error.Message);
        }
    }

    protected override void OnCreate()
    {
        if (!KeepIfFirst(Instance))
            return;
        Instance = this;
    }

    protected override void OnStart() => Run(Connect);

    async Task Connect()
    {
        var status = await WaitFor(PushMessaging.CheckDependencies());
        if (status != DependencyStatus.Available)
        {
            Log.Warning($"PushNotificationService. Push messaging cannot be used: {status}");
            return;
        }

        App = PushMessaging.Default;
        Listen(App.TokenReceived, OnTokenReceived);
        Listen(
            App.MessageReceived,
            sender => Log.Info("PushNotificationService. Received a new message from: " + sender)
        );
        await RequestPermissions();
        if (CurrentToken is not null)
            Log.Info("PushNotificationService. Received the initial token");
    }

    void OnTokenReceived(string token)
    {
        Log.Info("PushNotificationService. Received a registration token");
        OnProcessToken(token);
    }
}
