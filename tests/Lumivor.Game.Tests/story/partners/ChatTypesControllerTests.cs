/*
 * Checks how events about chats change their rows, their order in the list and what is derived
 * from them. The constructor shows a scene with the controllers, whose handlers answer the static
 * dispatch methods; the tests then read chatTypesRepository. Several of them relaunch the game and
 * read again, which shows that a change reached the savegame and not only the cache.
 */
using static Lumivor.Game.Story.Partners.ChatTypesController;

namespace Lumivor.Game.Tests.Story.Partners;

public sealed class ChatTypesControllerTests : IDisposable
{
    readonly TestGame game = new(Enumerable.Range(1, 3).Select(id => new Chat_types { id = id, sort = 10 * id }));

    public ChatTypesControllerTests() => game.Show(ControllerContainer.Build());

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheChatOfANewChapterMovesToTheTopBeforeTheListIsRedrawn()
    {
        List<int> drawn = [];
        // Each redraw overwrites the list, so the last one counts. It must already see the new
        // order.
        onRenderChatType.Add(() => drawn = chatTypesRepository.FindByIsAvailable().ConvertAll(chat => chat.id));

        foreach (var id in (int[])[3, 2])
        {
            DispatchOnlineListChange(id, 1);
            DispatchActiveChatType(id);
        }

        Assert.Equal([2, 3], drawn);
        // The sorts start at 10, 20 and 30. The start of chat 3 gives 11, 21 and 0, that of chat 2
        // then gives 12, 0 and 1. Chat 3 has also lost its active flag and its list status by
        // then.
        Assert.Equal(
            [(2, 0, 1, 1), (3, 1, 0, 0), (1, 12, 0, 0)],
            chatTypesRepository.All.Select(chat => (chat.id, chat.sort, chat.active, chat.online_status_list))
        );
    }

    // The sorts are values that a savegame document carries to readers that follow the same rule, so each must be what
    // moving every other chat one place down gives, not only the order.
    [Theory]
    [InlineData("3,2,3,2")]
    [InlineData("5,5,8,1,4,6")]
    [InlineData("2,3,2,3,7")]
    [InlineData("4,8,4,8,1,2,3,5,6,7")]
    public void ChapterStartsGiveEveryChatTheSortThatMovingEveryOtherDownGives(string starts)
    {
        // Chats 4 to 7 get the sorts 0, 5, 5 and 7. Together with chat 8 below this makes two
        // ties, at 0 and at 5.
        game.AddRows(new[] { 0, 5, 5, 7 }.Select((sort, i) => new Chat_types { id = 4 + i, sort = sort }));
        // One chat that only the savegame has, which the cache keeps apart from the pack's.
        chatTypesRepository.Insert(new Chat_types { id = 8, sort = 0 });
        var sorts = chatTypesRepository.All.ToDictionary(chat => chat.id, chat => chat.sort);
        // Ties keep the order that the list gives them.
        var before = chatTypesRepository.All.Select(chat => chat.id).ToList();

        foreach (var id in starts.Split(',').Select(int.Parse))
        {
            // This is the rule in its plain form, applied to a copy of the sorts. Starting the
            // same chat twice in a row still moves the others down each time.
            foreach (var other in sorts.Keys.Where(other => other != id))
                sorts[other]++;
            sorts[id] = 0;
            DispatchActiveChatType(id);
        }
        // OrderBy is stable, so chats with equal sorts stay in the order of the list before the
        // starts.
        var expected = before.OrderBy(id => sorts[id]).Select(id => (id, sorts[id])).ToList();
        var active = int.Parse(starts.Split(',')[^1]);

        Assert.Equal(expected, chatTypesRepository.All.Select(chat => (chat.id, chat.sort)));
        Assert.Equal([active], chatTypesRepository.All.Where(chat => chat.active == 1).Select(chat => chat.id));
        game.Relaunch();
        Assert.Equal(expected, chatTypesRepository.All.Select(chat => (chat.id, chat.sort)));
        Assert.Equal([active], chatTypesRepository.All.Where(chat => chat.active == 1).Select(chat => chat.id));
    }

