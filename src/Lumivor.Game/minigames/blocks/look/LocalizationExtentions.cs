/*
 * Looks texts up by key and sets them on labels. SetTextWithTag puts "mg2_" in front of its tag,
 * while the formatted variants take the whole key.
 */
namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>Writes the puzzle's texts onto labels.</summary>
public static class LocalizationExtentions
{
    public static void SetTextWithTag(this Label label, string tag) =>
        label.Text = Translate.makeTranslation("mg2_" + tag);

    public static void SetFormattedTextWithTag(this Label label, string key, object argument) =>
        label.Text = Formatted(key, argument);

    public static string Formatted(string key, object argument) =>
        Translate.makeTranslation(key).Replace("{0}", $"{argument}");
}
