/*
 * Opens a level as one sequence: the mission's OnCreated starts showscene, which picks a branch by
 * Level and hands longer scenes to nested iterators through Wait.For. InCutScene therefore stays
 * true until the nested scene has finished too. The scenes address their cast by fixed array
 * index, so reordering a cast array changes what is shown. They also share the cinematic camera,
 * the arrow, the player and the global time scale, and each scene has to put back what it changes
 * before play goes on.
 */
using Engine.Scheduling;

namespace Game.Missions;

/// <summary>The opening scene of each rescue level, played when the mission starts.</summary>
public sealed partial class RescueController
{
    /// <summary>
    /// A level without a case, such as 5, ends at once and changes nothing.
    /// </summary>
    public IEnumerator<Wait> showscene()
    {
        switch (Level)
        {
            case 0:
                // Only the end of FallingPerson switches the canvas back on, so this level has no
                // controls until that scene has run through.
                HideControls();
                On(B_FreeFall, 0, 1, 2, 6);
                Off(B_FreeFall, 7);
                yield return Wait.Seconds(0.1);
                yield return Wait.For(FallingPerson());
                break;
            case 1:
                // Slots 0 to 3 are the figures startsprayanim later puts in their idle pose, and
                // shownextobjs points the arrow at slot 5 again after the drop-off.
                On(Firerescue, 0, 1, 2, 3, 4, 5);
                PointAt(Firerescue[5]);
                yield return Wait.Seconds(0.5);
                yield return Wait.For(Overview(Firerescue[6]));
                break;
            case 2:
                On(Level1, 5, 8, 9);
                PointAt(Level1[9]);
                yield return Wait.Seconds(0.5);
                yield return Wait.For(Overview(Level1[0]));
                break;
            case 3:
                On(Hangwithwall, 5, 8, 9);
                PointAt(Hangwithwall[9]);
                yield return Wait.Seconds(0.5);
                yield return Wait.For(Overview(Hangwithwall[0]));
                break;
            case 4:
                yield return Wait.Seconds(3);
                yield return Wait.For(LongFreeFall());
                break;
            case 6:
                yield return Wait.Seconds(2.5);
                SmoothCamera.SetActive(true);
                On(LayonGround, 6, 4);
                PointAt(LayonGround[6]);
                CameraTo(LayonGround[0], 10f, 5f);
                yield return Wait.Seconds(4);
                SmoothCamera.SetActive(false);
                break;
        }
    }

    /// <summary>Two seconds on, a four-second look at the danger through the cinematic camera.</summary>
    private IEnumerator<Wait> Overview(Engine.Scenes.SceneObject target)
    {
        // With the caller's half second, the cinematic camera runs from 2.5 to 6.5 seconds into
        // the level. The controls stay on throughout.
        yield return Wait.Seconds(2);
        SmoothCamera.SetActive(true);
        CameraTo(target, 10f, 5f);
        yield return Wait.Seconds(4);
        SmoothCamera.SetActive(false);
    }

    /// <summary>Level 0: a person falls from a height and the hero ends up holding them.</summary>
    private IEnumerator<Wait> FallingPerson()
    {
        Player.SetActive(false);
        SmoothCamera.SetActive(true);
        CameraTo(B_FreeFall[12], 5f, 1f);
        yield return Wait.Seconds(6);
        On(B_FreeFall, 13);
        B_FreeFall[13].Transform.Position += B_FreeFall[13].Transform.Forward * (2f * Time.FrameLength);
        yield return Wait.Seconds(1);
        On(B_FreeFall, 3);
        SmoothCamera.SetActive(false);
        yield return Wait.Seconds(4.5);
        Off(B_FreeFall, 13);
        On(B_FreeFall, 15);
        yield return Wait.Seconds(1);
        Off(B_FreeFall, 3);
        On(B_FreeFall, 4, 23);
        yield return Wait.Seconds(5);
        Off(B_FreeFall, 23, 4, 15);
        On(B_FreeFall, 5);
        Fire(B_FreeFall[6], "FreeFall");
        yield return Wait.Seconds(1.5);
        // In real time the next waits last 2 / 0.8 = 2.5, 1.5 / 0.5 = 3 and 1.8 / 2 = 0.9 seconds.
        SetTimeScale(0.8f);
        On(B_FreeFall, 20, 19);
        yield return Wait.Seconds(2);
        SetTimeScale(0.5f);
        yield return Wait.Seconds(1.5);
        Off(B_FreeFall, 7);
        SetTimeScale(2f);
        yield return Wait.Seconds(1.8);
        Off(B_FreeFall, 20, 6, 19);
        On(B_FreeFall, 21);
        Player.SetActive(true);
        Carry(true);
        // This slot is from level 2's cast, where BoyRescue also pairs it with the carry pose, so
        // level 0 needs Level1 filled as well.
        On(Level1, 6);
        // Without this, play would go on at double speed.
        SetTimeScale(1f);
        // The canvas is enough here, because this scene never turned the stick input off.
        UIcanvas.SetActive(true);
        PlacePlayer(B_FreeFall[22], turn: true);
        PointAt(B_FreeFall[21]);
    }

    /// <summary>Level 4: a long fall followed by the cinematic camera through changing slow motion.</summary>
    private IEnumerator<Wait> LongFreeFall()
    {
        SmoothCamera.SetActive(true);
        On(FreeFall, 0, 2);
        FreeFall[0].Transform.Position = FreeFall[4].Transform.LocalPosition;
        FreeFall[0].Transform.EulerAngles = FreeFall[4].Transform.LocalEulerAngles;
        CameraTo(FreeFall[3], 10f, 5f);
        yield return Wait.Seconds(0.1);
        Fire(FreeFall[0], "FreeFall");
        yield return Wait.Seconds(4);
        DampedCameraTo(FreeFall[6], 1f, 0f, 5f, 0f);
        // The three slow steps last 2 / 0.4 = 5, 1 / 0.1 = 10 and 4 / 0.6, about 6.7, real
        // seconds.
        SetTimeScale(0.4f);
        yield return Wait.Seconds(2);
        SetTimeScale(0.1f);
        yield return Wait.Seconds(1);
        SetTimeScale(0.6f);
        yield return Wait.Seconds(4);
        SetTimeScale(1f);
        yield return Wait.Seconds(1);
        DampedCameraTo(FreeFall[7], 5f, 1f, 2f, 3f);
        SetTimeScale(1f);
        yield return Wait.Seconds(6);
        SetTimeScale(0.3f);
        yield return Wait.Seconds(1);
        DampedCameraTo(FreeFall[7], 5f, 1f, 2f, 0f);
        SetTimeScale(1f);
        yield return Wait.Seconds(5);
        SetTimeScale(1f);
        SmoothCamera.SetActive(false);
    }
}
