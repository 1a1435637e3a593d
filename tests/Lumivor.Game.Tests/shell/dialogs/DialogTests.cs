/*
 * Opens dialogs through AppController and checks which callbacks an answer runs. Note makes
 * callbacks that add a name to the shared list of calls, so comparing the whole list catches a
 * wrong answer as well as a missing, repeated or misplaced one. The last tests check the load
 * curtain and a close button in the same way, by moving the game's time on with Wait.
 */
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Shell.Dialogs;

public sealed class DialogTests : PhoneTest
{
    const string BuiltIn = "Images/Currency/bics";

    /// <summary>
    /// Starts empty in each case, because xUnit creates the class anew for every one.
    /// </summary>
    readonly List<string> calls = [];

    public DialogTests() => OpenPage();

    [Theory]
    [InlineData(false, "Okay", "confirm")]
    [InlineData(true, "Ja", "confirm")]
    [InlineData(true, "Nein", "cancel")]
    public void ALaterRequestReplacesTheOneShown(bool cancelBtn, string button, string expected)
    {
        // Gets the opposite button layout, so a leftover of it would show: with cancelBtn false,
        // this one has a "Nein" that the second must not keep.
        AppController.ShowPopup("First", "", Note("replaced"), Note("replaced"), !cancelBtn);
        AppController.ShowPopup("Second", "", Note("confirm"), Note("cancel"), cancelBtn);
        game.See("Second");
        Assert.Equal(cancelBtn, game.Sees("Nein"));
        game.Tap(button);

        Assert.Equal([expected], calls);
        // No text may remain, so the first request does not come back once the second is answered.
        Assert.Empty(Sight.Texts);
    }

    /// <summary>
    /// An expected value of null marks the dialog that Enter must leave open.
    /// </summary>
    [Theory]
    [InlineData("text", "confirm")]
    [InlineData("question", "confirm")]
    [InlineData("picture", "closed")]
    [InlineData("picture question", "True")]
    [InlineData("question before a loss", null)]
    public void EnterConfirmsTheOnlyButtonOrTheDefaultOne(string dialog, string? expected)
    {
        // The final branch serves both "text" and "question"; only the latter gets a cancel
        // button.
        if (dialog == "question before a loss")
            AppController.AskBeforeLoss("Title", "Text", Note("confirm"), Note("cancel"));
        else if (dialog == "picture")
            AppController.ShowPopupImageGeneric(BuiltIn, Note("closed"));
        else if (dialog == "picture question")
            AppController.ShowPopupImageGeneric(BuiltIn, BuiltIn, Note("closed"), yes => calls.Add($"{yes}"));
        else
            AppController.ShowPopup("Title", "", Note("confirm"), Note("cancel"), dialog == "question");
        game.Wait(0.5);
        game.PressKey(Key.Enter);
        // A second Enter must not answer again; it would add a second entry to the list.
        game.PressKey(Key.Enter);
        game.Wait(0.5);

        if (expected is null)
        {
            // Only a tap answers it; Enter changed nothing.
            Assert.Empty(calls);
            game.Tap("/Popup/Yes");
            expected = "confirm";
        }
        Assert.Equal([expected], calls);
        Assert.False(game.Sees("/Popup/Yes") || game.Sees("/ImagePopup/Close"));
    }

    [Fact]
    public void APlainPictureKeepsNothingOfAQuestionBeforeIt()
    {
        // Rejecting calls the answer callback with False and leaves the one for closing alone,
        // hence a single entry from this dialog.
        AppController.ShowPopupImageGeneric(BuiltIn, BuiltIn, Note("closed"), yes => calls.Add($"{yes}"));
        game.Tap("/ImagePopup/Reject");
        AppController.ShowPopupImageGeneric(BuiltIn, Note("closed"));
        game.Wait(0.5);
        Assert.False(game.Sees("/ImagePopup/Confirm") || game.Sees("/ImagePopup/Reject"));
        game.PressKey(Key.Escape);

        Assert.Equal(["False", "closed"], calls);
    }

    [Fact]
    public void APictureShowsOnceItIsDownloaded()
    {
        // Day 3 leads to the ep3 folder in the path served below.
        settingsRepository.Update($"language = '', current_day = 3");
        server.Serve("/Tarnic//backgroundloads/picture/de/ep3/map.jpg", Png(40, 20));
        // Nothing is served under this name, so no dialog may open, not even an empty one.
        AppController.ShowPopupImageGeneric("missing", Note("closed"));
        game.Wait(2);
        Assert.False(game.Sees("/ImagePopup"));

        AppController.ShowPopupImageGeneric("map", Note("closed"));
        game.See("/ImagePopup/Image");
        Assert.Empty(calls);
    }

    [Fact]
    public void TheCurtainLoadsItsSceneWithoutNotingTheOneLeft()
    {
        AppController.ShowLoadscreen(SceneNames.Homescreen);
        // The scene must change between 1.1 and 1.3 seconds after the call, so a change in the
        // curtain's timing has to be followed here.
        game.Wait(1.1);
        Assert.NotEqual(SceneNames.Homescreen, Scenes.ActiveName);
        game.Wait(0.2);

        Assert.Equal(SceneNames.Homescreen, Scenes.ActiveName);
        Assert.Null(GlobalVariables.Get<string>(GlobalVariables.LatestScene));
    }

    [Fact]
    public void ADoubleTapClosesOnce()
    {
        OpenPage(Kit.CloseButton(Note("closed")));
        // Looked up once, so that the second tap hits the same spot even if the button is already
        // closing.
        var button = game.Reach("/CloseBtn");
        game.TapAt(button);
        game.TapAt(button);
        game.Wait(0.5);

        Assert.Equal(["closed"], calls);
    }

    /// <summary>
    /// The name is added when the callback runs, not when it is made.
    /// </summary>
    Action Note(string call) => () => calls.Add(call);
}
