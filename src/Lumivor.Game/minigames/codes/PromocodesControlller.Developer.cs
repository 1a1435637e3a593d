/*
 * Handles the developer codes that a deployment configures, as the last local check before
 * CheckPromocode asks the server. DevCodes compares the code with the configured ones and returns
 * true when one matched, even if the jump then finds no node; false lets the server decide.
 */
using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Minigames.Codes;

public static partial class PromocodesControlller
{
    public static bool DevCodes(string code)
    {
        var codes = Config.Deployment.DeveloperCodes;
        // A deployment switches a code off by leaving it empty.
        if (code.Length == 0)
            return false;

        // The prefix is tried last and only when not empty, since every text starts with an empty
        // one. With "go" as prefix, "go42" would jump to node 42.
        if (code == codes.FastMode)
            variablesRepository.SetValue(VariablesRepository.FastMode, "1");
        else if (code == codes.MailHint)
            TutorialsController.DispatchActivateTutorial(MailDetail.AddressHint);
        else if (code == codes.ResetTraits)
            ResetTraits();
        else if (code == codes.AllWallpapers)
            wallpaperRepository.Update($"available = 1, showinlist = 1");
        else if (codes.JumpToNodePrefix is [_, ..] prefix && code.StartsWith(prefix, StringComparison.Ordinal))
            JumpToNode(code[prefix.Length..]);
        else
            return false;
        return true;
    }

    static void ResetTraits()
    {
        chatTypesRepository.Update(
            $"""
            charactertrait_1 = 50, charactertrait_2 = 50, charactertrait_3 = 50, charactertrait_4 = 50,
            charactertrait_5 = 50, charactertrait_6 = 50, charactertrait_7 = 50, charactertrait_8 = 50,
            charactertrait_default = 50
            """
        );
        AppController.ShowPopup("Erfolg", "Der Code wurde erfolgreich eingelöst.");
    }

    static void JumpToNode(string number)
    {
        // FindById gives a list here; an empty one means there is no such node.
        if (!int.TryParse(number, out var id) || nodesRepository.FindById(id) is [])
        {
            TellNotFound();
            return;
        }

        Database.Transaction(() =>
        {
            // Closing comes first: if the target is among these nodes, the other order would leave
            // it closed.
            nodesRepository.FindLatestNodeByType().ForEach(open => nodesRepository.SetStatus(open, "closed"));
            nodesRepository.SetStatus(id, "open");
        });
        AppController.ShowPopup(
            "Dev",
            $"Knotenpunkt {id} wurde als Startpunkt festgelegt. "
                + "Achte darauf das du dich vorher schon im richtigen Kapitel befindest."
        );
    }
}
