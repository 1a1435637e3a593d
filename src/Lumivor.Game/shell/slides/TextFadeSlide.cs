/*
 * Fades one child out and then the next one in, round and round. OnStart hides all but the first
 * before the cycle begins, either at once or through InitFading.
 */
namespace Lumivor.Game.Shell.Slides;

/// <summary>Shows the children of its object in turn, for ever.</summary>
public sealed class TextFadeSlide : Component
{
    Routine? cycle;

    public int currentIndex { get; private set; }

    public int delayNextSlide { get; init; } = 7;

    public float fadeDuration { get; init; } = 0.7f;

    /// <summary>False waits for <see cref="InitFading"/>.</summary>
    public bool startFading { get; init; } = true;

    int childCount => Owner.Children.Count;

    /// <summary>
    /// The kept routine makes a second call do nothing. The children must be there by the first, as
    /// with none the loop ends at once.
    /// </summary>
    public void InitFading() =>
        cycle ??= Run(async () =>
        {
            while (childCount > 0)
            {
                await Wait(delayNextSlide);
                await Owner.Children[currentIndex].Fade(1, 0, fadeDuration);
                // Three children go 0, 1, 2, 0. With the default times a step takes 7 + 0.7 + 0.7
                // = 8.4 seconds.
                currentIndex = (currentIndex + 1) % childCount;
                await Owner.Children[currentIndex].Fade(0, 1, fadeDuration);
            }
        });

    protected override void OnStart()
    {
        foreach (var child in Owner.Children.Skip(1))
            child.Opacity = 0;
        if (startFading)
            InitFading();
    }
}
