namespace Lumivor.Game.Shell.Progress;

/// <summary>The installation of an app that a character has sent.</summary>
public sealed class InstallPopup : ProgressPopup
{
    public string filename { get; set; } = "";
    public bool showImage { get; set; }

    /// <summary>Who sent the app; a picture that is no app's shows them as they look now.</summary>
    public Chat_types? sender { get; set; }

    /// <summary>Starts out finished, and without the bar.</summary>
    public bool hideProgressbar { get; set; }

    protected override bool SkipsProgress => noProgressbar || hideProgressbar;

    /// <summary>Installs what the story waits for, which goes on when the dialog closes; else says that it is done.</summary>
    public static void ShowFor(PreparedNode node)
    {
        var awaited = node.ReleaseStory();
        var popup =
            awaited || node.hideProgressbar == 1
                ? new InstallPopup
                {
                    headline = node.headline,
                    headlineSuccess = node.headlineSuccess,
                    content = node.text,
                    contentSuccess = node.textSuccess,
                    filename = node.filename,
                    showImage = node.filename != "none",
                    sender = SenderOf(node),
                    hideProgressbar = node.hideProgressbar == 1,
                    cb = awaited ? NodesController.DispatchNextMessage : null,
                }
                : new InstallPopup
                {
                    headline = "installation.alreadydone.popup.headline",
                    content = "installation.alreadydone.popup.content",
                    noProgressbar = true,
                };
        popup.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (picture.Active, progressbarContainer.Active) = (showImage, !hideProgressbar);
        if (showImage)
            SetPicture();
    }

    void SetPicture() => ShowPicture(picture, filename, sender);

    public static Chat_types? SenderOf(PreparedNode node) =>
        node.chat_type ?? chatTypesRepository.FindById(node.chapter_chat_type_id);

    /// <summary>The app's picture, or else the sender's portrait: the card in the chat shows the same as the dialog.</summary>
    public static void ShowPicture(Picture picture, string filename, Chat_types? sender)
    {
        var builtIn = filename switch
        {
            "chatdefault" => "homescreen/app_chat-min",
            "repairtool" => "homescreen/app_repairtool-min",
            "repairtool_searchfiles" => "main/repairtool_serachfiles",
            "game" => "homescreen/app_spiele-min",
            _ => null,
        };
        if (builtIn is not null)
            picture.Show("Images/UI/" + builtIn);
        else if (sender is not null)
            picture.ShowAvatar(sender).Radius = Corners.Round;
        else
            picture.ShowAvatar("avatar_sara").Radius = Corners.Round;
    }
}
