namespace Lumivor.Server.Packs.Sources;

/// <summary>Where something stands in the sources, for error messages.</summary>
readonly record struct Place(string File, long Line, int Node = 0)
{
    public override string ToString() => Node == 0 ? $"{File}:{Line}" : $"{File}:{Line} (node {Node})";
}
