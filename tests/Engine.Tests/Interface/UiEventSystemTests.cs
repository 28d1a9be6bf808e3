/*
 * Drives the user interface through reported mouse, wheel and key input and checks what buttons, a
 * slider and a scroll view make of it. Build lays out one canvas and returns the host with a
 * Screen that holds its controls; the tests own the host. Both bound buttons call the same
 * Counter, so its Presses tells whether any click got through. The positions used in the tests
 * follow from the rectangles set in Build.
 */
using System.Numerics;
using Engine.Input;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Interface;

public sealed class UiEventSystemTests
{
    private sealed class Counter : Component
    {
        public int Presses;

        /// <summary>
        /// Reached by name through Bind in the Button helper, so a rename has to keep the two in
        /// step.
        /// </summary>
        public void Hit() => Presses++;
    }

    private sealed class Screen
    {
        public Counter Counter = null!;
        public UiButton Left = null!;
        public UiButton Right = null!;
        public UiButton Cover = null!;
        public UiSlider Slider = null!;
        public UiScrollView Scroll = null!;
    }

    /// <summary>A 1280 x 720 canvas: two buttons side by side, a slider, a scroll view, and an inactive cover over the left button.</summary>
    private static (TestHost, Screen) Build()
    {
        var s = new Screen();
        // The builder has run by the time WithScene returns, so the fields of the Screen are
        // filled before a test sees them.
        TestHost t = TestHost.WithScene(scene =>
        {
            s.Counter = scene.Create("Counter").AddComponent<Counter>();
            SceneObject canvas = scene.Create("Canvas");
            canvas.AddComponent<UiCanvas>();
            canvas.AddComponent<UiRect>(r => r.Fill());
            // Left covers x 200 to 400 and y 100 to 180; Right has the same height and covers x
            // 500 to 700.
            s.Left = Button(scene, canvas, "Left", 200f, 100f, s.Counter);
            s.Right = Button(scene, canvas, "Right", 500f, 100f, s.Counter);
            SceneObject slider = scene.Create("Slider", canvas);
            slider.AddComponent<UiRect>(r => r.At(0f, 0f, 100f, 300f, 400f, 20f));
            s.Slider = slider.AddComponent<UiSlider>();
            SceneObject view = scene.Create("View", canvas);
            view.AddComponent<UiRect>(r => r.At(0f, 0f, 700f, 300f, 300f, 200f));
            SceneObject content = scene.Create("Content", view);
            // The content is 1000 high in a view of 200, which leaves 800 to scroll.
            content.AddComponent<UiRect>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = new Vector2(1f, 0f); r.Pivot = new Vector2(0.5f, 0f); r.Size = new Vector2(0f, 1000f); });
            s.Scroll = view.AddComponent<UiScrollView>(v => { v.Content = content; v.ContentHeight = 1000f; });
            // Created last so that it lies on top. It covers x 150 to 450 and y 50 to 250, all of
            // Left, and has no binding of its own.
            SceneObject cover = scene.Create("Cover", canvas);
            cover.AddComponent<UiRect>(r => r.At(0f, 0f, 150f, 50f, 300f, 200f));
            s.Cover = cover.AddComponent<UiButton>();
            // Kept out of the way until a test activates it, since otherwise it would catch the
            // clicks meant for Left.
            cover.SetActive(false);
        });
        return (t, s);
    }

    private static UiButton Button(Scene scene, SceneObject canvas, string name, float x, float y, Counter target)
    {
        SceneObject o = scene.Create(name, canvas);
        o.AddComponent<UiRect>(r => r.At(0f, 0f, x, y, 200f, 80f));
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>().Bind(target, nameof(Counter.Hit));
    }

    /// <summary>
    /// Press and release go into separate frames, because a click is a press seen in one frame and
    /// a release over the same button in a later one.
    /// </summary>
    private static void Click(TestHost t, float x, float y)
    {
        t.Host.Input.ReportMousePosition(new Vector2(x, y));
        t.Host.Input.ReportMouseButton(MouseButton.Left, true);
        t.Frames(1);
        t.Host.Input.ReportMouseButton(MouseButton.Left, false);
        t.Frames(1);
    }

    /// <summary>
    /// The point (300, 140) is the middle of Left, and (100, 140) lies 100 to the left of its edge.
    /// </summary>
    [Theory]
    [InlineData(300f, 140f, 1, "a click on the button presses it")]
    [InlineData(100f, 140f, 0, "a click beside it does not")]
    public void A_click_presses_the_button_under_the_pointer(float x, float y, int presses, string why)
    {
        (TestHost t, Screen s) = Build();
        using (t)
        {
            Click(t, x, y);
            Assert.True(presses == s.Counter.Presses, why);
        }
    }

    [Fact]
    public void A_press_released_elsewhere_or_on_a_disabled_button_does_nothing_and_the_topmost_button_wins()
    {
        (TestHost t, Screen s) = Build();
        using (t)
        {
            t.Host.Input.ReportMousePosition(new Vector2(300f, 140f));
            t.Host.Input.ReportMouseButton(MouseButton.Left, true);
            t.Frames(1);
            Assert.Equal(UiButtonState.Pressed, s.Left.State);
            // This point is below the scroll view, which ends at y 500, and over no button, so the
            // release cancels the press.
            t.Host.Input.ReportMousePosition(new Vector2(900f, 600f));
            t.Host.Input.ReportMouseButton(MouseButton.Left, false);
            t.Frames(1);
            Assert.Equal(0, s.Counter.Presses);

            s.Left.Interactable = false;
            Click(t, 300f, 140f);
            Assert.Equal(0, s.Counter.Presses);
            Assert.Equal(UiButtonState.Disabled, s.Left.State);

            s.Left.Interactable = true;
            s.Cover.Owner.SetActive(true);
            Click(t, 300f, 140f);
            // The cover has nothing bound to it, yet it takes the click: the topmost button gets
            // the pointer and nothing passes through to Left.
            Assert.Equal(0, s.Counter.Presses);
            Assert.Same(s.Cover, t.Host.Ui.Hovered);
        }
    }

    [Fact]
    public void Tab_moves_the_focus_through_the_buttons_and_Enter_presses_the_focused_one()
    {
        (TestHost t, Screen s) = Build();
        using (t)
        {
            t.Host.Input.ReportKey(Key.Tab, true);
            // Down and up arrive before the same frame, and the tap must still count, as a quick
            // one would otherwise be lost.
            t.Host.Input.ReportKey(Key.Tab, false);
            t.Frames(1);
            Assert.Same(s.Left, t.Host.Ui.Focused);
            // A focused button shows the hover look, although no pointer is over it.
            Assert.Equal(UiButtonState.Hover, s.Left.State);
            t.Frames(1);
            t.Host.Input.ReportKey(Key.Tab, true);
            t.Host.Input.ReportKey(Key.Tab, false);
            t.Frames(1);
            Assert.Same(s.Right, t.Host.Ui.Focused);
            t.Host.Input.ReportKey(Key.Enter, true);
            t.Host.Input.ReportKey(Key.Enter, false);
            t.Frames(1);
            Assert.Equal(1, s.Counter.Presses);

            s.Right.Owner.SetActive(false);
            t.Frames(1);
            // Focus may not stay on a button that has become inactive, or Enter would still be
            // aimed at it.
            Assert.Null(t.Host.Ui.Focused);
        }
    }

    [Fact]
    public void Sliders_follow_a_drag_and_scroll_views_the_wheel_within_their_content()
    {
        (TestHost t, Screen s) = Build();
        using (t)
        {
            t.Host.Input.ReportMousePosition(new Vector2(120f, 310f));
            t.Host.Input.ReportMouseButton(MouseButton.Left, true);
            t.Frames(1);
            // The track runs from x 100 to 500, so 400 gives (400 - 100) / 400 = 0.75. At y 330
            // the pointer is already below the slider, which ends at 320, and the drag goes on
            // regardless.
            t.Host.Input.ReportMousePosition(new Vector2(400f, 330f));
            t.Frames(1);
            Assert.Equal(0.75f, s.Slider.Value, 3);
            t.Host.Input.ReportMousePosition(new Vector2(2000f, 330f));
            t.Frames(1);
            // The pointer is far beyond the right end; the value stops at 1 instead of growing to
            // 4.75.
            Assert.Equal(1f, s.Slider.Value);
            // Ends the drag before the pointer moves on to the scroll view.
            t.Host.Input.ReportMouseButton(MouseButton.Left, false);
            t.Frames(1);

            // The wheel acts on the view under the pointer, and this point lies inside x 700 to
            // 1000 and y 300 to 500.
            t.Host.Input.ReportMousePosition(new Vector2(800f, 400f));
            t.Host.Input.ReportWheel(-2f);
            t.Frames(1);
            Assert.Equal(2 * s.Scroll.WheelStep, s.Scroll.ScrollPosition);
            // Scrolling down moves the content up by the same distance, hence the minus sign.
            Assert.Equal(-s.Scroll.ScrollPosition, s.Scroll.Content!.GetComponent<UiRect>()!.Position.Y);
            t.Host.Input.ReportWheel(-100f);
            t.Frames(1);
            // The position stops where the content's lower edge meets the view's: content height
            // less view height.
            Assert.Equal(1000f - 200f, s.Scroll.ScrollPosition);
            t.Host.Input.ReportWheel(100f);
            t.Frames(1);
            Assert.Equal(0f, s.Scroll.ScrollPosition);
        }
    }

    [Fact]
    public void A_press_plays_the_click()
    {
        (TestHost t, Screen s) = Build();
        using (t)
        {
            Assert.Empty(t.Host.Audio.PendingPointSounds);
            // Pressed directly, with no pointer and no frame, so the sound can be read while it is
            // still pending.
            Assert.True(s.Left.Press());
            Assert.Same(t.Host.Audio.ClickClip, Assert.Single(t.Host.Audio.PendingPointSounds).Clip);
        }
    }
}
