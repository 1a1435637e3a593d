namespace Lumivor.Game.Delivery.Packs;

/// <summary>Brings the packs up to the versions that something from another device was made with.</summary>
public static class PackCatchUp
{
    /// <summary>Answers whether both packs now have at least these versions. After an install, the caches are new.</summary>
    /// <param name="owner">The component with which the downloads end.</param>
    public static async Task<bool> Reach(Component owner, int content, int language)
    {
        foreach (var (kind, version) in new[] { (PackKind.Content, content), (PackKind.Language, language) })
        {
            if (version > Installed(kind))
                await Install(owner, kind, version);
        }
        return content <= Installed(PackKind.Content) && language <= Installed(PackKind.Language);
    }

    /// <summary>Records an installed content pack, and forgets the progress in nodes that it no longer has.</summary>
    internal static void RecordContent(int version) =>
        Database.Transaction(() =>
        {
            nodesRepository.ForgetRemoved();
            settingsRepository.Update($"dbversion = {version}");
        });

    /// <summary>Asks the server for the packs of one kind.</summary>
    internal static void RequestOffers(PackKind kind, InfoData context, Action<Json?> callback)
    {
        var testdb = Config.USE_TESTDB ? 1 : 0;
        var language = kind == PackKind.Language && Config.USE_TESTDB ? context.lang : null;
        NetworkManager.current.StartRequest(
            DbDownloaderController.URL_UPDATE,
            new PostDataUpdate(
                JsonText.Write(context),
                JsonText.Write(new DataUpdateParameters(0, kind.Name, language, testdb))
            ),
            callback,
            noUserData: true
        );
    }

    static int Installed(PackKind kind) =>
        kind == PackKind.Content ? SettingsRow.dbversion : SettingsRow.dbversion_lang;

    static async Task Install(Component owner, PackKind kind, int version)
    {
        var language = SettingsRow.language;
        var replied = new TaskCompletionSource<Json?>();
        RequestOffers(kind, InfoData.From(SettingsRow), reply => replied.TrySetResult(reply));
        var offer = PackOffer.NewestIn(await owner.WaitFor(replied.Task), language).GetValueOrDefault(kind.Name);
        if (offer is null || offer.Id < version)
        {
            Log.Warning($"The server offers no {kind.Name} of version {version} or later.");
            return;
        }
        if (!await NetworkManager.DownloadAndSettle(owner, kind.ArchiveName, offer.Url))
            return;
        if (await owner.WaitFor(Work.Run(() => PackArchive.Install(kind))) is { } error)
        {
            Log.Warning($"The {kind.Name} {offer.Id} was not installed: {error}");
            return;
        }
        Log.Info($"The {kind.Name} {offer.Id} is installed for a game from another device.");
        // As after any install, or a game that is then refused would leave progress in nodes that the story lacks.
        if (kind == PackKind.Content)
            RecordContent(offer.Id);
        else
            settingsRepository.Update($"dbversion_lang = {offer.Id}");
        // Every cache may hold rows of the pack that was just replaced.
        RepositoryManager.ForceDestroy();
        Scenes.Add(RepositoryManager.Build());
    }
}
