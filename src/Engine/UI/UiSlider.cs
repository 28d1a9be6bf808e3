using Engine.Presentation;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A horizontal slider over its rectangle: dragged with the pointer, or stepped with the arrow keys when focused.</summary>
public sealed class UiSlider : Component
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers (a count rather than an amount).</summary>
    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Color TrackColor { get; set; } = Color.FromHex(0x2A3345);

    public Color FillColor { get; set; } = Color.FromHex(0x3FC46A);

    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Draws a round handle at the value (a loading bar has none).</summary>
    public bool ShowHandle { get; set; } = true;

    /// <summary>Raised when the value changes, by a drag or by code.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float lo = MathF.Min(MinValue, MaxValue);
            float hi = MathF.Max(MinValue, MaxValue);
            float v = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
            if (WholeNumbers)
            {
                v = MathF.Round(v);
            }
            if (v == _value)
            {
                return;
            }
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }
}
