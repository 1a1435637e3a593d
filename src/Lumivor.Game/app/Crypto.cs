using System.Text;

namespace Lumivor.Game.App;

/// <summary>Digests that serve as identifiers. Nothing here protects a secret.</summary>
public static class Crypto
{
    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
