using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Platform.HouseAds;

/// <summary>
/// The house client's presence in a scene: a canvas above every other with the small banner in the strip
/// along the bottom that the interface leaves free, the big banner at the left beside the centred dialogs,
/// and the interstitial and rewarded overlays with their close buttons. Each frame it mirrors the
/// client's state into those objects; the shade behind an open overlay covers the whole window, so the
/// pointer reaches nothing else until the ad is closed.
/// </summary>
public sealed class HouseAdOverlay : Component
{
    public const string ObjectName = "HouseAds";
    public const int CanvasOrder = 1000;

    private HouseAdClient _client = null!;
    private AdSlot _banner = null!;
    private AdSlot _bigBanner = null!;
    private SceneObject _interstitial = null!;
    private AdSlot _interstitialCard = null!;
    private SceneObject _rewarded = null!;
    private AdSlot _rewardedCard = null!;
    private UiImage _progress = null!;
    private UiText _progressText = null!;
    private UiButton _rewardedClose = null!;
    private int _shownSecondsLeft = -1;

    /// <summary>Builds the overlay into <paramref name="scene"/>.</summary>
    public static void AddTo(Scene scene, HouseAdClient client)
    {
        SceneObject root = scene.Create(ObjectName);
        root.AddComponent<UiCanvas>(c =>
        {
            c.SortOrder = CanvasOrder;
            c.FullWindow = true;
        });
        root.AddComponent<UiRect>(r => r.Fill());
        HouseAdOverlay overlay = root.AddComponent<HouseAdOverlay>(o => o._client = client);
        overlay.Build(scene, root);
    }

    /// <summary>The close button of an open ad.</summary>
    public void CloseAd() => _client.Close();

    protected override void OnLateFrame()
    {
        _banner.Show(_client.ShownBanner(AdSize.Banner));
        _bigBanner.Show(_client.ShownBanner(AdSize.MediumRectangle));

        HouseAd? open = _client.Open;
        SetActive(_interstitial, open is { Kind: HouseAdKind.Interstitial });
        SetActive(_rewarded, open is { Kind: HouseAdKind.Rewarded });
        if (open is null)
        {
            return;
        }
        if (open.Kind == HouseAdKind.Interstitial)
        {
            _interstitialCard.Show(open);
            return;
        }
        _rewardedCard.Show(open);
        _progress.FillAmount = _client.RewardedProgress;
        bool finished = _client.IsRewardedFinished;
        _rewardedClose.Interactable = finished;
        int left = finished ? 0 : (int)MathF.Ceiling((1f - _client.RewardedProgress) * (float)HouseAdClient.RewardedSeconds);
        if (left != _shownSecondsLeft)
        {
            _shownSecondsLeft = left;
            _progressText.Text = finished ? "Thanks for watching" : $"Video ends in {left} s";
        }
    }

    private static void SetActive(SceneObject o, bool active)
    {
        if (o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }

    private void Build(Scene scene, SceneObject root)
    {
        SceneObject strip = scene.Create("HouseBannerStrip", root);
        strip.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            r.Size = new Vector2(0f, HouseAdClient.BannerStrip);
        });
        strip.AddComponent<UiImage>(i => i.Color = new Color(0.02f, 0.03f, 0.05f, 0.85f));
        _banner = AdSlot.Create(scene, strip, "HouseBanner", new Vector2(320f, 50f), compact: true);
        _banner.Anchor(0.5f, 0.5f);
        // Beside a centred 600-wide dialog there is room for the 300-wide banner, clear of the joystick below.
        _bigBanner = AdSlot.Create(scene, root, "HouseBigBanner", new Vector2(300f, 250f), compact: false);
        _bigBanner.Anchor(0f, 0.5f);
        _bigBanner.Root.GetComponent<UiRect>()!.Position = new Vector2(16f, -60f);

        _interstitial = Shade(scene, root, "HouseInterstitial");
        _interstitialCard = AdSlot.Create(scene, _interstitial, "HouseInterstitialCard", new Vector2(860f, 480f), compact: false);
        CloseButton(scene, _interstitialCard.Root, "HouseAdClose");

        _rewarded = Shade(scene, root, "HouseRewarded");
        _rewardedCard = AdSlot.Create(scene, _rewarded, "HouseRewardedCard", new Vector2(860f, 480f), compact: false);
        _rewardedClose = CloseButton(scene, _rewardedCard.Root, "HouseRewardedClose");
        SceneObject track = scene.Create("HouseRewardedTrack", _rewardedCard.Root);
        track.AddComponent<UiRect>(r => r.At(0.5f, 1f, 0f, -40f, 760f, 18f));
        track.AddComponent<UiImage>(i => { i.Color = new Color(0f, 0f, 0f, 0.5f); i.Roundness = 0.5f; });
        SceneObject bar = scene.Create("HouseRewardedProgress", track);
        bar.AddComponent<UiRect>(r => r.Fill());
        _progress = bar.AddComponent<UiImage>(i => { i.Color = Color.FromHex(0xF2A516); i.Fill = FillMethod.Horizontal; i.FillAmount = 0f; i.Roundness = 0.5f; });
        SceneObject label = scene.Create("HouseRewardedTime", _rewardedCard.Root);
        label.AddComponent<UiRect>(r => r.At(0.5f, 1f, 0f, -72f, 600f, 30f));
        _progressText = label.AddComponent<UiText>(t => { t.FontSize = 22f; t.Outline = true; });

        _interstitial.SetActive(false);
        _rewarded.SetActive(false);
    }

    private static SceneObject Shade(Scene scene, SceneObject parent, string name)
    {
        SceneObject shade = scene.Create(name, parent);
        shade.AddComponent<UiRect>(r => r.Fill());
        shade.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0.78f));
        // A button with no binding over the whole window: the topmost target under the pointer, it swallows
        // every click meant for the screen below while the ad is open.
        shade.AddComponent<UiButton>();
        return shade;
    }

    private UiButton CloseButton(Scene scene, SceneObject card, string name)
    {
        SceneObject obj = scene.Create(name, card);
        obj.AddComponent<UiRect>(r => r.At(1f, 0f, -34f, 34f, 48f, 48f));
        obj.AddComponent<UiImage>(i => { i.Color = new Color(0f, 0f, 0f, 0.6f); i.Roundness = 0.5f; });
        obj.AddComponent<UiText>(t => { t.Text = "X"; t.FontSize = 26f; });
        return obj.AddComponent<UiButton>().Bind(this, nameof(CloseAd));
    }
}
