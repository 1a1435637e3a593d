namespace Lumivor.Engine.Core;

/// <summary>
/// Marks static state that holds nothing of a running game (fonts, compiled mappers), so that a test host which starts
/// the game afresh leaves it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;
