/*
 * Tests the teaser of the player's own profile: name, status, avatar shop, borrowed mask, name
 * lock and picture upload. The constructor seeds the rows and opens a page with the card, and each
 * test then taps it or calls its change methods. Results are read back from the settings row and
 * from the variables table through Value and Worn, so a test sees what was stored and not just
 * what is displayed.
 */
using Lumivor.Game.Profile.Own;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Profile;

public sealed class OwnProfileTests : PhoneTest
{
    readonly UserProfileTeaser card = new();

    public OwnProfileTests()
    {
        // The three avatars cover three cases: the seal is available and worn, the owl is listed
        // but has to be bought, and the fox is not listed. The chat names serve as names that may
        // already be taken.
        game.AddRows(
            Pack.Variable(1, "user_avatar", "player_seal"),
            Pack.Variable(2, "user_status", "Busy"),
            Pack.Variable(3, "user_profile_username_changed", "0"),
            new Tutorials { id = 1, kind = UserProfileTeaser.BlockedNameHint },
            new Avatar
            {
                id = 1,
                filename = "player_seal",
                available = 1,
                showinlist = 1,
            },
            new Avatar
            {
                id = 2,
                filename = "player_owl",
                showinlist = 1,
            },
            new Avatar { id = 3, filename = "player_fox" },
            new Chat_types { id = 1, name = "Sara" },
            new Chat_types { id = 2, name = "Kim" },
            new Chat_types { id = 3, name = "Team Berta" }
        );
        settingsRepository.Update($"username = 'Robin'");
        OpenPage(Kit.Scrolling(card.Build()));
    }

    static string? Worn => Value("user_avatar");

