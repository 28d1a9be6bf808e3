/*
 * Loads level 0 with a chosen character and gathers the hero's components, so tests can act on
 * them directly. The character choice is written to the preferences before the level loads,
 * because the level reads it to pick the giant form. Input helpers only report keys, and nothing
 * reacts until frames run; Tap runs one itself, Key does not.
 */
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The gameplay scene past its start gate, with handles on the hero's parts.</summary>
public sealed class HeroFixture : IDisposable
{
    public HeroFixture(int selectedHorse = 0, bool start = true)
    {
        Game = new GameTestHost();
        Game.Host.Prefs.SetInt(PrefKeys.SelectedHorse, selectedHorse);
        Game.PlayLevel(0);
        if (start)
        {
            // StartGame opens the gate, and the frame after it lets the level react before the
            // handles are taken.
            Game.Tap(nameof(Game_Play_QM52.StartGame));
            Game.Frames(1);
        }
        Player = Game.Scene.Find("Player")!;
        Basic = Player.GetComponent<BasicBehaviour>()!;
        Move = Player.GetComponent<MoveBehaviour>()!;
        Fly = Player.GetComponent<FlyBehaviour>()!;
        Stamina = Player.GetComponent<Stamina_QM52>()!;
        Forms = Player.GetComponent<RobotTransform_QM52>()!;
    }

    public GameTestHost Game { get; }

    public SceneObject Player { get; }

    public BasicBehaviour Basic { get; }

    public MoveBehaviour Move { get; }

    public FlyBehaviour Fly { get; }

    public Stamina_QM52 Stamina { get; }

    public RobotTransform_QM52 Forms { get; }

    public float Bar => Stamina.player_stamina.FillAmount;

    public bool ControlsShown => Dialogs_Panels_QM52.instance.mobileControls!.ActiveSelf;

    public void Key(Key key, bool down) => Game.Host.Input.ReportKey(key, down);

    /// <summary>Presses and lets go of <paramref name="key"/> within one frame, as a quick tap does.</summary>
    public void Tap(Key key)
    {
        Key(key, true);
        Key(key, false);
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();
}
