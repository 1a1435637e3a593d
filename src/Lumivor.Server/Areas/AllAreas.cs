/*
 * Builds the areas as the kind of list that ApiRouter takes to map routes, create tables and
 * prune.
 */
using Lumivor.Server.Packs;

namespace Lumivor.Server.Areas;

/// <summary>Every area that the server answers for.</summary>
static class AllAreas
{
    /// <summary>
    /// No two areas may share a route path: ApiRouter's dictionary would throw on the duplicate at
    /// construction.
    /// </summary>
    public static IArea[] Create(Catalogue catalogue, BuiltContent content) =>
        [
            // In alphabetical order.
            new BlockPuzzleArea(catalogue),
            new CodesArea(catalogue),
            new CompetitionArea(),
            new ContentUpdatesArea(content),
            new DevicesArea(catalogue),
            new ExportArea(content),
            new LivesArea(catalogue),
            new PromotionArea(catalogue),
            new SavegamesArea(),
            new StatisticsArea(),
            new SuggestionsArea(content),
            new VipArea(catalogue),
        ];
}