    /// <summary>
    /// Twenty characters are accepted and twenty-one are refused. Taken names are compared without
    /// regard to case or outer blanks, so " team BERTA" meets "Team Berta". A refused name leaves
    /// "Robin" in place, and "kim" is stored with a capital.
    /// </summary>
    [Theory]
    [InlineData("", "Robin")]
    [InlineData(" \t ", "Robin")]
    [InlineData("123456789012345678901", "Robin")]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("O'Neil", "O'Neil")]
    [InlineData("sara", "Robin")]
    [InlineData("kim", "Kim")]
    [InlineData(" team BERTA", "Robin")]
    public void OnlyAUsableNameIsStored(string typed, string stored)
    {
        card.ChangeUsername(typed);
        game.Wait(0.5);

        Assert.Equal(
            (stored, stored),
            (SettingsRow.username, Sight.Matching("/UsernameField").OfType<TextField>().Single().Text)
        );
        // Blank and overlong names are refused too, but without this message, which belongs to
        // taken names.
        Assert.Equal(typed is "sara" or " team BERTA", game.Sees("Dein Name ist bereits vergeben"));
    }

    /// <summary>
    /// The second call is one character too long and must leave the first text stored, not a
    /// shortened one.
    /// </summary>
    [Fact]
    public void AStatusHasAHundredCharactersAtMost()
    {
        card.ChangeDescription(new('a', 100));
        card.ChangeDescription(new('b', 101));

        Assert.Equal(new('a', 100), Value("user_status"));
    }

    /// <summary>
    /// The owl costs 10: with 9 bics the purchase fails and nothing changes, with 25 there are 15
    /// left.
    /// </summary>
    [Theory]
    [InlineData(9, 9, "player_seal")]
    [InlineData(25, 15, "player_owl")]
    public void AnAvatarIsPaidForOnce(int bics, int left, string worn)
    {
        settingsRepository.Update($"currency = {bics}");
        game.Tap("/ChangeAvatar");
        game.Tap("/Avatar_player_owl");
        game.Tap("/Popup/Yes");
        Assert.Equal(worn, Worn);
        // The price stays on the tile as long as the avatar is not bought, which is the case where
        // no bics were taken.
        Assert.Equal(left == bics, game.Sees("/Avatar_player_owl/Price"));
        // A second tap on a bought avatar must not charge again, so the balance below is still 15.
        game.Tap("/Avatar_player_owl");

        Assert.Equal((left, worn), (SettingsRow.currency, Worn));
        Assert.Empty(Sight.Matching("/Avatar_player_fox"));
    }

    /// <summary>
    /// Unlike a bought avatar the mask is paid for at each use: two rounds at 10 take 25 down to 5.
    /// </summary>
    [Fact]
    public void TheBorrowedMaskCostsEachTime()
    {
        settingsRepository.Update($"currency = 25");
        game.Tap("/ChangeAvatar");
        for (var i = 0; i < 2; i++)
        {
            game.Tap("/BorrowMask");
            game.Tap("/Popup/Yes");
        }

        Assert.Equal((5, "avatar_moerder"), (SettingsRow.currency, Worn));
    }

    [Fact]
    public void ALockedNameGivesWayToThePhantomsFace()
    {
        // The lock on the name shows through this tutorial, so it has to be active before the tap.
        TutorialsController.DispatchActivateTutorial(UserProfileTeaser.BlockedNameHint);
        game.Tap("/NameLock");
        game.Tap("/Popup/Yes");

        Assert.Equal(
            ("1", "avatar_moerder", "Robin"),
            (Value("user_profile_username_changed"), Worn, SettingsRow.username)
        );
        Assert.Empty(Sight.Matching("/NameLock"));
    }

    /// <summary>
    /// The first attempt meets a database that refuses the write, the second one that works. In
    /// between, the variable, the avatar and the tutorial must be as before, or the player could
    /// not try again.
    /// </summary>
    [Fact]
    public void ANameLockThatCannotBeLiftedStaysForAnotherTry()
    {
        TutorialsController.DispatchActivateTutorial(UserProfileTeaser.BlockedNameHint);
        var savegame = Database.GetDbSavegameManager();
        // The trigger aborts any UPDATE on the variables table, which makes the write fail inside
        // the real database code.
        savegame.Execute(
            Sql.Raw("CREATE TRIGGER full BEFORE UPDATE ON variables BEGIN SELECT RAISE(ABORT, 'disk full'); END")
        );
        game.ExpectError("disk full");
        game.Tap("/NameLock");
        game.Tap("/Popup/Yes");
        game.Wait(0.5);
        Assert.Equal(("0", "player_seal"), (Value("user_profile_username_changed"), Worn));
        Assert.True(TutorialsController.IsActive(UserProfileTeaser.BlockedNameHint));

        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        game.Tap("/NameLock");
        game.Tap("/Popup/Yes");
        Assert.Equal(("1", "avatar_moerder"), (Value("user_profile_username_changed"), Worn));
    }

    /// <summary>
    /// A text file with a picture's extension is refused by its content: no row is added and the
    /// avatar stays. The same path then holds a real PNG, which is accepted.
    /// </summary>
    [Fact]
    public void APickedFileIsWornOnlyIfItIsAPicture()
    {
        var file = game.Hardware.PictureToPick = InDataFolder("pick.png");
        File.WriteAllText(file, "no picture");
        game.Tap("/ChangeAvatar");
        game.Tap("/UploadAvatar");
        game.See("profile.upload.refused");
        // Translated like every other text, as the system's dialog shows it.
        Assert.Equal("profile.upload.title", game.Hardware.PickerTitle);
        game.Tap("/Popup/Yes");
        Assert.Equal("player_seal", Worn);
        Assert.Empty(uploadedImagesRepository.All);

        File.WriteAllBytes(file, Png(3000, 2000));
        game.Tap("/UploadAvatar");
        game.Wait(0.1);
        Assert.Equal(Assert.Single(uploadedImagesRepository.All).filename, Worn);
        // The picture of 3000 by 2000 arrives in the portrait 150 wide, so it is scaled down on
        // the way.
        Assert.Equal(150, Shown<Picture>("/Portrait/Avatar").Texture?.Width);
    }

    [Fact]
    public void TheOwnGalleryGrowsByOneTileForEachUpload()
    {
        File.WriteAllBytes(game.Hardware.PictureToPick = InDataFolder("pick.png"), Png(30, 40));
        SceneManaging.current.LoadMainProfileScene();
        game.AwaitScene(SceneNames.Main);
        for (var i = 0; i < 2; i++)
        {
            game.Tap("/AddPicture");
            game.Wait(0.1);
        }

        // The list has to match in full, so two uploads must give exactly two tiles, both with the
        // 30 pixels of the picked file.
        Assert.Equal([30, 30], Sight.Matching("/Tile/Image").OfType<Picture>().Select(tile => tile.Texture?.Width));
    }

    static string? Value(string variable) => variablesRepository.FindByName(variable)?.value;
}
