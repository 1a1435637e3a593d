namespace Lumivor.Game.App.Wire;

/// <summary>The envelope of a request: its context and its payload, each as JSON text.</summary>
public sealed record PostData(string userdata, string data) : DataParent
{
    public static PostData Wrap(InfoData context, DataParent payload) =>
        new(JsonText.Write(context), JsonText.Write(payload));
}
