namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>Writes the language pack's texts. It has no cache: translation asks the text database itself.</summary>
public sealed class TextsRepository : AbstractRepository<Texts>
{
    public override void SetEntities() { }
}
