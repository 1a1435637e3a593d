namespace Lumivor.Game.App.Facade;

public sealed partial class AppController
{
    /// <summary>
    /// Shows the player's avatar: an upload, a downloaded picture or a built-in one. An upload grows to cover the
    /// image's rectangle, so give the image a parent that clips.
    /// </summary>
    public static void PlayerAvatar(string avatar, Picture image)
    {
        if (!avatar.Contains(UploadedImagesController.Folder))
        {
            image.Texture =
                TryLoad(FileManager.LoadAvatar, avatar) ?? Resources.Texture(ArtFolder.PlayerAvatars + avatar);
            return;
        }

        // A missing upload leaves the image as it is.
        if (TryLoad(FileManager.LoadImage, avatar) is not { } upload)
            return;
        var (width, height) = (image.Width ?? image.Frame.Width, image.Height ?? image.Frame.Height);
        // Before its first layout, an image that fills its parent has no size to keep.
        if (width > 0 && height > 0)
            image.Size =
                upload.Height > upload.Width
                    ? new(width, width * upload.Height / upload.Width)
                    : new(height * upload.Width / upload.Height, height);
        image.Texture = upload;
    }

    static Texture? TryLoad(Func<string, Texture> load, string name)
    {
        try
        {
            return load(name);
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error))
        {
            return null;
        }
    }
}
