using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Scenes.Shell;

/// <summary>
/// The in-play display of a play scene, laid out for 1280 x 720 reference units and scaled with the window;
/// the top-left strip where banners show is left free.
/// </summary>
/// <param name="Root">The display's group, shown and hidden with the in-play controls.</param>
/// <param name="Objective">The objective line ("missionstatement"), written by the level set-up.</param>
/// <param name="Hint">The hint line ("lastcheckpointtext"); its parent is the hint box the tracker shows and hides.</param>
/// <param name="Fade">The full-screen overlay ("toFade") the tracker fades between objectives; inactive otherwise.</param>
/// <param name="ClockObject">The countdown display ("timetext"), inactive unless the level shows a clock.</param>
/// <param name="Clock">The countdown on <paramref name="ClockObject"/>.</param>
/// <param name="ClockText">The clock face ("timeTM").</param>
/// <param name="TimeUpText">Receives "Time's Up" ("TimeUptext").</param>
/// <param name="LifeBar">The fill image of the player's life bar.</param>
/// <param name="EnemyBars">A full-screen group under the rest of the display, for the health bars shown over enemies.</param>
public sealed record PlayHud(
    SceneObject Root,
    UiText Objective,
    UiText Hint,
    UiImage Fade,
    SceneObject ClockObject,
    TimeController_QM52 Clock,
    UiText ClockText,
    UiText TimeUpText,
    UiImage LifeBar,
    SceneObject EnemyBars);
