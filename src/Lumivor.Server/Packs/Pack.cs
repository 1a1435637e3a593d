namespace Lumivor.Server.Packs;

/// <summary>A ZIP archive with one database. Only language packs have a language.</summary>
public sealed record Pack(int Id, string Kind, string? Language, string ZipPath)
{
    public const string ContentKind = "contentpack";
    public const string LanguageKind = "languagepack";

    public static IReadOnlyList<string> Languages { get; } = ["de", "en"];
}
