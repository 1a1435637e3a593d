namespace Lumivor.Game.Profile.Savegames;

/// <summary>A picture that the player took from the device, with the file itself.</summary>
/// <param name="picture">The JPEG file in Base64, or null when it is missing or would make the document too large.</param>
sealed record SaveGameUploadedImages(int id, string? filename, string? type, int sort, int active, string? picture)
{
    /// <summary>What one picture may weigh. The avatar is cropped; a gallery picture is stored as the device gave it.</summary>
    public const int MostBytes = 2 * 1024 * 1024;

    /// <summary>What all pictures together may weigh, so that a long story still fits what a server takes.</summary>
    public const int MostBytesInAll = 4 * 1024 * 1024;

    public static List<SaveGameUploadedImages> Gather()
    {
        var left = MostBytesInAll;
        // The avatar first, then the newest: what is left out is the oldest of the gallery.
        return
        [
            .. uploadedImagesRepository
                .All.OrderByDescending(row => (row.type == UploadedImagesController.AvatarType, row.active, row.sort))
                .Select(row => new SaveGameUploadedImages(
                    row.id,
                    row.filename,
                    row.type,
                    row.sort,
                    row.active,
                    Picture(row.filename, ref left)
                )),
        ];
    }

    static string? Picture(string? filename, ref int left)
    {
        if (filename is null || DataPath.Find(FileManager.StoredName(filename, MediaKind.Image)) is not { } path)
            return null;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > Math.Min(MostBytes, left))
            {
                Log.Warning($"The picture {filename} is too large to travel with the game ({length} bytes).");
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            left -= bytes.Length;
            return Convert.ToBase64String(bytes);
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error))
        {
            Log.Warning($"The picture {filename} cannot travel with the game: {error.Message}");
            return null;
        }
    }
}
