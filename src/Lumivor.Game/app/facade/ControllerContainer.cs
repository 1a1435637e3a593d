/*
 * Builds the object that carries the app-wide controllers and keeps the first one as current.
 * PhoneScene calls Build for each scene, so OnCreate has to decide whether a new copy may take the
 * static reference.
 */
using Lumivor.Game.Minigames.Bonus;
using Lumivor.Game.Minigames.Competition;
using Lumivor.Game.Minigames.Promotion;

namespace Lumivor.Game.App.Facade;

/// <summary>The root of the controllers that live as long as the process. A later copy removes itself.</summary>
public sealed class ControllerContainer : Component
{
    public static ControllerContainer? current { get; private set; }

    public static SceneObject Build() =>
        new SceneObject(nameof(ControllerContainer)).With(
            new ControllerContainer(),
            new FrameRate(),
            new ChaptersController(),
            new SettingsController(),
            new ChatTypesController(),
            new EastereggcompetitionController(),
            new GalleryController(),
            new LinksController(),
            new VipController(),
            new ReflinksController(),
            new AdunitsController(),
            new MediaController()
        );

    protected override void OnCreate()
    {
        // The reference is set only when KeepIfFirst accepts this copy, so a later one never
        // replaces it.
        if (KeepIfFirst(current))
            current = this;
    }
}
