using Engine.Scheduling;

namespace Game.Missions;

/// <summary>The pick-up scenes played at a destination zone: the hero takes a civilian in its arms.</summary>
public sealed partial class RescueController
{
    public IEnumerator<Wait> showpickingscene()
    {
        switch (Level)
        {
            case 1 or 2 or 3:
                HideControls();
                yield return Wait.Seconds(0.1);
                yield return Wait.For(Level switch { 1 => EnteringTheFire(), 2 => BoyRescue(), _ => WallHangingRescue() });
                break;
            case 6:
                SmoothCamera.SetActive(true);
                CameraTo(LayonGround[1], 10f, 5f);
                HideControls();
                InputOff();
                yield return Wait.Seconds(1);
                yield return Wait.For(LyingPersonRescue());
                break;
        }
    }

    /// <summary>The second trip into the burning building, for the civilian still inside.</summary>
    public IEnumerator<Wait> showpickingscene1()
    {
        if (Level != 1)
        {
            yield break;
        }
        HideControls();
        yield return Wait.Seconds(0.1);
        yield return Wait.For(IntoTheBuilding());
        ShowPlayerInside();
        Off(Firerescue, 2, 3);
        On(Firerescue, 17, 15, 10);
        PointAt(Firerescue[10]);
        Carry(true);
    }

    /// <summary>Level 2: the boy runs into the street and the hero snatches him away.</summary>
    private IEnumerator<Wait> BoyRescue()
    {
        Player.SetActive(false);
        On(Level1, 3);
        Fire(Level1[3], "boyanim");
        SmoothCamera.SetActive(true);
        CameraTo(Level1[1], 5f, 1f);
        InputOff();
        yield return Wait.Seconds(3.1);
        SetTimeScale(0.2f);
        yield return Wait.Seconds(1.3);
        SetTimeScale(0.7f);
        Off(Level1, 5);
        On(Level1, 4);
        Player.SetActive(true);
        On(Level1, 6);
        Carry(true);
        yield return Wait.Seconds(1);
        SetTimeScale(1f);
        CameraTo(Level1[2], 10f, 5f);
        yield return Wait.Seconds(2);
        Off(Level1, 8, 3);
        SmoothCamera.SetActive(false);
        On(Level1, 7);
        PointAt(Level1[7]);
        ShowControls();
    }

    /// <summary>Level 3: the person hanging from the wall lets go and the hero catches them.</summary>
    private IEnumerator<Wait> WallHangingRescue()
    {
        Player.SetActive(false);
        InputOff();
        On(Hangwithwall, 3);
        Fire(Hangwithwall[3], "hanganim");
        SmoothCamera.SetActive(true);
        CameraTo(Hangwithwall[1], 5f, 1f);
        yield return Wait.Seconds(2.4);
        SetTimeScale(0.2f);
        yield return Wait.Seconds(0.4);
        SetTimeScale(0.7f);
        yield return Wait.Seconds(1);
        Off(Hangwithwall, 5);
        On(Hangwithwall, 4);
        Player.SetActive(true);
        On(Hangwithwall, 6);
        Carry(true);
        yield return Wait.Seconds(1);
        SetTimeScale(1f);
        CameraTo(Hangwithwall[2], 10f, 5f);
        yield return Wait.Seconds(2);
        Off(Hangwithwall, 8, 3);
        SmoothCamera.SetActive(false);
        On(Hangwithwall, 7);
        PointAt(Hangwithwall[7]);
        ShowControls();
    }

    /// <summary>Level 1, first trip: the hero runs into the burning building and is told to put the fire out.</summary>
    private IEnumerator<Wait> EnteringTheFire()
    {
        yield return Wait.For(IntoTheBuilding());
        ShowPlayerInside();
        On(Firerescue, 11, 19);
        Schedule(nameof(off_firemsg), MessageSeconds);
        Off(Firerescue, 0, 1, 16);
        On(Firerescue, 18);
    }

    /// <summary>The run into the fire seen through the cinematic camera; it leaves the time scale at 0.7.</summary>
    private IEnumerator<Wait> IntoTheBuilding()
    {
        Player.SetActive(false);
        On(Firerescue, 8);
        Fire(Firerescue[8], "Fireanim");
        SmoothCamera.SetActive(true);
        CameraTo(Firerescue[9], 5f, 1f);
        InputOff();
        yield return Wait.Seconds(2.4);
        SetTimeScale(0.7f);
        yield return Wait.Seconds(2.6);
    }

    /// <summary>The hero is back in control inside the building, with the arrow on its spot.</summary>
    private void ShowPlayerInside()
    {
        Off(Firerescue, 8);
        SmoothCamera.SetActive(false);
        PlacePlayer(Firerescue[7], turn: false);
        Player.SetActive(true);
        PointAt(Firerescue[7]);
        ShowControls();
    }

    /// <summary>Level 6: the hero kneels by the person on the ground and lifts them.</summary>
    private IEnumerator<Wait> LyingPersonRescue()
    {
        PlacePlayer(LayonGround[2], turn: true);
        PlayerAnim?.SetTrigger("rescue");
        yield return Wait.Seconds(2);
        Engine.Scenes.SceneObject person = LayonGround[4];
        Engine.Scenes.Transform hands = LayonGround[3].Transform;
        person.SetParent(LayonGround[3]);
        person.Transform.LocalPosition = hands.LocalPosition;
        person.Transform.LocalRotation = hands.LocalRotation;
        yield return Wait.Seconds(1);
        Off(LayonGround, 4);
        On(LayonGround, 5);
        Carry(true);
        Off(LayonGround, 6);
        On(LayonGround, 7);
        PointAt(LayonGround[7]);
        UIcanvas.SetActive(true);
        SmoothCamera.SetActive(false);
        InputOn();
    }
}
