namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>The wrapper of a live entry: it makes room in the list, and then lets the entry appear.</summary>
public sealed class MessageChatAnimation : Component
{
    const float Seconds = 0.2f;

    Routine? running;

    public static MessageChatAnimation MaskContainerAnimation() =>
        new Column(nameof(MaskContainerAnimation)).Attach(new MessageChatAnimation());

    /// <summary>Call it once the wrapper is in the list and holds the message.</summary>
    /// <param name="indicator">The typing indicator that the message takes the place of.</param>
    public void Appear(ChatMessage message, Writing? indicator = null)
    {
        var parentHeight = indicator?.Wrapper.Owner.Size.Y ?? 0;
        var destinationHeight = Owner.Size.Y;
        var hidden = Owner.Children.ToList();
        Action<float>? stretch = null;
        // An arriving message keeps its avatar in sight, and the indicator's shape grows into its own.
        if (message is { avatarObj: not null, Body: { } body } && indicator?.Message.Body is { } seed)
        {
            var (from, to) = (seed.Size, body.Size);
            stretch = v => body.Size = Vector2.Lerp(from, to, v);
            hidden = [.. hidden.Except([message.Owner]), .. body.Children];
        }

        running = Run(async () =>
        {
            hidden.ForEach(each => each.Opacity = 0);
            Owner.Clip = true;
            await Tween(
                Seconds,
                v =>
                {
                    Owner.Height = float.Lerp(parentHeight, destinationHeight, v);
                    stretch?.Invoke(v);
                }
            );
            (Owner.Height, Owner.Clip) = (null, false);
            if (stretch is not null && message.Body is { } grown)
                (grown.Width, grown.Height) = (null, null);
            await Tween(Seconds, v => hidden.ForEach(each => each.Opacity = v));
        });
    }

    /// <summary>Empties the wrapper and closes the gap.</summary>
    public void Vanish()
    {
        running?.Stop();
        var height = Owner.Size.Y;
        Owner.DestroyChildren();
        Tween(Seconds, v => Owner.Height = height * (1 - v)).Then(Owner.Destroy);
    }
}
