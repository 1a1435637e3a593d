/*
 * Grants what a redeemed code pays and tells the player. unlockContent picks the effect by kind:
 * balances change at once within the transaction, while popups, statistics, scene changes and
 * environment switches are queued with AfterCommit. SwitchEnvironment then resets the stored game
 * before it loads the download scene for the new target.
 */
using System.Globalization;
using Lumivor.Game.Profile.Setting;

namespace Lumivor.Game.Minigames.Codes;

public static partial class PromocodesControlller
{
    /// <summary>
    /// Grants the reward of a promotion code, typed or pending. Balances change in the caller's transaction, which marks
    /// the code received; what cannot be undone waits for its commit.
    /// </summary>
    public static void unlockContent(string kind, int amount) =>
        Database.Transaction(() =>
        {
            switch (kind)
            {
                case "currency":
                    AppController.current?.ChangeCurrency(amount);
                    Announce(kind, amount, "BicS");
                    break;
                case "hearts":
                    AppController.current?.ChangeLifes(amount);
                    Announce(kind, amount, "Herzen");
                    break;
                case "devconsoleactivation":
                    Database.AfterCommit(() =>
                    {
                        Config.DEBUG = 1;
                        Scenes.Load(SceneNames.Homescreen);
                    });
                    break;
                case "contentupdate":
                    Database.AfterCommit(() => Scenes.Load(SceneNames.DownloadDb));
                    break;
                case "devserveractivation":
                    Database.AfterCommit(() => SwitchEnvironment(Config.DevEnvironment, "Already using Dev-Server"));
                    break;
                case "prodserveractivation":
                    Database.AfterCommit(() => SwitchEnvironment(Config._ENV, "Already using Prod-Server"));
                    break;
                // A kind not listed above changes no balance but is still announced, with its
                // amount and an empty label.
                default:
                    Announce(kind, amount, "");
                    break;
            }
        });

    static void Announce(string kind, int amount, string label)
    {
        // Formatted once, without regard to the device's culture, so popup and statistics carry
        // the same text.
        var number = amount.ToString(CultureInfo.InvariantCulture);
        Database.AfterCommit(() =>
        {
            AppController.ShowPopup(
                Translate.makeTranslation("code_success_reward.headline"),
                Translate.Filled("code_success_reward.text", number, Translate.OrAsIs(label))
            );
            GameStats.SaveEvent("premiumcode", new { code_type = kind, code_amount = number });
        });
    }

    /// <summary>
    /// Only tells the player when the target is already in use, so the reset below runs just on a
    /// real change.
    /// </summary>
    static void SwitchEnvironment(string target, string alreadyThere)
    {
        if (Config.ENV_CUR == target)
        {
            AppController.ShowPopup("Message", alreadyThere);
            return;
        }

        AppController.ShowLoading();
        Config.ENV_CUR = target;
        Scenes.Root.Script.Run(async () =>
        {
            // Awaited before the scene loads, so that DownloadDb starts after dbversion has been
            // set to 0.
            await RestartGame.ResetGameDbExec(alsoSet: $"app_id = '', dbversion = 0");
            Scenes.Load(SceneNames.DownloadDb);
        });
    }
}
