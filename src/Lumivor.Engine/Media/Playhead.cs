namespace Lumivor.Engine.Media;

/// <summary>A playback position that follows the game clock, whether or not anything is heard or seen.</summary>
sealed class Playhead
{
    double anchor;
    double? runningSince;

    public double Length { get; set; }

    public bool Loop
    {
        get;
        set
        {
            Seek(Position);
            field = value;
        }
    }

    public bool IsRunning => runningSince is not null;

    public double Position => Loop && Length > 0 ? Travelled % Length : Math.Min(Travelled, Length);

    public double Remaining => Length - Position;

    /// <summary>Waits are single precision, so one may end a hair before the clock gets there.</summary>
    public bool AtEnd => !Loop && Remaining < 0.001;

    double Travelled => anchor + (Time.Now - runningSince ?? 0);

    public void Start() => runningSince ??= Time.Now;

    public void Pause() => (anchor, runningSince) = (Position, null);

    public void Rewind() => (anchor, runningSince) = (0, null);

    public void Seek(double seconds)
    {
        anchor = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, Length);
        if (IsRunning)
            runningSince = Time.Now;
    }
}
