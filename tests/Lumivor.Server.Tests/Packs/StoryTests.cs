/*
 * Checks how lines of a story become nodes, payloads, texts and preload rows in the packs. Each
 * test writes a chapter or two into a temporary content folder and queries the built packs. The
 * expected ids follow from the order of the lines: chapter 100 counts from 10001 and chapter 105
 * from 10501, while labels take no id.
 */
using System.Text.Json.Nodes;

namespace Lumivor.Server.Tests.Packs;

public sealed class StoryTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void BranchesRejoinAndJumpsReachWholeGroups()
    {
        content.Story(
            """
            sara: a
            = ask
            * yes
                ? courage gt 1
                    sara: brave
            * again
                -> ask
            * leave
                -> end
            ---
            * one
            * two
            & sara: b
            & tom: c
            me: d
            """
        );

        // A jump or a rejoining branch lists the whole group it reaches: "again" returns to all
        // three answers 10002 to 10004, and "yes" goes on to both 10008 and 10009. "leave" jumps
        // to the end and has no children. The two lines marked & are siblings, so both answers
        // lead to both of them, and both lead on to 10012.
        Assert.Equal(
            [
                "10001|text|1|[10002,10003,10004]",
                "10002|decision|0|[10005,10006]",
                "10003|decision|0|[10002,10003,10004]",
                "10004|decision|0|[]",
                "10005|condition|0|[10007]",
                "10006|condition|0|[10008,10009]",
                "10007|text|0|[10008,10009]",
                "10008|decision|0|[10010,10011]",
                "10009|decision|0|[10010,10011]",
                "10010|text|0|[10012]",
                "10011|text|0|[10012]",
                "10012|textuser|0|[]",
            ],
            content.Query("SELECT id, type, payload -> 'is_chapterstart', payload -> 'children' FROM nodes")
        );
        // No line of the story writes node 10006. It is the way on when the courage test fails: it
        // names itself as the active node and skips the indented line.
        AssertHolds("""{"node_id":"10006","node_id_type":"wasactive"}""", content.Payload(10006));
    }

    [Fact]
    public void RelationshipTestsAreNumberedInTheOrderTheGameTriesThem()
    {
        content.Story("sara: a\n? relationship tom gt 5\n? relationship tom gt 2");

        // Sorting by descending id gives the order in which the tests were written, so the first
        // one has the highest id. The third condition is added by the builder and takes the
        // largest 32-bit integer as its bound, which catches what the other two let pass.
        Assert.Equal(
            ["gt|5", "gt|2", "lt|2147483647"],
            content.Query(
                """
                SELECT payload ->> 'beziehungsstatus_type', payload ->> 'beziehungsstatus'
                FROM nodes WHERE type = 'condition' ORDER BY id DESC
                """
            )
        );
    }

    /// <summary>
    /// The line under test is node 10002, since "sara: a" before it is 10001. Names turn into ids:
    /// tom is 2, courage is 7, first is 10001, later.there is 10501 and later is chapter 105. A
    /// title's text id is the node id plus 100000, here 110002.
    /// </summary>
    [Theory]
    [InlineData(
        "tom wait=1.5 quote=first time=08:00:00: x",
        """{"text_id":10002,"chat_type_id":"2","delay_busy":"1.5","comment_node_id":"10001","time":"08:00:00","gendertype":"default"}"""
    )]
    [InlineData(
        "* relationship=-1 variables=\"courage -= 2\": x",
        """{"beziehungsstatus":"-1","variables":[{"variable_id":7,"change_type":"sub","change_val":"2"}]}"""
    )]
    [InlineData("~ courage = a b", """{"variables":[{"variable_id":7,"change_type":"set","change_val":"a b"}]}""")]
    [InlineData(
        "? courage inlist a,b",
        """{"variable_id":"7","condition_type":"inlist","condition_value":"a,b","beziehungsstatus":""}"""
    )]
    [InlineData("? missed later.there", """{"node_id":"10501","node_id_type":"wasnotactive"}""")]
    [InlineData("@chapterend later", """{"next_chapter_id":"105","delay_busy":null}""")]
    [InlineData("@delay 3 from=tom", """{"delay_busy":"3","chat_type_id":"2","online_status":"-1"}""")]
    [InlineData("@choicegroupmember tom,sara variable_id=courage", """{"chat_type_list":"2,1","variable_id":"7"}""")]
    [InlineData("* @image wave type=sticker side=right", """{"filename":"wave","side":"right","delay_busy":null}""")]
    [InlineData("@image type=link\n/ filename: https://example.org", """{"filename":"story.10002.filename"}""")]
    [InlineData("@toast: x\n/ title: y", """{"text_id":10002,"title_id":110002}""")]
    public void ALineBecomesItsPayload(string line, string expected)
    {
        content.Story("= first\nsara: a\n" + line);
        // This chapter is there for the cases that point to "later" or "later.there".
        content.Write("story/105-later.story", "@chapter chat=tom\n= there\ntom: b");

        AssertHolds(expected, content.Payload(10002));
    }

    [Fact]
    public void TextsGoToTheirLanguagePacks()
    {
        // The file holds a backslash followed by n, which the build turns into a real line break.
        content.Write("texts/ui.txt", "# note\n[Zurück]\nde: Zurück\nen: Back:\\nnow");
        content.Story(
            """
            sara: Um 9:30: los :smile: | At 9:30: go
            / female: Sie | She
            @opinionpoll courage
            / question: Q
            / answer1: A
            / answer2: B
            """
        );
        const string Texts = "SELECT identifier, gender, text FROM texts ORDER BY 1, 2";

        // The female variant is stored a second time as female_gay. A poll always gets four
        // answers, so the two that were not given become empty texts. Colons inside a line, as in
        // 9:30, stay part of the text.
        Assert.Equal(
            [
                "10001||At 9:30: go",
                "10001|female|She",
                "10001|female_gay|She",
                "Zurück||Back:\nnow",
                "opinionpoll_10002_answer1||A",
                "opinionpoll_10002_answer2||B",
                "opinionpoll_10002_answer3||",
                "opinionpoll_10002_answer4||",
                "opinionpoll_10002_question||Q",
            ],
            content.Query(Texts, "en")
        );
        // In the German text, :smile: has become a sprite tag.
        Assert.Contains("10001||Um 9:30: los <sprite name=\"smile\" >", content.Query(Texts, "de"));
    }

    [Fact]
    public void MediaArePreloadedFromTheFirstDayThatUsesThem()
    {
        foreach (
            var file in "picture/a.jpg picture/unused.jpg picture/flash.png sound/de/v.mp3 sound/en/v.mp3".Split(' ')
        )
            content.Write("media/" + file, file);
        content.Write(
            "story/105-later.story",
            "@chapter chat=tom day=2\n@image a\n@audioplayer v\n@flimmerpicture flash"
        );
        const string RowOfVoice = "SELECT id FROM backgroundloads WHERE lang = 'de'";
        // Taken while the voice is used only by the later chapter, to compare its id once other
        // media come in ahead of it.
        var idBefore = content.Query(RowOfVoice);
        content.Write("media/picture/b.jpg", "");
        content.Story("@image b\n@image a");

        Assert.Equal(
            ["picture|b.jpg||1", "picture|a.jpg||1", "sound|v.mp3|de|2", "sound|v.mp3|en|2"],
            content.Query("SELECT filetype, filename, lang, day FROM backgroundloads ORDER BY sort DESC")
        );
        // The rows for b.jpg and a.jpg now rank before the voice, yet its id must not move.
        Assert.Equal(idBefore, content.Query(RowOfVoice));
        // The highest day of any chapter, here that of the later one.
        Assert.Equal(["2"], content.Query("SELECT day_max FROM settings", "de"));
    }

    [Fact]
    public void SubtitlesArePreloadedWithTheirVideo()
    {
        foreach (var file in "video/talk.mp4 video/mute.mp4 subtitle/talk.srt".Split(' '))
            content.Write("media/" + file, file);
        content.Story("@video talk\n@video mute");

        // The subtitle comes right after its video, and mute.mp4 has no subtitle file and so no
        // such row.
        Assert.Equal(
            ["video|talk.mp4", "subtitle|talk.srt", "video|mute.mp4"],
            content.Query("SELECT filetype, filename FROM backgroundloads ORDER BY sort DESC")
        );
    }

    [Fact]
    public void WhatOnlyAScreenShowsIsPreloadedToo()
    {
        foreach (var file in "picture/letter.jpg video/preview.mp4".Split(' '))
            content.Write("media/" + file, file);
        // The list names media without their extension and may hold comment lines.
        content.Write("preload/screens.txt", "# A comment\nletter");
        // The variable's value names a video, which is enough to have it preloaded without any
        // story line.
        content.Write("tables/variables.yaml", "[{ id: 1, name: homescreenStartVideo, value: preview }]");

        Assert.Equal(["letter.jpg", "preview.mp4"], content.Query("SELECT filename FROM backgroundloads ORDER BY 1"));
    }

    /// <summary>
    /// Looks only at the keys in the expected object, so a payload may hold more. Values are
    /// compared as JSON text, which keeps "2" apart from 2, and an expected null is met by a null
    /// as well as by a missing key.
    /// </summary>
    static void AssertHolds(string expected, JsonObject payload)
    {
        foreach (var (key, value) in Assert.IsType<JsonObject>(JsonNode.Parse(expected)))
            Assert.Equal((key, value?.ToJsonString()), (key, payload[key]?.ToJsonString()));
    }
}
