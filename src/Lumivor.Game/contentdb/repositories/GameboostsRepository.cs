/*
 * Finds a boost by its type in the cached merged rows; an unknown type gives null.
 */
namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The player's tile-blast boosts.</summary>
public sealed class GameboostsRepository : AbstractRepository<Gameboosts>
{
    public Gameboosts? FindByType(string type) => All.FirstOrDefault(boost => boost.type == type);
}
