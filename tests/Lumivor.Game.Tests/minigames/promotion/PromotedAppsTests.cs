/*
 * Follows promoted apps from the server's reply through the stored rows and texts to the shop.
 * Opening the shop shows what is already stored and fetches the list for the next visit, so the
 * tests open it twice. App builds one entry of the reply in the form the server sends.
 */
using Lumivor.Game.Minigames.Promotion;
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Tests.Minigames.Promotion;

public sealed class PromotedAppsTests : PhoneTest
{
    public PromotedAppsTests() => settingsRepository.Update($"language = 'en'");

    [Fact]
    public void AppsAreStoredUpToABrokenOneAndShowInTheNextShop()
    {
        server.Reply(ReflinksController.URL_UPDATE, new { reflinks = new[] { App(1, "Old"), App(2, "Second") } });
        Open(SceneNames.Shop, seconds: 0.5);
        game.See("shop.apps.empty");
        game.Wait(1);

        // Entry 1 is updated, then the id "x" stops the import, so app 3 is not stored. App 2 is
        // still there from the first reply.
        server.Reply(
            ReflinksController.URL_UPDATE,
            new { reflinks = new[] { App(1, "New"), new { id = "x" }, App(3, "") } }
        );
        ReflinksController.RefreshFromServer();
        game.Wait(0.1);
        Assert.Equal([1, 2], reflinksRepository.All.Select(app => app.id));

        // The picture is 7 pixels wide, a size by which the final check recognises it.
        server.ServeMedia("/apps/icon2.png", Png(7, 7));
        Open(SceneNames.Shop, seconds: 0.5);
        game.See("New");
        game.Tap("/PromotedApps/ArrowRight");
        game.Wait(1);
        game.Tap("Second");

        Assert.Equal(["https://example.org/2"], game.Hardware.OpenedLinks);
        Assert.Equal(7, Scenes.Find("Reflink_2")?.Part<Picture>("AppIcon").Texture?.Width);
    }

    [Fact]
    public void TheirTextsDoNotPassForALanguagePackAndComeBackAfterOne()
    {
        server.Reply(ReflinksController.URL_UPDATE, new { reflinks = new[] { App(1, "Reef") } });
        Open(SceneNames.Shop, seconds: 0.5);
        game.Wait(1);
        Open(SceneNames.Shop, seconds: 0.5);
        Assert.False(ContentLanguage.IsInstalled("de"));
        Assert.Equal(1, server.RequestsTo(ReflinksController.URL_UPDATE));

        // Emptying the table plays the part of a new language pack; opening another scene has to
        // bring the titles back.
        Database.RequireDbTextManager().Execute($"DELETE FROM texts");
        Open(SceneNames.Mail, seconds: 0.5);

        Assert.Equal("Reef", Translate.makeTranslation("title1"));
    }

    /// <summary>
    /// Returning object lets an array mix these entries with a broken one of another shape. The
    /// German text beside the English title is what could make "de" look installed.
    /// </summary>
    static object App(int id, string title) =>
        new
        {
            id,
            filepath = "/apps/",
            filename = $"icon{id}.png",
            url_android = $"https://example.org/{id}",
            title_token = $"title{id}",
            text_token = "text",
            sort = -id,
            premiumcode = "CODE",
            premiumcode_value = 5,
            texts = new[]
            {
                new
                {
                    id = 100 + id,
                    language = "de",
                    identifier = "text",
                    text = "Ein Spiel",
                },
            },
            titles = new[]
            {
                new
                {
                    id,
                    language = "en",
                    identifier = $"title{id}",
                    text = title,
                },
            },
        };
}
