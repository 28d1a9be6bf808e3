using Engine.Scenes;
using Engine.Scheduling;

namespace Engine.UI;

/// <summary>
/// A button of the interface. A press calls every binding's operation by name, in order. Only a live,
/// interactable button can be pressed.
/// </summary>
public sealed class UiButton : Component
{
    private readonly List<ButtonBinding> _bindings = [];

    public bool Interactable { get; set; } = true;

    /// <summary>How the button looks this frame; the interface's event system keeps it up to date.</summary>
    public UiButtonState State { get; internal set; }

    public IReadOnlyList<ButtonBinding> Bindings => _bindings;

    /// <summary>Raised after the bindings of a press have run (the audio backend plays the click here).</summary>
    public event Action<UiButton>? Pressed;

    /// <summary>Binds a press to <paramref name="operation"/> of <paramref name="target"/>; the operation must exist.</summary>
    public UiButton Bind(Component target, string operation)
    {
        if (!OperationTable.Has(target, operation))
        {
            throw new ArgumentException($"{target.GetType().Name} has no operation '{operation}' to bind to.", nameof(operation));
        }
        _bindings.Add(new ButtonBinding(target, operation));
        return this;
    }

    public bool IsBoundTo(string operation)
    {
        foreach (ButtonBinding b in _bindings)
        {
            if (b.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Presses the button; returns false (and does nothing) when it is not live or not interactable.</summary>
    public bool Press()
    {
        if (!IsLive || !Interactable)
        {
            return false;
        }
        foreach (ButtonBinding b in _bindings.ToArray())
        {
            if (!b.Target.IsRemoved)
            {
                Host.RunHook(b.Target, b.Operation, c => OperationTable.Invoke(c, b.Operation));
            }
        }
        Host.Audio.PlayClick();
        Pressed?.Invoke(this);
        return true;
    }
}
