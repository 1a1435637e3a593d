/*
 * Each of the four kinds of gallery picks its rows and turns them into tiles through Show. The
 * chat's gallery and the VIP friendbook go through ShowPictures, which first starts a download
 * pass if that is requested and some row is not marked as loaded. The pass fetches row by row,
 * records success in the row's status, and ends in DispatchSuccessDownloadedFiles instead of
 * rendering tiles itself. Uploads and the hacked gallery are shown directly, with no download.
 */
namespace Lumivor.Game.Profile.Sections;

public sealed partial class ProfileSectionList
{
    const string Loaded = "loaded";

    public void SetGallery(bool loadFilesFromServer = false)
    {
        Log.Info("START SetGallery. loadFilesFromServer: " + loadFilesFromServer);
        ShowPictures(PicturesOf(Chat), loadFilesFromServer);
    }

    /// <summary>
    /// The name and the group id come from GlobalVariables, so both must be set before this call.
    /// Rows are chosen by group alone.
    /// </summary>
    public void SetVipFriendsbook(bool loadFilesFromServer = false)
    {
        Log.Info("START SetVipFriendsbook" + loadFilesFromServer);
        headlineText?.Text = Translate.OrAsIs(GlobalVariables.Get<string>(GlobalVariables.VipFriendbookName));
        var group = GlobalVariables.Get<int>(GlobalVariables.VipFriendbookGalleryId);
        var rows = galleriesRepository.All.Where(row => row.gallery_group_id == group).ToList();
        rows.ForEach(row => Log.Info("entries id" + row.id));
        ShowPictures(rows, loadFilesFromServer);
    }

    public void SetOwnGallery() =>
        Show(
            uploadedImagesRepository
                .FindByType(UploadedImagesController.GalleryType)
                .Select(upload => ProfilGalleryItem.Build(upload.filename, upload.filename))
        );

    public void SetGallery_DownloadImages(List<Galleries> rows)
    {
        Log.Info("START SetGallery_DownloadImages");
        loadObject.Active = true;
        loadText.Text = $"0/{rows.Count}";
        // The language is read once here, so a whole pass asks for files of the same language.
        Run(() => SetGallery_DownloadImages_item(rows, MediaRef.Language));
    }

    /// <summary>Fetches the rows that are not loaded, one after another. The pass ends with its section.</summary>
    public async Task SetGallery_DownloadImages_item(List<Galleries> rows, string language)
    {
        var counter = 0;
        foreach (var row in rows.Where(row => row.status != Loaded))
        {
            await SetGalleryDownload(row, language);
            // Counts a row whose fetch failed as well, since the pass goes on regardless.
            loadText.Text = $"{++counter}/{rows.Count}";
        }
        DispatchSuccessDownloadedFiles();
    }

    /// <summary>A row whose picture cannot be had keeps its status, and is tried again at the next showing.</summary>
    public async Task<bool> SetGalleryDownload(Galleries row, string language)
    {
        // The full picture alone decides the status; the result of the preview's fetch is not
        // looked at.
        if (await Fetch(row.filename, language))
            galleriesRepository.Update($"status = {Loaded}", $"id = {row.id}");
        // One file may serve as both, and is then not fetched twice.
        if (row.filename_preview != row.filename)
            await Fetch(row.filename_preview, language);
        return true;
    }

    static List<Galleries> PicturesOf(Chat_types? chat) =>
        chat is null
            ? []
            : galleriesRepository.GetAvailableEntriesByGalleryGroupId(chat.gallery_group_id, SettingsRow.language);

    async Task<bool> Fetch(string? file, string language)
    {
        if (string.IsNullOrEmpty(file))
            return false;
        var url = $"{Config.GET_BACKGROUNDLODAS_URL}/backgroundloads/picture/{language}/ep1/{file}";
        // Only the download's callback sets this, so a wait that ends without it reports false, as
        // a missing file name does.
        var written = false;
        await WaitFor(NetworkManager.StaticDownloadfileAsync(file, MediaKind.Image, url, () => written = true));
        if (written)
            Log.Info("DOWNLOAD FERTIG " + file);
        return written;
    }

    void ShowPictures(List<Galleries> rows, bool loadFilesFromServer)
    {
        loadObject.Active = false;
        // An empty list has no row to load and goes straight to Show.
        if (loadFilesFromServer && rows.Exists(row => row.status != Loaded))
        {
            SetGallery_DownloadImages(rows);
            return;
        }
        Log.Info("START SetGallery_Render");
        Show(rows.Select(row => ProfilGalleryItem.Build(row.filename, row.filename_preview)));
    }

    void SetHackedGallery()
    {
        // A null status would make an open tile, so a row without one is passed as Locked.
        Show(
            PicturesOf(Chat)
                .Select(row =>
                    ProfilGalleryItem.Build(
                        row.filename,
                        row.filename_preview,
                        row.hack_unlocked ?? ProfilGalleryItem.Locked
                    )
                )
        );
        (content.Padding, content.Radius, content.Fill) = (Space.S, Rounding.L, Theme.ColorOf(ThemeType.Secondary));
    }
}
