/*
 * Builds the pages that HouseAds needs besides the ad itself, and puts any ad page on screen.
 * Consent and Inspector each assemble a page and hand it to Present, which AdScreen uses as well.
 * Nothing is stored here: answers and closing go back through the callbacks, after the page has
 * been destroyed.
 */
namespace Lumivor.Game.Minigames.Ads.House;

/// <summary>The forms and the inspector of the built-in ads.</summary>
static class AdPages
{
    /// <summary>Puts a page over everything, where it stays when the scene under it changes.</summary>
    public static SceneObject Present(SceneObject page)
    {
        // Takes the focus from whatever had it under the page.
        Keyboard.Focus = null;
        Log.Info($"Ad page: {page.Name}");
        page.KeepAcrossScenes();
        page.Fade(0.01f, 1, 0.2f);
        return page;
    }

    /// <param name="current">
    /// The answer so far, which the back key keeps. Without one, the back key declines: closing is no consent.
    /// </param>
    public static SceneObject Consent(string name, string titleKey, bool? current, Action<bool> answered)
    {
        var form = Kit.Dialog(name);
        // Null means that no answer exists yet, and the line is left out. True gives
        // "ads.privacy.allowed", false "ads.privacy.declined".
        var state = current is { } allowed ? $"ads.privacy.{(allowed ? "allowed" : "declined")}" : null;
        form.Children[0]
            .Holding(
                Kit.IconDisc("shield", 168),
                Kit.Translated(titleKey, Text.Headline).Centered(),
                Kit.Translated("ads.consent.text", Text.Body, ThemeType.TextSecondary).Centered(),
                state is null ? null : Kit.Translated(state, Text.Caption, ThemeType.TextHighlight).Centered(),
                Kit.ButtonRow(
                    Choice("Decline", "ads.consent.decline", false, ButtonKind.Secondary),
                    Choice("Allow", "ads.consent.allow", true, ButtonKind.Primary)
                )
            );
        return Present(form);

        // The form is destroyed before the answer is reported, so HouseAds no longer finds it
        // alive if a waiting caller asks again. The back key goes to the button that matches the
        // current answer: with true it is Allow, with false or null it is Decline.
        SceneObject Choice(string button, string key, bool answer, ButtonKind kind) =>
            Kit.Button(button, key, Kit.Clicking(form.Destroy) + (() => answered(answer)), kind)
                .Set(each => each.IsBackButton = (current ?? false) == answer);
    }

    public static void Inspector(IEnumerable<(string Name, object Value)> facts, Action closed)
    {
        var page = Kit.Page("AdInspector");
        var card = Kit.Card().Set(each => each.Margin = Space.M).Holding(facts.Select(Fact));
        Present(page.Holding(Kit.Header("ads.inspector.title", page.Destroy + closed), card));
    }

    /// <summary>
    /// The name serves as both the row's name and the end of its translation key, so a new fact
    /// needs a text under "ads.inspector.". A bool becomes a translated yes or no; other values are
    /// printed as they are, such as 3 for the loads.
    /// </summary>
    static SceneObject Fact((string Name, object Value) fact) =>
        new Row(fact.Name, Space.M)
        {
            Kit.Translated("ads.inspector." + fact.Name, Text.Body, ThemeType.TextSecondary).Growing(),
            fact.Value is bool yes
                ? Kit.Translated(yes ? "Ja" : "Nein", Text.Body)
                : Kit.Label("Value", Text.Body, text: $"{fact.Value}"),
        };
}
