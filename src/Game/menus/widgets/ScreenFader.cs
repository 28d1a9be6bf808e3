/*
 * Two flags choose the target colour, and each frame the picture on the same object moves toward
 * it by a share that depends on the fade speed. The public calls set that speed and raise one flag
 * while lowering the other, so the latest call wins.
 */
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// Fades a picture out to transparent black and back in to opaque white, a fraction of the remaining way
/// each frame, in real time, so it keeps fading while the game is paused.
/// </summary>
public sealed class ScreenFader : Component
{
    private static readonly Color Gone = new(0f, 0f, 0f, 0f);
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);

    public float fadeSpeed;
    public SpriteRenderer? sr;
    public UiImage? FadeImg;
    public bool DoFade;
    public bool UnDoFade;

    protected override void OnCreated()
    {
        if (GetComponent<UiImage>() is { } image)
        {
            FadeImg = image;
        }
        else if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sr = sprite;
        }
        DoFade = false;
        // Fading in is the starting state, but at a speed of 0 the colour stays as it is.
        UnDoFade = true;
    }

    public void FadeToBlack(float setfadespeed)
    {
        fadeSpeed = setfadespeed;
        DoFade = true;
        UnDoFade = false;
    }

    public void FadeToClear(float setfadespeed)
    {
        fadeSpeed = setfadespeed;
        DoFade = false;
        UnDoFade = true;
    }

    protected override void OnFrame()
    {
        // The clamp stops a long frame from overshooting the target. At speed 2, a 0.1 second
        // frame covers 0.2 of what remains, so fading out takes alpha from 1 to 0.8, then 0.64.
        float t = Math.Clamp(fadeSpeed * Time.RealFrameLength, 0f, 1f);
        if (DoFade)
        {
            // Reaching the target does not lower the flag, so a colour set elsewhere is drawn back
            // to it.
            Step(Gone, t);
        }
        if (UnDoFade)
        {
            Step(Shown, t);
        }
    }

    private void Step(Color target, float t)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Toward(sprite.Color, target, t);
        }
        else if (GetComponent<UiImage>() is { } image)
        {
            image.Color = Toward(image.Color, target, t);
        }
    }

    private static Color Toward(Color c, Color target, float t) => new(
        c.R + (target.R - c.R) * t, c.G + (target.G - c.G) * t, c.B + (target.B - c.B) * t, c.A + (target.A - c.A) * t);
}
