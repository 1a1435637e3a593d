namespace Lumivor.Game.Shell.Theming;

/// <summary>The colour slots of a theme.</summary>
public enum ThemeType
{
    Primary,
    Secondary,
    TextDefault,
    TextSecondary,
    Highlight,
    HomescreenText,
    MessageLeft,
    MessageRight,
    Background,
    HeaderBackground,
    NavigationBackground,
    TextHighlight,
    NewMessageBadge,
    OnlineStatus,
    GradientColor,
    MessageLeftText,
    MessageRightText,
    DividerChatList,
    SubnavCurrentBg,
    MessageClockRightText,
    MessageClockLeftText,
    DecisionDivider,
    HighlightingGlow,
    AppOpenerChat,
    AppOpenerDev,
    AppOpenerEmail,
    AppOpenerGallery,
    AppOpenerGames,
    AppOpenerLoveRadar,
    AppOpenerMinigames,
    AppOpenerPhone,
    AppOpenerSettings,
    AppOpenerShop,
    AppOpenerVip,
}

/// <summary>What a <see cref="Theme"/> colours.</summary>
public enum ComponentTypes
{
    Text,

    /// <summary>The tint of a picture, or the background of any other object.</summary>
    Images,
}
