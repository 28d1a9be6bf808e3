using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus.Widgets;

namespace Game.Scenes.Ui;

/// <summary>
/// Builders of the small screen widgets where the menus use them: the star rating row, the privacy page
/// with its scrolling policy, the loading ring, the loading slider and the frame-rate label.
/// </summary>
public static class WidgetKit
{
    public const string PolicyText =
        "Privacy policy\n\n" +
        "Stormjaw is a single-player game. It does not ask for your name, your\n" +
        "contacts or your location, and it keeps no account for you.\n\n" +
        "What stays on this computer\n" +
        "Your progress (opened levels, cash, chosen hero and costume) and your\n" +
        "settings are saved in the game's own data folder. Removing that folder\n" +
        "removes them.\n\n" +
        "What the game fetches\n" +
        "When online, the game downloads its settings document and the pictures\n" +
        "of other games from our server. These requests carry the game's name\n" +
        "and version only.\n\n" +
        "Advertising\n" +
        "The game shows house advertisements for our other games. They are drawn\n" +
        "by the game itself; no advertising network receives data about you.\n\n" +
        "Links\n" +
        "Buttons that open a store page or our website hand the link to your\n" +
        "desktop's browser. What happens there follows that site's own policy.\n\n" +
        "Questions\n" +
        "Write to the address on our website and we will answer.";

    /// <summary>The five-star row with its submit button and thank-you line, driven by <see cref="Ratingss"/>.</summary>
    public static Ratingss RatingRow(Scene scene, SceneObject parent, Vector2 position)
    {
        Pictures.Register(scene.Host);
        SceneObject root = scene.Create("Rating Widget", parent);
        root.AddComponent<UiRect>(r => r.Fill());
        Ratingss rating = root.AddComponent<Ratingss>();
        SceneObject stars = scene.Create("Rating", root);
        stars.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, 400f, 72f));
        var buttons = new UiButton[5];
        string[] operations = [nameof(Ratingss.onRate1), nameof(Ratingss.onRate2), nameof(Ratingss.onRate3), nameof(Ratingss.onRate4), nameof(Ratingss.onRate5)];
        for (int i = 0; i < 5; i++)
        {
            SceneObject star = scene.Create("Star" + (i + 1), stars);
            star.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, -160f + i * 80f, 0f, 64f, 64f));
            star.AddComponent<UiImage>(img => img.Sprite = Pictures.Star);
            buttons[i] = star.AddComponent<UiButton>().Bind(rating, operations[i]);
        }
        (rating.btn1, rating.btn2, rating.btn3, rating.btn4, rating.btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        rating.Rating = stars;
        rating.submit = UiKit.Button(scene, root, "Submit", "Submit", rating, nameof(Ratingss.onSubmit), position + new Vector2(0f, 62f), new Vector2(180f, 48f)).Owner;
        rating.submit.SetActive(false);
        rating.Thankyou = UiKit.Label(scene, root, "Thankyou", "Thank you for rating!", position, new Vector2(420f, 60f), 30f).Owner;
        rating.Thankyou.SetActive(false);
        return rating;
    }

    /// <summary>The privacy page: an open button, and over the screen a scrolling policy with a close cross.</summary>
    public static privacypolicy_TRVKone PrivacyPage(Scene scene, SceneObject canvas, Vector2 openButtonPosition)
    {
        Pictures.Register(scene.Host);
        SceneObject root = scene.Create("Privacy Page", canvas);
        root.AddComponent<UiRect>(r => r.Fill());
        privacypolicy_TRVKone page = root.AddComponent<privacypolicy_TRVKone>();
        page.privacyButton = UiKit.Button(scene, root, "PrivacyButton", "Privacy", page, nameof(privacypolicy_TRVKone.OnPrivacyButtonClicked),
            openButtonPosition, new Vector2(160f, 52f)).Owner;

        SceneObject view = scene.Create("PolicyScroll", root);
        view.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 0f, 900f, 560f));
        view.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.04f; });
        SceneObject content = scene.Create("PolicyContent", view);
        const float ContentHeight = 900f;
        content.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.Size = new Vector2(-60f, ContentHeight);
        });
        content.AddComponent<UiText>(t => { t.Text = PolicyText; t.FontSize = 24f; t.Alignment = TextAlignment.Left; });
        view.AddComponent<UiScrollView>(v => { v.Content = content; v.ContentHeight = ContentHeight; });
        page.scrollview = view;

        SceneObject cross = scene.Create("CrossBtn", root);
        cross.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 470f, -300f, 56f, 56f));
        cross.AddComponent<UiImage>(i => { i.Sprite = Pictures.Cross; i.Color = Color.White; });
        cross.AddComponent<UiButton>().Bind(page, nameof(privacypolicy_TRVKone.OnExitButtonClicked));
        page.crossbt = cross;
        view.SetActive(false);
        cross.SetActive(false);
        return page;
    }

    /// <summary>A loading ring with its percentage in the middle.</summary>
    public static RadialProgressBar LoadingRing(Scene scene, SceneObject parent, Vector2 position, float size = 160f)
    {
        SceneObject ring = scene.Create("LoadingRing", parent);
        ring.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, size, size));
        UiImage fill = ring.AddComponent<UiImage>(i => { i.Fill = FillMethod.Radial; i.RingWidth = 0.22f; i.FillAmount = 0f; i.Color = Color.FromHex(0x3FC46A); });
        UiText percent = UiKit.Label(scene, ring, "LoadingPercent", "0%", Vector2.Zero, new Vector2(size, 40f), 28f);
        return ring.AddComponent<RadialProgressBar>(b => { b.FillImage = fill; b.LoadingPercent = percent; });
    }

    /// <summary>A loading bar: a slider without a handle, filled by <see cref="DemoSlider"/>.</summary>
    public static DemoSlider LoadingSlider(Scene scene, SceneObject parent, Vector2 position, float width = 600f)
    {
        SceneObject loading = scene.Create("Loading", parent);
        loading.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, width, 24f));
        SceneObject bar = scene.Create("Slider", loading);
        bar.AddComponent<UiRect>(r => r.Fill());
        bar.AddComponent<UiSlider>(s => { s.ShowHandle = false; s.Interactable = false; });
        return loading.AddComponent<DemoSlider>(d => d.loading = loading);
    }

    /// <summary>A frame-rate label in a corner.</summary>
    public static Fps FpsLabel(Scene scene, SceneObject parent)
    {
        UiText label = UiKit.Label(scene, parent, "FpsLabel", "", new Vector2(90f, 24f), new Vector2(160f, 32f), 20f, anchorX: 0f, anchorY: 0f);
        label.Alignment = TextAlignment.Left;
        return label.Owner.AddComponent<Fps>(f => f.text = label.Owner);
    }
}
