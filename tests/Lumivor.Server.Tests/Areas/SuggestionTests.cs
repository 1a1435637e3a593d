/*
 * Checks how players suggest better wordings for a text found by its number. The server starts
 * with one text, number 77, in German and English. One call fetches its wording and the other
 * saves a suggestion, which is stored with the language and the wording shown at that time.
 */
using System.Net;

namespace Lumivor.Server.Tests.Areas;

public sealed class SuggestionTests : IDisposable
{
    const string Get = "textContentSuggestions/getSuggestionData";
    const string Save = "textContentSuggestions/saveSuggestion";

    readonly TestServer server = new(("texts/numbered.txt", "[77]\nde: Moin\nde.female: Moin, du\nen: Hello\n"));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task TheTextComesInTheSendersLanguageAndTheLatestSuggestionIsKept()
    {
        // German also has a female form, but the plain one is returned.
        var reply = await server.Call(Get, new { text_id = 77, suggestion = (string?)null }, lang: "de");
        await server.Call(Save, new { text_id = 77, suggestion = "Hi" });
        server.Restart();
        // Replaces the first suggestion even across the restart, so a single row remains; without
        // a lang argument it counts as English.
        await server.Call(Save, new { text_id = 77, suggestion = "Hi'); --" });

        Assert.Equal("Moin", (string?)reply["text"]);
        Assert.Equal(
            ["en|Hello|Hi'); --"],
            server.Rows($"SELECT language, wording_then, suggestion FROM text_suggestions")
        );
    }

    /// <summary>
    /// Each case breaks one rule: an unknown text, a single letter, no suggestion at all, and an
    /// unknown language.
    /// </summary>
    [Theory]
    [InlineData("""{"text_id":78,"suggestion":"Hi"}""", "en")]
    [InlineData("""{"text_id":77,"suggestion":"H"}""", "en")]
    [InlineData("""{"text_id":77,"suggestion":null}""", "en")]
    [InlineData("""{"text_id":77,"suggestion":"Hi"}""", "xx")]
    public async Task AnUnusableSuggestionIsRefused(string data, string lang)
    {
        var (status, reply) = await server.Post(Save, TestServer.Envelope(data, lang: lang));

        Assert.Equal((HttpStatusCode.BadRequest, false), (status, (bool?)reply["success"]));
        Assert.Empty(server.Rows($"SELECT * FROM text_suggestions"));
    }
}
