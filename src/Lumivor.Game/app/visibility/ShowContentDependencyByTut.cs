namespace Lumivor.Game.App.Visibility;

/// <summary>Shows its object once a tutorial has begun. With both messengers switched off, the mode does not matter.</summary>
public sealed class ShowContentDependencyByTut(string tutorialKind) : ShowContentDependency
{
    protected override void OnStart() =>
        Owner.Active =
            (FitsMode || !(chatModusDefault || chatModusLoveRadar))
            && tutorialsRepository.FindByKind(tutorialKind)?.status >= 1;
}
