/*
 * Builds a row with an icon, a name and two buttons, of which only the one for the current state
 * is active. Both call Flip, which sets the opposite of the current value and then reads it back
 * to pick the button.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>A setting with a button that says whether it is on.</summary>
public sealed class SwitchRow(Func<bool> isOn, Action<bool> set) : Component
{
    public static Row Build(string name, string icon, Func<bool> isOn, Action<bool> set)
    {
        var row = new SwitchRow(isOn, set);
        return new Row(name, Space.M)
        {
            Kit.TintedIcon(icon, PuzzleLook.Soft),
            BlockKit.Words("mg2_txt" + name, Text.Title, SKColors.White).Growing(),
            BlockKit.Button("On", "mg2_txtOn", row.Flip).Set(button => button.Width = 220),
            BlockKit.Button("Off", "mg2_txtOff", row.Flip, BlockKit.Plain).Set(button => button.Width = 220),
        }.With(row);
    }

    protected override void OnEnable() => ShowState();

    void Flip()
    {
        set(!isOn());
        ShowState();
    }

    /// <summary>
    /// The buttons are found by name, so these names must match those in Build.
    /// </summary>
    void ShowState() => (Owner.Part<Row>("On").Active, Owner.Part<Row>("Off").Active) = (isOn(), !isOn());
}
