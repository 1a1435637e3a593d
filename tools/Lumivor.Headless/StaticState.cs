using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumivor.Headless;

/// <summary>
/// Puts every static of the engine and the game back to what it was at load, so that one process can start the game many
/// times. Fields get their value back, our own objects are restored field by field, and collections that were empty are
/// emptied; a collection that had content at load is taken for a constant table.
/// </summary>
static class StaticState
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<Action> steps = [];

    static StaticState()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Base types are included because each closed generic one has statics of its own.
        var types = Assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(SelfAndBases).Distinct();
        foreach (var type in types.Where(HoldsGameState))
            Capture(type.GetFields(Declared | BindingFlags.Static), null, seen);
    }

    static IEnumerable<Assembly> Assemblies =>
        new[] { "Lumivor.Engine", "Lumivor.Game" }
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(Assembly.Load);

    /// <summary>The first call takes the snapshot, so it must come before the game has run.</summary>
    public static void Restore() => steps.ForEach(step => step());

    static bool IsOurs(Type type) => type.Namespace?.StartsWith("Lumivor.") == true;

    static bool HoldsGameState(Type type) =>
        IsOurs(type)
        && !type.ContainsGenericParameters
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && !type.IsDefined(typeof(ProcessWideAttribute), inherit: false);

    static IEnumerable<Type> SelfAndBases(Type? type) => type is null ? [] : SelfAndBases(type.BaseType).Prepend(type);

    static void Capture(IEnumerable<FieldInfo> fields, object? holder, HashSet<object> seen)
    {
        foreach (var field in fields.Where(field => !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute))))
        {
            var value = field.GetValue(holder);
            if (!field.IsInitOnly)
                steps.Add(() => field.SetValue(holder, value));
            if (value is null or string or ValueType || !seen.Add(value))
                continue;

            var type = value.GetType();
            if (HoldsGameState(type))
                Capture(
                    SelfAndBases(type).SelectMany(each => each.GetFields(Declared | BindingFlags.Instance)),
                    value,
                    seen
                );
            else if (
                type.GetMethod("Clear", []) is { } clear
                && value is IEnumerable items
                && !items.Cast<object>().Any()
            )
                steps.Add(() => clear.Invoke(value, []));
        }
    }
}
