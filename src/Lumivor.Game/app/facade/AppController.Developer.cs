/*
 * Forwards developer actions to the database managers, preferences, ads and balances. The currency
 * tests use the ordinary balance methods, so taking more than is left changes nothing, and for
 * Bics it offers the shop.
 */
namespace Lumivor.Game.App.Facade;

// For the buttons of the developer screen.
public sealed partial class AppController
{
    public void deleteSavegame() => Database.GetDbSavegameManager().DeleteFile();

    public void deleteMainDb() => Database.GetDbManager().DeleteFile();

    public void testcurrency(int value) => ChangeCurrency(value);

    public void testcurrency2(int value) => ChangeDiamonds(value);

    public void resetPlayerPrefs()
    {
        Log.Info("Resetting the preferences");
        Prefs.DeleteAll();
    }

    public void OpenAdInspector() => AdmobAds.instance.OpenInspector();

    public void unlocklevels() => gamecategoriesRepository.unlockAllCategories();
}
