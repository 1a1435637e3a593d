/*
 * Shows six switch components in one scene under a given chat mode and checks which of their
 * owners end up active. The mode goes into a global variable and the tutorials into the game's
 * rows before the scene is shown.
 */
using Lumivor.Game.App.Visibility;

namespace Lumivor.Game.Tests.App.Visibility;

public sealed class VisibilityTests
{
    // In turn: messenger only; tutorial begun, radar only; begun, any mode; not begun; mode is "default"; is not.
    [Theory]
    [InlineData(ChatMode.Default, "x-x-x-")]
    [InlineData(ChatMode.LoveRadar, "-xx--x")]
    [InlineData(null, "--x--x")]
    public void EachSwitchDecidesByTheMode(string? mode, string shown)
    {
        using var game = new TestGame(
            new Tutorials
            {
                id = 1,
                kind = "done",
                status = 2,
            },
            new Tutorials { id = 2, kind = "later" }
        );
        GlobalVariables.Set(GlobalVariables.ChatModus, mode);
        Component[] switches =
        [
            new ShowContentDependency { chatModusLoveRadar = false },
            new ShowContentDependencyByTut("done") { chatModusDefault = false },
            new ShowContentDependencyByTut("done") { chatModusDefault = false, chatModusLoveRadar = false },
            new ShowContentDependencyByTut("later"),
            new ShowContentDependencyByStaticVar(GlobalVariables.ChatModus, ChatMode.Default, "any"),
            new ShowContentDependencyByStaticVar(GlobalVariables.ChatModus, ChatMode.Default, "!="),
        ];

        game.Show([.. switches.Select(each => new SceneObject().With(each))]);

        // One character per switch, in the order of the array. Without a mode the result is
        // "--x--x": the third switch has both modes turned off as conditions, and for the sixth,
        // null differs from "default".
        Assert.Equal(shown, string.Concat(switches.Select(each => each.Owner.Active ? 'x' : '-')));
    }
}
