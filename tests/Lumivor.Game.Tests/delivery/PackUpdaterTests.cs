/*
 * Starts a headless game against a scripted server and checks how content and language packs are
 * chosen, downloaded, unpacked and installed, and how the game reacts to bad packs, a silent
 * server and damaged savegames. Most tests call Offer to publish packs, then Visit to start the
 * game as a registered device, and wait for a scene or a notice. InstallBoth does this once with
 * valid packs, for tests that need an older installation. The packs are real SQLite files, built
 * from the embedded schema scripts and zipped in memory.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Lumivor.Drive;
using Lumivor.Game.Delivery.Packs;
using Lumivor.Headless;
using Lumivor.Server;
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Tests.Delivery;

public sealed class PackUpdaterTests : IDisposable
{
    readonly ScriptedServer server = new();
    readonly HeadlessHost game = new();

    /// <summary>
    /// An empty object is enough for a device that Visit has already registered; tests of a first
    /// start replace it through ServeDeviceSettings.
    /// </summary>
    public PackUpdaterTests() => server.Serve("/devices/saveInfo", "{}");

    static Settings Stored => Database.GetDbSavegameManager().Query<Settings>($"SELECT * FROM settings")[0];

    /// <summary>
    /// ContentPack puts a single node into each pack, so this id tells which pack is installed.
    /// </summary>
    static int NodeId => Database.GetDbManager().QueryInt($"SELECT id FROM nodes");

    public void Dispose()
    {
        // The server is disposed after the game, even if disposing the game throws.
        using (server)
            game.Dispose();
    }

    [Fact]
    public void InstallsTheNewestPacksOnceThoughBothRepliesListThem()
    {
        // The highest id wins, so content 7 beats 3. On a tie the first one listed wins: node 7 is
        // installed, not 8. The English pack is passed over despite its id 9, since the device has
        // chosen German.
        Offer(
            ("contentpack", 3, "content", ContentPack(3)),
            ("contentpack", 7, "content", ContentPack(7)),
            ("contentpack", 7, "tie", ContentPack(8)),
            ("languagepack", 9, "en", TextPack("en")),
            ("languagepack", 5, "de", TextPack("de"))
        );

        Visit();
        game.AwaitScene(SceneNames.Backgroundload);

        Assert.Equal((7, 5, 7), (Stored.dbversion, Stored.dbversion_lang, NodeId));
        Assert.Equal(["/packs/content7.zip", "/packs/de5.zip"], server.Downloads.Order());
        Assert.Equal(["downloading", "downloading", "installed", "installed"], Reports.Order());
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.zip"));

        // The installed versions now equal the offered ones, so a second start downloads nothing.
        Visit();
        game.AwaitScene(SceneNames.Backgroundload);
        Assert.Empty(server.Downloads);
    }

    [Theory]
    [InlineData("no archive")]
    [InlineData("no entry")]
    [InlineData("no database")]
    [InlineData("wrong tables")]
    public void ABadPackLeavesTheOldOneWorking(string flaw)
    {
        InstallBoth();
        // The flaws fail at successive stages: the bytes are no zip, the zip is empty, its entry
        // is no SQLite file, and last a valid database lacks the expected tables.
        var pack = flaw switch
        {
            "no archive" => "<html>Maintenance</html>"u8.ToArray(),
            "no entry" => Zip(),
            "no database" => Zip(
                (
                    "db",
                    new byte[4096]
                        .Select(_ => (byte)'x')
                        .ToArray()
                )
            ),
            _ => Pack("CREATE TABLE other (id INTEGER)"),
        };
        Offer(("contentpack", 2, "content", pack));

        Visit();
        game.See("ERR 001");
        game.AwaitScene(SceneNames.Backgroundload);

        // Version and node are still those of InstallBoth, so neither the settings nor the content
        // moved to the bad pack.
        Assert.Equal((1, 1), (Stored.dbversion, NodeId));
        Assert.Equal(["downloading", "install_error"], Reports);
    }

    [Theory]
    [InlineData("languagepack", "ERR 001")]
    [InlineData("contentpack", "ERR 002")]
    [InlineData(null, "ERR 003")]
    public void StaysOnTheNoticeWhileAPackHasNeverBeenInstalled(string? offered, string notice)
    {
        // Offering one kind leaves the other missing, so a lone language pack leads to the notice
        // about content and a lone content pack to the one about texts. With null, the update
        // request itself breaks off.
        if (offered is null)
            server.BreakOff("/" + DbDownloaderController.URL_UPDATE);
        else
            Offer((offered, 1, "de", offered == "contentpack" ? ContentPack(1) : TextPack("de")));

        Visit();
        game.See(notice);
        game.Wait(5);

        Assert.Equal(SceneNames.DownloadDb, Scenes.ActiveName);
    }

    [Fact]
    public void PlaysOnWithoutTheServerInTheLanguageThatIsInstalled()
    {
        InstallBoth();
        server.BreakOff("/" + DbDownloaderController.URL_UPDATE);

        Visit("en");
        game.AwaitScene(SceneNames.Backgroundload);

        // Visit asked for English, but only the German texts are installed and no others can be
        // fetched, so the language goes back to German.
        Assert.Equal("de", Stored.language);
    }

    [Fact]
    public void AFirstStartWithoutAnswerOrNetworkSaysSoAndTheNextOneRegistersAgain()
    {
        server.BreakOff("/devices/saveInfo");
        // Launch is used without Visit, which would write an app_id and so skip the registration.
        Launch();
        game.See("ERR 003");

        var reachable = game.Hardware.Reachability;
        game.Hardware.Reachability = Reachability.NotReachable;
        server.Requests.Clear();
        Launch();
        game.See("ERR 003");
        // Without a network the game shows the notice without sending a request.
        Assert.Empty(server.Requests);

        game.Hardware.Reachability = reachable;
        // The choice of language needs the full device settings, so these now take the place of
        // the broken reply.
        ServeDeviceSettings();
        Launch();
        game.See("Deutsch");
    }

    [Theory]
    [InlineData("de-DE", "Spielstand ist beschädigt", "Beenden", "Neues Spiel beginnen")]
    [InlineData("en-GB", "savegame is damaged", "Quit", "Start a new game")]
    public void ADamagedSavegameIsReportedAndKeptWhenANewGameBegins(
        string culture,
        string notice,
        string quit,
        string newGame
    )
    {
        // Plain text has no SQLite header, so the file can't be opened as a database. The file
        // beside it stands for a log that must stay with its savegame.
        var garbage = new string('x', 2000);
        File.WriteAllText(DatabaseFile.Savegame.FullPath, garbage);
        File.WriteAllText(DatabaseFile.Savegame.FullPath + "-wal", "log");
        var system = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            Launch();
            game.See(notice);
            // Showing the notice must not touch the file; it is moved only once the player chooses
            // a new game.
            Assert.Equal(garbage, File.ReadAllText(DatabaseFile.Savegame.FullPath));

            game.Tap(quit);
            Assert.True(game.Hardware.QuitAsked);

            // The new game registers the device again, so the reply must be ready before the tap.
            ServeDeviceSettings();
            game.Tap(newGame);
            game.See("Deutsch");
        }
        finally
        {
            // The culture belongs to the thread, and later tests on it would otherwise see the
            // wrong language.
            CultureInfo.CurrentUICulture = system;
        }
        var kept = Directory.GetFiles(game.DataFolder, "Savegame.damaged-*.sqllite").Single();
        Assert.Equal((garbage, "log"), (File.ReadAllText(kept), File.ReadAllText(kept + "-wal")));
        // Null means no damage, so a sound savegame now stands in the old place.
        Assert.Null(FilesBeside.Read(() => DatabaseFile.Savegame.FindDamage(DatabaseFile.Savegame.FullPath)));
        Assert.False(game.Sees(notice));
    }

    [Fact]
    public void EachDatabaseIsCheckedOnceAStartAndADamagedOneIsStillNamed()
    {
        InstallBoth();
        Launch();
        game.AwaitScene(SceneNames.Backgroundload);
        // Content, texts and savegame, however often they are opened.
        Assert.Equal(3, DatabaseFile.WholeChecks);
        Database.Close();
        Database.Open();
        // Closing and opening again within one start adds no check.
        Assert.Equal(3, DatabaseFile.WholeChecks);

        // The connection must be closed before the file is overwritten, and the new start has to
        // check it again.
        Database.Close();
        File.WriteAllText(DatabaseFile.Savegame.FullPath, new string('x', 2000));
        var system = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo("de-DE");
        try
        {
            Launch();
            game.See("Spielstand ist beschädigt");
        }
        finally
        {
            CultureInfo.CurrentUICulture = system;
        }
    }

    [Fact]
    public void ANewerPackTakesAwayTheProgressInNodesThatItNoLongerHasUnlessItHasNoStory()
    {
        InstallBoth();
        Database.GetDbSavegameManager().Execute($"INSERT INTO nodes (id, status) VALUES (1, 'finished'), (2, 'open')");

        // The pack has version 2 but only node 1, so the progress in node 2 has nothing left to
        // belong to.
        Offer(("contentpack", 2, "content", ContentPack(1)));
        Visit();
        game.AwaitScene(SceneNames.Backgroundload);
        Assert.Equal([1], SavedNodes());

        // This pack has the tables but no nodes. Taking it would clear all progress, so it is
        // refused and node 1 stays.
        Offer(("contentpack", 3, "content", Pack(Schema("tables"))));
        Visit();
        game.See("ERR 001");
        Assert.Equal([1], SavedNodes());

        static List<int> SavedNodes() =>
            [.. Database.GetDbSavegameManager().Query<Nodes>($"SELECT id FROM nodes").Select(node => node.id)];
    }

    [Fact]
    public void WhatAKillLeftHalfWrittenIsRemovedAtTheNextStart()
    {
        InstallBoth();
        string[] leftovers =
        [
            "0123abcd.part",
            "useruploads/4567.part",
            DatabaseFile.Content.Name + ".part",
            "Stavrel.zip",
            "text.zip",
            "Stavrel_temp.sqllite",
            "Stavrel_temp.sqllite-journal",
            "text_temp.sqllite",
        ];
        // These resemble leftovers but are not: ".partial" only begins like ".part", and the
        // others are ordinary files.
        string[] kept = ["photo.jpg", "notes.partial", "server/state.json"];
        foreach (var name in leftovers.Concat(kept))
        {
            var path = Path.Combine(game.DataFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "half");
        }

        Visit();
        game.AwaitScene(SceneNames.Backgroundload);

        // The list keeps its order, so it equals the kept names only if each of them exists and no
        // leftover does.
        Assert.Equal(kept, kept.Concat(leftovers).Where(name => File.Exists(Path.Combine(game.DataFolder, name))));
        // The clean-up must not take the installed databases along, so no pack has to be fetched
        // again.
        Assert.Equal((1, 1), (Stored.dbversion, Stored.dbversion_lang));
    }

    [Fact]
    public void NoEntryIsWrittenOutsideTheArchivesFolder()
    {
        var archive = Path.Combine(Directory.CreateDirectory(Path.Combine(game.DataFolder, "in")).FullName, "a.zip");
        File.WriteAllBytes(archive, Zip(("sub/fine", [1]), ("../inside-out", [2])));

        // The second entry would resolve to the data folder, one level above "in". It is left out,
        // while the first is still unpacked and the call gives a result.
        Assert.NotNull(PackArchive.ExtractFilesInSameDirectory(archive, ""));

        Assert.True(File.Exists(Path.Combine(game.DataFolder, "in/sub/fine")));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "inside-out")));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(10)]
    public void AnArchiveCannotFillTheDisk(int declaredLength)
    {
        // The entry really holds 100,000 bytes. One case declares far more than that, the other
        // only 10, so neither the declared nor the real length alone can be relied on as a limit.
        var bytes = Zip(("zeros", new byte[100_000]));
        // The unpacked length stands 24 bytes into the entry's record in the central directory.
        BitConverter.GetBytes(declaredLength).CopyTo(bytes, bytes.AsSpan().LastIndexOf("PK\x01\x02"u8) + 24);
        var archive = Path.Combine(game.DataFolder, "a.zip");
        File.WriteAllBytes(archive, bytes);

        PackArchive.ExtractFilesInSameDirectory(archive, "");

        // The file may be missing or hold up to 10 bytes. Exists is tested first, because Length
        // throws for a missing file.
        Assert.False(new FileInfo(Path.Combine(game.DataFolder, "zeros")) is { Exists: true, Length: > 10 });
    }

    /// <summary>
    /// Visit clears the requests, so this covers the reports of the latest start only.
    /// </summary>
    IEnumerable<string> Reports =>
        server
            .Requests.Where(each => each.Path.EndsWith("addLog"))
            .Select(each => Json.Parse(each.Body, "report")["data"].Unwrap()["kind"].String());

    void InstallBoth()
    {
        Offer(("contentpack", 1, "content", ContentPack(1)), ("languagepack", 1, "de", TextPack("de")));
        Visit();
        game.AwaitScene(SceneNames.Backgroundload);
    }

    /// <summary>Starts the game on a device that is registered and has chosen its language.</summary>
    void Visit(string language = "de")
    {
        // The databases have to exist before the settings can be written, and the settings must be
        // written before Launch reads them. The language needs no quotes, as Execute passes it as
        // a parameter.
        game.Show(Database.Build());
        Database.GetDbSavegameManager().Execute($"UPDATE settings SET app_id = 'device', language = {language}");
        server.Requests.Clear();
        Launch();
    }

    void ServeDeviceSettings()
    {
        var content = ServerOptions.InDataFolder(game.DataFolder).ContentFolder;
        var settings = File.ReadAllText(Path.Combine(content, "catalogue/devices.json"));
        // The catalogue has comments, which JSON doesn't allow. They are cut only at the start of
        // a line or after white space, so the slashes after the colon of a web address stay.
        server.Serve("/devices/saveInfo", Regex.Replace(settings, @"(?m)(^|\s)//.*$", ""));
    }

    void Launch()
    {
        game.Relaunch();
        LumivorGame.Start(Deployment.At(server.Url));
    }

    void Offer(params (string Kind, int Id, string Name, byte[] Archive)[] packs)
    {
        // Name and id form the path, so ("content", 7) is served as /packs/content7.zip, and the
        // update list below must name the same file.
        foreach (var pack in packs)
            server.Serve($"/packs/{pack.Name}{pack.Id}.zip", pack.Archive);
        var updates = packs.Select(pack => new
        {
            kind = pack.Kind,
            id = pack.Id,
            file_name = pack.Name + ".sqlite",
            file_path = "packs",
            file_name_zip = $"{pack.Name}{pack.Id}.zip",
        });
        server.Serve("/" + DbDownloaderController.URL_UPDATE, JsonText.Write(new { updates }));
    }

    byte[] ContentPack(int nodeId) => Pack($"{Schema("tables")} INSERT INTO nodes (id) VALUES ({nodeId});");

    /// <summary>
    /// The script is a plain string, not a parameterised query, so the values carry their own
    /// quotes.
    /// </summary>
    byte[] TextPack(string language) =>
        Pack(
            $"{Schema("texts")} {Schema("text-settings")} "
                + $"INSERT INTO texts (identifier, language, text) VALUES ('key', '{language}', 'text');"
        );

    byte[] Pack(string script)
    {
        // A random extension could be any, even "zip".
        var path = Path.Combine(game.DataFolder, Path.ChangeExtension(Path.GetRandomFileName(), "source"));
        // Without pooling, disposing the connection closes the file, so it is complete and free
        // when it is read below.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        using (var command = new SqliteCommand($"BEGIN; {script}; COMMIT;", connection))
        {
            connection.Open();
            command.ExecuteNonQuery();
        }
        // The entry's name differs from the file_name in the offer, so the installation can't
        // depend on the two matching.
        return Zip(("any.sqlite", File.ReadAllBytes(path)));
    }

    static string Schema(string name)
    {
        using var reader = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream($"schema/{name}.sql")!);
        return reader.ReadToEnd();
    }

    static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        var bytes = new MemoryStream();
        // The archive writes its central directory when it is disposed, so the bytes may be taken
        // only after this block. ToArray still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, content) in entries)
            {
                // An archive being created allows one open entry at a time, so each is closed
                // before the next begins.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        return bytes.ToArray();
    }
}
