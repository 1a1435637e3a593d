/*
 * Checks what nodes do to the savegame besides showing a message: chats, galleries, tutorials,
 * media, node statuses, variables, currency and minigames. The first test chains one node for each
 * case and checks the sum of the effects at the end, so the order of its list matters. The others
 * run one or two nodes each and look at repeated, faulty or refused effects and at when the story
 * goes on.
 */
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class EffectTests
{
    [Fact]
    public void EachTypeChangesWhatItNames()
    {
        (string Type, string Keys)[] story =
        [
            ("text", "'chat_type_id': 2, 'charactertrait_id': 3, 'charactertrait_value': -2"),
            ("delay", "'chat_type_id': 2, 'online_status': 1"),
            ("avatarchange", "'chattype_id': 2, 'avatar': 'mask', 'notoast': 1"),
            ("mirrorchattype", "'chattype_id': 2, 'mirror_chattype_id': 1"),
            ("textstatus", "'status_type': 'addgroupmember', 'chat_type_id': 2"),
            ("textstatus", "'status_type': 'addgroupmember', 'chat_type_id': 22"),
            ("textstatus", "'status_type': 'removegroupmember', 'chat_type_id': 2"),
            ("deletechattype", "'chat_type_id': 2"),
            ("deletechattype", "'chat_type_id': 1, 'delete_type': 'hide'"),
            ("link", "'link_url': 'blog'"),
            ("gallery", "'gallery_id': 1, 'available': 1"),
            ("gallery", "'gallery_id': 2, 'available': 1, 'hacklock': 0"),
            ("gallery", "'gallery_id': 3"),
            ("tutorial", "'tutorial_id': 'shop'"),
            ("tutorial", "'tutorial_id': 'mail', 'active': '0'"),
            ("media", "'filename': 'kept'"),
            ("audioplayer", "'filename': 'lost'"),
            ("mediaremove", "'filename': 'lost'"),
            ("removenode", "'chapter_id': 7"),
            ("changenodestatus", "'nodeid': '701, 800', 'status': 'finished'"),
            ("bgsound", "'filename': '', 'soundstop': 1"),
            ("flimmerpicture", "'filename': 'flash'"),
            ("textuser", ""),
            ("textchange", ""),
            ("toast", ""),
            ("filtereffect", ""),
        ];
        // Entry i becomes node 100 + i and leads to 101 + i, so the entries run in the order of
        // the list. The decision behind the last one has no effect of its own and holds the story
        // there.
        using var game = new StoryGame([
            .. story.Select((node, i) => Node(100 + i, node.Type, node.Keys, [101 + i])),
            Node(100 + story.Length, "decision"),
            .. new[] { 700, 701, 800 }.Select(id => Node(id, "text")),
            .. new[] { 1, 2, 3 }.Select(id => new Galleries
            {
                id = id,
                gallery_id = id,
                lang = "",
                is_available = id / 3,
            }),
            new Tutorials { id = 1, kind = "shop" },
            new Tutorials { id = 2, kind = "mail" },
        ]);
        var shown = new List<string>();
        BgSoundPlayer.onStartBgSound.Add((_, once, stop) => shown.Add($"once {once}, stop {stop}"));
        NodesController.onFlimmerpicture.Add(node => shown.Add(node.filename));

        Begin();
        // This is the id of the last entry, 100 + Length - 1, so the effects have run by then.
        game.Await(99 + story.Length);

        var other = Chat(2);
        Assert.Equal(
            (-2, 1, "mask", 1, 1),
            (other.charactertrait_3, other.online_status, other.avatar, other.mirror_chattype_id, other.deleted)
        );
        // Members 2 and 22 were added and 2 removed, which must not touch the digits of 22. "hide"
        // makes chat 1 unavailable, where the plain deletion marked chat 2 as deleted.
        Assert.Equal(("22", 0), (Chat(1).groupchat_title, Chat(1).is_available));
        Assert.Equal("blog", Assert.Single(linksRepository.All).link_url);
        // id / 3 is an integer division, so galleries 1 and 2 start at 0 and gallery 3 at 1, and
        // each node has to flip its value. A node without "available" takes the gallery away, and
        // "hacklock" 0 unlocks it.
        Assert.Equal(
            [(1, null), (1, "unlocked"), (0, null)],
            galleriesRepository.All.OrderBy(item => item.id).Select(item => (item.is_available, item.hack_unlocked))
        );
        Assert.Equal([1, 2], tutorialsRepository.All.Select(tutorial => tutorial.status));
        // The audio player had added "lost", which the mediaremove after it took out again.
        Assert.Equal("kept", Assert.Single(mediaRepository.All).filename);
        // removenode hid both nodes of chapter 7 first; the later status change then reached 701
        // and 800, so 701 shows that the last effect wins.
        Assert.Equal(["hidden", "finished", "finished"], Statuses(700, 701, 800));
        Assert.Equal(["once False, stop True", "flash"], shown);
    }

    [Fact]
    public void AFaultyVariableChangeIsSkipped()
    {
        // The first three changes are logged and skipped, the last two still apply. The type "1"
        // subtracts, so Score goes from 4 to 1.
        var changes = Changes(
            (Score, "add", "many"),
            (99, "add", "1"),
            (11, "sub", "1"),
            (Score, "1", "3"),
            (13, "set", "abc")
        );
        using var game = new StoryGame(Node(100, "variable", changes, [101]), Node(101, "text"));
        game.ExpectError("node 100 (variable)");

        Begin();
        game.Await(101);

        Assert.Equal(3, game.Logged.Count(entry => entry.Level == LogLevel.Error));
        // latest_score keeps the last change to Score with its sign, not the new value.
        Assert.Equal(("1", "abc", "-3"), (ValueOf(Score), ValueOf(13), Prefs.GetString("latest_score")));
    }

    [Theory]
    [InlineData("aufladen", "new", 15, "old,new", "bitcoins.popup.add.headline")]
    [InlineData("aufladen", "old", 10, "old", "bitcoins.popup.alreadyused.headline")]
    [InlineData("abbuchen", "", 5, "old,", "bitcoins.popup.remove.headline")]
    public void BicsArePaidOncePerIdentifier(string type, string identifier, int balance, string used, string popup)
    {
        using var game = new StoryGame(
            Node(100, "bitcoins", $"'amount': 5, 'type': '{type}', 'bics_identifier': '{identifier}'")
        );
        // From a balance of 10, a new identifier adds 5 and joins the list, "old" is refused
        // because it is already in it, and the debit leaves 5.
        settingsRepository.Update($"currency = 10, bics_node_used = 'old'");

        Begin();
        game.See(popup);

        Assert.Equal((balance, used), (SettingsRow.currency, SettingsRow.bics_node_used));
    }

    [Fact]
    public void ARefusedDebitShowsOnlyTheShortage()
    {
        // With no type given the node debits.
        using var game = new StoryGame(Node(100, "bitcoins", "'amount': 5, 'bics_identifier': 'toll'"));

        Begin();
        game.Wait(0.2);
        Assert.False(game.Sees("bitcoins.popup.remove.headline"));
        game.See("buy.not_enough_bics.title");

        // A debit that failed must not use up its identifier, or it would count as paid.
        Assert.DoesNotContain("toll", SettingsRow.bics_node_used ?? "");
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(5)]
    public void AMinigameHoldsTheStoryUntilItIsResolvedHoweverEarly(double seconds)
    {
        // The two times fall on either side of the 1 s wait: at 0.5 s the minigame is resolved
        // while the node is still waiting, and that must not be lost.
        using var game = new StoryGame(
            Node(100, "minigame", "'gamecategory_id': 1, 'gallery_id': 4, 'delay_busy': 1", [101]),
            Node(101, "text"),
            new Gamecategories { id = 1 },
            new Galleries
            {
                id = 1,
                gallery_id = 4,
                lang = "",
            }
        );
        Begin();
        game.Wait(seconds);
        Assert.DoesNotContain(101, game.Delivered);
        // The gallery is found by its gallery_id 4, not by the row id 1, and is marked before the
        // node's wait is over.
        Assert.Equal("inprogress", galleriesRepository.All[0].hack_unlocked);

        gamecategoriesRepository.ResolveActiveCategory(force: true);
        game.Await(101);

        Assert.Equal("unlocked", galleriesRepository.All[0].hack_unlocked);
    }

    [Fact]
    public void AMinigameWithoutAGoalStartsAndCanBeResolvedAtOnce()
    {
        using var game = new StoryGame(
            new Gamecategories { id = 1 },
            Node(100, "minigame", "'gamecategory_id': 1, 'goal': ''", next: [101]),
            Node(101, "text")
        );
        Begin();
        game.Await(100);

        // With no goal to reach, the category resolves without being forced, and that alone
        // releases the story.
        Assert.True(gamecategoriesRepository.ResolveActiveCategory());
        game.Await(101);
    }
}
