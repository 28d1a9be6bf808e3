/*
 * Builds small canvases and checks which arrangements LayoutCheck reports as faults: bound buttons
 * that overlap, and text that is larger than its box. Element places a rectangle, Control makes it
 * a bound button, and a frame is run before Faults reads the layout.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Interface;

public sealed class LayoutCheckTests
{
    private static SceneObject Element(Scene scene, SceneObject parent, string name, float x, float y, float w, float h)
    {
        SceneObject o = scene.Create(name, parent);
        o.AddComponent<UiRect>(r => r.At(0f, 0f, x, y, w, h));
        return o;
    }

    private sealed class Target : Component
    {
        /// <summary>
        /// Empty because the check only needs a button bound to something; nothing here is clicked.
        /// </summary>
        public void Press()
        {
        }
    }

    private static void Control(SceneObject o) => o.AddComponent<UiButton>().Bind(o.AddComponent<Target>(), nameof(Target.Press));

    private static SceneObject Canvas(Scene scene)
    {
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>(r => r.Fill());
        return canvas;
    }

    /// <summary>
    /// A covers x from 0 to 100. B at 90 overlaps it by 10, which is a fault, while B at 99
    /// overlaps by 1, which is let pass. The -1 is no position but a marker for a B without a
    /// binding.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, false, false)] // side by side
    [InlineData(90f, 0f, false, true)]   // overlapping by 10
    [InlineData(99f, 0f, false, false)]  // touching within the slack
    [InlineData(90f, 0f, true, false)]   // the second lies under a panel drawn over it
    [InlineData(-1f, 0f, false, false)]  // an unbound click catcher over the first is no control
    public void Overlapping_controls_are_faults_unless_one_lies_under_a_panel(float secondX, float secondY, bool panelOver, bool fault)
    {
        using TestHost t = TestHost.WithScene(scene =>
        {
            SceneObject canvas = Canvas(scene);
            Control(Element(scene, canvas, "A", 0f, 0f, 100f, 50f));
            // The marker -1 becomes 0 here, which puts B exactly over A.
            SceneObject b = Element(scene, canvas, "B", MathF.Max(0f, secondX), secondY, 100f, 50f);
            if (secondX >= 0f)
            {
                Control(b);
            }
            else
            {
                b.AddComponent<UiButton>();
            }
            if (panelOver)
            {
                // Created last, so it is drawn on top. It spans x from 50 to 450 and hides all of
                // B (90 to 190) but only the right half of A.
                Element(scene, canvas, "Panel", 50f, 0f, 400f, 400f).AddComponent<UiImage>(i => i.Color = Color.Black);
            }
        });
        t.Frames(1);
        List<string> faults = LayoutCheck.Faults(t.Host, measure: null);
        Assert.Equal(fault, faults.Count == 1);
        // Needed beside the check above, which would also accept two or more faults where none is
        // expected.
        Assert.True(faults.Count <= 1);
    }

    [Fact]
    public void A_cross_inside_its_own_button_is_fine_and_text_wider_than_its_box_is_a_fault()
    {
        using TestHost t = TestHost.WithScene(scene =>
        {
            SceneObject canvas = Canvas(scene);
            SceneObject icon = Element(scene, canvas, "Icon", 0f, 0f, 80f, 80f);
            Control(icon);
            // Spans 60 to 80 inside an icon that spans 0 to 80, so the two controls do overlap; it
            // passes because one is the child of the other.
            Control(Element(scene, icon, "Close", 60f, 0f, 20f, 20f));
            Element(scene, canvas, "Short", 200f, 0f, 100f, 30f).AddComponent<UiText>(x => x.Text = "ok");
            // Twenty characters at 10 pixels make 200, twice the box's width, while the height of
            // 24 fits into 30. "ok" needs only 20.
            Element(scene, canvas, "Long", 200f, 100f, 100f, 30f).AddComponent<UiText>(x => x.Text = "much too long for it");
        });
        t.Frames(1);
        // A stand-in for the window's font: 10 pixels a character, one line high.
        List<string> faults = LayoutCheck.Faults(t.Host, (text, size) => new Vector2(text.Length * 10f, size));
        // Comparing the whole list also proves that the icon, its cross and the short text raise
        // no fault.
        Assert.Equal(["text of 'Long' (200 x 24) runs outside its box (100 x 30)"], faults);
    }
}
