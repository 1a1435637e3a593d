/*
 * Plays the game end to end against an embedded server and checks that a game handed over in one
 * data folder goes on in another. The old game plays a first half and hands over, which shows a
 * token; a second game with its own folder types that token in its settings, and the states of
 * both are compared as JSON strings. The helpers read state from static members rather than from
 * the game they are passed, so each test takes what it needs from the old game and disposes it
 * before it creates the next.
 */
using Lumivor.Drive;
using Lumivor.Headless;
using Lumivor.Server;

namespace Lumivor.Game.Tests.Profile.Savegames;

public sealed class TransferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the tests share neither this folder nor the
    /// server's data.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-transfer-");
    readonly EmbeddedServer server;

    /// <summary>
    /// The packs come from the build output, while whatever the server stores goes to the temporary
    /// folder.
    /// </summary>
    public TransferTests() =>
        server = EmbeddedServer.Start(
            ServerOptions.InDataFolder(folder.FullName) with
            {
                PackFolder = Path.Combine(AppContext.BaseDirectory, "packs"),
            }
        );

    public void Dispose()
    {
        // The server keeps its data in the folder, so it has to stop before the folder can be
        // deleted.
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AHalfPlayedGameGoesOnInAnotherDataFolderAsItWouldHaveAtHome()
    {
        // The first run plays both halves without a move; its result is the yardstick for the
        // moved game at the end.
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
            // Still seeing this after Escape proves that the key did not leave the hand-over.
            old.See("Ready to move");
            // Has to be read while the popup is open, because ShownToken searches only there.
            token = ShownToken();
            old.PressKey(Key.C, KeyModifiers.Control);
            Assert.Equal(token, old.Hardware.Clipboard);
            old.Tap("/Popup/Yes");
            // The settings show the code again at their next visit, in front of nothing that could take the copy.
            old.Tap("/MainView/Back");
            old.Tap("/App_Settings");
            // Emptied so that the next check cannot pass on the copy made with Ctrl+C.
            old.Hardware.Clipboard = "";
            old.Tap("/Leave/Token/Copy");
            Assert.Equal(token, old.Hardware.Clipboard);
            old.See("Copied");
            Assert.Equal(token, Sight.Matching("/Leave/Token/Code").OfType<TextField>().Single().Text);
            // The token is all the other device needs to take the game, so it must stay out of the
            // log.
            Assert.DoesNotContain(old.Logged, entry => entry.Message.Contains(token));
        }

        // Starts in German, yet PlayOn taps English answers, so the language has to arrive with
        // the game.
        using var fresh = new ShippedGame("de", server.Url);
        fresh.Tap("/App_Settings");
        fresh.Tap("/TokenField");
        // Typed in lower case to show that the case of the letters does not matter.
        fresh.Type(token.ToLowerInvariant());
        fresh.Tap("/Apply");
        fresh.Tap("/Popup/Yes");
        fresh.Include("title.play");
        Assert.Equal(undisturbed, PlayOn(fresh));
    }

    [Fact]
    public void WhatThePlayerOwnsMovesWithTheGameAndNothingPaysTwice()
    {
        string owned,
            token;
        using (var old = new ShippedGame("en", server.Url))
        {
            PlayFirstHalf(old);
            AppController.current?.ChangeLifes(2);
            AppController.current?.ChangeDiamonds(15);
            BuyAndUpload(old);
            ClaimBics(old);
            // Without a link here, the comparison of links below would hold even if the move lost
            // them.
            Assert.NotEmpty(linksRepository.All);
            var balances = Balances();
            token = HandOver(old);
            // The hand-over has delivered the message on its way, and has taken the balances.
            Assert.Equal((0, 0, 0), Balances());
            // Takes the balances noted before the hand-over, since the live ones are zero by now.
            owned = Owned(old.DataFolder, balances);
        }

        using var fresh = new ShippedGame("de", server.Url);
        // A device that lags one pack behind fetches it before it takes the game.
        settingsRepository.Update($"dbversion = 0");
        fresh.Tap("/App_Settings");
        fresh.Tap("/TokenField");
        fresh.Type(token);
        fresh.Tap("/Apply");
        fresh.Tap("/Popup/Yes");
        fresh.Include("title.play");

        // Here the live balances are read: what left the old game must have arrived in this one.
        Assert.Equal(owned, Owned(fresh.DataFolder));
        ClaimBics(fresh, again: true);
        fresh.PressKey(Key.Escape);
        // Compared once more, because the second tap on the claim must not have changed anything.
        Assert.Equal(owned, Owned(fresh.DataFolder));
        Assert.Contains(fresh.Logged, entry => entry.Message.Contains("is installed for a game from another device"));
    }

    /// <summary>
    /// Gives Owned a bought avatar and an uploaded picture to compare. Starts and ends on the home
    /// screen.
    /// </summary>
    static void BuyAndUpload(ShippedGame game)
    {
        var picture = Path.Combine(game.DataFolder, "pick.png");
        File.WriteAllBytes(picture, Png());
        // Set before the upload is tapped, as the simulated picker hands out this file.
        game.Hardware.PictureToPick = picture;
        game.Tap("/App_Main");
        game.Tap("/ProfileTab");
        game.Tap("/ChangeAvatar");
        game.Tap("/Avatar_player_owl");
        game.Tap("/Popup/Yes");
        game.Tap("/UploadAvatar");
        game.Wait(0.2);
        game.Tap("/AddPicture");
        game.Wait(0.2);
        game.Tap("/MainView/Back");
    }

    /// <summary>
    /// Claims the free Bics from the home screen. With again set, the claim is already used up: the
    /// tap must open no popup, and the method returns with the shop still open.
    /// </summary>
    static void ClaimBics(ShippedGame game, bool again = false)
    {
        game.Tap("/App_Vip");
        game.AwaitScene(SceneNames.Vip);
        game.Tap("Currency");
        game.Tap("A handful of Bics");
        if (again)
        {
            // Gives a popup time to appear; checked at once, its absence would prove nothing.
            game.Wait(0.5);
            Assert.False(game.Sees("/Popup/Yes"));
            return;
        }
        game.See("You have received 25 Bics.");
        game.Tap("Okay");
        // Two steps back lead to the home screen, which HandOver waits for.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
    }

    /// <summary>
    /// Leaves the popup with the token open, since the token is read from it.
    /// </summary>
    static string HandOver(ShippedGame game)
    {
        game.AwaitScene(SceneNames.Homescreen);
        game.Tap("/App_Settings");
        game.Tap("/HandOver");
        game.Tap("/Popup/Yes");
        game.See("Ready to move");
        return ShownToken();
    }

    /// <summary>
    /// Single also fails when no popup or more than one code field is on screen.
    /// </summary>
    static string ShownToken() => Sight.Matching("/Popup/Token/Code").OfType<TextField>().Single().Text;

    /// <summary>What must arrive: story, balances, avatars, own pictures and their files, links and claims.</summary>
    static string Owned(string dataFolder, (int, int, int)? balances = null)
    {
        // The queries are lazy and run while Write serialises them, so the string is a snapshot
        // that outlasts the game. Order counts too: the same rows in another order give another
        // string.
        return JsonText.Write(
            new
            {
                // What has been said in the chat that the player left; other chats move on meanwhile.
                story = NodesController
                    .GetMessages(chaptersRepository.StartChapter()?.chat_type_id ?? 0)
                    .Select(message => message.text),
                balances = balances ?? Balances(),
                avatars = avatarRepository.All.Where(avatar => avatar.available == 1).Select(avatar => avatar.id),
                worn = variablesRepository.FindByName("user_avatar")?.value,
                uploads = uploadedImagesRepository.All.Select(image =>
                    (
                        image.filename,
                        image.type,
                        image.active,
                        File.Exists(Path.Combine(dataFolder, image.filename + ".jpg"))
                    )
                ),
                links = linksRepository.All.Select(link => link.id),
                vip = vipRepository.All.Where(item => item.is_used == 1).Select(item => (item.id, item.counter)),
            }
        );
    }

    static (int, int, int) Balances() => (SettingsRow.currency, SettingsRow.currency_mg2, SettingsRow.lifes);

    static byte[] Png()
    {
        // Encodes a real picture, because the game has to decode it: Owned looks for the upload as
        // a .jpg file.
        using var bitmap = new SKBitmap(40, 30);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Adds 17 to the currency, gives the first answer in Sara's chat and returns to the home
    /// screen, where PlayOn and the other steps begin.
    /// </summary>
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

    /// <summary>
    /// Needs the story where PlayFirstHalf left it, since its answer follows on the first one. The
    /// text it waits for shows that the reply has come before the state is read.
    /// </summary>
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
