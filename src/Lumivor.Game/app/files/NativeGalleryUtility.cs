namespace Lumivor.Game.App.Files;

/// <summary>Lets the player pick one of their own pictures.</summary>
public static class NativeGalleryUtility
{
    const double MaxPixels = 2073600;

    /// <summary>Calls nothing when the player cancels or is told that the file is no picture. A large one is scaled down.</summary>
    public static void GetImageFromGallery(Action<Texture> callback) =>
        Device.PickPicture(
            Translate.makeTranslation("profile.upload.title"),
            path =>
            {
                if (Load(path) is { } picture)
                    callback(picture);
                else
                    AppController.Tell("Fehler", "profile.upload.refused");
            }
        );

    static Texture? Load(string path)
    {
        try
        {
            return Shrink(Texture.FromFile(path));
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error))
        {
            Log.Warning($"The picked file cannot be used: {error.Message}");
            return null;
        }
    }

    static Texture Shrink(Texture picture)
    {
        var scale = Math.Sqrt(MaxPixels / picture.Width / picture.Height);
        if (scale >= 1)
            return picture;
        using var target = new RenderTarget(Scaled(picture.Width), Scaled(picture.Height));
        target.Render(canvas => picture.Draw(canvas, SKRect.Create(target.Width, target.Height)));
        return target.Snapshot();

        int Scaled(int length) => Math.Max(1, (int)Math.Round(length * scale));
    }
}
