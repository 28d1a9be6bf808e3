/*
 * Builds the first screen: camera, bootstrap object, icon prefetchers, spinner, native-ad panel
 * and new-version dialog. ShowLoadingPanel ties the visible parts together, since it gets the
 * spinner, the panel and the dialog as references and also handles the dialog's two buttons.
 * GameStartScript and the prefetchers sit on objects outside the canvas. The native-ad panel is
 * built hidden with its NativeAdScene switched off, so building the scene does not start it.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus.Widgets;
using Game.Platform;
using Game.Scenes.Ui;
using OrvAdSdk;

namespace Game.Scenes;

/// <summary>
/// The start-up screen: the bootstrap reads the configuration while a spinner turns; then the new-version
/// dialog or the native-ad loading panel (countdown rings and the first cross-promotion icon) shows until
/// the game moves on to the main menu.
/// </summary>
public static class StartupScene
{
    public static readonly Color Background = Color.FromHex(0x10192B);
    /// <summary>
    /// Shared by the spinner and both countdown rings.
    /// </summary>
    public static readonly Color Ring = Color.FromHex(0xF2A516);

    public static void Build(Scene scene)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.AddComponent<Camera>(c => c.Background = Background);

        scene.Create("GameStart").AddComponent<GameStartScript>();
        // Icons 2 to 5 are prefetched here; the first has no prefetcher because NativeAdPanel
        // builds it as a visible icon on this very screen.
        AdWidgets.Prefetch<MiniADdIcon2_script>(scene, "CrossPromo Prefetch 2");
        AdWidgets.Prefetch<MiniADdIcon3_script>(scene, "CrossPromo Prefetch 3");
        AdWidgets.Prefetch<MiniADdIcon4_script>(scene, "CrossPromo Prefetch 4");
        AdWidgets.Prefetch<MiniADdIcon5_script>(scene, "CrossPromo Prefetch 5");

        SceneObject canvas = UiKit.Canvas(scene);
        string title = PlatformServices.Settings.ApplicationTitle;
        UiKit.Label(scene, canvas, "Title", title, new Vector2(0f, -190f), new Vector2(1000f, 90f), 64f);

        // The "Loading..." text and the slider below are children of this object, so hiding the
        // spinner hides them as well.
        SceneObject spinner = scene.Create("Spinner", canvas);
        spinner.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 20f, 120f, 120f));
        UiImage spinnerRing = spinner.AddComponent<UiImage>(i => { i.Color = Ring; i.Fill = FillMethod.Radial; i.RingWidth = 0.22f; });
        spinner.AddComponent<SpinnerScript>(s => { s.circularSilder = spinnerRing; s.time = 1.2f; });
        UiKit.Label(scene, spinner, "Spinner Text", "Loading...", new Vector2(0f, 100f), new Vector2(400f, 40f), 28f);
        WidgetKit.LoadingSlider(scene, spinner, new Vector2(0f, 150f), 420f);

        SceneObject nativePanel = NativeAdPanel(scene, canvas);
        // The component has to exist before the dialog, whose buttons call it, while the dialog is
        // needed for one of its fields. Hence it is created empty and filled in afterwards.
        var loading = scene.Create("LoadingPanel").AddComponent<ShowLoadingPanel>();
        SceneObject dialog = NewVersionDialog(scene, canvas, loading);
        loading.DownloadNewGameDialog = dialog;
        loading.Loading_Panel_NativeAd = nativePanel;
        loading.Spinner = spinner;
    }

    /// <summary>
    /// Builds the panel with its caption, two countdown rings side by side and the first promotion
    /// icon, and returns it inactive.
    /// </summary>
    private static SceneObject NativeAdPanel(Scene scene, SceneObject canvas)
    {
        SceneObject panel = UiKit.Group(scene, canvas, "Loading_Panel_NativeAd");
        UiKit.Label(scene, panel, "NativeAd Text", "Getting things ready...", new Vector2(0f, 150f), new Vector2(700f, 44f), 30f);
        Countdown<Healthbar_NativeAd>(scene, panel, "Countdown Ring", new Vector2(-90f, 40f));
        Countdown<Healthbar_NativeAd_TR>(scene, panel, "Countdown Ring TR", new Vector2(90f, 40f));
        SceneObject iconPanel = AdWidgets.Icon<MiniADdIcon_script>(scene, panel, "MiniAdIcon1", new Vector2(-80f, -80f), 112f, 1f, 1f);
        NativeAdScene native = panel.AddComponent<NativeAdScene>(n => n.MiniAdIcon1 = iconPanel);
        // Two separate switches: the component is disabled and the panel inactive. Activating the
        // panel alone leaves NativeAdScene disabled, so whatever shows the panel must enable the
        // component too.
        native.Enabled = false;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes a faint track with a coloured ring on top. The constraint lets one method serve both
    /// ring types, since the fields set at the end belong to Healthbar_NativeAd or its base.
    /// </summary>
    private static void Countdown<TRing>(Scene scene, SceneObject parent, string name, Vector2 position) where TRing : Healthbar_NativeAd, new()
    {
        SceneObject track = scene.Create(name + " Track", parent);
        track.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, position.X, position.Y, 110f, 110f));
        track.AddComponent<UiImage>(i => { i.Color = new Color(1f, 1f, 1f, 0.15f); i.Fill = FillMethod.Radial; i.RingWidth = 0.2f; });
        SceneObject ring = scene.Create(name, track);
        // The ring fills its track's rectangle and uses the same ring width of 0.2, so it covers
        // the track exactly; change both widths together.
        ring.AddComponent<UiRect>(r => r.Fill());
        UiImage fill = ring.AddComponent<UiImage>(i => { i.Color = Ring; i.Fill = FillMethod.Radial; i.RingWidth = 0.2f; });
        // Taking the time from NativeAdScene.WatchdogSeconds keeps the rings in step with that
        // limit when it is changed.
        ring.AddComponent<TRing>(h => { h.circularSilder = fill; h.time = NativeAdScene.WatchdogSeconds; });
    }

    private static SceneObject NewVersionDialog(Scene scene, SceneObject canvas, ShowLoadingPanel loading)
    {
        SceneObject dialog = UiKit.Panel(scene, canvas, "DownloadNewGameDialog", "A new game is out!", new Vector2(720f, 380f));
        // Takes the panel's first child as its frame, so it relies on UiKit.Panel adding the frame
        // first and throws if the panel has no children.
        SceneObject frame = dialog.Transform.Children[0].Owner;
        UiKit.Label(scene, frame, "DownloadNewGame Text", "Our studio has a new adventure for you. Take a look?",
            new Vector2(0f, -10f), new Vector2(640f, 60f), 26f);
        UiKit.Button(scene, frame, "Download", "Download", loading, nameof(ShowLoadingPanel.OpenNewGameStoreLink), new Vector2(-130f, 110f));
        UiKit.Button(scene, frame, "Cancel", "Later", loading, nameof(ShowLoadingPanel.CanceledNewGameStoreLink), new Vector2(130f, 110f));
        return dialog;
    }
}
