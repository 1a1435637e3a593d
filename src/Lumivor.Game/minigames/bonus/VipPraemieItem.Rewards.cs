/*
 * Pays out a tapped VIP item according to its type. Claim sends code items to the server and bonus
 * chats through their own checks, and hands the others straight to Use with Grant. Grant and the
 * lambdas given to Use do their writes inside its transaction and return an action, which Use runs
 * after the item has been marked used. So popups, links and downloads belong in the returned
 * action, and database writes before it.
 */
namespace Lumivor.Game.Minigames.Bonus;

public sealed partial class VipPraemieItem
{
    void Claim()
    {
        if (data.type == VipName.CodeType)
            GetPromocodeOtherGame();
        else if (data.type == "bonuschat")
            StartBonusChat();
        else
            Use(Grant);
    }

    Action? Grant()
    {
        switch (data.type)
        {
            case "link" or "socialmedia":
                // Read here and not in the returned action, so that an unreadable payload throws
                // before Use marks the item.
                var link = Translate.OrAsIs(payload["link"].Text());
                return () => Device.OpenLink(link);
            case "popup":
                var (headline, text) = (payload["headline"].Text(), payload["text"].Text());
                return () => Tell(headline, text);
            case "avatar":
                Unlock(avatarRepository);
                return Announcement("avatar");
            // A catalogue's "theme" names the wallpaper that brings the theme along.
            case "wallpaper" or "theme":
                Unlock(wallpaperRepository);
                return Announcement(data.type);
            case "gallery":
                UnlockGalleryPictures(payload["gallery_ids"]);
                return Announcement("friendsbook");
            case "bics":
                var bics = Amount();
                AppController.current?.ChangeCurrency(bics);
                return Announcement("bics", $"{bics}", $"{bics}");
            case "diamonds":
                var diamonds = Amount();
                AppController.current?.ChangeDiamonds(diamonds);
                return Announcement("diamonds", $"{diamonds}", $"{diamonds}");
            case "image" or "video":
                var file = payload["filename"].Text();
                return data.type == "image" ? () => SetImage(file) : () => SetVideo(file);
            case "friendsbook":
                var group = payload["gallery_id"].Int();
                return () => SceneManaging.current.LoadVipFriendbook(data.name ?? "", group);
            default:
                return null;
        }
    }

    /// <param name="subject">Fills "%s" in the title.</param>
    /// <param name="values">Fill "%s1", "%s2" and so on in the text.</param>
    static Action Announcement(string kind, string subject = "", params object[] values) =>
        () =>
            AppController.ShowPopup(
                Translate.Filled($"vip_praemie_{kind}.headline", subject),
                Translate.Filled($"vip_praemie_{kind}.text", values)
            );

    static void UnlockGalleryPictures(Json ids)
    {
        foreach (var word in ids.Text().Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Empty words are dropped, so "3,,7" unlocks 3 and 7; a word that is no number throws
            // before the mark is written.
            if (!int.TryParse(word, out var id))
                throw ids.Expected("a list of ids");
            galleriesRepository.Update($"is_available = 1", $"id = {id}");
        }
    }

    /// <summary>
    /// Use marks the item after the grant, so counter still holds the number of earlier claims. A
    /// value of 100 pays 100 at counter 0 and 300 at counter 2. The long factor keeps the product
    /// from wrapping, and the saturating conversion caps it at int.MaxValue.
    /// </summary>
    int Amount() => int.CreateSaturating(payload["value"].Int() * (data.counter + 1L));

    /// <summary>
    /// The id comes from the payload and names a row of the given catalogue, not the VIP item
    /// itself.
    /// </summary>
    void Unlock<T>(CatalogueRepository<T> catalogue)
        where T : class, IRecord, new() =>
        catalogue.Update($"available = 1, showinlist = 1", $"id = {payload["id"].Int()}");

    public void SetImage(string file) =>
        Download(
            MediaRef.Picture(file),
            "picture",
            _ => AppController.Layer<ChatOverlay>()?.ShowOverlay(file, MediaKind.Image, MediaRef.Language, 0, null)
        );

    public void SetVideo(string file) =>
        Download(
            MediaRef.Video(file),
            "video",
            path => AppController.ShowVideoPlayer(path, null, bgSoundFadeIn: true, VideoPathKind.DataFolder)
        );

    /// <summary>
    /// Runs after the item is marked used. Images and videos may be used again, so a failed
    /// download can be retried with another tap.
    /// </summary>
    void Download<T>(MediaRef<T> media, string folder, Action<T> show)
        where T : class =>
        this.LoadMedia(
            media.From($"/backgroundloads/vip/{MediaRef.Language}/{folder}/{media.FileName}"),
            loaded =>
            {
                AppController.HideLoading();
                show(loaded);
            },
            failed: () =>
            {
                AppController.HideLoading();
                AppController.Tell("Fehler", "vip.unavailable");
            },
            downloading: AppController.ShowLoading
        );

    /// <summary>
    /// Both refusals return before Use, so the item stays unclaimed. The second also keeps the
    /// update of wait_for_node below from overwriting the handed-over state.
    /// </summary>
    void StartBonusChat()
    {
        if (string.IsNullOrEmpty(SettingsRow.username))
            AppController.Tell("Fehler", "chaptercode.waitforusername.text");
        else if (SettingsRow.wait_for_node == Settings.HandedOver)
            Tell("vip_praemie_bonuschat.headline", "Bonus chats are not possible after transferring the scores.");
        else
            Use(() =>
            {
                var id = payload[variablesRepository.IsDrawnToWomen() ? "male_chapter_id" : "female_chapter_id"];
                var chapter = chaptersRepository.FindById(id.Int()) ?? throw id.Expected("a chapter");
                settingsRepository.Update($"wait_for_node = 0");
                ChaptersController.DispatchStartBonusChapter(chapter);
                return Announcement("bonuschat");
            });
    }

    /// <summary>
    /// Writes nothing yet: the item is marked only once a successful reply has arrived.
    /// </summary>
    public void GetPromocodeOtherGame()
    {
        var request = new DataCodePromo(payload["game"].Text());
        AppController.AwaitServer(VipController.URL_PROMOCODE, request, FetchPromocodeOtherGame);
    }

    public void FetchPromocodeOtherGame(Json? reply)
    {
        AppController.HideLoading();
        if (reply?["success"].IsTrue != true)
        {
            AppController.Tell("vip_praemie_bicsqx.error.headline", "vip_praemie_bicsqx.error.text");
            return;
        }
        var vipcode = reply["vipcode"];
        var (game, amount, code) = (vipcode["game"].Text(), vipcode["amount"].Text(), vipcode["promotioncode"].Text());
        // Only the first letter is capitalised: "GAME" and "game" both become "Game", and an empty
        // name stays empty.
        var label = game is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest.ToLowerInvariant() : "";
        Use(() =>
        {
            // Split drops a code from an earlier claim, so a new one replaces it: "key: A1"
            // becomes "key: B2". ShowState runs later and reads the title from this stored name.
            vipRepository.Update($"name = {VipName.Split(data).WithCode(code)}", $"id = {data.id}");
            return Announcement("bicsqx", label, amount, label, code);
        });
    }

    sealed record DataCodePromo(string game) : DataParent;
}
