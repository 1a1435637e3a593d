/*
 * Requests the advertising units whenever the settings have been fetched, and writes new or
 * changed ones into the local table.
 */
namespace Lumivor.Game.Minigames.Ads;

/// <summary>Mirrors the server's advertising units into their table, one row for each role.</summary>
public sealed class AdunitsController : Component
{
    const string URL_UPDATE = "adunits/get";

    public static void refreshAdunitsFromServer() =>
        NetworkManager.current.StartRequest(URL_UPDATE, new DataParent(), FetchAdunitsData);

    public static void FetchAdunitsData(Json? reply)
    {
        // A null reply gives an empty loop and leaves the table as it is.
        foreach (var element in reply?["adunits"].ItemsOrEmpty() ?? [])
        {
            var (type, adunit) = (element["type"].Text(), element["adunit"].Text());
            // The type is the key: an unknown one is inserted, a known one is updated only if its
            // unit differs. Rows whose type is absent from the reply are kept.
            if (adunitsRepository.All.FirstOrDefault(row => row.type == type) is not { } known)
                adunitsRepository.Insert(adunit, type);
            else if (known.adunit != adunit)
                adunitsRepository.UpdateAdunit(adunit, type);
        }
    }

    protected override void OnCreate() => Listen(GameEvents.onSettingsFetched, refreshAdunitsFromServer);
}
