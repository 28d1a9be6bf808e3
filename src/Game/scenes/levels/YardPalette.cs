/*
 * Builds one set of named materials for the yard when the palette is constructed and hands them
 * out through get-only properties. CampaignLayouts makes a fresh palette for each layout it builds
 * and passes it to the yard's table, so one set colours the whole yard.
 */
using Engine.Presentation;

namespace Game.Scenes.Levels;

/// <summary>The flat colours of the prison yard: washed concrete, rusted steel and warning paint.</summary>
public sealed class YardPalette
{
    public Material Yard { get; } = new("yard concrete", Color.FromHex(0x8C8A80));
    public Material Wall { get; } = new("yard wall", Color.FromHex(0xB7AE9A));
    public Material WallCap { get; } = new("wall cap", Color.FromHex(0x6F6A60));
    public Material Block { get; } = new("cell block", Color.FromHex(0xC9B79C));
    public Material Roof { get; } = new("cell roof", Color.FromHex(0x5A4E44));
    public Material Door { get; } = new("cell door", Color.FromHex(0x3E4A52));
    public Material Steel { get; } = new("gate steel", Color.FromHex(0x4B5560));
    public Material Tower { get; } = new("tower wood", Color.FromHex(0x7A5A3A));
    public Material Crate { get; } = new("crate", Color.FromHex(0xA8773F));
    public Material Barrel { get; } = new("barrel", Color.FromHex(0x2F6B5A));
    public Material Warning { get; } = new("warning paint", Color.FromHex(0xE0B43A));
    public Material Uniform1 { get; } = new("guard uniform", Color.FromHex(0x27406B));
    public Material Uniform2 { get; } = new("guard uniform dark", Color.FromHex(0x3B2F5C));
    public Material Skin { get; } = new("guard face", Color.FromHex(0xD9A982));
    public Material Dog { get; } = new("dog coat", Color.FromHex(0x5B4333));
    /// <summary>
    /// Emission adds a dark orange-red of its own, so the arrow keeps some colour where little
    /// light falls.
    /// </summary>
    public Material Arrow { get; } = new("arrow", Color.FromHex(0xF25C2A)) { Emission = Color.FromHex(0x401505) };
    /// <summary>
    /// Unlit leaves scene lighting out, so the glass shows its full pale yellow even in shadow.
    /// </summary>
    public Material Lamp { get; } = new("lamp glass", Color.FromHex(0xFFE6A0)) { Unlit = true };
    public Material Stripes { get; } = new("banner stripes", Color.FromHex(0xD8D2C4)) { Texture = "stripes" };
}
