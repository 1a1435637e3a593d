namespace Lumivor.Game.Shell.Mail;

/// <summary>A line of the inbox. An unread one glows until it is opened.</summary>
public sealed class MailEntry(SceneObject mailOverlay, SceneObject highlighting, SceneObject circlenew) : Component
{
    Waiter? glow;

    public bool isUnread { get; set; }

    public void OpenMail()
    {
        mailOverlay.Get<MailDetail>()?.Show();
        isUnread = circlenew.Active = false;
        glow?.Cancel();
        highlighting.Opacity = 0;
    }

    protected override void OnStart()
    {
        Owner.OnTap(Kit.Clicking(OpenMail));
        var read = Prefs.GetInt(MailDetail.FirstMailKey);
        Log.Info("Mail ist read?" + read);
        circlenew.Active = isUnread && read == 0;
        if (circlenew.Active)
            glow = Pulse(1, v => highlighting.Opacity = v);
        // After a restart the mail counts as read, yet the story waits for it to be opened once more.
        else if (isUnread && NodesController.stopManuelly)
            highlighting.Opacity = 1;
    }
}