    // Chapter starts of an earlier build put the chosen chat below the lowest sort and left the others.
    [Fact]
    public void SortsBelowZeroAreLiftedOnceAtTheNextStartKeepingTheOrder()
    {
        // The rows go straight into the savegame, past the repository, so the relaunch has to find
        // and lift them. Chat 9 exists only there.
        Database
            .GetDbSavegameManager()
            .InsertAll<Chat_types>([
                new() { id = 2, sort = -2 },
                new() { id = 3, sort = -1 },
                new() { id = 9, sort = -2 },
            ]);
        game.Relaunch();

        // The lowest sort is -2, so every chat moves up by 2: -2 becomes 0, -1 becomes 1, and the
        // 10 of chat 1 becomes 12.
        Assert.Equal([(2, 0), (9, 0), (3, 1), (1, 12)], chatTypesRepository.All.Select(chat => (chat.id, chat.sort)));
        // The test inserted three rows, so the fourth is that of chat 1, whose lifted sort must be
        // saved as well.
        Assert.Equal(4, Database.GetDbSavegameManager().QueryInt($"SELECT COUNT(*) FROM chat_types WHERE sort >= 0"));
        // The start puts chat 3 at 0 and the others one down. The relaunch after it must leave
        // these sorts alone, as none is below zero any more.
        ActiveChatType(3);
        var lifted = chatTypesRepository.All.Select(chat => (chat.id, chat.sort)).ToList();
        game.Relaunch();
        Assert.Equal([(3, 0), (2, 1), (9, 1), (1, 13)], lifted);
        Assert.Equal(lifted, chatTypesRepository.All.Select(chat => (chat.id, chat.sort)));
    }

    [Fact]
    public void ChangesHitOneChatOnceAndOutliveTheProcess()
    {
        // The next scene brings a container too, which must not double the handlers.
        game.Show(ControllerContainer.Build());
        // A change of -1 does not take back the 1 before it, as the expected row shows; for chat
        // 2, whose list status is 0, it changes nothing either.
        DispatchOnlineChange(1, 1);
        DispatchOnlineChange(1, -1);
        DispatchOnlineListChange(1, 1);
        DispatchOnlineListChange(2, -1);
        DispatchAvatarChange(1, "o'neill", 0);
        DispatchMirrorChattype(1, 3);
        // Trait 4 ends at 2 - 3 = -1, while doubled handlers would give -2. The numbers 0 and 9
        // match no trait and must change nothing.
        foreach (var (trait, change) in ((int, int)[])[(4, 2), (4, -3), (0, 5), (9, 5)])
            DispatchChangeTrait(1, trait, change);
        DispatchAvaiableChatType(1);
        DispatchHideChatType(1);
        DispatchDeleteChatType(1);

        game.Relaunch();

        var expected = new Chat_types
        {
            id = 1,
            sort = 10,
            online_status = 1,
            online_status_list = 1,
            avatar = "o'neill",
            mirror_chattype_id = 3,
            charactertrait_4 = -1,
            deleted = 1,
        };
        Assert.Equivalent(expected, chatTypesRepository.FindById(1));
        Assert.Equivalent(new Chat_types { id = 2, sort = 20 }, chatTypesRepository.FindById(2));
    }

    /// <summary>
    /// The title holds the member ids, separated by commas. Ids are compared whole: 5 is not found
    /// in "15", nor 9 in "19". A member who is already there is not added twice, and an empty or
    /// missing list starts without a comma.
    /// </summary>
    [Theory]
    [InlineData("3,5", true, 5, "3,5")]
    [InlineData("3,15", true, 5, "3,15,5")]
    [InlineData("", true, 7, "7")]
    [InlineData(null, true, 7, "7")]
    [InlineData("3,5,7", false, 3, "5,7")]
    [InlineData("19,7", false, 9, "19,7")]
    public void MembersJoinAndLeaveAGroup(string? before, bool joins, int member, string after)
    {
        game.AddRows(new Chat_types { id = 9, groupchat_title = before });

        (joins ? onAddGroupmemberChatType : onRemoveGroupmemberChatType).Raise(9, member);

        Assert.Equal(after, chatTypesRepository.FindById(9)?.groupchat_title);
    }

    /// <summary>
    /// The suffix names the gender the player is drawn to: "hetero" gives the opposite of the
    /// player's own, "homo" the same. A chat that is not gendered gets none, nor does a player
    /// whose gender is not known yet.
    /// </summary>
    [Theory]
    [InlineData(0, "male", "hetero", "")]
    [InlineData(1, "male", "hetero", "_f")]
    [InlineData(1, "male", "homo", "_m")]
    [InlineData(1, "female", "hetero", "_m")]
    [InlineData(1, "female", "homo", "_f")]
    [InlineData(1, null, "homo", "")]
    public void AvatarsAndLinksFollowWhomThePlayerIsDrawnTo(
        int gendered,
        string? gender,
        string orientation,
        string suffix
    )
    {
        var chat = new Chat_types
        {
            id = 9,
            avatar = "x",
            avatar_gendered = gendered,
        };
        // The link carries no flag of its own; it follows the chat that it belongs to.
        var link = new Links
        {
            chat_type_id = 9,
            link_url = "url",
            text_id = "12",
        };
        game.AddRows(chat, Pack.Variable(1, "popup_orientierung", orientation));
        if (gender is not null)
            game.AddRows(Pack.Variable(2, "geschlecht", gender));

        Assert.Equal("avatar_x" + suffix, GetAvatarFilename(chat));
        Assert.Equal("url" + suffix, LinksController.GetLinkName(link));
        Assert.Equal("12" + suffix, LinksController.GetLinkDescription(link));
    }
}
