using Engine.Physics;

namespace Game.Enemies;

/// <summary>The two layers a blow can strike, kept as masks so a blow looks them up without building one.</summary>
public static class StrikeLayers
{
    public const string Head = "Head";
    public const string Body = "Body";

    private static readonly LayerMask HeadMask = LayerMask.Layer(PhysicsLayers.Head);
    private static readonly LayerMask BodyMask = LayerMask.Layer(PhysicsLayers.Body);

    public static LayerMask MaskOf(string layerName) => layerName switch
    {
        Head => HeadMask,
        Body => BodyMask,
        _ => LayerMask.Of(layerName),
    };
}
