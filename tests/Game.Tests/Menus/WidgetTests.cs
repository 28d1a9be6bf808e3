/*
 * Tests small menu widgets, each in a scene assembled in code. Start registers the builder, starts
 * the scene and returns it; the builder assigns the widget variables, so they may be used only
 * after that call. Tests then call handlers or advance time in frames of a sixtieth of a second
 * and compare colours, fills and texts with values worked out from the widget's speed. xUnit
 * creates a new instance for every test, so no two share a host.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus.Widgets;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public sealed class WidgetTests : IDisposable
{
    private readonly GameTestHost _game = new();

    private Scene Start(Action<Scene> build)
    {
        // One fixed name is enough because each test calls Start once, on its own host.
        _game.Host.Scenes.Add("Widgets", build);
        _game.Host.Start("Widgets");
        return _game.Scene;
    }

    private static UiButton Star(Scene scene, int i)
    {
        SceneObject o = scene.Create("Star" + i);
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    [Fact]
    public void A_lower_rating_after_a_higher_one_leaves_only_the_stars_up_to_it_green()
    {
        Ratingss rating = null!;
        Scene scene = Start(s =>
        {
            rating = s.Create("Rating").AddComponent<Ratingss>();
            rating.Rating = s.Create("Stars");
            rating.Thankyou = s.Create("Thanks");
            rating.submit = s.Create("Submit");
            // Both begin hidden, so their later visibility comes from the rating calls: choosing
            // stars reveals the submit button, and submitting reveals the thanks.
            rating.Thankyou.SetActive(false);
            rating.submit.SetActive(false);
            (rating.btn1, rating.btn2, rating.btn3, rating.btn4, rating.btn5) = (Star(s, 1), Star(s, 2), Star(s, 3), Star(s, 4), Star(s, 5));
        });
        // Five turns every star green first, so the following three must actively turn stars 4 and
        // 5 white again.
        rating.onRate5();
        rating.onRate3();
        UiButton[] stars = [rating.btn1, rating.btn2, rating.btn3, rating.btn4, rating.btn5];
        Assert.Equal([Color.Green, Color.Green, Color.Green, Color.White, Color.White], stars.Select(b => b.GetComponent<UiImage>()!.Color));
        Assert.True(rating.submit.ActiveSelf);

        rating.onSubmit();
        Assert.False(rating.Rating.ActiveSelf);
        Assert.False(rating.submit.ActiveSelf);
        Assert.True(rating.Thankyou.ActiveSelf);
    }

    [Fact]
    public void The_fader_steps_a_fraction_of_the_remaining_colour_in_real_time_even_while_paused()
    {
        ScreenFader fader = null!;
        UiImage image = null!;
        Start(s =>
        {
            SceneObject icon = s.Create("Icon");
            image = icon.AddComponent<UiImage>();
            fader = icon.AddComponent<ScreenFader>(f => f.fadeSpeed = 2f);
        });
        // The builder never sets FadeImg, so the fader found the image on its own object.
        Assert.Same(image, fader.FadeImg);
        Assert.True(fader.UnDoFade);
        Assert.False(fader.DoFade);

        fader.FadeToBlack(0.8f);
        // With game time stopped, any change of alpha below must come from real time.
        _game.Host.Time.TimeScale = 0f;
        float before = image.Color.A;
        _game.Frames(1);
        // One frame takes speed / 60 of what remains: 0.8 / 60 is about 0.0133, so alpha is
        // multiplied by about 0.9867. The speed passed to FadeToBlack counts here, not the 2 set
        // in the builder.
        float t = 0.8f / 60f;
        Assert.Equal(before * (1f - t), image.Color.A, 5);
        Assert.Equal(0.013f, 1f - image.Color.A / before, 3);

        // Six hundred such frames leave about 0.0003 of the alpha, which is below the limit yet
        // still above zero.
        _game.Seconds(10);
        Assert.True(image.Color.A < 0.01f);
        Assert.True(image.Color.A > 0f, "a fade approaches its target and never reaches it");

        // The fade to black lowers alpha towards 0; this one goes the other way, bringing alpha
        // and red back towards 1.
        fader.FadeToClear(3f);
        _game.Seconds(5);
        Assert.True(image.Color.A > 0.99f && image.Color.R > 0.99f);
    }

    [Fact]
    public void The_loading_ring_shows_a_percentage_until_the_first_full_frame_then_done()
    {
        RadialProgressBar bar = null!;
        Start(s =>
        {
            SceneObject ring = s.Create("Ring");
            bar = ring.AddComponent<RadialProgressBar>(b =>
            {
                b.FillImage = ring.AddComponent<UiImage>(i => { i.Fill = FillMethod.Radial; i.FillAmount = 0f; });
                b.LoadingPercent = s.Create("Percent").AddComponent<UiText>();
            });
        });
        // Half the ring in five seconds means about 300 more frames until it is full; the limit of
        // 400 in the loop stops a ring that never fills.
        _game.Seconds(5);
        Assert.Equal(0.5f, bar.FillImage.FillAmount, 2);
        Assert.Matches(@"^(49|50|51) ?%$", bar.LoadingPercent.Text);
        int frames = 0;
        while (bar.FillImage.FillAmount < 1f)
        {
            // Checked before every frame, so "Done!" may not appear while the ring is short of
            // full, yet must be there as soon as the loop ends.
            Assert.NotEqual("Done!", bar.LoadingPercent.Text);
            _game.Frames(1);
            frames++;
            Assert.True(frames < 400);
        }
        Assert.Equal("Done!", bar.LoadingPercent.Text);
    }

    [Fact]
    public void The_fps_label_updates_once_per_game_second_and_holds_while_paused()
    {
        UiText label = null!;
        Start(s =>
        {
            SceneObject text = s.Create("FpsLabel");
            label = text.AddComponent<UiText>(t => t.Text = "");
            s.Create("Fps").AddComponent<Fps>(f => f.text = text);
        });
        var changes = 0;
        string last = label.Text;
        // These 185 frames span three game seconds and a little more. Only a differing text is
        // counted, so updates that repeat the same number go unseen and one change is already
        // enough.
        for (int i = 0; i < 60 * 3 + 5; i++)
        {
            _game.Frames(1);
            if (label.Text != last)
            {
                changes++;
                last = label.Text;
            }
        }
        Assert.Equal("FPS = 60", label.Text);
        Assert.InRange(changes, 1, 3);

        // A marker text the widget would overwrite on its next update, so its survival shows that
        // no update happened while game time stood still.
        label.Text = "held";
        _game.Host.Time.TimeScale = 0f;
        _game.Seconds(3);
        Assert.Equal("held", label.Text);
    }

    [Fact]
    public void The_spinner_wraps_to_empty_and_the_demo_slider_fills_at_its_rate()
    {
        SpinnerScript spinner = null!;
        UiSlider slider = null!;
        Start(s =>
        {
            SceneObject ring = s.Create("Spinner");
            spinner = ring.AddComponent<SpinnerScript>(sp => { sp.time = 2f; sp.circularSilder = ring.AddComponent<UiImage>(i => i.FillAmount = 0.7f); });
            SceneObject loading = s.Create("Loading");
            slider = s.Create("Slider", loading).AddComponent<UiSlider>(sl => sl.Value = 0.5f);
            s.Create("Demo").AddComponent<DemoSlider>(d => d.loading = loading);
        });
        // The fill was set to 0.7 in the builder, so the spinner starts over from empty. With a
        // time of 2 it is half full after one second, and at 2.1 seconds it has wrapped to about
        // 0.05.
        Assert.True(spinner.circularSilder.FillAmount < 0.05f);
        _game.Seconds(1);
        Assert.Equal(0.5f, spinner.circularSilder.FillAmount, 1);
        _game.Seconds(1.1);
        Assert.True(spinner.circularSilder.FillAmount < 0.1f);
        // The slider's initial 0.5 is discarded: at 0.099 a second, 2.1 seconds give about 0.21.
        Assert.Equal(0.099f * 2.1f, slider.Value, 2);
    }

    [Fact]
    public void The_privacy_page_opens_and_closes_and_the_look_at_turns_to_its_target()
    {
        privacypolicy_TRVKone page = null!;
        lookattarget_TRVKOne look = null!;
        Start(s =>
        {
            page = s.Create("Privacy").AddComponent<privacypolicy_TRVKone>();
            page.scrollview = s.Create("Scroll");
            page.crossbt = s.Create("Cross");
            page.privacyButton = s.Create("Open");
            page.scrollview.SetActive(false);
            page.crossbt.SetActive(false);
            SceneObject target = s.Create("Target");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
            look = s.Create("Looker").AddComponent<lookattarget_TRVKOne>(l => l.obj = target.Transform);
        });
        page.OnPrivacyButtonClicked();
        Assert.True(page.scrollview.ActiveSelf && page.crossbt.ActiveSelf && !page.privacyButton.ActiveSelf);
        page.OnExitButtonClicked();
        Assert.True(!page.scrollview.ActiveSelf && !page.crossbt.ActiveSelf && page.privacyButton.ActiveSelf);

        // The target moves from the X axis to the Z axis after the scene has started, so the
        // looker must keep following it; turning once at the start would not pass.
        look.obj.Position = new Vector3(0f, 0f, 5f);
        _game.Frames(1);
        Assert.True(Vector3.Distance(Vector3.UnitZ, look.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void The_built_rating_row_works_with_the_mouse()
    {
        Ratingss rating = null!;
        // Uses the row the game's own kit builds and clicks it, so the wiring from buttons to
        // handlers is tested too; the first test calls the handlers directly.
        Start(s => rating = Game.Scenes.Ui.WidgetKit.RatingRow(s, Game.Scenes.Ui.UiKit.Canvas(s), new Vector2(0f, -250f)));
        Click(rating.btn2.Owner);
        Assert.Equal(Color.Green, rating.btn2.GetComponent<UiImage>()!.Color);
        Assert.Equal(Color.White, rating.btn3.GetComponent<UiImage>()!.Color);
        Click(rating.submit);
        Assert.True(rating.Thankyou.ActiveSelf);
        Assert.False(rating.Rating.ActiveSelf);
    }

    private void Click(SceneObject target)
    {
        // A frame has to pass first so that the button has a screen rectangle. Press and release
        // then get a frame each, so the interface sees both changes. The target itself must carry
        // a UiButton.
        _game.Frames(1);
        Assert.True(_game.Host.Ui.TryGetRect(target.GetComponent<UiButton>()!, out ScreenRect rect), $"{target.Name} is not on screen");
        _game.Host.Input.ReportMousePosition(rect.Center);
        _game.Host.Input.ReportMouseButton(Engine.Input.MouseButton.Left, true);
        _game.Frames(1);
        _game.Host.Input.ReportMouseButton(Engine.Input.MouseButton.Left, false);
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();
}
