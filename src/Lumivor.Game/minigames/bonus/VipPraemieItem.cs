namespace Lumivor.Game.Minigames.Bonus;

/// <summary>A VIP item in its list. A tap grants or shows it and marks it used.</summary>
public sealed partial class VipPraemieItem(Vip listed, VipRow row) : Component
{
    static readonly string[] multipleUse = ["image", "video", "link", "socialmedia", "friendsbook"];

    /// <summary>The row as it is stored now, so that a second tap sees what the first one wrote.</summary>
    public Vip data => vipRepository.FindById(listed.id) ?? listed;

    Json payload => field ??= Json.Parse(data.payload is [_, ..] text ? text : "{}", $"VIP item {data.id}");

    public static SceneObject Build(Vip item)
    {
        var row = new VipRow($"VipItem_{item.id}");
        return row.With(new VipPraemieItem(item, row));
    }

    public void RenderInformation()
    {
        row.ShowAction(
            data.type switch
            {
                "link" or "socialmedia" => "vip-link",
                "image" or "friendsbook" => "vip-show",
                "video" => "vip-play",
                _ => "vip-add",
            }
        );
        ShowState();
        TryPayload(() =>
        {
            if (!payload["popup_text"].IsBlank)
                row.AddInfoButton(ShowInfoPopup);
            if (!payload["preview_image"].IsBlank)
                SetPreviewImage(payload["preview_image"].Text());
        });
    }

    public void OnClick()
    {
        if (IsUsed() && !multipleUse.Contains(data.type))
            return;
        if (!TryPayload(Claim))
            AppController.Tell("Fehler", "vip.unavailable");
    }

    public void ShowInfoPopup() => TryPayload(() => Tell("Information", payload["popup_text"].Text()));

    public bool IsUsed() => data.is_used == 1;

    public static void MarkAsUsed(Vip item) =>
        vipRepository.Update($"is_used = 1, counter = {item.counter + 1}", $"id = {item.id}");

    public void SetPreviewImage(string name) =>
        this.LoadMedia(MediaRef.VipPreview(name), preview => row.itemIcon.Texture = preview);

    protected override void OnStart()
    {
        Owner.Tapped = Kit.Clicking(OnClick);
        RenderInformation();
    }

    // The payload comes from the server: a faulty one spoils this item only.
    static bool TryPayload(Action use)
    {
        try
        {
            use();
            return true;
        }
        catch (JsonReadException error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    // A catalogue may hold finished texts in place of keys.
    static void Tell(string title, string text) =>
        AppController.ShowPopup(Translate.OrAsIs(title), Translate.OrAsIs(text));

    /// <summary>Writes the reward and the mark together, so that an item pays exactly once.</summary>
    /// <param name="grant">Makes the writes, and returns what the player is shown once they are safe.</param>
    void Use(Func<Action?> grant)
    {
        var show = Database.Transaction(() =>
        {
            var outcome = grant();
            MarkAsUsed(data);
            return outcome;
        });
        GameStats.SaveEvent("get_vip_praemie", new { data.type, data.id });
        ShowState();
        show?.Invoke();
    }

    void ShowState()
    {
        row.itemText.Text = VipName.Split(data).Title;
        if (!IsUsed())
            return;
        row.GreyOut();
        if (!multipleUse.Contains(data.type))
            row.addButton.Show("Icons/check");
    }
}
