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
        onRenderChatType.Add(() => drawn = chatTypesRepository.FindByIsAvailable().ConvertAll(chat => chat.id));

        foreach (var id in (int[])[3, 2])
        {
            DispatchOnlineListChange(id, 1);
            DispatchActiveChatType(id);
        }

        Assert.Equal([2, 3], drawn);
        Assert.Equal(
            [(2, -1, 1, 1), (3, 0, 0, 0), (1, 10, 0, 0)],
            chatTypesRepository.All.Select(chat => (chat.id, chat.sort, chat.active, chat.online_status_list))
        );
    }

    // Chapter starts write one or two rows, not every chat: the list must come out as if every other chat moved down.
    [Theory]
    [InlineData("5,5,8,1,4,6")]
    [InlineData("2,3,2,3,7")]
    [InlineData("4,8,4,8,1,2,3,5,6,7")]
    public void AfterChapterStartsTheListIsInTheOrderThatMovingEveryOtherChatDownGives(string starts)
    {
        game.AddRows(new[] { 0, 5, 5, 7, 0 }.Select((sort, i) => new Chat_types { id = 4 + i, sort = sort }));
        // What moving every other chat down gives: ties keep the order of the pack's rows.
        var inPack = chatTypesRepository.All.OrderByDescending(chat => chat.sort).ThenBy(chat => chat.id).ToList();
        var sorts = inPack.ToDictionary(chat => chat.id, chat => chat.sort);

        foreach (var id in starts.Split(',').Select(int.Parse))
        {
            foreach (var other in sorts.Keys.Where(other => other != id))
                sorts[other]++;
            sorts[id] = 0;
            DispatchActiveChatType(id);
        }
        var expected = inPack.OrderBy(chat => sorts[chat.id]).Select(chat => chat.id).ToList();

        Assert.Equal(expected, chatTypesRepository.All.Select(chat => chat.id));
        game.Relaunch();
        Assert.Equal(expected, chatTypesRepository.All.Select(chat => chat.id));
        Assert.Equal(starts.Split(',')[^1], $"{Assert.Single(chatTypesRepository.All, chat => chat.active == 1).id}");
    }

    [Fact]
    public void ChangesHitOneChatOnceAndOutliveTheProcess()
    {
        // The next scene brings a container too, which must not double the handlers.
        game.Show(ControllerContainer.Build());
        DispatchOnlineChange(1, 1);
        DispatchOnlineChange(1, -1);
        DispatchOnlineListChange(1, 1);
        DispatchOnlineListChange(2, -1);
        DispatchAvatarChange(1, "o'neill", 0);
        DispatchMirrorChattype(1, 3);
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
