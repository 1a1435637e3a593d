/*
 * Checks what the story unlocks or collects for the player: gallery pictures, links and media.
 * Each test dispatches a change through a controller or repository, with the controllers present
 * in the scene, and compares the rows that result.
 */
namespace Lumivor.Game.Tests.Story.Unlocks;

public sealed class UnlockTests : OnlineTest
{
    public UnlockTests() => game.Show(ControllerContainer.Build());

    [Fact]
    public void APictureChangesInThePlayersLanguageAndInItsRowForAllLanguages()
    {
        // Four rows of the same picture differ only in language. An empty or missing language
        // stands for all of them, so with "de" chosen the first three rows change and the English
        // one does not.
        game.AddRows(
            ((string?[])["de", "", null, "en"]).Select(
                (lang, i) =>
                    new Galleries
                    {
                        id = i + 1,
                        gallery_id = 7,
                        lang = lang,
                        hack_unlocked = "locked",
                    }
            )
        );
        settingsRepository.Update($"language = 'de'");

        GalleryController.DispatchAvailableItem(7);
        Assert.Equal([1, 1, 1, 0], galleriesRepository.All.Select(row => row.is_available));
        // Availability and the state of the hack are separate; only the minigame in the next test
        // moves the latter.
        Assert.All(galleriesRepository.All, row => Assert.Equal("locked", row.hack_unlocked));

        GalleryController.DispatchHideItem(7);
        Assert.All(galleriesRepository.All, row => Assert.Equal(0, row.is_available));
    }

    /// <summary>
    /// A gallery id of 0 means that the minigame names no picture. The row in that case has the id
    /// 0 too, and must still stay locked.
    /// </summary>
    [Theory]
    [InlineData(7, "inprogress", "unlocked", 1)]
    [InlineData(0, "locked", "locked", 0)]
    public void APictureFollowsTheMinigameThatNamesIt(int galleryId, string during, string after, int available)
    {
        game.AddRows(
            new Galleries
            {
                id = 1,
                gallery_id = galleryId,
                hack_unlocked = "locked",
            },
            new Gamecategories { id = 3, unlocked = 1 }
        );

        gamecategoriesRepository.ActivateCategory(
            new Nodes
            {
                id = 5,
                payload = JsonText.Write(
                    new
                    {
                        gamecategory_id = 3,
                        goal = 1,
                        gallery_id = galleryId,
                    }
                ),
            }
        );
        // The picture is already available while the game runs, but counts as unlocked only once
        // the category is resolved.
        var picture = galleriesRepository.All[0];
        Assert.Equal((during, available), (picture.hack_unlocked, picture.is_available));

        gamecategoriesRepository.ResolveActiveCategory(force: true);
        Assert.Equal(after, galleriesRepository.All[0].hack_unlocked);
    }

    [Fact]
    public void ALinkIsRecordedOnce()
    {
        var node = new PreparedNode
        {
            id = 40,
            link_url = "url",
            text_id = 12,
            chattype_id = 3,
            show_in_vip = 1,
        };

        // The node id becomes the id of the link, so the second dispatch must find the row instead
        // of adding another.
        LinksController.DispatchNewLink(node);
        LinksController.DispatchNewLink(node);

        Assert.Equivalent(
            new Links
            {
                id = 40,
                link_url = "url",
                text_id = "12",
                chat_type_id = 3,
                show_in_vip = 1,
            },
            Assert.Single(linksRepository.All)
        );
    }

    [Fact]
    public void MediaAreListedOnceInTheOrderOfArrivalUntilTheyAreRemoved()
    {
        var call = new PreparedNode
        {
            id = 9,
            type = "anruf",
            filename = "call",
            fileType = "default",
            name_anruf = "Mia",
            filename_preview = "small",
            chapter_chat_type_id = 2,
        };
        var photo = new PreparedNode
        {
            id = 4,
            type = "image",
            filename = "photo",
            fileType = "picture",
            name_anruf = "Mia",
            filename_preview = "small",
            filename_preview_gallery = "",
            chat_type = new() { id = 3 },
        };

        // The call comes a second time after the photo, and must keep its first place and its sort
        // of 1.
        foreach (var node in (PreparedNode[])[call, photo, call])
            MediaController.DispatchNewMedia(node);

        // The file type "default" of a call is listed as "audio". The photo takes its gallery
        // preview although that is empty, as only a missing one falls back to the ordinary
        // preview. Its chat comes from chat_type, that of the call from the chapter, and only the
        // call keeps the name as a title.
        Assert.Equal(
            [(9, 1, "audio", "small", 2, "Mia"), (4, 2, "picture", "", 3, null)],
            mediaRepository.All.Select(row =>
                (row.id, row.sort, row.kind, row.filename_preview, row.chat_type_id, row.title_identifier)
            )
        );
        // The steps build on each other: an empty name removes nothing, a file name removes its
        // own entry, and "_ALLE_" clears the rest.
        foreach (var (filename, left) in ((string, int[])[])[("", [9, 4]), ("call", [4]), ("_ALLE_", [])])
        {
            MediaController.DispatchRemoveMedia(new() { filename = filename });
            Assert.Equal(left, mediaRepository.All.Select(row => row.id));
        }
    }
}
