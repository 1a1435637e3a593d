/*
 * Builds the card that heads a profile and answers its taps: the avatar opens the large picture,
 * the button shows the description dialog. The dialog is built by the caller and handed in, so
 * this component only holds the object that carries it.
 */
namespace Lumivor.Game.Profile.Character;

/// <summary>The card at the top of a profile: avatar, name, status line and relationship.</summary>
/// <param name="descriptionDetails">The object that carries the <see cref="ProfileDescription"/>.</param>
public sealed class ProfileTeaser(Chat_types chat, SceneObject descriptionDetails) : Component
{
    public static SceneObject Build(Chat_types chat, SceneObject descriptionDetails)
    {
        // Created before the card because the tap handlers are its methods; With attaches it once
        // the card exists.
        var teaser = new ProfileTeaser(chat, descriptionDetails);
        // A null or empty description puts null in place of the button.
        return Kit.PortraitCard(
                "Teaser",
                ProfileAvatar.Build(chat, Kit.PortraitSize).OnTap(Kit.Clicking(teaser.ShowAvatar)),
                new Column(gap: Space.XS)
                {
                    Kit.Label("Username", Text.Headline, text: Translate.OrAsIs(chat.name)).Centered(),
                    Kit.Label("Note", Text.Body, ThemeType.TextSecondary, Translate.OrAsIs(chat.note)).Centered(),
                },
                Kit.Label("Relationstatus", Text.Action, ThemeType.TextHighlight).Centered().With(new Relationstatus()),
                string.IsNullOrEmpty(chat.description)
                    ? null
                    : Kit.Button(
                        "ShowDescription",
                        "profile.more",
                        Kit.Clicking(teaser.ShowDescriptionDetails),
                        ButtonKind.Secondary,
                        "info"
                    )
            )
            .With(teaser);
    }

    /// <summary>
    /// An avatar file "x" opens as "x-big".
    /// </summary>
    public void ShowAvatar() => ChatOverlay.Open(ChatTypesController.GetAvatarFilename(chat) + "-big");

    /// <summary>
    /// Does nothing if the object carries no ProfileDescription.
    /// </summary>
    public void ShowDescriptionDetails() => descriptionDetails.Get<ProfileDescription>()?.Show();
}
