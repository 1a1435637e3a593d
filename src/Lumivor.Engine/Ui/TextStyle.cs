namespace Lumivor.Engine.Ui;

/// <summary>The size of a text in canvas units, its weight (400 is regular, 700 bold) and its slant.</summary>
public readonly record struct TextStyle(float Size, int Weight = 400, bool Italic = false);
