using System.Text.Json;

namespace Lumivor.Game.App.Wire;

/// <summary>
/// A JSON value that knows where it came from, so that a failed read names the node or endpoint, the key and what was
/// expected. Indexing never fails: an absent key gives a missing value, which fails when it is read without a fallback.
/// </summary>
public sealed partial class Json
{
    static readonly JsonElement NoMembers = JsonElement.Parse("{}");

    readonly JsonElement element;
    readonly Json? parent;

    // The origin for the root, else the key or "[index]" within the parent.
    readonly string name;

    Json(JsonElement element, Json? parent, string name) =>
        (this.element, this.parent, this.name) = (element, parent, name);

    /// <param name="origin">Named in errors, such as "node 42" or "devices/saveInfo".</param>
    /// <exception cref="JsonReadException">The text is not JSON.</exception>
    public static Json Parse(string? text, string origin)
    {
        try
        {
            return new(JsonElement.Parse(text ?? ""), null, origin);
        }
        catch (JsonException error)
        {
            throw new JsonReadException($"{origin}: not valid JSON. {error.Message}", error);
        }
    }

    /// <summary>An object without members.</summary>
    public static Json Empty(string origin) => new(NoMembers, null, origin) { IsStandIn = true };

    /// <summary>The reply to a request that the server never answered. It reads as an empty object.</summary>
    public static Json NoAnswer(string origin) => new(NoMembers, null, origin) { IsNoAnswer = true, IsStandIn = true };

    /// <summary>Tells a connection failure or a time-out from a real <c>{}</c>.</summary>
    public bool IsNoAnswer { get; private init; }

    /// <summary>An empty object that nobody sent: there was no answer, or one without a body.</summary>
    public bool IsStandIn { get; private init; }

    public JsonValueKind Kind => element.ValueKind;
    public bool IsMissing => Kind is JsonValueKind.Undefined;
    public bool IsObject => Kind is JsonValueKind.Object;
    public bool IsArray => Kind is JsonValueKind.Array;
    public bool IsString => Kind is JsonValueKind.String;

    /// <summary>Whether this is the JSON boolean true; false for anything else, a missing value included.</summary>
    public bool IsTrue => Kind is JsonValueKind.True;

    /// <summary>Present and not null.</summary>
    public bool HasValue => Kind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    /// <summary>Missing, null or "": the ways in which packs say "not set".</summary>
    public bool IsBlank => !HasValue || (IsString && element.ValueEquals(""));

    /// <summary>The number of members or elements; 0 for any other value.</summary>
    public int Count =>
        IsObject ? element.GetPropertyCount()
        : IsArray ? element.GetArrayLength()
        : 0;

    public Json this[string key] =>
        new(IsObject && element.TryGetProperty(key, out var value) ? value : default, this, key);

    public Json this[int index] =>
        new(IsArray && index >= 0 && index < Count ? element[index] : default, this, $"[{index}]");

    /// <summary>Whether the key exists, even if it holds null.</summary>
    public bool Has(string key) => IsObject && element.TryGetProperty(key, out _);

    /// <summary>For a key that must exist but may be blank: <c>json["key"].Required().Int(0)</c>.</summary>
    public Json Required() => IsMissing ? throw Expected("present") : this;

    public Json Object() => IsObject ? this : throw Expected("an object");

    public IReadOnlyList<Json> Items() =>
        IsArray
            ? [.. element.EnumerateArray().Select((item, index) => new Json(item, this, $"[{index}]"))]
            : throw Expected("an array");

    public IReadOnlyList<Json> ItemsOrEmpty() => IsBlank ? [] : Items();

    public IReadOnlyList<(string Key, Json Value)> Members() =>
        [
            .. Object()
                .element.EnumerateObject()
                .Select(member => (member.Name, new Json(member.Value, this, member.Name))),
        ];

    /// <summary>The value itself or, when it is a string, the JSON that the string holds.</summary>
    public Json Unwrap() => IsString ? Parse(String(), Place) : this;

    /// <summary>The error for a value that breaks a rule: <c>throw json["kind"].Expected("a reward kind")</c>.</summary>
    public JsonReadException Expected(string what)
    {
        var found = IsMissing ? "missing" : ToString();
        // An object or array may be long, and may hold a token.
        if (IsObject || IsArray)
            found = IsObject ? "an object" : "an array";
        return new($"{Place} should be {what}, but is {found}");
    }

    /// <summary>The value as JSON text, as it was received; "" when it is missing.</summary>
    public override string ToString() => IsMissing ? "" : element.GetRawText();

    internal JsonElement Element => element;

    string Place => parent is null ? name : $"{Origin}: \"{KeyPath.TrimStart('.')}\"";

    string Origin => parent?.Origin ?? name;

    string KeyPath => parent is null ? "" : parent.KeyPath + (name.StartsWith('[') ? name : "." + name);
}
