/*
 * Lays out the player's card: portrait, avatar chooser, name and status. The controls are fields
 * so that the other half of the class can fill, show and hide them after Build has placed them.
 * Build also ties the end of editing to ChangeUsername and ChangeDescription, and attaches the
 * component to the card it returns.
 */
using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game.Profile.Own;

public sealed partial class UserProfileTeaser
{
    const int ChooserColumns = 4;

    readonly Picture avatar = Kit.Avatar("Avatar", Kit.PortraitSize);
    readonly TextField usernameField = Kit.Field("UsernameField");
    readonly TextField descritionField = Kit.Field(
        "StatusField",
        Translate.makeTranslation("profile.status.placeholder"),
        multiline: true
    );
    /// <summary>
    /// Shares a holder with the name field and floats there. It starts hidden; ShowNameLock then
    /// shows it for as long as the BlockedNameHint tutorial is active.
    /// </summary>
    readonly SceneObject nameLock = new("NameLock")
    {
        Floating = true,
        Radius = Rounding.M,
        Active = false,
    };
    /// <summary>
    /// Starts closed, and ShowChangeAvatar toggles it.
    /// </summary>
    readonly Column avatarChange = new("AvatarChange", Space.M) { Active = false };

    /// <summary>
    /// Meant for one call per instance: it adds children to nameLock and, through Chooser, to
    /// avatarChange, which are fields and would receive them a second time.
    /// </summary>
    public SceneObject Build()
    {
        (usernameField.MaxLength, usernameField.EditingEnded) = (PlayerName.MaxLength, ChangeUsername);
        (descritionField.MaxLength, descritionField.EditingEnded) = (MaxStatusLength, ChangeDescription);
        nameLock
            .OnTap(Kit.Clicking(ClickOnUsernameBlocked))
            .Add(
                Kit.Icon("lock", slot: ThemeType.TextHighlight)
                    .Set(icon => (icon.Anchor, icon.Margin) = (Anchor.Right, new(Right: Space.L)))
                    .WithHint(BlockedNameHint)
            );

        return Kit.PortraitCard(
                "OwnCard",
                Portrait(),
                Chooser(),
                Captioned("profile.name", new SceneObject { usernameField, nameLock }),
                Captioned("profile.status", descritionField)
            )
            .With(this);
    }

    /// <summary>
    /// The round clipping applies to the avatar alone. The camera button sits beside the mask, not
    /// in it, so its corner position is not cut off.
    /// </summary>
    SceneObject Portrait() =>
        new SceneObject("Portrait") { Size = new(Kit.PortraitSize) }.Holding(
            new SceneObject("Mask") { Radius = Corners.Round, Clip = true }
                .Holding(avatar)
                .OnTap(Kit.Clicking(ShowChangeAvatar)),
            Kit.RoundButton("ChangeAvatar", "camera", Kit.Clicking(ShowChangeAvatar), size: 104)
                .Set(button => (button.Anchor, button.Position) = (Anchor.BottomRight, new(Space.S, -Space.XS)))
        );

    /// <summary>
    /// Rows without a file name are dropped and a repeated name gives one tile. A tile sells its
    /// avatar once, whereas the BorrowMask row goes through ChangeAvatar and asks for the price on
    /// each tap. An upload is worn without a price.
    /// </summary>
    Column Chooser() =>
        avatarChange.Holding(
            Kit.Translated("profile.avatar.choose", Text.Title).Centered(),
            new Grid("Avatars", ChooserColumns, Space.M).Holding(
                avatarRepository
                    .All.Select(row => row.filename)
                    .OfType<string>()
                    .Distinct()
                    .Select(filename => AvatarChangeItem.Build(filename, this))
            ),
            new Row("BorrowMask", Space.M) { Padding = Space.S, Radius = Rounding.M }
                .Holding(
                    Kit.Avatar("Mask", 120).Set(mask => mask.Show(ArtFolder.PlayerAvatars + MaskAvatar)),
                    new Column
                    {
                        Kit.Translated("profile.avatar.mask", Text.Body),
                        Kit.Translated("profile.avatar.mask.note", Text.Caption, ThemeType.TextSecondary),
                    }.Growing(),
                    AvatarChangeItem.PriceTag()
                )
                .OnTap(Kit.Clicking(() => ChangeAvatar(MaskAvatar))),
            Kit.Button(
                "UploadAvatar",
                "profile.avatar.upload",
                Kit.Clicking(UploadAvatarFromGallery),
                ButtonKind.Secondary,
                "upload"
            ),
            Kit.Divider()
        );

    static Column Captioned(string key, SceneObject field) => new(gap: Space.XS) { Kit.Heading(key), field };
}
