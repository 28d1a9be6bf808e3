/*
 * Starts one endless sequence on the first frame that counts the frames between two readings,
 * divides them by the real seconds elapsed and writes the rounded rate to the label.
 */
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>A frame-rate label, read every <see cref="frequency"/> seconds of game time.</summary>
public sealed class Fps : Component
{
    public SceneObject text = null!;
    public int FramesPerSec;
    public float frequency = 1f;
    public string fps = "";
    public float deltaTime;

    protected override void OnFirstFrame() => StartSequence(Readings());

    private IEnumerator<Wait> Readings()
    {
        while (true)
        {
            long frames = Time.FrameCount;
            double real = Time.RealTime;
            yield return Wait.Seconds(frequency);
            double elapsed = Time.RealTime - real;
            // Dividing by real time keeps a changed game speed from distorting the rate: 120
            // frames over 2 real seconds give 60. With no time elapsed the rate is 0.
            double rate = elapsed > 0 ? (Time.FrameCount - frames) / elapsed : 0;
            if (text.GetComponent<UiText>() is { } label)
            {
                label.Text = "FPS = " + Math.Round(rate, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
