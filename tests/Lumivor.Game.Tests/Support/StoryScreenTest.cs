using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Support;

/// <summary>A test of a screen that the story hands over to, in the real scenes, on a hand-made story in Ada's chat.</summary>
public abstract class StoryScreenTest : PhoneTest
{
    protected const int Choice = 5;

    /// <summary>A node that stays open, by which a test sees that the story went on.</summary>
    protected static Nodes Next => Node(101, "decision");

    protected static bool WentOn => StatusOf(101) == "open";
    protected static string? Chosen => variablesRepository.FindById(Choice)?.value;

    protected static Chat_types Character(int id, string name, int mirror = 0) =>
        new()
        {
            id = id,
            name = name,
            mirror_chattype_id = mirror,
        };

    protected void Begin(params IEnumerable<IRecord> rows)
    {
        game.AddRows([
            new SettingsTexts { day_max = 3 },
            Character(1, "Ada"),
            Character(Config.PLAYER_CHATTYPE_ID, "Player"),
            Variable(Choice, "choice", ""),
            .. PlayerVariables(),
            Chapter(1),
            .. rows,
        ]);
        settingsRepository.Update($"language = 'de', username = 'Robin', sound = 1");
        ChatMode.Enter(ChatMode.Default);
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 1);
        Open(SceneNames.Chat);
        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(1));
    }

    /// <summary>Serves a built-in file at a path of the media server.</summary>
    protected void ServeMedia(string path, string asset) =>
        server.ServeMedia(path, File.ReadAllBytes(Path.Combine(Resources.Folder, asset)));

    protected void AwaitGoingOn() => game.Until(() => WentOn, "the story to go on");
}
