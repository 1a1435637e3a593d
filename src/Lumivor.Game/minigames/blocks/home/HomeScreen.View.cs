/*
 * Builds the home screen's tree: a title, three cards, the action area and the options. The labels
 * are made by field initializers; the constructor then makes the buttons, places both in the
 * cards, and ends with Become. Labels that show the profile start without their values, which
 * ShowProfile fills in, while ShowAction picks what the action area shows. Presses lead from here
 * to FetchInfo, StartSession, the reset dialogue, the rewards and the explanations.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Home;

public sealed partial class HomeScreen
{
    readonly Label LevelTxt = Value("Level", 84);
    readonly Label PointsCurrentTxt = Value("Points");
    /// <summary>
    /// Has no text key because ShowProfile writes either the points still needed or the notice for
    /// the highest level.
    /// </summary>
    readonly Label LevelNextTxt = BlockKit.Words(null, Text.Caption with { Weight = 700 }, SKColors.White, "LevelNext");
    readonly Label HighscoreTxt = Value("Highscore", 64).Set(label => label.Color = Accent.Gold);
    readonly Label NextRewardTxt = Note(null);
    readonly Label PointsTodayTxt = Value("PointsToday");
    readonly Label RatedgamesTxt = Value("Ratedgames");
    readonly Label PointsMultiTxt = Value("PointsMulti");
    readonly Label TimeMultiTxt = Value("TimeMulti");
    readonly SceneObject Loading = BlockKit.Spinner();
    readonly OptionPanel options = new();
    /// <summary>
    /// Kept as a field because ShowAction makes it transparent while a session is starting.
    /// </summary>
    readonly SceneObject Panel;
    readonly SceneObject StartBtn;
    readonly SceneObject FetchBtn;
    /// <summary>
    /// Visible only when ShowProfile finds the day's rated games used up and a reset allowed.
    /// </summary>
    readonly SceneObject RatedgameResetBtn;
    /// <summary>
    /// Both gift buttons are switched on by the pending-reward checks and off by FetchInfo.
    /// </summary>
    readonly SceneObject RewardBtnLevel;
    readonly SceneObject RewardBtnHighscore;

    public HomeScreen()
    {
        // The buttons must exist before Panel is built, since the cards take them as children and
        // would otherwise get null.
        RewardBtnLevel = Gift("RewardBtnLevel", Minigame2Rewards.Levelup);
        RewardBtnHighscore = Gift("RewardBtnHighscore", Minigame2Rewards.HighscoreReached);
        RatedgameResetBtn = BlockKit.RoundButton(
            "RatedgameResetBtn",
            "refresh",
            OnRatedgamesResetPressed,
            color: Accent.Gold
        );
        FetchBtn = BlockKit.Button("FetchBtn", "mg2_txtRetry", FetchInfo, BlockKit.Blue, "refresh");
        // The caption and the icon are parts that the kit's button already has, so they are
        // enlarged after it is made.
        StartBtn = BlockKit
            .Button("StartBtn", "mg2_txtPlay", StartSession, icon: "play")
            .Set(play => (play.Caption().Style, play.Part<Picture>("Icon").Size) = (new(64, 800), new(76)));
        // Each card's first argument is its topic, which also forms the translation keys of its
        // explanation: "level" leads to mg2_explainlevel. A new card needs both texts, title and
        // body.
        Panel = new Column("Panel", Space.S)
        {
            Card(
                "level",
                new SceneObject("Badge")
                {
                    Size = new(150),
                    Radius = 36,
                    Fill = Colors.Rgb(0x8F6BFF),
                    FillEnd = Colors.Rgb(0x5B3BD6),
                }.Holding(LevelTxt.Centered()),
                new Column
                {
                    Note("mg2_txtLevel"),
                    PointsCurrentTxt,
                    new Row(gap: Space.XS) { Note("mg2_txtNextLevel"), LevelNextTxt },
                }.Growing(),
                RewardBtnLevel
            ),
            Card(
                "rewards",
                new Picture("Trophy", "Images/Blocks/trophy", 150),
                new Column { Note("mg2_txtHighscore"), HighscoreTxt, NextRewardTxt }.Growing(),
                RewardBtnHighscore
            ),
            Card(
                "ratedgames",
                new Grid("Today", 2, Space.S)
                {
                    Stat("mg2_txtRatedGames", RatedgamesTxt),
                    Stat("mg2_txtPointsToday", PointsTodayTxt),
                    Stat("mg2_txtPointsBonus", PointsMultiTxt),
                    Stat("mg2_txtTimeBonus", TimeMultiTxt),
                }.Growing(),
                RatedgameResetBtn
            ),
        };
        // Leave is wrapped in a lambda so that Ui is read at the press; the controller's instance
        // is not set yet while this constructor runs. The start button, retry button and spinner
        // share one area of fixed height, so switching between them does not move the rest.
        Become(
            new Column(nameof(HomeScreen), Space.M) { Padding = Space.L }.Holding(
                BlockKit.RoundButton("Leave", "back", () => Ui.Leave()).Set(leave => leave.Anchor = Anchor.TopLeft),
                new Column("Logo", Space.XS) { Grow = 1, Justify = Align.Center }.Holding(
                    new Picture("Mark", "Images/Blocks/logo") { Height = 200 },
                    BlockKit.Words("app.minigame2", new(104, 900), SKColors.White).Centered()
                ),
                Panel,
                new SceneObject("Action") { Height = 170, Margin = (Space.XL, Space.XS) }.Holding(
                    StartBtn,
                    FetchBtn,
                    Loading
                ),
                options
            )
        );
    }

    /// <summary>
    /// The name identifies the object and is not its lasting text; ShowProfile overwrites that with
    /// the player's figure.
    /// </summary>
    static Label Value(string name, float size = 52) => new(name, new(size, 800));

    /// <summary>
    /// A null key is for text that is written later, as with NextRewardTxt.
    /// </summary>
    static Label Note(string? key) => BlockKit.Words(key, Text.Caption with { Size = 31 }, PuzzleLook.Soft);

    /// <summary>
    /// Puts the caption above its figure, for one cell of the two-column grid.
    /// </summary>
    static Column Stat(string key, Label value) => new() { Note(key), value };

    /// <param name="topic">Names the explanation that its question mark opens.</param>
    static Column Card(string topic, params SceneObject[] content) =>
        BlockKit
            .Panel("Card_" + topic)
            .Holding(
                new Row(gap: Space.M).Holding([
                    .. content,
                    BlockKit.RoundButton("Info", "help", () => Explain(topic), 84),
                ])
            );

    /// <summary>
    /// The kind is kept for the press, so the pending rewards are looked up at that moment and not
    /// when the screen is built. The badge needs no switching of its own, as it comes and goes with
    /// the button.
    /// </summary>
    static SceneObject Gift(string name, string kind) =>
        BlockKit.RoundButton(name, "gift", () => OpenRewards(kind), color: Accent.Gold).Holding(Kit.Badge());
}
