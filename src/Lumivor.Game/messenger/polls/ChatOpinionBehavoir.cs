namespace Lumivor.Game.Messenger.Polls;

/// <summary>How a poll runs. In all but the first, the others' votes come in during the countdown.</summary>
public enum ChatOpinionBehavoir
{
    /// <summary>The bars fill when the poll is over.</summary>
    Default,
    StepByStepAnimation,

    /// <summary>The countdown shows only after the vote, and cannot end the poll without one.</summary>
    InvisibleCountdown,

    /// <summary>The player's vote ends the poll.</summary>
    BreakCountdownAfterClick,
}
