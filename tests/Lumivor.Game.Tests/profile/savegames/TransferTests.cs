using Lumivor.Drive;
using Lumivor.Headless;
using Lumivor.Server;

namespace Lumivor.Game.Tests.Profile.Savegames;

public sealed class TransferTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-transfer-");
    readonly EmbeddedServer server;

    public TransferTests() =>
        server = EmbeddedServer.Start(
            ServerOptions.InDataFolder(folder.FullName) with
            {
                PackFolder = Path.Combine(AppContext.BaseDirectory, "packs"),
            }
        );

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AHalfPlayedGameGoesOnInAnotherDataFolderAsItWouldHaveAtHome()
    {
        string undisturbed,
            token;
        using (var game = new ShippedGame("en", server.Url))
        {
            PlayFirstHalf(game);
            undisturbed = PlayOn(game);
        }

        using (var old = new ShippedGame("en", server.Url))
        {
            PlayFirstHalf(old);
            old.Tap("/App_Settings");
            old.Tap("/HandOver");
            old.Tap("/Popup/Yes");
            old.Wait(1);
            // The way back is closed while the game is being sent.
            old.PressKey(Key.Escape);
            old.See("Ready to move");
            token = Sight.Matching("/Popup/Description").OfType<Label>().Single().Text.Split(' ')[^1];
            old.Tap("/Popup/Yes");
            old.Tap("/MainView/Back");
            old.Tap("/App_Settings");
            old.Tap(token);
            Assert.Equal(token, old.Hardware.Clipboard);
            Assert.DoesNotContain(old.Logged, entry => entry.Message.Contains(token));
        }

        using var fresh = new ShippedGame("de", server.Url);
        fresh.Tap("/App_Settings");
        fresh.Tap("/TokenField");
        fresh.Type(token.ToLowerInvariant());
        fresh.Tap("/Apply");
        fresh.Tap("/Popup/Yes");
        fresh.Include("title.play");
        Assert.Equal(undisturbed, PlayOn(fresh));
    }

    static void PlayFirstHalf(ShippedGame game)
    {
        AppController.current?.ChangeCurrency(17);
        OpenChat(game);
        game.Tap("/AnswerBar");
        game.Tap("Have you tried turning it off and on again?");
        game.See("The off part is going great.");
        game.PressKey(Key.Escape);
        game.AwaitScene(SceneNames.Main);
        game.Tap("/MainView/Back");
    }

    static string PlayOn(ShippedGame game)
    {
        OpenChat(game);
        game.Tap("/AnswerBar");
        game.Tap("What do the police say?");
        game.See("I promised him");
        var settings = SettingsRow;
        return JsonText.Write(
            new
            {
                messages = NodesController
                    .GetMessages(chaptersRepository.StartChapter()?.chat_type_id ?? 0)
                    .Select(message => message.text),
                chats = chatTypesRepository.All,
                settings.currency,
                settings.username,
                Translate.gender,
            }
        );
    }

    static void OpenChat(GameDriver game)
    {
        game.Tap("/App_Main");
        game.Tap("Sara");
        game.AwaitScene(SceneNames.Chat);
    }
}
