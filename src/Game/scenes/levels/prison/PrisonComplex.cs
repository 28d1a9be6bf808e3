using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// The prison complex round the yard, in which every prison level is played: the grounds inside the
/// perimeter, the cell block, the guards' office, the armoury, the forecourt with the main gate and its
/// towers, and the city street outside. Everything here is scenery and static geometry, so the navigation
/// grid is baked from it with the yard when the scene loads; what moves and fights belongs to the levels.
/// </summary>
internal static class PrisonComplex
{
    private static readonly Piece[][] Areas =
    [
        GroundsArea.Pieces, CellBlockArea.Pieces, GuardsOfficeArea.Pieces, ArmouryArea.Pieces,
        ForecourtArea.Pieces, CityStreetArea.Pieces,
    ];

    /// <summary>Builds every area under one root and returns what the levels use of it: the administration
    /// block (the building that burns when the main-gate level fails) and the gates that levels open.</summary>
    public static ComplexParts Build(Scene scene)
    {
        var palette = new ComplexPalette();
        SceneObject root = scene.Create("PrisonComplex");
        SceneObject? admin = null;
        foreach (Piece[] area in Areas)
        {
            foreach (Piece piece in area)
            {
                SceneObject o = Place(scene, root, piece, palette);
                if (piece.Name == ForecourtArea.AdminBlock)
                {
                    admin = o;
                }
            }
        }
        SceneObject mainGate = GatePiece.Build(scene, root, "MainGate", ForecourtArea.MainGate, 8f, 5f, alongX: true, palette);
        SceneObject postern = GatePiece.Build(scene, root, "WestPostern", GroundsArea.WestPostern, 4f, 4f, alongX: false, palette);
        return new ComplexParts(root, admin!, mainGate, postern, palette);
    }

    private static SceneObject Place(Scene scene, SceneObject root, Piece piece, ComplexPalette palette)
    {
        SceneObject o = scene.Create(piece.Name, root);
        o.Transform.Position = piece.At;
        o.Transform.LocalScale = piece.Size;
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = Mesh.Primitive(piece.Shape);
            m.Material = piece.Look(palette);
            // Ground and floors take shadows but never cast them; that keeps the shadow pass small.
            m.CastsShadows = piece.Layer != PhysicsLayers.Ground && piece.Size.Y > 0.05f;
        });
        if (piece.Solid)
        {
            o.Layer = piece.Layer;
            o.AddComponent<BoxCollider>();
        }
        return o;
    }
}
