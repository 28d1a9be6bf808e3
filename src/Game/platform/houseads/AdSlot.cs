/*
 * Builds an advert card from scene objects once, then refills it from whichever house ad is
 * current. Create must run first, because it assigns the objects that Anchor and Show work on, and
 * it hands the card back hidden. The overlay calls Show from its late frame, so Show changes
 * visibility, texts and colours only when they differ from what is already there.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Platform.HouseAds;

/// <summary>The drawn face of a house advert: a coloured card with the game's title, its line and an "Ad" badge.</summary>
internal sealed class AdSlot
{
    private UiImage _card = null!;
    private UiImage _stripe = null!;
    private UiText _title = null!;
    private UiText _tagline = null!;
    private HouseCreative? _shown;

    public SceneObject Root { get; private set; } = null!;

    public static AdSlot Create(Scene scene, SceneObject parent, string name, Vector2 size, bool compact)
    {
        var slot = new AdSlot();
        SceneObject root = scene.Create(name, parent);
        root.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 0f, size.X, size.Y));
        slot._card = root.AddComponent<UiImage>(i => i.Roundness = compact ? 0.1f : 0.04f);
        SceneObject stripe = scene.Create(name + "Stripe", root);
        stripe.AddComponent<UiRect>(r => r.At(0f, 0.5f, 0f, 0f, compact ? 10f : 24f, size.Y));
        slot._stripe = stripe.AddComponent<UiImage>();
        SceneObject title = scene.Create(name + "Title", root);
        // Above 500 units wide a full card gets the large title: the 860-wide interstitial card
        // uses 64, the 300-wide banner 34. The tagline's size and both text heights scale from
        // this value.
        float titleSize = compact ? 22f : size.X > 500f ? 64f : 34f;
        title.AddComponent<UiRect>(r =>
        {
            if (compact)
            {
                r.At(0f, 0.5f, 18f, -9f, size.X - 84f, 24f);
            }
            else
            {
                r.At(0.5f, 0.35f, 0f, 0f, size.X - 60f, titleSize * 1.4f);
            }
        });
        slot._title = title.AddComponent<UiText>(t => { t.FontSize = titleSize; t.Outline = true; t.Alignment = compact ? TextAlignment.Left : TextAlignment.Center; });
        SceneObject tagline = scene.Create(name + "Tagline", root);
        tagline.AddComponent<UiRect>(r =>
        {
            if (compact)
            {
                r.At(0f, 0.5f, 18f, 11f, size.X - 84f, 18f);
            }
            else
            {
                r.At(0.5f, 0.55f, 0f, 0f, size.X - 60f, titleSize * 0.8f);
            }
        });
        slot._tagline = tagline.AddComponent<UiText>(t => { t.FontSize = compact ? 13f : titleSize * 0.45f; t.Alignment = compact ? TextAlignment.Left : TextAlignment.Center; });
        SceneObject badge = scene.Create(name + "Badge", root);
        badge.AddComponent<UiRect>(r => r.At(1f, 1f, compact ? -30f : -44f, compact ? -25f : -28f, compact ? 44f : 64f, compact ? 22f : 32f));
        badge.AddComponent<UiImage>(i => { i.Color = new Color(1f, 1f, 1f, 0.85f); i.Roundness = 0.3f; });
        badge.AddComponent<UiText>(t => { t.Text = "Ad"; t.FontSize = compact ? 14f : 20f; t.Color = Color.FromHex(0x1B2433); });
        slot.Root = root;
        root.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Puts the card's own point (x, y) on the same point of its parent: (0, 0.5) lays the middle
    /// of its left edge on the parent's left edge. It also clears the position, so an offset must
    /// be set after this call.
    /// </summary>
    public void Anchor(float x, float y)
    {
        UiRect rect = Root.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(x, y);
        rect.Position = Vector2.Zero;
    }

    /// <summary>Shows <paramref name="ad"/>'s creative, or hides the slot for null.</summary>
    public void Show(HouseAd? ad)
    {
        // An ad that was never loaded has no creative and hides the slot just as null does.
        bool visible = ad?.Creative is not null;
        if (Root.ActiveSelf != visible)
        {
            Root.SetActive(visible);
        }
        // _shown outlives hiding, so a creative that comes back needs no refill; the objects still
        // hold its texts and colours.
        if (!visible || ReferenceEquals(_shown, ad!.Creative))
        {
            return;
        }
        HouseCreative c = ad.Creative!;
        _shown = c;
        _card.Color = c.Background;
        _stripe.Color = c.Accent;
        _title.Text = c.Title;
        _title.Color = c.Accent;
        _tagline.Text = c.Tagline;
    }
}
