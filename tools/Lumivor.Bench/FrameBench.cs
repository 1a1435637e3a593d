using Lumivor.Game.Messenger.Chat;

namespace Lumivor.Bench;

/// <summary>A frame of a full chat being scrolled, against bare Skia.</summary>
static class FrameBench
{
    const int FullChat = 50;
    const int WarmUpRounds = 20;
    const int Rounds = 40;
    const int Samples = 40;
    const float UnitsPerFrame = 23;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new DrawnGame();
        game.PlayFirstChapters();
        game.Tap("Team Berta");
        game.AwaitScene(SceneNames.Chat);
        var view = FillChat(game);
        using var bare = new BareChat();
        using var window = DrawnGame.NewWindow();
        var scrolled = 0f;

        void GameFrame()
        {
            view.Offset = (scrolled += UnitsPerFrame) % view.Range;
            // The story's clock stands still, or it would leave the chat.
            GameLoop.Step(0);
            Screen.Draw(window.Canvas);
        }

        var rounds = Enumerable
            .Range(0, WarmUpRounds + Rounds)
            .Select(_ =>
                (
                    Game: Timing.MedianMilliseconds(Samples, GameFrame),
                    Bare: Timing.MedianMilliseconds(Samples, () => bare.Draw(window.Canvas)),
                    Prescaled: Timing.MedianMilliseconds(Samples, () => bare.DrawPrescaled(window.Canvas))
                )
            )
            .ToList()[WarmUpRounds..];
        Console.Error.WriteLine(
            $"frame: {Timing.Spread(rounds.Select(round => round.Game))}, "
                + $"bare {Timing.Spread(rounds.Select(round => round.Bare))}, "
                + $"bare with the wallpaper prescaled {Timing.Spread(rounds.Select(round => round.Prescaled))}"
        );
        yield return ("frame_vs_bare", Timing.Median(rounds.Select(round => round.Game / round.Bare)));
    }

    /// <summary>Repeats the open chat's messages until the list holds as many as it ever does.</summary>
    static ScrollView FillChat(DrawnGame game)
    {
        var list = ChatMessageList.current ?? throw new InvalidOperationException("No chat is open.");
        var id = int.MaxValue;
        while (list.Owner.Children.Count < FullChat)
            foreach (var message in NodesController.GetMessages(ChatPartner.OpenChatId))
            {
                message.id = id--;
                list.AddMessage(message, null, animation: false);
            }
        game.Wait(1);
        return Scenes.Root.Part<ScrollView>("ChatScroll");
    }
}
