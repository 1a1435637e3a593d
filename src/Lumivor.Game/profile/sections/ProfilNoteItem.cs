namespace Lumivor.Game.Profile.Sections;

/// <summary>A note of a profile, with a picture behind it.</summary>
public sealed class ProfilNoteItem(string file) : Component
{
    public static SceneObject Build(Notes note) =>
        SectionRow
            .Build("Note", Kit.IconDisc("note"), Translate.OrAsIs(note.text_id), "image")
            .With(new ProfilNoteItem(note.filename ?? ""));

    public void OnClick() => ChatOverlay.Open(file);

    protected override void OnStart() => Owner.Tapped = Kit.Clicking(OnClick);
}
