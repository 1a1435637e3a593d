/*
 * Tests the profile page of a chat partner or group and its sections: relationship, description,
 * traits, members and gallery. The constructor seeds one person, a mirrored chat, a group and the
 * person behind the mirror. OpenProfile puts the chat's id into a global variable and loads the
 * scene, which reads it from there. Gallery tests add rows through Picture and look at the
 * requests that reached the test server.
 */
using Lumivor.Game.Profile.Sections;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Profile;

public sealed class ProfileTests : PhoneTest
{
    const int Ada = 1;
    const int Group = 3;

    public ProfileTests()
    {
        // The values are awkward on purpose of the tests below: traits of 130 and -5 lie off the
        // scale, chat 2 mirrors chat 4, and the group's member list holds blanks, a word and the
        // id 77, which no chat has.
        game.AddRows(
            new Chat_types
            {
                id = Ada,
                name = "Ada",
                description = "about",
                gallery_group_id = 7,
                charactertrait_1 = 130,
                charactertrait_2 = -5,
            },
            new Chat_types
            {
                id = 2,
                name = "Mask",
                mirror_chattype_id = 4,
            },
            new Chat_types
            {
                id = Group,
                name = "Club",
                is_groupchat = 1,
                groupchat_title = " 1 ,x,77,2",
            },
            new Chat_types { id = 4, name = "Ben" }
        );
        OpenPage();
    }

    /// <summary>
    /// A face covers twenty points: 20 still gives level 1 and 21 gives level 2. A value below zero
    /// keeps the first face, while 101 has none, so the text then ends in a blank.
    /// </summary>
    [Theory]
    [InlineData(-3, "1")]
    [InlineData(20, "1")]
    [InlineData(21, "2")]
    [InlineData(100, "5")]
    [InlineData(101, null)]
    public void TheRelationshipHasAFaceForEachFifth(int percent, string? level)
    {
        chatTypesRepository.Update($"relationship = {percent}", $"id = {Ada}");
        OpenProfile(Ada);

        var face = level is null ? "" : $"<sprite name=\"beziehungsemojis_stufe{level}\" >";
        Assert.Equal($"Beziehungsstatus: {percent} % {face}", Shown<Label>("/Relationstatus").Text);
    }

    /// <summary>
    /// The text "about_m" is used for the first two players. For the third no fitting variant
    /// exists among the rows, so the plain "about" is shown.
    /// </summary>
    [Theory]
    [InlineData("male", "hetero", "for him")]
    [InlineData("female", "homo", "for him")]
    [InlineData("female", "hetero", "for all")]
    public void TheDescriptionFollowsThePlayerOrFallsBack(string gender, string orientation, string expected)
    {
        game.AddRows(
            Pack.Variable(1, "geschlecht", gender),
            Pack.Variable(2, "popup_orientierung", orientation),
            new Texts
            {
                id = 1,
                identifier = "about",
                language = "de",
                text = "for all",
            },
            new Texts
            {
                id = 2,
                identifier = "about_m",
                language = "de",
                text = "for him",
            }
        );
        // The texts are stored for "de", so the language has to match before the profile is
        // opened.
        settingsRepository.Update($"language = 'de'");
        OpenProfile(Ada);
        game.Tap("/ShowDescription");

        game.See(expected);
    }

    [Fact]
    public void TraitMarksStayOnTheirScale()
    {
        OpenProfile(Ada);

        // Trait 130 must sit at the right end of the scale and trait -5 at the left end, within
        // half a unit.
        var scale = Shown<SceneObject>("/Trait1/Scale").CanvasBounds;
        Assert.Equal(scale.Right, Shown<SceneObject>("/Trait1/Arrow").CanvasBounds.Right, 0.5);
        Assert.Equal(scale.Left, Shown<SceneObject>("/Trait2/Arrow").CanvasBounds.Left, 0.5);
        Assert.Empty(Sight.Matching("/Section_User"));
    }

    [Fact]
    public void AGroupListsItsMembersAndIsTheWayBackFromThem()
    {
        OpenProfile(Group);
        // From " 1 ,x,77,2" come Ada for 1 and Ben for 2, which mirrors chat 4. The word and the
        // unknown id are skipped, and the player stands first as "ich".
        Assert.Equal(["ich", "Ada", "Ben"], Sight.Matching("/Member/Text").OfType<Label>().Select(name => name.Text));
        Assert.Empty(Sight.Matching("/Traits").Concat(Sight.Matching("/Relationstatus")));

        // The first Back returns from the member to the group, the second leaves the group for the
        // chat.
        game.Tap("Ben");
        game.See("/Relationstatus");
        game.Tap("/Back");
        game.See("/Section_User");
        game.Tap("/Back");

        game.AwaitScene(SceneNames.Chat);
        // The remembered group must be cleared on leaving, or a later profile would lead back to
        // it.
        Assert.Equal(0, GlobalVariables.Get<int>(GlobalVariables.ProfileGroupChatTypeId));
    }

