namespace Lumivor.Game.App;

/// <summary>What differs from one installation to another: addresses, ad units and the developer codes.</summary>
public sealed record Deployment
{
    /// <summary>The live API: scheme and host, no trailing slash.</summary>
    public string ApiUrl { get; init; } = "https://api.example.org";

    /// <summary>The development server, which serves the API and the media: scheme and host, no trailing slash.</summary>
    public string DevUrl { get; init; } = "https://dev.example.org";

    /// <summary>The live media server, ending in "/Tarnic/".</summary>
    public string MediaUrl { get; init; } = "https://media.example.org/Tarnic/";

    public string AdUnitId { get; init; } = "lumivor-rewarded";
    public string TestAdUnitId { get; init; } = "test-rewarded";

    public string StoreUrl { get; init; } = "https://example.org/lumivor/store";
    public string SocialUrl { get; init; } = "https://example.org/lumivor/social";
    public string ContactFormUrl { get; init; } = "https://example.org/lumivor/contact";

    public DeveloperCodes DeveloperCodes { get; init; } = new();

    /// <summary>The API is the game's own server, started beside it, which other computers do not reach.</summary>
    public bool OwnServer { get; init; }

    /// <summary>A deployment in which one server stands for the live API, the development server and the media.</summary>
    public static Deployment At(string serverUrl)
    {
        var url = serverUrl.TrimEnd('/');
        return new()
        {
            ApiUrl = url,
            DevUrl = url,
            MediaUrl = url + "/Tarnic/",
        };
    }
}
