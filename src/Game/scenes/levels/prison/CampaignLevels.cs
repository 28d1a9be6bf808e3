using System.Numerics;
using static Game.Scenes.Levels.Prison.LevelStep;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// The twelve prison levels, by level index: from the yard with its gate left open, through the cell
/// block, the guards' office and the armoury, to the main gate under its towers, and out into the street
/// where the waves come. Each level's group has as many policemen as its row of the level table counts; later levels
/// bring more of them, quicker guns and the clock.
/// Facing is the start point's heading in degrees: 0 looks north (towards the cell block), 180 south
/// (towards the main gate), 90 west, -90 east.
/// </summary>
internal static class CampaignLevels
{
    private const float North = 0f, South = 180f, West = 90f, East = -90f;

    // Places the levels share.
    private static readonly Vector3 YardGateOutside = new(0f, 0f, 29f);
    private static readonly Vector3 CellBlockDoorOutside = new(0f, 0f, -30.5f);
    private static readonly Vector3 StreetBeyondGate = new(0f, 0f, 70f);
    private static readonly Vector3 MainGateInside = new(0f, 0f, 59.5f);
    private static readonly Vector3 PosternInside = new(-56.5f, 0f, 20f);
    private static readonly Vector3 ForecourtEast = new(45f, 0f, 30f);

    private static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>The guard post at the foot of a watchtower, beside the main gate (side -1 west, 1 east):
    /// the marksmen stand where the hero can reach them on foot.</summary>
    private static Vector3 GatePost(float side) => new(side * 7f, 0f, 56f);

