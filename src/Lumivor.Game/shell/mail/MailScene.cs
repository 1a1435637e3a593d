/*
 * Builds the inbox and one hidden-away detail page for each letter from a fixed list. Entry ties
 * each row to its page through a MailEntry, whose tap calls Show on the page's MailDetail; the
 * page's header calls Hide. The ReadKey of a letter links the row's unread mark, the recording of
 * the reading and the photo's first-visit hints. Texts are looked up by keys made from the
 * letter's name.
 */
namespace Lumivor.Game.Shell.Mail;

/// <summary>The mail app: a fixed inbox, and for each mail a page that opens over it.</summary>
public static class MailScene
{
    /// <summary>
    /// Shown in this order. Only the first letter has a ReadKey and a photo; for the others the
    /// empty defaults mean no unread mark, no stored preference and no attachment.
    /// </summary>
    static readonly Letter[] inbox =
    [
        new("first", "sparkle", "21:37", MailDetail.FirstMailKey, Photo: "mail_photo"),
        new("tips", "help", "18:02"),
        new("welcome", "gift", "09:15"),
    ];

    public static SceneObject[] Build()
    {
        // The array matters: the details are used twice, by Zip and in the final list. A lazy
        // sequence would build each page twice, and the rows would open pages that are not in the
        // scene.
        var details = inbox.Select(Detail).ToArray();
        var page = Kit.Page()
            .Holding(
                Kit.Header("mail.title"),
                Kit.Scrolling(new Column("Inbox", Space.S) { Padding = Space.M }.Holding(inbox.Zip(details, Entry)))
            );
        // Beside the inbox and not as layers, so that on a tall screen their headers keep clear of the notch too.
        return PhoneScene.Build(new SceneObject("Mail").Holding([page, .. details]));
    }

    /// <summary>
    /// Builds a row and hands its glow border and badge to MailEntry, which decides in OnStart
    /// whether they show. The border therefore starts at opacity 0.
    /// </summary>
    static SceneObject Entry(Letter mail, SceneObject detail) =>
        new Row("Mail_" + mail.Name, Space.M)
        {
            Padding = 36,
            Radius = Rounding.M,
            Align = Align.Start,
        }
            .Holding(
                new SceneObject("Highlighting")
                {
                    Floating = true,
                    Radius = Rounding.M,
                    Border = (Theme.ColorOf(ThemeType.TextHighlight), 4),
                    Opacity = 0,
                }.As(out var highlighting),
                Kit.IconDisc(mail.Icon, 116).Holding(Kit.Badge().As(out var circlenew)),
                new Column(gap: Space.XS)
                {
                    new Row(gap: Space.S)
                    {
                        Kit.Translated(mail.Sender, Text.Title, name: "Sender").Limited(1).Growing(),
                        Kit.Label("Time", Text.Small, ThemeType.TextSecondary, mail.Time),
                    },
                    Kit.Translated(mail.Subject, Text.Body, name: "Subject").Limited(2),
                    Kit.Translated(mail.Preview, Text.Caption, ThemeType.TextSecondary).Limited(2),
                }.Growing()
            )
            .Themed(ThemeType.Secondary)
            .With(
                new MailEntry(detail, highlighting, circlenew) { isUnread = mail.ReadKey == MailDetail.FirstMailKey }
            );

    /// <summary>
    /// Builds the page that a row opens. The address card starts inactive, and a tap on the address
    /// line toggles it through MailDetail.ToggleContent.
    /// </summary>
    static SceneObject Detail(Letter mail)
    {
        var addresses = Kit.Card("Addresses", Space.XS)
            .Holding(
                Kit.Translated(mail.Address, Text.Caption, ThemeType.TextSecondary),
                Kit.Translated("mail.to", Text.Caption, ThemeType.TextSecondary)
            )
            .Inactive();
        // Created before the letter because the address line's tap refers to it; it becomes part
        // of the scene only when attached to the page at the end.
        var detail = new MailDetail(mail.ReadKey, addresses);
        var letter = new Column("Letter", Space.L) { Padding = Space.L }.Holding(
            Kit.Translated(mail.Subject, Text.Headline, name: "Subject"),
            new Row("AddressLine", Space.M) { Radius = Rounding.M, Tapped = detail.ToggleContent }.Holding(
                Kit.IconDisc(mail.Icon, 116),
                new Column
                {
                    Kit.Translated(mail.Sender, Text.Title, name: "Sender").Limited(1),
                    Kit.Translated("mail.to_me", Text.Caption, ThemeType.TextSecondary),
                }.Growing(),
                Kit.Icon("chevron-down", slot: ThemeType.TextSecondary)
                    .Set(icon => icon.Margin = new(Right: Space.M))
                    .WithHint(MailDetail.AddressHint)
            ),
            addresses,
            Kit.Divider(),
            Kit.Translated(mail.Body, Text.Body, name: "Body"),
            mail.Photo == "" ? null : Attachment(mail)
        );
        return Kit.Page("MailDetail_" + mail.Name)
            .Holding(Kit.Header("mail.title", detail.Hide), Kit.Scrolling(letter))
            .With(detail);
    }

    /// <summary>
    /// Shows the letter's photo and opens the same picture full screen on a tap. The hint goes to
    /// ShowBackgroundloadImage, which uses ReadKey to tell whether this is a first visit and so
    /// whether the hint appears.
    /// </summary>
    static SceneObject Attachment(Letter mail) =>
        new SceneObject("Attachment") { Aspect = 4f / 3, Radius = Rounding.M }
            .Themed(ThemeType.Secondary)
            .Holding(
                Kit.Icon("image", 120, ThemeType.TextSecondary),
                new Picture("Image") { Fit = PictureFit.Cover, Radius = Rounding.M }.As(out var image),
                TapHint.Build().As(out var hint)
            )
            .With(
                new ShowBackgroundloadImage(image, hint)
                {
                    imagename = mail.Photo,
                    overlayimage = mail.Photo,
                    readPlayerPrefsName = mail.ReadKey,
                }
            );

    /// <summary>A mail. Its texts have the keys "mail.NAME.sender" and so on.</summary>
    sealed record Letter(string Name, string Icon, string Time, string ReadKey = "", string Photo = "")
    {
        /// <summary>
        /// For the name "tips" this gives "mail.tips.sender". A new letter needs texts for all five
        /// keys below.
        /// </summary>
        public string Sender => $"mail.{Name}.sender";
        public string Address => $"mail.{Name}.address";
        public string Subject => $"mail.{Name}.subject";
        public string Preview => $"mail.{Name}.preview";
        public string Body => $"mail.{Name}.body";
    }
}
