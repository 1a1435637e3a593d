/*
 * Checks where SceneManaging.LoadScene leads and which global variables it sets on the way. The
 * constructor registers empty scenes, and Go loads a name, steps the game and reads back the scene
 * that is then active. The expectations therefore concern the scene that really came up, which may
 * differ from the name asked for.
 */
namespace Lumivor.Game.Tests.App;

public sealed class SceneManagingTests : IDisposable
{
    readonly TestGame game = new();

    public SceneManagingTests()
    {
        foreach (
            var scene in (string[])["Homescreen", "Main", "Settings", "Theme", "Shop", "Shop_Variant2", "Wallpaper"]
        )
            Scenes.Register(scene, () => []);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Prev with nothing behind it leads to Homescreen. After Settings and Theme, two calls of Prev
    /// give Settings and then Theme again. Wallpaper, although registered, and the unknown name
    /// both leave Theme active.
    /// </summary>
    [Fact]
    public void BackGoesHomeAtFirstAndThenAlternates() =>
        Assert.Equal(
            ["Homescreen", "Settings", "Theme", "Settings", "Theme", "Theme", "Theme"],
            ((string[])["Prev", "Settings", "Theme", "Prev", "Prev", "Wallpaper", "unknown"]).Select(Go)
        );

    [Theory]
    [InlineData("Main", "Main default default 0 0")]
    [InlineData("MainNoLayout", "Main before before 0 0")]
    [InlineData("LoveRadar", "Main loveradar loveradar 0 0")]
    [InlineData("MainMedia", "Main loveradar loveradar 0 1")]
    [InlineData("ProfileMedia", "Main default default 0 2")]
    [InlineData("Homescreen", "Homescreen default before 7 0")]
    [InlineData("Settings", "Settings before default 7 0")]
    public void SetsWhatTheDestinationReads(string name, string expected)
    {
        // Neither "before" nor 7 is a value that a destination sets, so either one in an expected
        // line marks a variable that was left alone.
        ChatMode.Enter("before");
        GlobalVariables.Set("currentChatTypeId", 7);
        object?[] state =
        [
            Go(name),
            GlobalVariables.Get<string>("chatModus"),
            GlobalVariables.Get<string>("styling"),
            GlobalVariables.Get<int>("currentChatTypeId"),
            GlobalVariables.Get<int>("MainSceneTypeIndex"),
        ];
        Assert.Equal(expected, string.Join(' ', state));
    }

    [Theory]
    [InlineData(0, "Shop_Variant2")]
    [InlineData(2, "Shop")]
    public void TheServerChoosesTheShop(int variant, string scene)
    {
        settingsRepository.Update($"shopvariant = {variant}");
        Assert.Equal(scene, Go("Shop"));
    }

    string Go(string name)
    {
        SceneManaging.current.LoadScene(name);
        game.Step();
        return Scenes.ActiveName;
    }
}
