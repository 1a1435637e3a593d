namespace Lumivor.Server.Packs.Sources;

/// <summary>Collects content errors, so that an author sees them all in one run.</summary>
sealed class Problems
{
    readonly List<string> errors = [];

    public void Add(Place place, string message) => errors.Add($"{place}: {message}");

    public void ThrowIfAny()
    {
        if (errors.Count > 0)
            throw new ContentException([.. errors.Distinct()]);
    }
}
