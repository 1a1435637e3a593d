/*
 * Checks the repositories for galleries, received media, background downloads, name sounds and
 * uploaded pictures against a small content pack. TestGame seeds the pack with the rows it is
 * given; repository writes go to the savegame, whose rows are merged over the pack's when read.
 * The repositories are shared ambient objects that work on the running game, so a test builds its
 * game first and disposes it at the end.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class MediaTablesTests
{
    /// <summary>
    /// Availability must be judged on the merged row, not on the pack's. Rows 1 to 5 share group 7,
    /// while row 6 has to be kept out by its group.
    /// </summary>
    [Fact]
    public void AGalleryIsFilteredAfterTheMerge()
    {
        using var game = new TestGame(
            new Galleries
            {
                id = 1,
                gallery_group_id = 7,
                is_available = 1,
                lang = "",
            },
            new Galleries
            {
                id = 2,
                gallery_group_id = 7,
                is_available = 1,
                lang = "en",
            },
            new Galleries
            {
                id = 3,
                gallery_group_id = 7,
                is_available = 1,
                lang = "de",
            },
            new Galleries
            {
                id = 4,
                gallery_group_id = 7,
                is_available = 1,
                lang = null,
            },
            new Galleries
            {
                id = 5,
                gallery_group_id = 7,
                lang = "",
            },
            new Galleries
            {
                id = 6,
                gallery_group_id = 8,
                is_available = 1,
                lang = "",
            }
        );
        // Flips both rows in the savegame: 1 goes from 1 to 0, and 5 from its default 0 to 1. A
        // filter run on the pack alone would still list 1 and miss 5.
        galleriesRepository.Update($"is_available = 1 - is_available", $"id IN (1, 5)");

        var listed = galleriesRepository.GetAvailableEntriesByGalleryGroupId(7, "en");

        // For "en", an empty language (5), a null one (4) and "en" itself (2) pass, while "de" (3)
        // does not. The highest id comes first.
        Assert.Equal([5, 4, 2], listed.Select(picture => picture.id));
        Assert.All(listed, picture => Assert.Equal(1, picture.is_available));
    }

    [Fact]
    public void ReceivedMediaAreNumberedWithinTheSavegame()
    {
        using var game = new TestGame(new Media { id = 1, sort = 50 });
        // The pack's sort of 50 does not count, so the numbering of received media starts from 0.
        Assert.Equal(0, mediaRepository.GetMaxSort());

        mediaRepository.Insert(new Media { id = 9, sort = 1 });
        mediaRepository.Insert(new Media { id = 8, sort = 2 });
        Assert.Equal(2, mediaRepository.GetMaxSort());
        // This is neither id order (1, 8, 9) nor sort order over both sources (9, 8, 1): the
        // pack's row stays ahead of the inserted ones.
        Assert.Equal([1, 9, 8], mediaRepository.All.Select(medium => medium.id));

        // A restart drops the rows inserted during play, while the pack's row survives.
        mediaRepository.Restart();
        Assert.Equal(1, Assert.Single(mediaRepository.All).id);
    }

    /// <summary>
    /// Asked for "de" up to day 2, four rows drop out for one reason apiece: 2 repeats the filename
    /// of 1 with a higher sort, 4 is "en", 5 is for day 10 and 6 is loaded. Row 3 stays because an
    /// empty language fits.
    /// </summary>
    [Fact]
    public void EachMissingFileIsDueOnceMostUrgentFirst()
    {
        using var game = new TestGame(
            new Backgroundloads
            {
                id = 1,
                filename = "twice",
                day = 1,
                sort = 1,
                lang = "de",
            },
            new Backgroundloads
            {
                id = 2,
                filename = "twice",
                day = 1,
                sort = 9,
                lang = "de",
            },
            new Backgroundloads
            {
                id = 3,
                filename = "shared",
                day = 2,
                sort = 5,
                lang = "",
            },
            new Backgroundloads
            {
                id = 4,
                filename = "english",
                day = 1,
                lang = "en",
            },
            new Backgroundloads
            {
                id = 5,
                filename = "later",
                day = 10,
                lang = "de",
            },
            new Backgroundloads
            {
                id = 6,
                filename = "done",
                day = 1,
                lang = "de",
            }
        );

        // The write is not announced, yet the query below must already leave row 6 out, so it
        // cannot rely on a cache that waits for the announcement.
        backgroundloadsRepository.Update($"status = 'loaded'", $"filename = 'done'", dispatchUpdate: false);

        Assert.Equal([1, 3], backgroundloadsRepository.FindAllBackgroundToLoad("de", 2).Select(file => file.id));
    }

    /// <summary>
    /// The list is cut at commas and not trimmed: "ada,ben, cleo" holds " cleo" with its space, so
    /// "cleo" misses. Row 1 has no names and must be passed over without failing.
    /// </summary>
    [Theory]
    [InlineData("ben", 2)]
    [InlineData("Ben", null)]
    [InlineData("be", null)]
    [InlineData("cleo", null)]
    public void ASpokenNameMustMatchExactly(string username, int? expected)
    {
        using var game = new TestGame(
            new Usernamesounds { id = 1 },
            new Usernamesounds { id = 2, usernames = "ada,ben, cleo" }
        );

        Assert.Equal(expected, usernamesoundsRepository.FindByUsername(username)?.id);
    }

    [Fact]
    public void UploadedPicturesNeedNoTableInThePack()
    {
        using var game = new TestGame();
        // Takes the table out of the pack, so the calls below must get by on the savegame's table.
        // While that is empty, both numbers are 0.
        Database.GetDbManager().Execute($"DROP TABLE uploaded_images");
        Assert.Equal((0, 0), (uploadedImagesRepository.LatestId(), uploadedImagesRepository.GetMaxSort()));

        uploadedImagesRepository.Insert(
            new()
            {
                id = 1,
                type = "avatar",
                sort = 4,
                active = 1,
            }
        );
        uploadedImagesRepository.Insert(
            new()
            {
                id = 2,
                type = "gallery",
                sort = 3,
                active = 1,
            }
        );
        uploadedImagesRepository.Update($"active = 0", $"type = 'avatar'");

        // The 4 comes from the avatar, which is inactive by now, so the highest sort spans both
        // types and counts inactive rows.
        Assert.Equal((2, 4), (uploadedImagesRepository.LatestId(), uploadedImagesRepository.GetMaxSort()));
        Assert.Equal(0, Assert.Single(uploadedImagesRepository.FindByType("avatar")).active);
    }
}
