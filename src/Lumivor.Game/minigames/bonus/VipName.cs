namespace Lumivor.Game.Minigames.Bonus;

/// <summary>An item's stored name: the key of its title, followed by the code that claiming it brought.</summary>
readonly record struct VipName(string Key, string CodeSuffix)
{
    public const string CodeType = "bics-qx";

    const string Separator = ": ";

    public static VipName Split(Vip item)
    {
        var name = item.name ?? "";
        var cut = item.type == CodeType ? name.LastIndexOf(Separator, StringComparison.Ordinal) : -1;
        return cut < 0 ? new(name, "") : new(name[..cut], name[cut..]);
    }

    public string Title => Translate.OrAsIs(Key) + CodeSuffix;

    public string WithCode(string code) => Key + Separator + code;
}
