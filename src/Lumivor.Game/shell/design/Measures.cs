namespace Lumivor.Game.Shell.Design;

/// <summary>The gaps and paddings of every screen, in canvas units.</summary>
public static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 28;
    public const float L = 44;
    public const float XL = 72;
}

/// <summary>The corner radii of every screen.</summary>
public static class Rounding
{
    public const float S = 16;
    public const float M = 32;
    public const float L = 52;
}

/// <summary>The text sizes of every screen.</summary>
public static class Text
{
    public static readonly TextStyle Display = new(96, 700);
    public static readonly TextStyle Headline = new(56, 700);
    public static readonly TextStyle Title = new(44, 600);
    public static readonly TextStyle Body = new(41);
    public static readonly TextStyle Action = new(40, 600);
    public static readonly TextStyle Caption = new(34);
    public static readonly TextStyle Small = new(28, 500);
}

/// <summary>The few colours that mean the same in every theme. White text is readable on the first two.</summary>
public static class Accent
{
    public static readonly SKColor Danger = Colors.Rgb(0xCF3350);
    public static readonly SKColor Success = Colors.Rgb(0x178453);
    public static readonly SKColor Gold = Colors.Rgb(0xFFC648);
    public static readonly SKColor Scrim = SKColors.Black.WithOpacity(0.68f);
}
