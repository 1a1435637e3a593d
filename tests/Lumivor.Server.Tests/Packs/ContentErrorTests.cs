/*
 * Feeds broken content to the pack builder and checks that it is refused with a message that names
 * the file, the line and often the node. Each case changes a small valid content folder in one
 * place, and AssertRefused then builds it and searches the reported problems. Expected texts are
 * only the beginnings of messages, so a case may stop where the wording no longer matters.
 */
using Lumivor.Server.Packs;

namespace Lumivor.Server.Tests.Packs;

public sealed class ContentErrorTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("sara: a\n-> nowhere", ":3 (node 10001): dangling child")]
    [InlineData("", ":1: the chapter has no start node")]
    [InlineData("* a\n* b", ":1: the chapter has no start node")]
    [InlineData("= loop\n-> loop", ":1: the chapter has no start node")]
    [InlineData("@textstatus", ":2 (node 10001): the text is missing")]
    [InlineData("sara: Hallo |", ":2 (node 10001): a text is missing")]
    [InlineData("@toast: a", ":2 (node 10001): a text is missing; write '/ title:")]
    [InlineData("@link some.key: a", ":2 (node 10001): the text 'some.key' is missing")]
    [InlineData("@delay: a", ":2 (node 10001): 'delay' takes no text")]
    [InlineData("sara: a\n/ female: b\n/ female: c", ":4: 'female' is given twice")]
    [InlineData("@image beach", ":2 (node 10001): the medium media/picture/beach.jpg is missing for de and en")]
    [InlineData("@audioplayer german", ":2 (node 10001): the medium media/sound/german.mp3 is missing for en")]
    [InlineData("nobody: a", ":2 (node 10001): there is no 'nobody' in chat_types")]
    [InlineData("sara quote=gone: a", ":2 (node 10001): there is no 'start.gone' in nodes")]
    [InlineData("@dance", ":2 (node 10001): there is no node type 'dance'")]
    [InlineData("sara loud=1: a", ":2 (node 10001): 'text' has no key 'loud'")]
    [InlineData("@input", ":2 (node 10001): 'input' needs the key 'variable_id'")]
    [InlineData("@bitcoins 40000", ":2 (node 10001): 'amount' must be a whole number")]
    [InlineData("@delay 1,5", ":2 (node 10001): 'delay_busy' must be seconds")]
    [InlineData("@delay time=noon", ":2 (node 10001): 'time' must be a time")]
    [InlineData("~ courage += much", ":2 (node 10001): 'courage += much' is no change")]
    [InlineData("sara oops: a", ":2 (node 10001): 'oops' needs a key")]
    [InlineData("sara wait=1 wait=2: a", ":2: 'wait=2' repeats a key")]
    [InlineData("!!!", ":2: expected")]
    [InlineData("sara: a\n  sara: b", ":3: this indentation")]
    [InlineData("= x\n= x\nsara: a", ":3: the label 'x' is taken")]
    [InlineData("sara: a\n? courage gt much", ":3: 'courage gt much' is no test")]
    [InlineData("sara: a\n? courage gt 1\n? relationship tom gt 1", ":3: relationship tests cannot")]
    [InlineData("@chapterend next_node_id=later\n= later\nsara: a", ":2 (node 10001): 'next_node_id' names node 10002")]
    [InlineData(
        "sara: a\n* x\n    = side\n    sara: b\n* y\n    @chapterend next_node_id=side",
        ":7 (node 10005): 'next_node_id' names node 10004"
    )]
    public void ABrokenChapterIsRefused(string lines, string expected)
    {
        content.Write("media/sound/de/german.mp3", "");
        content.Story(lines);

        AssertRefused("story/100-start.story" + expected);
    }

    /// <summary>
    /// The valid chapter 100 named "start" stays in the folder, which is why 105-start.story
    /// clashes with it. Chapter 400 would begin at node 40001, beyond the limit of 32767, and
    /// chapter 105 begins at 10501.
    /// </summary>
    [Theory]
    [InlineData("story/intro.story", "", ":1: a chapter is named like")]
    [InlineData("story/105-a.story", "sara: a", ":1: a chapter begins with")]
    [InlineData("story/400-a.story", "@chapter chat=tom\ntom: a", ":1: node ids end at 32767")]
    [InlineData("story/105-a.story", "@chapter chat=tom day=x\ntom: a", ":1: 'day' must be a whole number")]
    [InlineData("story/105-start.story", "@chapter chat=tom\ntom: a", ":1: 'start' names two rows")]
    [InlineData("texts/a.txt", "[k]\nde: a", ":1: the text 'k' is missing in 'en'")]
    [InlineData("texts/a.txt", "[k]\nde: a\nen: a\nfr: a", ":1: 'fr' is no language")]
    [InlineData("texts/a.txt", "de: a", ":1: expected '[key]'")]
    [InlineData("tables/pets.yaml", "- id: 1", ":1: there is no table 'pets'")]
    [InlineData("tables/notes.yaml", "id: 1", ":1: a table is a list")]
    [InlineData("tables/notes.yaml", "- { id: 1", ":")]
    [InlineData("tables/notes.yaml", "- read: 1", ":1: a row needs an id")]
    [InlineData("tables/notes.yaml", "- id: 1\n- id: 1", ":2: the id 1 is used twice")]
    [InlineData("tables/notes.yaml", "- { id: 1, colour: red }", ":1: notes has no column 'colour'")]
    [InlineData("tables/notes.yaml", "- { id: 1, chat_type_id: ben }", ":1: there is no 'ben' in chat_types")]
    [InlineData("tables/galleries.yaml", "- { id: 1, filename: a.jpg }", ":1: the medium media/picture/a.jpg")]
    [InlineData(
        "story/105-a.story",
        "@chapter chat=tom\n@chapterend next_node_id=10001",
        ":2 (node 10501): 'next_node_id' must"
    )]
    [InlineData(
        "tables/chat_types.yaml",
        "[{ id: 1, key: sara, logo: crest }]",
        ":1: the medium media/picture/crest.png"
    )]
    [InlineData(
        "tables/variables.yaml",
        "[{ id: 8, name: loveradarIntro, value: ben }]",
        ":1: there is no 'ben' in chat_types"
    )]
    public void ABrokenFileIsRefused(string file, string text, string expected)
    {
        // A case that names chat_types.yaml or variables.yaml replaces the default table, and the
        // others add a file beside the defaults.
        content.Write(file, text);

        // The case that expects just ":" pins the file but neither line nor wording, as its YAML
        // is cut off in the middle.
        AssertRefused(file + expected);
    }

    [Fact]
    public void AChapterMayNotRunIntoTheIdsOfTheNext()
    {
        // 101 lines take the ids 10001 to 10101, and the last of them is the first id of chapter
        // 101.
        content.Story(string.Join('\n', Enumerable.Repeat("sara: a", 101)));
        content.Write("story/101-next.story", "@chapter chat=tom\ntom: a");

        // The clash is reported in the later chapter, at its first node line.
        AssertRefused("story/101-next.story:2 (node 10101): the id 10101 is used twice");
    }

    /// <summary>
    /// The build may report several problems, and one that begins with the expected text is enough.
    /// Assert.Throws wants exactly ContentException, so a crash of another type inside the builder
    /// fails the test.
    /// </summary>
    void AssertRefused(string expected) =>
        Assert.Contains(
            Assert.Throws<ContentException>(content.Build).Problems,
            problem => problem.StartsWith(expected)
        );
}
