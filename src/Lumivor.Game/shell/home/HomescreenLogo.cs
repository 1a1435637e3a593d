namespace Lumivor.Game.Shell.Home;

/// <summary>Shows its object while the server wants the logo on the home screen.</summary>
public sealed class HomescreenLogo : Component
{
    protected override void OnStart() => Owner.Active = SettingsRow.homescreenlogo == 1;
}
