namespace Lumivor.Game.Messenger.Listings;

/// <summary>The rows of a character listing. Characters may drop out while the player hesitates.</summary>
public sealed class ListingChattypesList : Component
{
    const float CloseSeconds = 2;

    readonly Dictionary<int, ListingChattypesItem> itemList = [];

    public Signal<int> onResolveClick { get; } = new();
    public Signal onClose { get; } = new();

    /// <summary>The ids of the listed characters, joined by commas.</summary>
    public string chat_type_list { get; init; } = "";

    /// <summary>The groups of ids that drop out one after another, joined by semicolons.</summary>
    public string remove_chat_type_list { get; init; } = "";

    /// <summary>Seconds between two drop-outs.</summary>
    public int countdown { get; init; }
    public int variableId { get; init; }
    public int nodeId { get; init; }
    public bool IsResolved { get; private set; }

    public void DispatchResolveClick(int chattypeId) => onResolveClick.Raise(chattypeId);

    public void ResolveClick(int chattypeId)
    {
        if (IsResolved)
            return;
        Database.Transaction(() =>
        {
            variablesRepository.SetValue(variableId, $"{chattypeId}");
            if (nodeId <= 0)
                return;
            var open = nodesRepository.FindLatestNodeByType();
            NodesController.DispatchNextMessageAfterWait(open, nodeId, true, false);
        });
        // Only once it is saved: a choice that could not be may be made again.
        IsResolved = true;
        Wait(CloseSeconds).Then(onClose.Raise);
    }

    protected override void OnStart()
    {
        Listen(onResolveClick, ResolveClick);
        Log.Info("START :: SetChattypes");
        var chattypes = ChatPartner.Listed(chat_type_list);
        Log.Info("END :: SetChattypes");
        RenderList(chattypes);
        if (countdown > 0)
            Run(DropOut);
    }

    void RenderList(List<Chat_types> chattypes)
    {
        Log.Info("START :: RenderList");
        foreach (var chattype in chattypes)
        {
            var item = new ListingChattypesItem(chattype.id > 0 ? chattype.Shown() : null, this);
            var row = Owner.Add(item.Build());
            if (chattype.id > 0)
                itemList[chattype.id] = item;
            else
                row.Name = "CHATTYPEID IS MISSING";
        }
    }

    async Task DropOut()
    {
        var chatTypesToRemove = remove_chat_type_list.Split(';', StringSplitOptions.RemoveEmptyEntries);
        foreach (var group in chatTypesToRemove)
        {
            // The player cannot choose while something lies over the listing, so nobody leaves meanwhile.
            await Wait(countdown, Owner.IsCovered);
            foreach (var chattype in ChatPartner.Listed(group))
            {
                Log.Info($"Remove ID {chattype.id}");
                itemList.GetValueOrDefault(chattype.id)?.SetItemState(false);
            }
        }
    }
}
