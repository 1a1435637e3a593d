/*
 * Draws short-lived decoration in two ways. Burst and Confetti put plain records into one particle
 * list, which DrawContent paints and a single polling script prunes and repaints until it is
 * empty. Float and Fly instead add child objects that run their own tweens and destroy themselves
 * at the end. Callers pass canvas points, which are turned into local points for particles and
 * into y-up offsets from the centre for children.
 */
namespace Lumivor.Game.Minigames.Common;

/// <summary>A layer for what bursts, floats and flies. Points are canvas points (y down); it rests when it is empty.</summary>
public sealed class Effects : SceneObject
{
    const float Gravity = 2200;

    [ProcessWide]
    static readonly SKPaint paint = new() { IsAntialias = true };

    readonly List<Particle> particles = [];
    bool moving;

    public Effects()
        : base(nameof(Effects)) => (Floating, IgnoresInput) = (true, true);

    public static Vector2 CenterOf(SceneObject target) => new(target.CanvasBounds.MidX, target.CanvasBounds.MidY);

    /// <summary>Splinters that spray from a point and fall.</summary>
    public void Burst(Vector2 point, SKColor color, int count = 8, float speed = 700, float seconds = 0.7f)
    {
        var from = ToLocal(point);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Chance.Range(0f, MathF.Tau));
            // The direction is a unit vector scaled to 0.3–1, then shifted by half a unit upwards,
            // since y points down here. At speed 700 a splinter leaves at up to 1050 straight up
            // but at no more than 350 straight down.
            var velocity = (new Vector2(cos, sin) * Chance.Range(0.3f, 1f) - Vector2.UnitY * 0.5f) * speed;
            var shade = color.Mix(SKColors.White, Chance.Range(0f, 0.5f));
            particles.Add(
                new(from, velocity, shade, Chance.Range(14f, 32f), Time.Now, seconds * Chance.Range(0.7f, 1.2f))
            );
        }
        // A running script picks up the new particles from the shared list, so a second one would
        // only repeat its work.
        if (moving)
            return;
        moving = true;
        // Prunes before it repaints, so the last round paints an empty list and wipes the final
        // splinters. It clears the flag in the same round in which it ends, which lets the next
        // Burst start a new script.
        Script.WaitUntil(() =>
        {
            particles.RemoveAll(particle => Time.Now > particle.Born + particle.Seconds);
            Repaint();
            moving = particles.Count > 0;
            return !moving;
        });
    }

    public void Confetti(Vector2 point, IEnumerable<SKColor> colors)
    {
        foreach (var color in colors)
            Burst(point, color, count: 16, speed: 1400, seconds: 1.6f);
    }

    /// <summary>A text that pops up, rises and fades.</summary>
    public void Float(Vector2 point, string text, TextStyle style, SKColor color)
    {
        var label = Add(
            new Label("FloatingText", style, text)
            {
                Anchor = Anchor.Center,
                Color = color,
                Fill = Accent.Scrim,
                Radius = Corners.Round,
                Padding = (Space.M, 0),
            }
        );
        // Keeps the whole label on the screen. The cap at half the screen width matters for very
        // long texts: without it the lower bound of Math.Clamp would exceed the upper one and it
        // would throw. With it, both bounds meet in the middle.
        var half = Math.Min(label.Size.X / 2 + Space.M, Screen.Width / 2);
        var start = OffsetOf(point with { X = Math.Clamp(point.X, half, Screen.Width - half) });
        label
            .Script.Tween(
                1.1f,
                t =>
                {
                    // The pop is over at t = 0.25, about 0.28 s in, while the fade only begins at
                    // t = 0.75. In between the label just rises.
                    label.Scale = new(Ease.OutBack(Math.Min(1, t * 4)));
                    label.Position = start + new Vector2(0, 110 * t);
                    label.Opacity = Math.Min(1, (1 - t) * 4);
                }
            )
            .Then(label.Destroy);
    }

    /// <summary>A swarm of a built-in picture that fans out and gathers at <paramref name="to"/>, within a second.</summary>
    public void Fly(string resource, Vector2 from, Vector2 to, float delay = 0, int count = 8, float size = 84)
    {
        var (start, end) = (OffsetOf(from), OffsetOf(to));
        for (var i = 0; i < count; i++)
        {
            var bend = start + new Vector2(Chance.Range(-300f, 300f), Chance.Range(-260f, 160f));
            var flyer = Add(new Picture("RewardAnimation", resource, size) { Anchor = Anchor.Center, Opacity = 0 });
            // Spreads the departures over 0.35 s. With 8 flyers the last one waits 0.31 s and
            // flies 0.65 s, so it lands after 0.96 s plus the delay.
            var wait = delay + 0.35f * i / count;
            flyer.Script.Run(async () =>
            {
                await flyer.Script.Wait(wait);
                flyer.Opacity = 1;
                // Blending the two blends gives a quadratic Bézier curve: it leaves start, is
                // pulled towards the random bend and ends exactly at end, so the flyers part and
                // meet again.
                await flyer.Script.Tween(
                    0.65f,
                    t => flyer.Position = Vector2.Lerp(Vector2.Lerp(start, bend, t), Vector2.Lerp(bend, end, t), t),
                    Ease.InOut
                );
                flyer.Destroy();
            });
        }
    }

    protected override void DrawContent(SKCanvas canvas)
    {
        foreach (var particle in particles)
        {
            var age = (float)(Time.Now - particle.Born);
            // The place follows from the age alone, with no state carried between frames, so a
            // slow frame does not alter the path. After 0.5 s gravity has added 2200 * 0.25 / 2 =
            // 275 units.
            var point = particle.From + particle.Velocity * age + Vector2.UnitY * Gravity * age * age / 2;
            var side = particle.Size * (1 - Ease.In(age / particle.Seconds));
            paint.Color = particle.Color;
            canvas.Save();
            canvas.Translate(point.X, point.Y);
            // Turns by the sideways speed in degrees per second, so splinters flying right and
            // left spin in opposite directions.
            canvas.RotateDegrees(particle.Velocity.X * age);
            canvas.DrawRoundRect(-side / 2, -side / 2, side, side, side / 4, side / 4, paint);
            canvas.Restore();
        }
    }

    /// <summary>The position that puts a centred child on a canvas point.</summary>
    Vector2 OffsetOf(Vector2 point) => (ToLocal(point) - Size / 2) * new Vector2(1, -1);

    readonly record struct Particle(
        Vector2 From,
        Vector2 Velocity,
        SKColor Color,
        float Size,
        double Born,
        float Seconds
    );
}
