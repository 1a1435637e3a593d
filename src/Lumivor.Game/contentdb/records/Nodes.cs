/*
 * Places a story step in a chapter, a day and a chat, and keeps its delivery state in the same
 * row. Media rows reuse the node's id as their own.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>One step of the story: a message, an answer, a call, a picture.</summary>
public sealed class Nodes : IRecord
{
    /// <summary>
    /// A constant, not a column; at this rate 12 nodes make 60 seconds.
    /// </summary>
    public const int SECONDS_PER_NODE = 5;

    public int id { get; set; }
    public int chapter_id { get; set; }
    public string? type { get; set; }
    public string? payload { get; set; }
    public string? status { get; set; }
    public int sort { get; set; }
    public string? date_start { get; set; }
    public int date_delay { get; set; }
    public int read { get; set; }
    public int chat_type_id { get; set; }
    public string? modified { get; set; }
    public int day { get; set; }
    public int clicks { get; set; }
    /// <summary>
    /// A separate column, so changing type leaves this value in place.
    /// </summary>
    public string? type_default { get; set; }
    public int group_dynamic_id { get; set; }
}
