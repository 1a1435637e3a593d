/*
 * Builds the chat bubble of a poll with up to four options and runs it from countdown to result.
 * When the bubble joins the list, OnCreate either restores a stored answer or starts the
 * countdown. A tap, or a timeout where the mode allows it, goes through OpinionAnswered, which
 * saves the answer, locks the options and decides whether the result comes now or when
 * CountdownProcess reaches zero. Both routes end in AnimationProgressAnswer, which lets the story
 * go on once. They share countdownValue, alreadyUsed and continued.
 */
using Lumivor.Game.Messenger.Bubbles;
using static Lumivor.Game.Messenger.Polls.ChatOpinionBehavoir;

namespace Lumivor.Game.Messenger.Polls;

/// <summary>A poll. The player's vote goes into a story variable; the votes of the others come with the node.</summary>
public sealed class ChatOpinion : Component
{
    const string NoAnswer = "-1";
    const string textForCountdown = "Verbleibende Zeit: %ss";
    const string endStringOfCountdown = "Abstimmung beendet";
    const int UrgentSeconds = 10;

    readonly PreparedNode node;
    readonly ChatOpinionBehavoir behavior;
    readonly List<OpinionItem> options;
    readonly Label countdownItem = new("Countdown", Text.Title with { Weight = 800 }) { Color = SKColors.White };

    int countdownValue;
    int sumOfAnswers;
    bool alreadyUsed;
    bool breakedCountdown;
    bool continued;

    ChatOpinion(PreparedNode node)
    {
        this.node = node;
        // A number outside 1 to 3 falls back to Default, since an undefined enum value would pass
        // the "not Default" checks below.
        behavior = node.behavior is >= 1 and <= 3 ? (ChatOpinionBehavoir)node.behavior : Default;
        int[] votes = [node.answerValue1, node.answerValue2, node.answerValue3, node.answerValue4];
        options = [.. votes.Select((count, index) => Option(index + 1, count))];
        // The extra one is the player's own vote, which the node's counts lack. Votes of 3, 4, 2
        // and 0 give 10; a vote for the second option then fills its bar to 5 of 10.
        sumOfAnswers = Math.Max(1, votes.Sum() + 1);
        countdownValue = node.countdown;
    }

    public static ChatMessage ChatMessageLeftOpinion(PreparedNode node)
    {
        var poll = new ChatOpinion(node);
        var question = Translate
            .makeTranslation($"opinionpoll_{node.id}_question")
            .Replace("%username%", TextsController.Username);
        return BubbleFrame.Left(
            Kit.Label("Message_Text", Text.Title, ThemeType.MessageLeftText, question),
            new Column("Opinion", Space.XS) { Width = 720, Margin = (0, Space.XS) }
                .Holding(poll.options.Select(option => option.Owner))
                .Holding(BubbleFrame.Inset(poll.countdownItem.Centered(), 1).Inactive())
                .With(poll),
            BubbleFrame.Clock(Side.Left).Set(clock => clock.Anchor = Anchor.Right)
        );
    }

    /// <param name="number">From 1 to 4.</param>
    void OnClickItem(int number) => OpinionAnswered($"{number}", options[number - 1]);

    public void OnClickNoAnswer() => OpinionAnswered(NoAnswer, null);

    // Not at the start: a live bubble grows to the size that it has when it joins the list.
    protected override void OnCreate()
    {
        var stored = variablesRepository.FindById(node.variable_id)?.value;
        if (stored is not (NoAnswer or "1" or "2" or "3" or "4"))
        {
            StartCountdown();
            return;
        }
        // The stored digit becomes a list index: "3" gives '3' - '1' = 2, the third option.
        CheckedItem(stored == NoAnswer ? null : options[stored[0] - '1']);
        ShowProgressAnswer(animation: false);
        ShowEnded();
        // A poll that comes round again finds its answer given, and nothing else would end the wait for it.
        NextFrame().Then(node.ContinueStory);
    }

    OpinionItem Option(int number, int votes) =>
        OpinionItem.Build(
            number,
            Translate.makeTranslation($"opinionpoll_{node.id}_answer{number}", keyReturnByFalse: false),
            votes,
            () => OnClickItem(number)
        );

    void StartCountdown()
    {
        if (countdownValue <= 0)
            return;
        countdownItem.Active = behavior != InvisibleCountdown;
        ShowCountdown();
        Run(CountdownProcess);
    }

