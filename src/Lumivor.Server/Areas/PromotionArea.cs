namespace Lumivor.Server.Areas;

/// <summary>The advertising units and the apps that the shop promotes.</summary>
sealed class PromotionArea(Catalogue catalogue) : IArea
{
    // A device stores these texts among those of its language pack, whose ids they must not meet.
    const int FirstTextId = 1_000_000_000;
    const int TextIdsPerApp = 100;

    readonly Offer offer = catalogue.Read<Offer>("promotion");

    public IEnumerable<Route> Routes =>
        [
            Route.Post("adunits/get", _ => new { offer.Adunits }),
            Route.Post("reflinks/get", _ => new { reflinks = offer.Apps.Select(Reflink) }),
        ];

    // The German texts are the keys, so a device whose language pack was just replaced still shows words.
    static object Reflink(App app, int sort)
    {
        var firstId = FirstTextId + app.Id * TextIdsPerApp;
        return new
        {
            app.Id,
            sort,
            filepath = "/reflinks/",
            filename = app.Icon,
            url_android = app.Url,
            title_token = app.Title["de"],
            text_token = app.Text["de"],
            premiumcode = app.Code,
            premiumcode_value = app.CodeValue,
            titles = TextRows(app.Title, firstId),
            texts = TextRows(app.Text, firstId + TextIdsPerApp / 2),
        };
    }

    static IEnumerable<object> TextRows(Dictionary<string, string> byLanguage, int firstId) =>
        byLanguage.Select(
            (entry, index) =>
                new
                {
                    id = firstId + index,
                    language = entry.Key,
                    identifier = byLanguage["de"],
                    text = entry.Value,
                }
        );

    sealed record Offer(List<Unit> Adunits, List<App> Apps);

    sealed record Unit(string Type, string Adunit);

    sealed record App(
        int Id,
        string Icon,
        string Url,
        string Code,
        string CodeValue,
        Dictionary<string, string> Title,
        Dictionary<string, string> Text
    );
}
