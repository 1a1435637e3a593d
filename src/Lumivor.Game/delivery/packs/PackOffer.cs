namespace Lumivor.Game.Delivery.Packs;

/// <summary>A pack that the server lists. A higher id is a newer version.</summary>
sealed record PackOffer(int Id, string Url)
{
    /// <summary>The newest pack of each kind. A reply that cannot be read counts as far as it could.</summary>
    public static Dictionary<string, PackOffer> NewestIn(Json? reply, string? language)
    {
        var newest = new Dictionary<string, PackOffer>();
        try
        {
            foreach (var pack in (reply ?? Json.Empty(DbDownloaderController.URL_UPDATE))["updates"].Items())
            {
                var kind = pack["kind"].Text("");
                var isWanted =
                    kind == PackKind.Content.Name
                    || (kind == PackKind.Language.Name && pack["file_name"].Text("") == language + ".sqlite");
                if (isWanted && pack["id"].Int() > (newest.GetValueOrDefault(kind)?.Id ?? int.MinValue))
                    newest[kind] = Read(pack);
            }
        }
        catch (JsonReadException error)
        {
            Log.Warning($"FetchData. Error #1: {error.Message}");
        }
        return newest;
    }

    static PackOffer Read(Json pack) =>
        new(pack["id"].Int(), $"{Config.URL_CUR}/{pack["file_path"].Text()}/{pack["file_name_zip"].Text()}");
}
