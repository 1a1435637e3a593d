/*
 * Builds the onboarding page: a slide show over the wallpaper, a back button and a pager, with a
 * busy veil beside it. All slides share one GenderChoice, which keeps the answers and decides
 * whether a step forward is allowed. Each slide's button starts dimmed where an answer is needed
 * and becomes usable through the option handlers or the name field. The greeting is rewritten on
 * slide changes because the name is not known when the slides are built.
 */
using Lumivor.Game.Shell.Slides;
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Shell.Onboarding;

/// <summary>The four slides that set the phone up for a new player.</summary>
public static class OnboardingScene
{
    static readonly TextStyle HeadlineStyle = Text.Display with { Size = 80 };
    /// <summary>
    /// Must run from large to small, since FitTwoLines stops at the first size that fits; the last
    /// one is kept even if it does not.
    /// </summary>
    static readonly float[] HeadlineSizes = [80, 68, 58, 50, 44];

    public static SceneObject[] Build()
    {
        var slider = new SlideShow { dotNoInteraction = true };
        var loading = Kit.BusyVeil("Finishing");
        var choice = new GenderChoice(slider, loading);
        // The order of these calls sets the slide indexes and must match GenderSlide 0 to
        // OrientationSlide 3 in GenderChoice, whose checks and targets rely on them.
        slider.AddPage(GenderSlide(choice));
        slider.AddPage(NameSlide(choice, slider));
        slider.AddPage(GreetingSlide(choice, slider));
        slider.AddPage(OrientationSlide(choice));

        // Going back needs no answer, so it bypasses the checks of the way forward.
        var back = Kit.IconButton("Back", "back", slider.SlideLeft).AsBackButton().Inactive();
        // Hides the button on slide 0, where there is nothing to go back to.
        slider.onSlide.Add(index => back.Active = index > 0);

        var night = Theme.ColorOf(ThemeType.Primary);
        var page = new SceneObject(GenderChoice.ObjectName)
        {
            ShowWallpaper.Build(),
            new SceneObject("Veil") { Fill = night.WithOpacity(0.2f), FillEnd = night.WithOpacity(0.7f) },
            new Column
            {
                new Row("Header") { Height = Kit.HeaderHeight, Padding = (Space.S, 0) }.Holding(back),
                slider.Build(),
                slider.BuildPager(arrows: false),
            },
        };
        // The component goes on the page, so OnCreate of GenderChoice can hide the whole page
        // through its Owner when onboarding is already complete.
        return PhoneScene.Build(page.With(choice), loading);
    }

    static Column GenderSlide(GenderChoice choice)
    {
        // Built before the options because their handlers unlock it.
        var next = Next(choice, GenderChoice.NameSlide);
        return Slide(
            "gender",
            choice.genderOptions.Build(
                "onboarding.gender.",
                Unlocking(next, choice.SetMaleGender),
                Unlocking(next, choice.SetFemaleGender)
            ),
            next
        );
    }

    static Column NameSlide(GenderChoice choice, SlideShow slider)
    {
        var next = Next(choice, GenderChoice.GreetingSlide);
        var input = Kit.Field("Name", Translate.makeTranslation("onboarding.name.placeholder"));
        (input.MaxLength, input.Style) = (PlayerName.MaxLength, Text.Headline with { Weight = 500 });
        next.SetUsable(false);
        // A rough check while typing: anything but blank text enables the button. SetName gives
        // the real verdict when editing ends.
        input.Changed = text => next.SetUsable(!string.IsNullOrWhiteSpace(text));
        // Not while typing: the start of a name may be a character's whole name.
        input.EditingEnded = text => next.SetUsable(choice.SetName(text));
        input.Submitted = _ =>
        {
            // SlideTo alone is not enough here: SetName keeps an earlier accepted name when a new
            // one is refused, so its check for an empty name would let the refused entry through.
            if (next.Interactable)
                choice.SlideTo(GenderChoice.GreetingSlide);
        };
        slider.onAfterSlide.Add(index =>
        {
            if (index == GenderChoice.NameSlide)
                input.Focus();
        });
        return Slide("name", input, next);
    }

    static Column GreetingSlide(GenderChoice choice, SlideShow slider)
    {
        var tips = Kit.Card("Tips", 0)
            .Set(card => card.Padding = (0, Space.M))
            .Holding(
                Kit.ListRow("Chat", "chat", "onboarding.greeting.chat"),
                Kit.ListRow("Choices", "search", "onboarding.greeting.choices"),
                Kit.ListRow("Sound", "volume", "onboarding.greeting.sound")
            );
        var slide = Slide("greeting", tips, Next(choice, GenderChoice.OrientationSlide));
        // Runs on every slide change, whichever slide comes, so the headline has the current name
        // even after the player went back and changed it. The size is fitted again each time, as
        // the new name may be longer or shorter.
        slider.onSlide.Add(_ =>
        {
            var headline = slide.Part<Label>("Headline");
            headline.Text = Translate.Filled("onboarding.greeting.title", TextsController.Inserted(choice.name));
            FitTwoLines(headline);
        });
        return slide;
    }

    /// <summary>Makes a headline smaller until it takes two lines at most, so that a long name stays clear of the moon.</summary>
    static void FitTwoLines(Label headline)
    {
        // The slide's own width once it is laid out; the canvas less the slide's margins before.
        var width = headline.CanvasBounds.Width is > 0 and var laidOut ? laidOut : Screen.Width - 2 * Space.XL;
        foreach (var size in HeadlineSizes)
        {
            headline.Style = HeadlineStyle with { Size = size };
            // Measures one line in the size being tried, as the yardstick for the headline.
            var line = new Label("", headline.Style, "Ag").PreferredHeight(width);
            // Two lines measure about 2 times this height and three about 3 times, so a limit of
            // 2.5 tells them apart with room for line spacing.
            if (headline.PreferredHeight(width) < 2.5f * line)
                return;
        }
    }

    static Column OrientationSlide(GenderChoice choice)
    {
        // The veil and the final saving are started by SlideTo, which recognises Finish.
        var finish = Kit.Button("Finish", "onboarding.finish", Kit.Clicking(() => choice.SlideTo(GenderChoice.Finish)));
        return Slide(
            "orientation",
            choice.orientationOptions.Build(
                "onboarding.orientation.",
                Unlocking(finish, choice.SetMaleOrientationGender),
                Unlocking(finish, choice.SetFemaleOrientationGender)
            ),
            finish
        );
    }

    /// <summary>
    /// The spacer pushes the content and button to the bottom. GreetingSlide finds the title by the
    /// name "Headline", so renaming it here breaks that lookup.
    /// </summary>
    static Column Slide(string topic, SceneObject content, SceneObject button) =>
        new Column("Slide_" + topic, Space.M) { Padding = (Space.XL, Space.M) }.Holding(
            Kit.Translated($"onboarding.{topic}.title", HeadlineStyle, name: "Headline").Centered(),
            Kit.Translated($"onboarding.{topic}.text", Text.Body, ThemeType.TextSecondary).Centered(),
            new Spacer(),
            content.Set(each => each.Margin = new(Bottom: Space.S)),
            button
        );

    static Row Next(GenderChoice choice, int slide) =>
        Kit.Button("Next", "onboarding.next", () => choice.SlideTo(slide));

    /// <summary>Dims the button until the returned handler has run.</summary>
    static Action Unlocking(SceneObject button, Action choose)
    {
        button.SetUsable(false);
        // The combined delegate runs in order: the choice is stored first, then the button
        // unlocks, so a tap on it finds the answer in place.
        return choose + (() => button.SetUsable(true));
    }
}
