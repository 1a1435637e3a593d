namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The reminder texts, from the content database only.</summary>
public sealed class PushTextsRepository : AbstractRepository<Push_texts>
{
    public override void SetEntities() => entities = Content.Query<Push_texts>($"SELECT * FROM push_texts");
}
