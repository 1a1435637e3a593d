/*
 * Carries out what a node does to the game besides appearing, such as changes to traits, chats,
 * gallery items, minigames, node statuses and currency. Schedule calls RunTypeEffects once the
 * node is chosen and before its wait starts, so the effects come ahead of the delivery. The work
 * goes on to controllers and repositories, with payments passing through PayBics. Types without a
 * case have no effect here.
 */
namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    /// <summary>Runs within the scheduling transaction; what cannot be rolled back waits for its commit.</summary>
    static void RunTypeEffects(PreparedNode node, Nodes row)
    {
        // Guarded cases stand before the plain one of the same type, which handles the rest. A
        // text or decision without a trait change matches no case.
        switch (node.type)
        {
            case "text" when ChangesTrait(node):
                ChangeTrait(node, node.ChatOrOwn(Sender(node).id));
                break;
            case "decision" when ChangesTrait(node):
                ChangeTrait(node, Config.PLAYER_CHATTYPE_ID);
                break;
            case "delay":
                // A delay can change a trait and the online status together, so these are separate
                // tests rather than guarded cases.
                if (ChangesTrait(node))
                    ChangeTrait(node, node.ChatOrOwn(node.chattype_id));
                if (node.online_status != -1)
                    ChatTypesController.DispatchOnlineChange(node.ChatOrOwn(node.chattype_id), node.online_status);
                break;
            case "avatarchange":
                ChatTypesController.DispatchAvatarChange(node.chattype_id, node.avatar, node.notoast);
                break;
            case "mirrorchattype":
                ChatTypesController.DispatchMirrorChattype(node.chattype_id, node.mirror_chattype_id);
                break;
            case "deletechattype" when node.delete_type == "hide":
                ChatTypesController.DispatchHideChatType(node.chattype_id);
                break;
            case "deletechattype":
                ChatTypesController.DispatchDeleteChatType(node.chattype_id);
                break;
            // The group is the chat of the node's chapter; the sender is the member who joins or
            // leaves.
            case "textstatus" when node.status_type == "addgroupmember":
                ChatTypesController.DispatchAddGroupmemberChatType(GroupOf(node), Sender(node).id);
                break;
            case "textstatus" when node.status_type == "removegroupmember":
                ChatTypesController.DispatchRemoveGroupmemberChatType(GroupOf(node), Sender(node).id);
                break;
            case "link":
                LinksController.DispatchNewLink(node);
                break;
            // Availability is tested first: with available 0 the item is hidden whatever hacklock
            // says, while with available 1 and hacklock 0 only its hack status is changed.
            case "gallery" when node.available != 1:
                GalleryController.DispatchHideItem(node.gallery_id);
                break;
            case "gallery" when node.hacklock == 0:
                GalleryController.DispatchChangeHackStatus(GalleryController.Unlocked, node.gallery_id);
                break;
            case "gallery":
                GalleryController.DispatchAvailableItem(node.gallery_id);
                break;
            case "tutorial" when node.active == 1:
                TutorialsController.DispatchActivateTutorial(node.tutorial_id);
                break;
            case "tutorial":
                TutorialsController.DispatchDeactivateTutorial(node.tutorial_id);
                break;
            case "specialevent" when node.active == 1:
                SpecialeventController.DispatchActivateEvent(node.specialevent_name);
                // A wait_for_node other than 0 makes StopsAtGate hold the story.
                SetWaitForNode(node.id);
                break;
            case "specialevent":
                SpecialeventController.DispatchDeactivateEvent(node.specialevent_name);
                SetWaitForNode(0);
                break;
            case "endscreen":
                Log.Info("Endscreen NodesController");
                SettingsController.DispatchEndEpisode(node.endscreen_ep);
                break;
            case "removenode" when node.chaptersort != 0:
                nodesRepository.Update($"status = 'hidden'", $"chapter_id = {node.chaptersort}");
                break;
            case "changenodestatus":
                // Several ids may be given: "12, 14" updates node 12 and then node 14.
                foreach (var id in node.node_id_list.Split(',', StringSplitOptions.TrimEntries))
                    nodesRepository.Update($"status = {node.newstatus}", $"id = {id}");
                break;
            case "minigame" when node.minigame_kind is "start" or "resetandstart":
                gamecategoriesRepository.ResetCategory(node.gamecategory_id);
                gamelevelsRepository.ResetByCategoryId(node.gamecategory_id);
                gamecategoriesRepository.ActivateCategory(row);
                break;
            case "bgsound":
                Database.AfterCommit(() =>
                    BgSoundPlayer.DispatchStartBgSound(node.filename, node.noloop == 1, node.soundstop == 1)
                );
                break;
            case "flimmerpicture":
                // The mark is written within the transaction and the picture follows the commit,
                // so a rollback leaves neither.
                nodesRepository.MarkFlashDue(node.id);
                Database.AfterCommit(() => DispatchFlimmerpicture(node));
                break;
            case "bitcoins":
                PayBics(node);
                break;
        }
    }

    /// <summary>
    /// Needs an id of at least 1 and a change other than 0; a negative change such as -2 counts.
    /// </summary>
    static bool ChangesTrait(PreparedNode node) => node is { charactertrait_id: >= 1, charactertrait_value: not 0 };

    static void ChangeTrait(PreparedNode node, int chat) =>
        ChatTypesController.DispatchChangeTrait(chat, node.charactertrait_id, node.charactertrait_value);

    /// <summary>
    /// Decoding leaves the sender null when its chat isn't found. Effects that need one fail here,
    /// before the node is marked as scheduled.
    /// </summary>
    static Chat_types Sender(PreparedNode node) =>
        node.chat_type ?? throw new ContentException($"{node.Origin}: \"chat_type_id\" should name a chat");

    /// <summary>
    /// The node's chapter_id holds a chapter's sort, hence FindBySort.
    /// </summary>
    static int GroupOf(PreparedNode node) =>
        chaptersRepository.FindBySort(node.chapter_id)?.chat_type_id
        ?? throw new ContentException($"{node.Origin}: there is no chapter with the sort {node.chapter_id}");

    /// <summary>
    /// Books a payment once per non-empty identifier, even if the node is played again. Identifiers
    /// are stored separated by commas, so they must not contain one themselves.
    /// </summary>
    static void PayBics(PreparedNode node)
    {
        var used = (SettingsRow.bics_node_used ?? "").Split(',');
        if (node.identifier != "" && used.Contains(node.identifier))
        {
            ShowBicsPopup("alreadyused", node);
            return;
        }

        // Only aufladen credits: an amount of 50 then adds 50, and with another type takes 50
        // away.
        var isCredit = node.bicstype == "aufladen";
        // A refused change is not recorded and shows no popup here, so the same identifier can
        // still be booked later.
        if (!ChangeBics(isCredit ? node.amount : -node.amount))
            return;
        settingsRepository.Update($"bics_node_used = {string.Join(',', used.Append(node.identifier))}");
        ShowBicsPopup(isCredit ? "add" : "remove", node);
    }

    static bool ChangeBics(int amount) =>
        (
            AppController.current ?? throw new InvalidOperationException("The scene has no app controller.")
        ).ChangeCurrency(amount);

    /// <summary>
    /// The outcome becomes part of the translation keys, so a new one needs its own headline and
    /// text.
    /// </summary>
    static void ShowBicsPopup(string outcome, PreparedNode node) =>
        Database.AfterCommit(() =>
            AppController.ShowPopup(
                Translate.makeTranslation($"bitcoins.popup.{outcome}.headline"),
                Translate.Filled($"bitcoins.popup.{outcome}.text", node.amount)
            )
        );
}
