/*
 * Shows one avatar of the chooser and decides on a tap whether it is worn at once or offered for
 * sale. Build creates the tile with its price tag hidden, OnStart sets visibility from the
 * avatar's row, and OnClick leaves storing and displaying to the parent teaser.
 */
namespace Lumivor.Game.Profile.Own;

/// <summary>One built-in avatar of the chooser. A locked one is bought once and free from then on.</summary>
public sealed class AvatarChangeItem(string filename, UserProfileTeaser parentTeaser, SceneObject lockedIcon)
    : Component
{
    /// <summary>
    /// Looked up on each access, so OnClick goes by the row as it is at the tap, not as it was in
    /// OnStart.
    /// </summary>
    Avatar? avatarData => avatarRepository.FindByFilename(filename);

    public static SceneObject Build(string filename, UserProfileTeaser parentTeaser) =>
        new SceneObject("Avatar_" + filename) { Aspect = 1, Feedback = PressFeedback.Shrink }
            .Holding(
                new Picture("Image")
                {
                    Floating = true,
                    Radius = Corners.Round,
                    Texture = Resources.Texture(ArtFolder.PlayerAvatars + filename),
                },
                PriceTag().Set(tag => tag.Anchor = Anchor.BottomRight).Inactive().As(out var lockedIcon)
            )
            .With(new AvatarChangeItem(filename, parentTeaser, lockedIcon));

    public static Row PriceTag() =>
        new Row("Price", Space.XS) { Padding = new(Space.XS, Space.XS, Space.S, Space.XS), Radius = Corners.Round }
            .Holding(
                new Picture("Coin", CurrencyArt.Bics, 40),
                Kit.Label("Amount", Text.Small, text: $"{UserProfileTeaser.AvatarPrice}")
            )
            .Themed(ThemeType.Primary);

    public void OnClick()
    {
        if (avatarData is not { } row)
            return;
        if (row.available != 0)
        {
            parentTeaser.Wear(filename);
            return;
        }
        // Both writes belong to grant, which is carried out with the payment. The picture and the
        // price tag change in bought, which runs only after Buy has returned true.
        UserProfileTeaser.OfferAvatar(
            grant: () =>
            {
                parentTeaser.StoreAvatar(filename);
                avatarRepository.Update($"available = 1", $"id = {row.id}");
            },
            bought: () =>
            {
                parentTeaser.SetAvatar(filename);
                lockedIcon.Active = false;
            }
        );
    }

    protected override void OnStart()
    {
        Owner.Tapped = Kit.Clicking(OnClick);
        // Without a row the tile stays visible with its tag hidden, and a tap does nothing.
        if (avatarData is { } row)
            (Owner.Active, lockedIcon.Active) = (row.showinlist == 1, row.available == 0);
        else
            Log.Info("AvatarChangeItem. avatar not found. " + filename);
    }
}
