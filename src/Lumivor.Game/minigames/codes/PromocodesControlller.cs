namespace Lumivor.Game.Minigames.Codes;

/// <summary>Redeems typed codes: for a chapter, a wallpaper, a developer's shortcut or a reward.</summary>
public static partial class PromocodesControlller
{
    public const string URL_CHECK_CODE_CHAPTER = "chapters/checkSkipcode";
    public const string URL_CHECK_CODE_PROMOCODE = "promotioncodes/checkCode";

    static bool checkChapterAndPromo;
    static string? tempCode;

    /// <summary>Tries the code as a chapter code and, when the server knows none, as every other kind.</summary>
    public static void CheckChapterAndPromocode(string typed)
    {
        // A copied code often brings a space along, which the codes kept on this device would not match.
        var code = typed.Trim();
        CheckChaptercode(code);
        (checkChapterAndPromo, tempCode) = (true, code);
    }

    public static void CheckChaptercode(string code)
    {
        // An earlier check may have lost its reply to a scene change.
        (checkChapterAndPromo, tempCode) = (false, null);
        Ask(URL_CHECK_CODE_CHAPTER, code, FetchChapterData);
    }

    /// <summary>A code whose answer was lost is asked for again under its first claim, which the server pays once.</summary>
    public static void CheckPromocode(string code)
    {
        if (WallpaperCodes(code) || DevCodes(code))
            return;
        ClaimDesk.Ask(
            URL_CHECK_CODE_PROMOCODE,
            code.Trim().ToUpperInvariant(),
            claimId => new DataPromocodesData(code, code, claimId),
            answered: (outcome, _) =>
            {
                if (outcome == ClaimOutcome.Refused)
                    TellNotFound();
            },
            waited: true
        );
    }

    /// <summary>Credits a promotion code's reward.</summary>
    public static Payout Payout { get; } = new(FetchPromocodeData);

    /// <summary>
    /// Reads a paying answer into its credit. What the code leaves for the next start comes with the registration, but
    /// a claim of an earlier start is settled in the next start, and so is that.
    /// </summary>
    public static Action FetchPromocodeData(Claims claim, Json reply)
    {
        if (!reply["success"].IsTrue)
            throw reply["success"].Expected("true");
        var (kind, amount) = (reply["kind"].Text(), reply["amount"].Int());
        var later = ClaimDesk.IsFromEarlierStart(claim) ? reply["promocodes"] : null;
        return () =>
        {
            // Paid in one moment, so each kind is granted and told once, as the sum.
            List<(string Kind, int Amount)> granted = [(kind, amount)];
            if (later is { IsArray: true })
                SettingsController.GrantNow(later, (laterKind, laterAmount) => granted.Add((laterKind, laterAmount)));
            foreach (var sum in granted.GroupBy(grant => grant.Kind, grant => grant.Amount))
                unlockContent(sum.Key, sum.Sum());
        };
    }

    public static void FetchChapterData(Json? reply)
    {
        var codeToTryNext = checkChapterAndPromo ? tempCode : null;
        (checkChapterAndPromo, tempCode) = (false, null);
        if (reply?.Has("success") != true)
            return;

        if (!reply["success"].Bool())
        {
            if (codeToTryNext is null)
                TellNotFound();
            else
                CheckPromocode(codeToTryNext);
        }
        else if (string.IsNullOrEmpty(SettingsRow.username))
            AppController.Tell("Fehler", "chaptercode.waitforusername.text");
        else if (chaptersRepository.FindById(reply["chapter_id"].Int()) is { } chapter)
            SkipTo(chapter);
        else
            TellNotFound();
    }

    static void SkipTo(Chapters chapter)
    {
        var day = int.TryParse(chapter.day, out var number) ? number : 1;
        Database.Transaction(() =>
        {
            if (chapter.bonus_chat != 1)
            {
                LeaveCurrentPlace();
                GlobalVariables.Set(GlobalVariables.EndscreenShowed, false);
                settingsRepository.Update($"completed_episode = MIN(completed_episode, {day - 1})");
            }
            ChaptersController.ProcessChapterTimeStart(chapter.time_start_skipcode);
            if (chapter.bonus_chat == 1)
                ChaptersController.DispatchStartBonusChapter(chapter);
            else
                ChaptersController.DispatchNewChapter(chapter);
        });
        AppController.Tell("chaptercode.headline", "chaptercode.text", () => PreloadIfNeeded(day));
        GameStats.SaveEvent("skipcode", new { chapter_id = chapter.id });
    }

    /// <summary>Drops what the story was waiting for, which would hold up its new place for good.</summary>
    static void LeaveCurrentPlace()
    {
        nodesRepository.Update($"status = 'closed'", $"status = 'paused'");
        specialeventRepository.Restart();
        gamecategoriesRepository.Update($"active = 0", $"active = 1");
        chaptersRepository.Update($"paused = 0", $"paused = 1");
        settingsRepository.Update($"wait_for_node = 0, activationcode_call = ''");
    }

    static void PreloadIfNeeded(int day)
    {
        var missing = backgroundloadsRepository.FindAllBackgroundToLoad(SettingsRow.language, day);
        if (day > 1 && missing.Count > 0)
            Scenes.Load(SceneNames.Backgroundload);
    }

    static void Ask(string path, string code, Action<Json?> callback) =>
        AppController.AwaitServer(path, new DataPromocodesData(code, code), callback);

    static void TellNotFound() => AppController.Tell("Fehler", "code_notfound");

    /// <param name="claim_id">Names a promotion code's claim; the server answers a retry as it did the first try.</param>
    sealed record DataPromocodesData(string promotion_code, string code, string? claim_id = null) : DataParent;
}
