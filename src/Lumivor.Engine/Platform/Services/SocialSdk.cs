namespace Lumivor.Engine.Platform.Services;

/// <summary>A local social SDK that only counts activations and contacts nobody.</summary>
public static class SocialSdk
{
    public static bool IsInitialized { get; private set; }

    public static int Activations { get; private set; }

    public static void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public static void ActivateApp() => Activations++;
}
