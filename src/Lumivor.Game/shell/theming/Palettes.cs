/*
 * Supplies colours to Theme from three sources: a fixed palette for the LoveRadar style, a
 * fallback colour for each slot, and the palette parsed from a theme row. Palettes hold colours as
 * text, which Theme parses at each lookup, while BuiltIn returns a finished colour. Themed paints
 * the BuiltIn colour first, and Theme paints over it when the palette has the slot.
 */
using static Lumivor.Game.Shell.Theming.ThemeType;

namespace Lumivor.Game.Shell.Theming;

/// <summary>The palettes that are part of the program, and the reading of a theme row's.</summary>
static class Palettes
{
    /// <summary>
    /// HomescreenText and the AppOpener slots have no entry. For these, Theme.ColorOf falls back to
    /// BuiltIn, and a themed element keeps the colour it was built with.
    /// </summary>
    public static readonly IReadOnlyDictionary<ThemeType, string> LoveRadar = new Dictionary<ThemeType, string>
    {
        [Primary] = "#0a1420",
        [Secondary] = "#1b1e2d",
        [TextDefault] = "#c6e5fb",
        [TextSecondary] = "#bbdcfd",
        [Highlight] = "#657eb6",
        [MessageLeft] = "#1d3149",
        [MessageRight] = "#153b60",
        [Background] = "#7EAEFC",
        [HeaderBackground] = "#373f62",
        [NavigationBackground] = "#182034",
        [TextHighlight] = "#bbdbfd",
        [NewMessageBadge] = "#00b27e",
        [OnlineStatus] = "#00FFFC",
        [GradientColor] = "#4f90fa",
        [MessageLeftText] = "#c6e5fb",
        [MessageRightText] = "#c6e5fb",
        [DividerChatList] = "#1b2842",
        [SubnavCurrentBg] = "#3a466a",
        [MessageClockRightText] = "#7299be",
        [MessageClockLeftText] = "#465f98",
        [DecisionDivider] = "#465d86",
        [HighlightingGlow] = "#c0fbf5",
    };

    /// <summary>The colour that an element has before any theme is installed, as on the very first screen.</summary>
    public static SKColor BuiltIn(ThemeType slot) =>
        Colors.Rgb(
            slot switch
            {
                Primary or Background or GradientColor => 0x0F1420,
                Secondary => 0x1A2132,
                TextDefault or MessageLeftText or MessageRightText or HomescreenText => 0xEEF2FA,
                TextSecondary or MessageClockLeftText or MessageClockRightText => 0xA7B1C7,
                Highlight or SubnavCurrentBg or MessageRight => 0x2F6FDE,
                TextHighlight or OnlineStatus or HighlightingGlow => 0x7FB2FF,
                NewMessageBadge => 0xD93A5C,
                DividerChatList or DecisionDivider or MessageLeft => 0x303A57,
                _ => 0x161C2Bu,
            }
        );

    /// <summary>Throws unless the description has a value for every slot.</summary>
    public static Dictionary<ThemeType, string> Read(Themes theme)
    {
        var json = Json.Parse(theme.description ?? "", $"theme {theme.id}");
        // Runs over the whole enum, so a slot added to ThemeType needs a key of the same name in
        // each theme's description, or an arm of its own here. Four slots have such an arm: two
        // are constants whatever the row says, and OnlineStatus and SubnavCurrentBg borrow the
        // values of TextHighlight and Highlight. When this throws, Theme.SetThemeValues has not
        // yet assigned anything, so the earlier palettes stay.
        return Enum.GetValues<ThemeType>()
            .ToDictionary(
                slot => slot,
                slot =>
                    slot switch
                    {
                        GradientColor => "#000000",
                        HighlightingGlow => "#c0fbf5",
                        OnlineStatus => json[nameof(TextHighlight)].Text(),
                        SubnavCurrentBg => json[nameof(Highlight)].Text(),
                        _ => json[slot.ToString()].Text(),
                    }
            );
    }
}
