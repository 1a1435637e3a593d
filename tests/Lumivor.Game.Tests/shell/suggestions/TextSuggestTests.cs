/*
 * Opens the popup in which a player suggests another wording for a text, and checks what it sends
 * and how it takes the server's replies. The constructor stores two texts and a user name and
 * allows suggestions. Each test then serves its replies before it opens the popup, since the popup
 * can ask for a suggestion as well as send one.
 */
using Lumivor.Game.Shell.Suggestions;

namespace Lumivor.Game.Tests.Shell.Suggestions;

public sealed class TextSuggestTests : PhoneTest
{
    const string SendPath = "/" + TextSuggestController.URL_SEND;

    public TextSuggestTests()
    {
        // Text 6 is a single character, too short to be sent, while text 5 has a placeholder that
        // must be filled with Robin.
        game.AddRows(Pack.Text(5, "Hi %username%"), Pack.Text(6, "?"));
        settingsRepository.Update($"username = 'Robin'");
        SettingsController.Cantextsuggest = true;
        OpenPage();
    }

    [Fact]
    public void NothingShowsUnlessTheServerAllowsIt()
    {
        SettingsController.Cantextsuggest = false;
        AppController.ShowPopupTextSuggest(5, null);
        game.Wait(0.5);

        Assert.False(game.Sees("/SuggestionInput"));
    }

    [Fact]
    public void OneCharacterIsNotSentAndTheNextSuggestionCarriesItsOwnId()
    {
        server.Serve("/" + TextSuggestController.URL_GET, """{"success":true,"text":"Hello %username%"}""");
        server.Serve(SendPath, """{"success":true}""");
        var told = false;
        AppController.ShowPopupTextSuggest(6, null);
        game.Tap("/Send");
        AppController.ShowPopupTextSuggest(5, sent => told = sent);
        game.See("Hello Robin");
        game.Tap("/Send");
        game.See("textsuggest.success_message");

        // Single proves that the tap on the one-character text sent nothing. The request carries
        // id 5 and the player's own Hi Robin, not the Hello Robin that the server offered.
        var body = Assert.Single(server.Requests, request => request.Path == SendPath).Body;
        var data = Json.Parse(body, "request")["data"].Unwrap();
        Assert.Equal((5, "Hi Robin", true), (data["text_id"].Int(), data["suggestion"].Text(), told));
        Assert.False(game.Sees("/SuggestionInput"));
    }

    /// <summary>
    /// The replies are empty, not JSON, an array instead of an object, an object with values of the
    /// wrong types, and a proper refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{"success":"true","text":{},"message":[]}""")]
    [InlineData("""{"success":false,"message":"No"}""")]
    public void AnyOtherReplyKeepsTheSuggestionForAnotherTry(string reply)
    {
        // The same bad reply answers the fetch too, so it must not disturb the input either.
        server.Serve("/" + TextSuggestController.URL_GET, reply);
        server.Serve(SendPath, reply);
        AppController.ShowPopupTextSuggest(5, _ => Assert.Fail("Nothing was saved."));
        game.Tap("/Send");
        game.See("textsuggest.error_message");
        game.Tap("/Popup/Yes");

        Assert.True(game.CanTap("/Send"));
        Assert.Equal("Hi Robin", Shown<TextField>("/SuggestionInput").Text);
    }
}
