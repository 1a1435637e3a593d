namespace Lumivor.Game.App.Network;

/// <summary>The HTTP methods by name. The server's API takes POST only.</summary>
public enum RequestType
{
    GET,
    POST,
    PUT,
}
