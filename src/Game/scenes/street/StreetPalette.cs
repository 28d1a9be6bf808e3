/*
 * Holds the street's shared materials, each built once when a palette is constructed, so the
 * builders that read them colour matching pieces alike.
 */
using Engine.Presentation;

namespace Game.Scenes.Street;

/// <summary>The street at night: wet dark asphalt, grey paving, brick and stucco fronts lit by their signs and the lamps.</summary>
internal sealed class StreetPalette
{
    public Material Asphalt { get; } = new("asphalt", Color.FromHex(0x26282E));
    public Material Paving { get; } = new("paving", Color.FromHex(0x5C5F66));
    public Material Kerb { get; } = new("kerb", Color.FromHex(0x8A8C90));
    public Material LaneWhite { get; } = new("lane white", Color.FromHex(0xC8C8C0)) { Emission = Color.FromHex(0x202020) };
    public Material LaneYellow { get; } = new("lane yellow", Color.FromHex(0xD8A830)) { Emission = Color.FromHex(0x2A1E05) };
    public Material Pole { get; } = new("lamp pole", Color.FromHex(0x30343A));
    public Material LampGlow { get; } = new("lamp glow", Color.FromHex(0xFFD98A)) { Emission = Color.FromHex(0xFFC060), Unlit = true };
    /// <summary>
    /// Alpha 0.22 lets the ground show through the plane laid under each lamp head.
    /// </summary>
    public Material LightPool { get; } = new("light pool", Color.FromHex(0xFFC870).WithAlpha(0.22f)) { Unlit = true };
    public Material Window { get; } = new("lit window", Color.FromHex(0xF5D58A)) { Emission = Color.FromHex(0x8A6A30) };
    /// <summary>
    /// Upstairs panes use this when their position sum divides by three: at height 4.8 and Z -32,
    /// 14 + 0 - 32 = -18 darkens the middle one.
    /// </summary>
    public Material DarkWindow { get; } = new("dark window", Color.FromHex(0x1A2230));
    public Material Door { get; } = new("shop door", Color.FromHex(0x2A1E18));
    /// <summary>
    /// Also covers the street's end walls, and any shop front placed without a material.
    /// </summary>
    public Material Roofline { get; } = new("roofline", Color.FromHex(0x1C1C20));
}
