using System.Net.Mail;

namespace Lumivor.Game.App;

/// <summary>Small operations that belong to no area.</summary>
public static class Generel
{
    /// <summary>The platform word that the server knows.</summary>
    public static string os() =>
        SystemIsAnyOf("Windows", "Mac") ? "win"
        : SystemIsAnyOf("iOS", "iPadOS", "iPhone", "iPad") ? "ios"
        : "android";

    /// <summary>Asks the device only; sends nothing.</summary>
    public static bool IsInternetAvailable()
    {
        switch (Device.Reachability)
        {
            case Reachability.CarrierDataNetwork:
                Log.Info("Internet available via mobile data.");
                return true;
            case Reachability.LocalNetwork:
                Log.Info("Internet available via Wi-Fi.");
                return true;
            default:
                Log.Info("No internet connection.");
                return false;
        }
    }

    /// <summary>Counts matches that do not overlap.</summary>
    public static int OccurrencesOfString(string input, string searchTerm) => input.AsSpan().Count(searchTerm);

    public static bool IsValidEmail(string email)
    {
        var trimmed = email.Trim();
        return !trimmed.EndsWith('.') && MailAddress.TryCreate(trimmed, out var parsed) && parsed.Address == trimmed;
    }

    public static Waiter WaitSec(this Component owner, float seconds, Action callback) =>
        owner.Wait(seconds).Then(callback);

    /// <summary>Plays from the start, whatever the sound setting says.</summary>
    public static void PlaySound(AudioSource source)
    {
        source.Stop();
        source.Play();
    }

    /// <summary>Null for text that is not JSON, and for JSON null. Blank text reads as an empty object.</summary>
    public static Json? ParseJsonWithInvariantCulture(string text, string origin)
    {
        try
        {
            var json = string.IsNullOrWhiteSpace(text) ? Json.Empty(origin) : Json.Parse(text, origin);
            return json.HasValue ? json : null;
        }
        catch (JsonReadException error)
        {
            // The parser quotes the text, which may hold a token.
            Log.Warning("Error parsing JSON: " + ReplyLog.Mask(error.Message));
            return null;
        }
    }

    static bool SystemIsAnyOf(params string[] words) => words.Any(Device.OperatingSystem.Contains);
}
