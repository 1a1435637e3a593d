/*
 * Lays out one page of a look shop and keeps its two buttons in step with ownership. Build
 * assembles the page and attaches the component; OnStart then shows the button that fits and
 * starts loading the preview. A tap on the preview or on either button ends in Choose, where the
 * subclass decides between buying and activating. Subclasses buy through Buy, which charges the
 * price, runs their grant and switches the buttons.
 */
namespace Lumivor.Game.Shell.Looks;

/// <summary>A page of a shop: a preview, a name, and either a price or the button that puts the look to use.</summary>
public abstract class LookItem : Component
{
    const float ButtonWidth = 560;

    static readonly SKColor inUse = Colors.Rgb(0x00FF00);

    readonly Picture teaserImage = new("TeaserImage") { Floating = true };
    readonly SceneObject loadingOverlay = Kit.Spinner();
    readonly SceneObject noPreview = Kit.IconDisc("palette", 280).Inactive();
    /// <summary>
    /// Both buttons start without a caption because field initialisers run before the init
    /// properties are set; Build fills them in from price and active.
    /// </summary>
    readonly Row priceButton = Kit.Button("PriceButton", null, null);
    readonly Row choiceBtn = Kit.Button("ChoiceBtn", null, null, ButtonKind.Secondary);

    public required int id { get; init; }
    public required string? name { get; init; }
    public required int price { get; init; }
    public required bool active { get; init; }
    /// <summary>
    /// Settable, unlike the other properties, because Buy turns it true while the page is showing.
    /// </summary>
    public required bool available { get; set; }

    protected abstract MediaRef<Texture> Preview { get; }

    /// <summary>How often a missing preview is asked for.</summary>
    protected virtual int PreviewTries => 1;

    public SceneObject Build()
    {
        priceButton.Caption().Text = $"{price}";
        priceButton.Insert(0, new Picture("Coin", CurrencyArt.Bics, 56));
        choiceBtn.Caption().Text = Translate.makeTranslation(active ? "Aktiv" : "looks.choose");
        choiceBtn.Border = (inUse, active ? 4 : 0);
        foreach (var button in new[] { priceButton, choiceBtn })
            (button.Width, button.Tapped) = (ButtonWidth, Kit.Clicking(Choose));

        return new Column($"Offer{id}", Space.L) { Padding = new(Space.XL, Space.XL, Space.XL) }
            .Holding(
                new SceneObject("Preview")
                {
                    Grow = 1,
                    Feedback = PressFeedback.Shrink,
                    Tapped = Kit.Clicking(Choose),
                }.Holding(teaserImage, loadingOverlay, noPreview),
                new Row("Caption", Space.M) { Justify = Align.Center }.Holding(
                    Kit.Label("Name", Text.Headline, text: Translate.OrAsIs(name)).Limited(1),
                    active ? Kit.TintedIcon("check", inUse).Set(mark => mark.Name = "ActiveMark") : null
                ),
                priceButton,
                choiceBtn
            )
            .With(this);
    }

    /// <summary>
    /// The spinner goes away on success and on failure alike; only a failure brings up the palette
    /// icon. Retrying is on only when PreviewTries exceeds 1.
    /// </summary>
    public void SetPreview() =>
        this.LoadMedia(
            Preview,
            picture => (teaserImage.Texture, loadingOverlay.Active) = (picture, false),
            failed: () => (noPreview.Active, loadingOverlay.Active) = (true, false),
            retry: PreviewTries > 1,
            tries: PreviewTries
        );

    /// <summary>The player has tapped the offer.</summary>
    protected abstract void Choose();

    /// <summary>Takes the price and writes <paramref name="grant"/> with it, unless the look is already owned.</summary>
    protected bool Buy(Action grant)
    {
        // An owned look returns here before anything is charged. A missing AppController.current
        // gives null, which counts as a refused purchase, so ownership changes only after Buy has
        // answered true.
        if (available || AppController.current?.Buy(price, grant) != true)
            return false;
        available = true;
        ShowOwnership();
        return true;
    }

    protected override void OnStart()
    {
        ShowOwnership();
        SetPreview();
    }

    /// <summary>
    /// Exactly one of the two buttons is active: the price until the look is owned, the choice
    /// button afterwards.
    /// </summary>
    void ShowOwnership() => (priceButton.Active, choiceBtn.Active) = (!available, available);
}
