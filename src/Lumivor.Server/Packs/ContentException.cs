namespace Lumivor.Server.Packs;

/// <summary>The sources were refused. Each problem begins with its file and line.</summary>
public sealed class ContentException(IReadOnlyList<string> problems)
    : Exception("The content has errors:\n" + string.Join('\n', problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
