/*
 * Holds the materials that the area classes read while listing their placements. Each initialiser
 * runs once per palette, so pieces built from one instance get the same material for the same
 * property. Several properties serve surfaces beyond their names, so look up the uses before
 * changing a colour. ComplexParts carries the palette along with the built objects, which lets
 * levels reach the same materials later.
 */
using Engine.Presentation;

namespace Game.Scenes.Levels.Prison;

/// <summary>The flat colours of the prison grounds outside the yard, the buildings and the street beyond the walls.</summary>
internal sealed class ComplexPalette
{
    public Material Grounds { get; } = new("prison grounds", Color.FromHex(0x6E7262));
    public Material Perimeter { get; } = new("perimeter wall", Color.FromHex(0x9C9484));
    public Material CellBlock { get; } = new("cell block wall", Color.FromHex(0xB9A78A));
    public Material CellFloor { get; } = new("cell block floor", Color.FromHex(0x7D7F84));
    /// <summary>
    /// Also paints the street's lamp posts.
    /// </summary>
    public Material Bars { get; } = new("cell bars", Color.FromHex(0x3B434C));
    public Material Gallery { get; } = new("gallery steel", Color.FromHex(0x5D6B76));
    public Material Rail { get; } = new("gallery rail", Color.FromHex(0xD29B2E));
    public Material Office { get; } = new("office wall", Color.FromHex(0x8FA3B5));
    /// <summary>
    /// Also used for the administration block's door and roof and for the watchtower roofs.
    /// </summary>
    public Material Desk { get; } = new("office desk", Color.FromHex(0x6B4A2E));
    public Material Locker { get; } = new("office locker", Color.FromHex(0x4E6E58));
    public Material Armoury { get; } = new("armoury wall", Color.FromHex(0x6A6F5B));
    public Material Rack { get; } = new("gun rack", Color.FromHex(0x2C2F33));
    public Material AmmoBox { get; } = new("ammo box", Color.FromHex(0x5C6B2F));
    public Material Tower { get; } = new("gate tower", Color.FromHex(0x6E5236));
    /// <summary>
    /// The barred gate template has its own steel with this same colour value; change both to keep
    /// them matching.
    /// </summary>
    public Material Gate { get; } = new("main gate", Color.FromHex(0x37404A));
    public Material Hazard { get; } = new("hazard stripes", Color.FromHex(0xE2B233));
    public Material Admin { get; } = new("admin block", Color.FromHex(0xC7B9A0));
    public Material Window { get; } = new("admin windows", Color.FromHex(0x35526B));
    public Material Truck { get; } = new("prison truck", Color.FromHex(0x2F4E7A));
    public Material Asphalt { get; } = new("street asphalt", Color.FromHex(0x3D3F44));
    public Material Kerb { get; } = new("kerb", Color.FromHex(0x9A9A92));
    /// <summary>
    /// Unlit, like the neon and the lamps, so the colour shows at full strength whatever the
    /// scene's lighting.
    /// </summary>
    public Material Marking { get; } = new("road marking", Color.FromHex(0xE8E4D0)) { Unlit = true };
    public Material ShopRed { get; } = new("shop front red", Color.FromHex(0x9C3B32));
    public Material ShopTeal { get; } = new("shop front teal", Color.FromHex(0x2F7F7A));
    public Material ShopSand { get; } = new("shop front sand", Color.FromHex(0xC9A66B));
    public Material Neon { get; } = new("neon sign", Color.FromHex(0xFF4FA3)) { Unlit = true };
    public Material Lamp { get; } = new("street lamp", Color.FromHex(0xFFE7A8)) { Unlit = true };
    public Material Car { get; } = new("parked car", Color.FromHex(0x8E2B2B));
    /// <summary>
    /// Unlike the unlit materials this one still takes light; the emission is added on top, so it
    /// stays visible in the dark.
    /// </summary>
    public Material Glow { get; } = new("key glow", Color.FromHex(0xFFD84A)) { Emission = Color.FromHex(0xB08A10) };
    public Material Burnt { get; } = new("burnt admin block", Color.FromHex(0x2A221E));
}