    /// <summary>
    /// The group is left by opening another scene and not by Back. Ada's Back must then lead to the
    /// chat, not to the group.
    /// </summary>
    [Fact]
    public void AGroupThatWasLeftAnotherWayIsForgotten()
    {
        OpenProfile(Group);
        Open(SceneNames.Homescreen);
        OpenProfile(Ada);
        game.Tap("/Back");

        game.AwaitScene(SceneNames.Chat);
    }

    /// <summary>
    /// Picture 1 is already loaded, picture 2 is served, and picture 3 has no answer on the server.
    /// So the first is not requested, the second becomes "loaded" and the third keeps its null
    /// status.
    /// </summary>
    [Fact]
    public void AGalleryFetchesWhatIsNotLoadedAndKeepsTheStatusOfWhatFailed()
    {
        game.AddRows(Picture(1, "old", status: "loaded"), Picture(2, "new"), Picture(3, "lost"));
        server.Serve(PathOf("new.jpg"), Png(8, 8));
        OpenProfile(Ada);
        game.Until(() => Sight.Matching("/Tile").Count() == 3, "the tiles");

        Assert.Equal(
            ["loaded", "loaded", null],
            galleriesRepository.All.OrderBy(row => row.id).Select(row => row.status)
        );
        Assert.DoesNotContain(server.Requests, request => request.Path == PathOf("old.jpg"));
        Assert.Empty(Sight.Matching("/Section_Gallery/Loading"));
    }

    /// <summary>
    /// Tapping the tile of a locked picture leads to the minigame's dialog. The search for "prize"
    /// in the request paths covers the preview as well, since both file names begin with it.
    /// </summary>
    [Theory]
    [InlineData("locked")]
    [InlineData("inprogress")]
    public void ALockedPictureIsNeitherFetchedNorShown(string hack)
    {
        game.AddRows(Picture(1, "prize", hack: hack));
        OpenProfile(Ada);
        game.Tap("/Tile");

        game.See("minigame.media.title");
        Assert.DoesNotContain(server.Requests, request => request.Path.Contains("prize"));
    }

    /// <summary>
    /// The second row has another language and is not marked available, yet it counts: the friends
    /// book shows both rows of group 7.
    /// </summary>
    [Fact]
    public void AFriendsBookShowsItsWholeGroupUnderItsName()
    {
        game.AddRows(
            Picture(1, "a", "loaded"),
            new Galleries
            {
                id = 2,
                gallery_group_id = 7,
                lang = "fr",
                status = "loaded",
            }
        );
        // Both globals have to be set before Build, which takes the gallery group and the headline
        // from them.
        GlobalVariables.Set(GlobalVariables.VipFriendbookGalleryId, 7);
        GlobalVariables.Set(GlobalVariables.VipFriendbookName, "Ada's book");
        var title = new Label("Title", Text.Title);
        OpenPage(title, ProfileSectionList.Build(SectionContent.VipFriendsbook, headlineText: title));

        Assert.Equal(("Ada's book", 2), (title.Text, Sight.Matching("/Tile").Count()));
    }

    static Galleries Picture(int id, string name, string? status = null, string hack = "unlocked") =>
        new()
        {
            id = id,
            gallery_group_id = 7,
            is_available = 1,
            filename = name + ".jpg",
            filename_preview = name + "-small.jpg",
            status = status,
            hack_unlocked = hack,
        };

    /// <summary>
    /// Builds the path the way the game builds its address, so that served and requested paths can
    /// be compared.
    /// </summary>
    static string PathOf(string file) => new Uri(MediaRef.Picture(file, day: 1).Url).AbsolutePath;

    /// <summary>
    /// The id must be in place before the scene loads. The short wait lets the page be built.
    /// </summary>
    void OpenProfile(int id)
    {
        GlobalVariables.Set(GlobalVariables.ProfileChatTypeId, id);
        SceneManaging.current.LoadProfileScene();
        game.Wait(0.05);
    }
}