    public static readonly LevelPlan[] All =
    [
        // 0: the yard, gate open; a guard walks his round past the hero; the key lies by block A.
        new(V(0f, 0f), North,
            [
                new(Foe.Gunman, V(-6f, -5f), V(-6f, -5f), V(6f, -5f), V(6f, -9f), V(-6f, -9f)),
            ],
            [Kill(), Key(new(-17f, 0.6f, -9f)), Exit(YardGateOutside)])
        { OpenGates = [PrisonGates.Yard] },

        // 1: the cell block; two policemen in the hall, the key dropped in the walk under the gallery.
        new(V(-15f, -36f), East,
            [
                new(Foe.Gunman, V(-4f, -38f), V(-4f, -38f), V(10f, -38f), V(10f, -46f), V(-4f, -46f)),
                new(Foe.Brawler, V(-8f, -41f)),
            ],
            [Kill(), Key(new(-12f, 0.6f, -50.5f)), Exit(CellBlockDoorOutside)]),

        // 2: the guards' office; three policemen spread round it to be taken one by one, the key on the
        // office floor, and the postern in the west wall that the key unlocks.
        new(V(-30f, -6f), West,
            [
                new(Foe.Brawler, V(-40f, -5f)),
                new(Foe.Gunman, V(-30f, -20f), V(-30f, -20f), V(-44f, -20f), V(-44f, -14f), V(-30f, -14f)),
                new(Foe.Gunman, V(-30f, 18f), V(-30f, 18f), V(-50f, 16f), V(-50f, 24f)),
            ],
            [Kill(), Key(GuardsOfficeArea.KeySpot), Unlock(PosternInside, PrisonGates.Postern)]),

        // 3: the armoury under attack; three policemen, one holding its far corner.
        new(V(39f, 0f), West,
            [
                new(Foe.Turret, V(47f, -8f)),
                new(Foe.Gunman, V(28f, -16f), V(28f, -16f), V(46f, -16f), V(46f, -24f), V(28f, -24f)),
                new(Foe.Brawler, V(30f, 0f)),
            ],
            [Kill(), Key(ArmouryArea.KeySpot), Exit(ForecourtEast)]),

        // 4: the main gate against the clock; four policemen (one at the towers' guard post), the gate key in the
        // guards' office, the gate to unlock and the street beyond.
        new(V(0f, 30f), South,
            [
                new(Foe.Turret, GatePost(1f)),
                new(Foe.Gunman, V(-6f, 36f), V(-6f, 36f), V(6f, 36f), V(6f, 44f), V(-6f, 44f)),
                new(Foe.Gunman, V(-16f, 48f), V(-16f, 48f), V(16f, 48f)),
                new(Foe.Brawler, V(-6f, 54f)),
            ],
            [Kill(), Key(GuardsOfficeArea.KeySpot), Unlock(MainGateInside, PrisonGates.Main), Exit(StreetBeyondGate)]),

        // 5: reinforcements in the cell block; a shooter holds the far corner under the gallery, two more
        // walk the hall, and the key lies at the hall's west end.
        new(V(12f, -36f), West,
            [
                new(Foe.Turret, V(-16f, -49.5f)),
                new(Foe.Gunman, V(-14f, -38f), V(-14f, -38f), V(14f, -38f)),
                new(Foe.Brawler, V(-2f, -40f)),
            ],
            [Kill(), Key(new(-15f, 0.6f, -46f)), Exit(CellBlockDoorOutside)]),

        // 6: the yard again, by night's end; three policemen, one at the foot of the yard tower, the gate locked.
        new(V(18f, -5f), South,
            [
                new(Foe.Turret, V(17f, 11f)),
                new(Foe.Gunman, V(10f, 0f), V(10f, 0f), V(-10f, 0f), V(-10f, 8f), V(10f, 8f)),
                new(Foe.Brawler, V(0f, 4f)),
            ],
            [Kill(), Key(new(21f, 0.6f, -9f)), Unlock(new(0f, 0f, 22f), PrisonGates.Yard), Exit(YardGateOutside)]),

        // 7: the last stretch against the clock; four policemen between the trucks and the towers, and
        // the main gate, which opens when they are down.
        new(V(-40f, 36f), East,
            [
                new(Foe.Turret, GatePost(-1f)),
                new(Foe.Gunman, V(-32f, 52f), V(-32f, 52f), V(-14f, 52f), V(-14f, 40f)),
                new(Foe.Gunman, V(-18f, 34f), V(-18f, 34f), V(-34f, 34f)),
                new(Foe.Brawler, V(-8f, 44f)),
            ],
            [Kill(), Unlock(MainGateInside, PrisonGates.Main), Exit(StreetBeyondGate)]),

        // 8: the prison's gate stands open; a policeman on the west grounds, the key in the office.
        new(V(-42f, -28f), South,
            [
                new(Foe.Gunman, V(-44f, -18f), V(-44f, -18f), V(-30f, -18f), V(-30f, -26f)),
            ],
            [Kill(), Key(GuardsOfficeArea.KeySpot), Exit(StreetBeyondGate)])
        { OpenGates = [PrisonGates.Main] },

        // 9: no time to lose; two policemen round the armoury's back, the key inside, out to the forecourt.
        new(V(44f, -26f), South,
            [
                new(Foe.Gunman, V(40f, -18f), V(40f, -18f), V(54f, -18f)),
                new(Foe.Brawler, V(38f, -4f)),
            ],
            [Kill(), Key(ArmouryArea.KeySpot), Exit(ForecourtEast)]),

        // 10: the zombie wave down the street, an alien among them; fifteen to beat, more dropping in at the ends.
        new(V(-20f, 76f), East,
            [
                new(Foe.Zombie, V(-14f, 72f)),
                new(Foe.Zombie, V(-8f, 81f)),
                new(Foe.Alien, V(-2f, 72f)),
                new(Foe.Zombie, V(4f, 81f)),
                new(Foe.Zombie, V(10f, 72f)),
                new(Foe.Zombie, V(16f, 81f)),
                new(Foe.Zombie, V(22f, 72f)),
                new(Foe.Zombie, V(28f, 81f)),
                new(Foe.Zombie, V(34f, 72f)),
                new(Foe.Zombie, V(-20f, 81f)),
                new(Foe.Zombie, V(-26f, 72f)),
                new(Foe.Zombie, V(-32f, 81f)),
                new(Foe.Zombie, V(-38f, 72f)),
                new(Foe.Zombie, V(-44f, 81f)),
                new(Foe.Zombie, V(-50f, 72f)),
            ],
            [Kill()])
        {
            Spawners = [new(Foe.Zombie, V(-55f, 76f), 3, 5f), new(Foe.Zombie, V(55f, 76f), 3, 5f)],
        },

        // 11: zombies and aliens down the street and from both its ends.
        new(V(20f, 76f), West,
            [
                new(Foe.Zombie, V(14f, 72f)),
                new(Foe.Alien, V(8f, 81f)),
                new(Foe.Zombie, V(2f, 72f)),
                new(Foe.Zombie, V(-4f, 81f)),
                new(Foe.Alien, V(-10f, 72f)),
                new(Foe.Zombie, V(-16f, 81f)),
                new(Foe.Zombie, V(-22f, 72f)),
                new(Foe.Zombie, V(-28f, 81f)),
                new(Foe.Zombie, V(-34f, 72f)),
                new(Foe.Zombie, V(20f, 81f)),
                new(Foe.Zombie, V(26f, 72f)),
                new(Foe.Alien, V(32f, 81f)),
                new(Foe.Zombie, V(38f, 72f)),
                new(Foe.Zombie, V(44f, 81f)),
                new(Foe.Alien, V(50f, 72f)),
            ],
            [Kill()])
        {
            Spawners = [new(Foe.Zombie, V(-55f, 76f), 3, 4f), new(Foe.Alien, V(55f, 76f), 3, 4f)],
        },
    ];
}
