using System.Globalization;

namespace Lumivor.Game.Story.Uploads;

/// <summary>Stores a picture from the player's device as their avatar or in their own gallery.</summary>
public static class UploadedImagesController
{
    /// <summary>The folder of every upload, by which an own picture is told from a built-in one.</summary>
    public const string Folder = "useruploads";
    public const string AvatarType = "avatar";
    public const string GalleryType = "gallery";

    const int SortStep = 10;

    public static readonly Signal<string> onAddGallery = new();
    public static readonly Signal<string> onAddAvatar = new();

    public static void DispatchAddGallery(string filename) => onAddGallery.Raise(filename);

    public static void DispatchAddAvatar(string filename) => onAddAvatar.Raise(filename);

    public static void UploadImage(string type) => UploadImage(null, type, 0, 0);

    /// <param name="cb">Gets the stored file's name, without extension. Not called when the player cancels.</param>
    public static void UploadImage(Action<string>? cb, string type, int cropWidth, int cropHeight) =>
        NativeGalleryUtility.GetImageFromGallery(picture =>
        {
            var filename = Folder + "/" + Time.LocalNow.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture);
            FileManager.SaveTextureLocal(picture, filename, cropWidth: cropWidth, cropHeight: cropHeight);
            Log.Guard(
                nameof(UploadedImagesController),
                () =>
                {
                    if (type == AvatarType)
                        InsertAvatarImage(filename);
                    else if (type == GalleryType)
                        InsertGalleryImage(filename);
                    cb?.Invoke(filename);
                }
            );
        });

    public static void InsertAvatarImage(string filename)
    {
        Database.Transaction(() =>
        {
            uploadedImagesRepository.Update($"active = 0", $"type = {AvatarType}", dispatchUpdate: false);
            Insert(AvatarType, filename);
        });
        WhenContentIsIdle(() => DispatchAddAvatar(filename));
    }

    public static void InsertGalleryImage(string filename)
    {
        Insert(GalleryType, filename);
        WhenContentIsIdle(() => DispatchAddGallery(filename));
    }

    static void Insert(string type, string filename) =>
        uploadedImagesRepository.Insert(
            new Uploaded_images
            {
                id = uploadedImagesRepository.LatestId() + 1,
                type = type,
                filename = filename,
                sort = uploadedImagesRepository.GetMaxSort() + SortStep,
                active = 1,
            }
        );

    // A listener that reads the content would hold up the frame until a worker has committed.
    static void WhenContentIsIdle(Action announce)
    {
        var content = Database.GetDbManager();
        if (!content.IsBusy)
        {
            announce();
            return;
        }
        Log.Info("Uploaded Images is saving..");
        content.WaitUntil(() => !content.IsBusy).Then(announce);
    }
}
