namespace Lumivor.Game.App.Visibility;

/// <summary>Shows its object on one kind of phone. The simulated phone counts as an Android one.</summary>
public sealed class ShowContentDependencyByOS : Component
{
    public bool android { get; init; } = true;

    public bool ios { get; init; } = true;

    protected override void OnStart() => Owner.Active = android;
}
