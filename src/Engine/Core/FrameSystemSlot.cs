namespace Engine.Core;

/// <summary>
/// The places of the frame systems in <see cref="GameHost.Step"/>: within each stage (fixed step, frame, scene
/// loaded) the systems run in the order of these slots, whatever order they were added in. A slot holds one
/// system. The host fills its own slots when it is made; the game adds the rest before the first scene.
/// </summary>
public enum FrameSystemSlot
{
    /// <summary>The host's <see cref="UI.UiEventSystem"/>: pointer, keys and pad become interface events first,
    /// so a button pressed this frame acts before anything else reads the frame.</summary>
    Interface,

    /// <summary>The game's client of an outside service (its ad network), whose callbacks are due in real time.</summary>
    Clients,

    /// <summary>The host's <see cref="Net.WebRequests"/>: finished downloads are handed back.</summary>
    Downloads,

    /// <summary>The host's <see cref="Presentation.PictureDecoder"/>: finished picture decodes are handed back.</summary>
    Pictures,

    /// <summary>The game's physics world, stepped on the fixed step.</summary>
    Physics,

    /// <summary>The game's navigation: paths planned and agents moved.</summary>
    Navigation,

    /// <summary>The host's <see cref="Animation.AnimationSystem"/>, last, so that it advances the animation
    /// parameters that the components and the agents set in this frame.</summary>
    Animation,
}
