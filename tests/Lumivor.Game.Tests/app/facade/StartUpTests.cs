/*
 * Checks the start of the app and how it fits itself to the display. Pages are opened and
 * simulated time passes, while listeners record the order of the start events.
 */
using Lumivor.Engine.Platform.Services;

namespace Lumivor.Game.Tests.App.Facade;

public sealed class StartUpTests : PhoneTest
{
    /// <summary>
    /// A first page left after 0.5 seconds does not count, so "app" and "scene" come again for the
    /// second page. After 2 seconds the start is done, and the second page adds just "scene".
    /// </summary>
    [Theory]
    [InlineData(2.0, "app scene fetch scene")]
    [InlineData(0.5, "app scene app scene fetch")]
    public void TheFirstSceneThatLastsASecondStartsTheApp(double firstSceneSeconds, string expected)
    {
        var events = new List<string>();
        AppController.onAppStart.Add(() => events.Add("app"));
        AppController.onSceneStart.Add(() => events.Add("scene"));
        AppController.onFetchDataFromServer.Add(() => events.Add("fetch"));
        OpenPage();
        game.Wait(firstSceneSeconds);
        OpenPage();
        game.Wait(2);
        // The online services come up later than the fetch, somewhere in the four seconds that
        // follow.
        Assert.False(OnlineServices.IsInitialized);
        game.Wait(4);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal((true, true, 1), (game.Hardware.KeepAwake, OnlineServices.IsInitialized, SocialSdk.Activations));
        // Two pages were opened, yet one controller container may remain.
        Assert.Single(Scenes.Root.GetAll<ControllerContainer>());
    }

    /// <summary>
    /// The inset of 65 begins at a height of 1.9 times the width, 2052 for 1080. Refresh rates from
    /// 30 to 240 are adopted; 29 and 241 fall back to 60.
    /// </summary>
    [Theory]
    [InlineData(1920, 29, 0, 60)]
    [InlineData(2052, 30, 65, 30)]
    [InlineData(2400, 240, 65, 240)]
    [InlineData(2051, 241, 0, 60)]
    public void FitsItselfToTheDisplay(int height, int refreshRate, float inset, int frameRate)
    {
        Screen.Resize(1080, height);
        game.Hardware.RefreshRate = refreshRate;
        OpenPage();

        Assert.Equal((inset, frameRate), (Facade.mainCanvas.Frame.Top, Device.TargetFrameRate));
    }
}
