/*
 * Builds two widgets as object trees under a parent the caller supplies. Each builder creates the
 * objects, wires them to a driving component and returns that component, which is the caller's
 * handle on the widget. The rating row takes its submit button and thank-you label from UiKit; the
 * loading bar is put together directly from engine components.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus.Widgets;

namespace Game.Scenes.Ui;

/// <summary>
/// Builders of small screen widgets for the screens that carry them: the star rating row and the loading bar.
/// </summary>
public static class WidgetKit
{
    /// <summary>The five-star row with its submit button and thank-you line, driven by <see cref="Ratingss"/>.</summary>
    public static Ratingss RatingRow(Scene scene, SceneObject parent, Vector2 position)
    {
        Pictures.Register(scene.Host);
        SceneObject root = scene.Create("Rating Widget", parent);
        root.AddComponent<UiRect>(r => r.Fill());
        // Added before the stars because each star's button is bound to this component as it is
        // made.
        Ratingss rating = root.AddComponent<Ratingss>();
        SceneObject stars = scene.Create("Rating", root);
        stars.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, 400f, 72f));
        var buttons = new UiButton[5];
        string[] operations = [nameof(Ratingss.onRate1), nameof(Ratingss.onRate2), nameof(Ratingss.onRate3), nameof(Ratingss.onRate4), nameof(Ratingss.onRate5)];
        for (int i = 0; i < 5; i++)
        {
            SceneObject star = scene.Create("Star" + (i + 1), stars);
            // Centres fall at -160, -80, 0, 80 and 160, so the 64-wide stars stand 16 apart and
            // the outer edges, 192 either side, stay inside the 400-wide row.
            star.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, -160f + i * 80f, 0f, 64f, 64f));
            star.AddComponent<UiImage>(img => img.Sprite = Pictures.Star);
            buttons[i] = star.AddComponent<UiButton>().Bind(rating, operations[i]);
        }
        (rating.btn1, rating.btn2, rating.btn3, rating.btn4, rating.btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        rating.Rating = stars;
        // Submit and the thank-you line hang from root, not from the stars row, so switching the
        // row off does not take them with it.
        rating.submit = UiKit.Button(scene, root, "Submit", "Submit", rating, nameof(Ratingss.onSubmit), position + new Vector2(0f, 62f), new Vector2(180f, 48f)).Owner;
        rating.submit.SetActive(false);
        rating.Thankyou = UiKit.Label(scene, root, "Thankyou", "Thank you for rating!", position, new Vector2(420f, 60f), 30f).Owner;
        rating.Thankyou.SetActive(false);
        return rating;
    }

    /// <summary>A loading bar: a slider without a handle, filled by <see cref="DemoSlider"/>.</summary>
    public static DemoSlider LoadingSlider(Scene scene, SceneObject parent, Vector2 position, float width = 600f)
    {
        SceneObject loading = scene.Create("Loading", parent);
        loading.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, width, 24f));
        SceneObject bar = scene.Create("Slider", loading);
        bar.AddComponent<UiRect>(r => r.Fill());
        bar.AddComponent<UiSlider>(s => { s.ShowHandle = false; s.Interactable = false; });
        // The driver sits on the outer object and holds that same object in its field, with the
        // slider one level below.
        return loading.AddComponent<DemoSlider>(d => d.loading = loading);
    }
}
