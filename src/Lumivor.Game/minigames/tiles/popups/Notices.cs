/*
 * Builds simple popups for messages, rewards and tutorials. Each public method prepares its
 * content and passes it to Open, which adds the Okay button that closes the popup; nothing here
 * changes the player's balance.
 */
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Popups;

/// <summary>The popups that only tell something.</summary>
public static class Notices
{
    public static void Tell(TileGame game, string title, string text) => Open(game, "Notification", title, Note(text));

    /// <summary>Shows what the caller has already granted.</summary>
    public static void Reward(TileGame game, string picture, int amount, string textKey)
    {
        TileSounds.Play("Coins");
        Open(
            game,
            "Reward",
            Translate.makeTranslation("mg1.reward.title"),
            TilePopup.Prize(picture, $"+{amount}"),
            Note(Translate.makeTranslation(textKey))
        );
    }

    /// <summary>The name of a tutorial is its text's key; its picture is called the same.</summary>
    public static void Tutorial(TileGame game, string name)
    {
        // One name serves twice: "swap.asset" becomes "swap", which is both the picture's name and
        // the translation key of the text.
        var key = name.Replace(".asset", "");
        var picture = new Picture("Picture") { Texture = Resources.Texture(Art(key)), Height = 200 };
        Open(
            game,
            "Tutorial",
            Translate.makeTranslation("mg1.tutorial.title"),
            picture,
            Note(Translate.makeTranslation(key))
        );
    }

    /// <summary>
    /// Okay goes last, below the content, and is the default button. The cross keeps its normal
    /// effect, so both just close the popup.
    /// </summary>
    static void Open(TileGame game, string name, string title, params SceneObject[] content)
    {
        var popup = TilePopup.Open(game, name, title);
        popup.Body.Holding([
            .. content,
            Pill("Okay", Translate.makeTranslation("Okay"), popup.Destroy).AsDefaultButton(),
        ]);
    }
}
