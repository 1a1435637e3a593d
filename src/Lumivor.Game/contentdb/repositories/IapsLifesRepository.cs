/*
 * Keeps the life packages in the savegame table iaps_lifes and looks them up by kind among the
 * loaded rows. A server list goes through UpdateIaps, which empties the table and passes each
 * element to InsertOffer, which reads the fields and calls insert. SetEntities comes last, so that
 * lookups see the new rows.
 */
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The life packages that the server offers.</summary>
public sealed class IapsLifesRepository : AbstractRepository<Iaps_lifes>
{
    public List<Iaps_lifes> FindByKind(string kind) => [.. All.Where(package => package.kind == kind)];

    public Iaps_lifes? FindOneByKind(string kind) => FindByKind(kind).FirstOrDefault();

    /// <summary>Replaces the packages with the server's list, leaving out those that cannot be read.</summary>
    public void UpdateIaps(Json iaps)
    {
        // Anything but an array leaves the stored packages as they are, while an empty array
        // removes them.
        if (!iaps.IsArray)
            return;
        Database.Transaction(() =>
        {
            ClearTable();
            foreach (var package in iaps.Items())
                InsertOffer(package);
        });
        SetEntities();
    }

    public void insert(
        string? name,
        string? identifier,
        string price,
        string? icon,
        int sort,
        int quantity,
        string? kind
    )
    {
        try
        {
            Write(
                Savegame,
                dispatchUpdate: true,
                beginTransaction: false,
                () =>
                    Savegame.Execute(
                        $"""
                        INSERT INTO iaps_lifes (name, identifier, price, icon, sort, quantity, kind)
                        VALUES ({name}, {identifier}, {price}, {icon}, {sort}, {quantity}, {kind})
                        """
                    )
            );
        }
        catch (SqliteException error)
        {
            // The error ends here, so a row that SQLite rejects does not stop the loop in
            // UpdateIaps from storing the others.
            Log.Warning($"IapsLifesRepository. insert. ERR {error.Message}");
        }
    }

    void InsertOffer(Json package)
    {
        try
        {
            // The server's "description" fills the name column. A missing "sort" counts as 0,
            // whereas an unreadable price or quantity drops the package.
            insert(
                package["description"].TextOrNull(),
                package["identifier"].TextOrNull(),
                package["price"].Text(),
                package["icon"].TextOrNull(),
                package["sort"].Int(0),
                package["quantity"].Int(),
                package["kind"].TextOrNull()
            );
        }
        catch (JsonReadException error)
        {
            Log.Warning($"Life package left out. {error.Message}");
        }
    }
}