    async Task CountdownProcess()
    {
        // Spreads the votes over the time: 60 seconds and a total of 20 give a gap of 3. With 10
        // seconds and a total of 50 the quotient rounds to 0, and the lower limit of 1 keeps the
        // modulo below from dividing by zero.
        var stepByStepSecTimeGap = Math.Max(1, (int)MathF.Round((float)countdownValue / sumOfAnswers));
        while (countdownValue > 0)
        {
            // No second is lost while a dialog or another screen lies over the chat.
            await Wait(1, Owner.IsCovered);
            // The story has deleted the bubble or gone back behind it.
            if (!IsRunning)
                return;
            if (behavior != Default && countdownValue % stepByStepSecTimeGap == 0)
                ShowProgressStepByStep();
            countdownValue--;
            ShowCountdown();
            if (!countdownItem.Active || countdownValue > UrgentSeconds)
                continue;
            countdownItem.Color = SKColors.Red;
            if (!breakedCountdown)
                GlobalSounds.current?.PlaySound("Countdown");
        }

        // After a vote that cut the countdown short this is a second start, which the continued
        // flag turns away. An invisible countdown that runs out leaves the poll open, and a later
        // tap brings the result.
        if (alreadyUsed)
            Run(AnimationProgressAnswer);
        else if (behavior != InvisibleCountdown)
            OnClickNoAnswer();
    }

    // A poll that ran against the clock still says that its time is up when it is shown again.
    void ShowEnded()
    {
        // Nothing has been counted down on this path, so a value above zero means that the poll
        // has a time limit.
        if (countdownValue <= 0)
            return;
        (countdownValue, countdownItem.Active, countdownItem.Color) = (0, true, SKColors.Red);
        ShowCountdown();
    }

    void ShowCountdown() =>
        countdownItem.Text =
            countdownValue > 0
                ? Translate.Filled(textForCountdown, countdownValue)
                : Translate.makeTranslation(endStringOfCountdown);

    void ShowProgressStepByStep()
    {
        if (options.TrueForAll(option => option.ShownVotes == option.Votes))
            return;
        // The draw can hit a hidden option or one that is already full; that step then shows no
        // new vote.
        var drawn = options[Chance.Range(0, options.Count)];
        if (drawn.Owner.Active && drawn.ShownVotes < drawn.Votes)
            ShowOneMore(drawn);
    }

    void ShowOneMore(OpinionItem? option) =>
        option?.SetProgressLine(option.ShownVotes + 1, sumOfAnswers, animation: true);

    void ShowProgressAnswer(bool animation)
    {
        foreach (var option in options.Where(option => option.Owner.Active))
            option.SetProgressLine(option.Votes, sumOfAnswers, animation);
    }

    /// <summary>
    /// Runs for a new vote and for a restored one. Both start from the node's counts, so the
    /// player's vote is added once either way.
    /// </summary>
    void CheckedItem(OpinionItem? optionItem)
    {
        alreadyUsed = true;
        options.ForEach(option => option.Owner.Tapped = null);
        optionItem?.Votes += 1;
        optionItem?.Check();
    }

    void OpinionAnswered(string value, OpinionItem? optionItem)
    {
        if (alreadyUsed)
            return;
        AppController.current?.PlayGlobalSound("UmfrageClick");
        // The answer and the release of the story are written together, so that a stored answer
        // does not go without its release.
        Database.Transaction(() =>
        {
            variablesRepository.SetValue(node.variable_id, value);
            node.ReleaseStory();
        });
        // Without a vote the place kept for the player drops out of the total, which stays at 1 or
        // more as a divisor.
        if (optionItem is null && sumOfAnswers > 1)
            sumOfAnswers--;
        CheckedItem(optionItem);

        // Has to follow CheckedItem, which raises Votes; otherwise the bar could show more votes
        // than the option has.
        if (behavior != Default)
            ShowOneMore(optionItem);
        if (behavior == InvisibleCountdown && countdownValue > 0)
            countdownItem.Active = true;
        // The loop still has a second pending; it takes this 1 down to 0 and writes the closing
        // text, without the ticking sound.
        if (behavior == BreakCountdownAfterClick)
            (countdownValue, breakedCountdown) = (1, true);
        // With 12 seconds left the result waits for the loop to end. With no countdown, or in its
        // last second, it has to start here.
        if (countdownValue < 2)
            Run(AnimationProgressAnswer);
    }

    async Task AnimationProgressAnswer()
    {
        if (continued)
            return;
        // Set before the wait, so that a second start during the delay returns at once and the
        // story does not advance twice.
        continued = true;
        if (node.delayAfterClick == 1)
            await Wait(Chance.Range(3, 5));
        if (behavior == Default)
            ShowProgressAnswer(animation: true);
        AppController.current?.PlayGlobalSound("UmfrageBalken");
        NodesController.DispatchNextMessage();
    }
}
