using System.Text;

namespace Lumivor.Engine.Platform;

/// <summary>How a request ended. <paramref name="Status"/> is 0 when no whole answer came.</summary>
/// <param name="Error">Null on success, else the reason or the error status.</param>
public sealed record HttpReply(int Status, byte[] Body, string? Error)
{
    /// <summary>The server answered, though perhaps with an error status.</summary>
    public bool Answered => Status != 0;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static HttpReply NoAnswer(string reason) => new(0, [], reason);
}
