namespace Lumivor.Game.App;

/// <summary>The app's constants and its environment, which is read from the preferences at every use.</summary>
public static class Config
{
    public const string APP_VERSION = "10080";
    public const string ABTEST_ENV = "prod";
    public const string _ENV = "prod";
    public const string DevEnvironment = "dev";

    /// <summary>The chat partner that stands for the player.</summary>
    public const int PLAYER_CHATTYPE_ID = 22;
    public const int CHAPTER_START_MALE = 100;
    public const int CHAPTER_START_FEMALE = 100;

    public const string CANVAS_DEFAULT_PATH = "Canvas/Safe Zone";
    public const string MAINCONTENT_PATH = "Canvas/Safe Zone/MainView";

    // The defaults of the developer switches.
    public const int _DEBUG = 0;
    public const int _USE_TESTDB = 0;

    // Reserved: these switch nothing.
    public const int DB_VERSION = 1;
    public const int LOAD_AVATAR_FROM_SERVER = 1;
    public const int EVENT_DEBUG = 0;
    public const int MINIGAME_DEBUG = 0;
    public const bool SPEED = false;
    public const bool SHOW_STATUSBAR = false;

    const string EnvKey = "env";
    const string DebugKey = "debug";
    const string TestDbKey = "use_testdb";

    public static Deployment Deployment { get; set; } = new();

    public static string URL_LIVE => Deployment.ApiUrl.TrimEnd('/');
    public static string URL_DEV => Deployment.DevUrl.TrimEnd('/');
    public static string BACKGROUNDLOADSURL => Deployment.MediaUrl;

    /// <summary>"dev" selects the development server and turns the developer switches on; all else counts as live.</summary>
    public static string ENV_CUR
    {
        get => Prefs.GetString(EnvKey, _ENV);
        set
        {
            var isDev = value == DevEnvironment;
            DEBUG = isDev ? 1 : 0;
            USE_TESTDB = isDev;
            Prefs.SetString(EnvKey, value);
        }
    }

    public static int DEBUG
    {
        get => Prefs.GetInt(DebugKey, _DEBUG);
        set => Prefs.SetInt(DebugKey, value);
    }

    public static bool DEVCONSOLE => DEBUG == 1;

    public static bool USE_TESTDB
    {
        get => Prefs.GetInt(TestDbKey, _USE_TESTDB) == 1 || IsDev;
        set => Prefs.SetInt(TestDbKey, value ? 1 : 0);
    }

    public static string URL_CUR => IsDev ? URL_DEV : URL_LIVE;
    public static string GET_BACKGROUNDLODAS_URL => IsDev ? URL_DEV : BACKGROUNDLOADSURL;
    public static string ADMOB_ADUNIT => IsDev ? Deployment.TestAdUnitId : Deployment.AdUnitId;

    static bool IsDev => ENV_CUR == DevEnvironment;
}
