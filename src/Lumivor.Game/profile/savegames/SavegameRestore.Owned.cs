using System.Text.RegularExpressions;

namespace Lumivor.Game.Profile.Savegames;

// What the player owns. A document from an older game lacks these sections, and then this device's rows stay.
sealed partial class SavegameRestore
{
    IEnumerable<Action> OwnedSections() =>
        [
            Section("avatar", avatarRepository, Ownership, keepsRows: true),
            UploadsSection(),
            LinksSection(),
            VipSection(),
        ];

    Action UploadsSection()
    {
        if (!document.Has("uploadedImages"))
            return () => { };
        var received = document["uploadedImages"].Items().Select(Upload).OfType<(Uploaded_images, byte[]?)>().ToList();
        foreach (var (row, picture) in received)
            if (picture is not null)
                pictures.Add((PicturePath(row.filename), picture));
        return () =>
        {
            uploadedImagesRepository.Delete(dispatchUpdate: false);
            received.ForEach(each => uploadedImagesRepository.Insert(each.Item1, dispatchUpdate: false));
            uploadedImagesRepository.DispatchRepoUpdated();
        };
    }

    Action LinksSection()
    {
        if (!document.Has("links"))
            return () => { };
        var received = document["links"].Items().Select(Link).ToList();
        return () =>
        {
            linksRepository.Delete(dispatchUpdate: false);
            received.ForEach(link => linksRepository.Insert(link, dispatchUpdate: false));
            linksRepository.DispatchRepoUpdated();
        };
    }

    // Only claimed items travel. Claims of this device stay, so that nothing here can be claimed a second time.
    Action VipSection()
    {
        var received = Elements("vip").Select(Item).ToList();
        return () =>
        {
            foreach (var item in received)
            {
                if (vipRepository.FindById(item.id) is null)
                    vipRepository.Insert(item, dispatchUpdate: false);
                else
                    vipRepository.Update(
                        $"is_used = {item.is_used}, counter = {item.counter}, name = {item.name}",
                        $"id = {item.id}",
                        dispatchUpdate: false
                    );
            }
            if (received.Count > 0)
                vipRepository.DispatchRepoUpdated();
        };
    }

    /// <summary>The row and its file; none for a picture that neither came along nor is here already.</summary>
    static (Uploaded_images, byte[]?)? Upload(Json row)
    {
        var filename = row["filename"].String();
        if (!UploadName().IsMatch(filename))
            throw row["filename"].Expected("the name of an uploaded picture");
        var type = row["type"].String();
        if (type is not (UploadedImagesController.AvatarType or UploadedImagesController.GalleryType))
            throw row["type"].Expected("\"avatar\" or \"gallery\"");
        var image = new Uploaded_images
        {
            id = row["id"].Int(),
            filename = filename,
            type = type,
            sort = row["sort"].Int(),
            active = row["active"].Int(),
        };
        if (row["picture"].IsBlank)
            return File.Exists(PicturePath(filename)) ? (image, null) : null;
        var text = row["picture"].String();
        // Each "=" of the padding stands for a byte that the last group lacks.
        if (text.Length / 4 * 3 - (text.Length - text.TrimEnd('=').Length) > SaveGameUploadedImages.MostBytes)
            throw row["picture"].Expected("a picture of at most 2 MB");
        // Not Base64 at all throws a FormatException, which refuses the document like any other defect.
        return Convert.FromBase64String(text) is [0xFF, 0xD8, 0xFF, ..] picture
            ? (image, picture)
            : throw row["picture"].Expected("a JPEG file");
    }

    static string PicturePath(string? filename) => DataPath.Of(FileManager.StoredName(filename ?? "", MediaKind.Image));

    static Links Link(Json row) =>
        new()
        {
            id = row["id"].Int(),
            text_id = row["text_id"].TextOrNull(),
            chat_type_id = row["chat_type_id"].Int(0),
            link_url = row["link_url"].TextOrNull(),
            read = row["read"].Int(0),
            text_smiley = row["text_smiley"].TextOrNull(),
            text_smileycount = row["text_smileycount"].TextOrNull(),
            show_in_vip = row["show_in_vip"].Int(0),
        };

    static Vip Item(Json row) =>
        new()
        {
            id = row["id"].Int(),
            name = row["name"].TextOrNull(),
            type = row["type"].TextOrNull(),
            payload = row["payload"].TextOrNull(),
            sort = row["sort"].Int(0),
            is_used = row["is_used"].Int(0),
            week = row["week"].Int(0),
            available = row["available"].Int(0),
            available_default = row["available_default"].Int(0),
            counter = row["counter"].Int(0),
            depend_episode = row["depend_episode"].Int(0),
        };

    // What the game names an upload: its folder and a time stamp. Anything else could lead elsewhere.
    [GeneratedRegex("^useruploads/[0-9]{1,32}$")]
    private static partial Regex UploadName();
}
