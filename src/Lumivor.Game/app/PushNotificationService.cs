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

    /// <summary>Asks for the token, and ends when it has been handled.</summary>
    public async Task RequestPermissions()
    {
        if (await WaitFor(PushMessaging.Default.GetToken()) is [_, ..] token)
            OnProcessToken(token);
    }

    public void OnProcessToken(string token)
    {
        CurrentToken = token;
        try
        {
            if (token == SettingsRow.push_id)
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
