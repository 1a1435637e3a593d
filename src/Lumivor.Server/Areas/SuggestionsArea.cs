/*
 * Gives out the present wording of a text and stores a player's proposal for it. Both handlers go
 * through Wording, which picks the pack by the sender's language, so a proposal for an unknown
 * text or language is refused before anything is written. The table's primary key covers device,
 * language and text, so a device's next proposal replaces its last.
 */
using Lumivor.Server.Packs;

namespace Lumivor.Server.Areas;

/// <summary>Collects the wordings that players propose for the story's texts; a device's latest for each text counts.</summary>
sealed class SuggestionsArea(BuiltContent content) : IArea
{
    const int MinLength = 2;
    const int MaxLength = 2000;

    /// <summary>
    /// Texts by language, then by id. Wording fills a language on its first request, because
    /// PackReader unpacks the whole archive on each read.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, string>> textsByLanguage = [];

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS text_suggestions (
                device_id INTEGER NOT NULL REFERENCES devices,
                language TEXT NOT NULL,
                text_id INTEGER NOT NULL,
                received_at TEXT NOT NULL,
                wording_then TEXT NOT NULL,
                suggestion TEXT NOT NULL,
                PRIMARY KEY (device_id, language, text_id)
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Proposal>("textContentSuggestions/getSuggestionData", GetText),
            Route.Post<Proposal>("textContentSuggestions/saveSuggestion", Save),
        ];

    object GetText(ApiCall call, Proposal proposal) => new { success = true, text = Wording(call, proposal.TextId) };

    object Save(ApiCall call, Proposal proposal)
    {
        // The pattern also refuses null, which is what a request without a suggestion brings. Both
        // limits are allowed lengths.
        if (proposal.Suggestion is not { Length: >= MinLength and <= MaxLength } suggestion)
            throw new ApiException($"\"suggestion\" must have {MinLength} to {MaxLength} characters.");
        // The wording is kept with it, because editing a chapter shifts the ids of its texts.
        var wording = Wording(call, proposal.TextId);
        // There is no column list, so the values must stay in the order of the columns in Tables.
        call.Db.Execute(
            $"""
            INSERT OR REPLACE INTO text_suggestions
            VALUES ({call.DeviceId}, {call.Sender.Lang}, {proposal.TextId}, {call.Now}, {wording}, {suggestion})
            """
        );
        return Route.Done;
    }

    string Wording(ApiCall call, int textId)
    {
        // The content pack has a null language and so can never match here.
        if (
            call.Sender.Lang is not { } language
            || content.Packs.FirstOrDefault(pack => pack.Language == language) is not { } pack
        )
            throw new ApiException("There are no texts in that language.");
        if (!textsByLanguage.TryGetValue(language, out var texts))
            textsByLanguage[language] = texts = PackReader.Texts(pack);
        // The pack's keys are strings, so the id 12 is looked up as "12".
        return texts.GetValueOrDefault($"{textId}") ?? throw new ApiException($"There is no text {textId}.");
    }

    sealed record Proposal(int TextId, string? Suggestion = null);
}
