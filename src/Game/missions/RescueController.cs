using Engine.Animation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Player;

namespace Game.Missions;

/// <summary>
/// The rescue mission on the object tagged "GameController" of the rescue scene. It plays the opening
/// scene of the level (<see cref="GlobalScripts.CurrLevelIndex"/>), then advances each time the player
/// reaches a destination zone: a pick-up cut scene, in the burning building a drop-off and a second
/// pick-up, and at last success. It also runs the optional countdown and the three sprays that put the
/// burning building's fire out. The cut scenes live in the partial files beside this one; their waits
/// count game time, so the slow-motion steps stretch them.
/// </summary>
public sealed partial class RescueController : Component
{
    public SceneObject UIcanvas = null!;
    public SceneObject? MainCamera;
    public SceneObject SmoothCamera = null!;
    public SceneObject Player = null!;
    public SceneObject Arrow = null!;
    public SceneObject personmsg = null!;
    public UiText timecountdown = null!;
    public OnScreenJoystick sj = null!;
    public SceneObject[] Level1 = [];
    public SceneObject[] LayonGround = [];
    public SceneObject[] Hangwithwall = [];
    public SceneObject[] Firerescue = [];
    public SceneObject[] FreeFall = [];
    public SceneObject[] B_FreeFall = [];
    public int destinpickercount;
    public int totalfirecount;
    public float time;
    public bool timecheck;
    public bool isfire;

    /// <summary>Sprays it takes to put the fire out; the next press hands the player a civilian.</summary>
    private const int SpraysToPutOut = 3;

    private const float SpraySeconds = 5f;
    private const float MessageSeconds = 5f;

    // "79s" for every whole second the countdown can show, made once so that the display allocates nothing.
    private static readonly string[] SecondsTexts = BuildSecondsTexts(100);

    private int _shownSeconds = int.MinValue;

    private static int Level => GlobalScripts.CurrLevelIndex;

    /// <summary>True while a cut scene holds the controls (the opening or a pick-up).</summary>
    public bool InCutScene => _scene is { IsDone: false };

    private Sequence? _scene;

    protected override void OnCreated()
    {
        destinpickercount = 0;
        SmoothCamera.SetActive(false);
        _scene = StartSequence(showscene());
        totalfirecount = 0;
        time = 0f;
        timecheck = false;
        isfire = true;
    }

    protected override void OnFrame()
    {
        if (!timecheck)
        {
            return;
        }
        time -= Time.FrameLength;
        ShowSeconds((int)time);
        if (time <= 0f)
        {
            timecheck = false;
            Game_Play_QM52.instance.OnFail();
        }
    }

    /// <summary>The player reached a destination zone: stop the countdown for good, then move the story on.</summary>
    public void updatecontroles()
    {
        timecheck = false;
        timecountdown.Text = "";
        _shownSeconds = int.MinValue;
        switch (Level)
        {
            case 0:
                Game_Play_QM52.instance.OnSuccess();
                break;
            case 1:
                BurningBuildingZone();
                destinpickercount++;
                break;
            case 2 or 3 or 6:
                // Level 6 follows levels 2 and 3: the pick-up at the first zone, success at the second.
                if (destinpickercount == 0)
                {
                    _scene = StartSequence(showpickingscene());
                }
                else if (destinpickercount == 1)
                {
                    Game_Play_QM52.instance.OnSuccess();
                }
                destinpickercount++;
                break;
        }
    }

    private void BurningBuildingZone()
    {
        switch (destinpickercount)
        {
            case 0:
                _scene = StartSequence(showpickingscene());
                break;
            case 1:
                shownextobjs();
                break;
            case 2:
                _scene = StartSequence(showpickingscene1());
                break;
            case 3:
                Game_Play_QM52.instance.OnSuccess();
                break;
        }
    }

    /// <summary>The drop-off: the civilian is set down and the arrow points back at the building.</summary>
    public void shownextobjs()
    {
        Off(Firerescue, 15, 14);
        On(Firerescue, 5);
        PointAt(Firerescue[5]);
        Carry(false);
        personmsg.SetActive(true);
        Schedule(nameof(off_personmsg), MessageSeconds);
    }

    /// <summary>The spray button: a spray while standing in the fire zone, and once the fire has had its
    /// three sprays, the press that puts it out and hands the player a civilian.</summary>
    public void startsprayanim()
    {
        if (!Firechecker.Firecheck || !isfire)
        {
            return;
        }
        if (totalfirecount < SpraysToPutOut)
        {
            isfire = false;
            PlayerAnim?.SetTrigger("Paint");
            On(Firerescue, 13, 12);
            Schedule(nameof(sprayagain), SpraySeconds);
            totalfirecount++;
            return;
        }
        Off(Firerescue, 4);
        On(Firerescue, 10);
        PointAt(Firerescue[10]);
        for (int i = 0; i <= 3; i++)
        {
            if (Firerescue[i].GetComponent<AnimationController>() is { } civilian)
            {
                civilian.SetBool("Idle", false);
                civilian.SetBool("staticidle", true);
            }
        }
        Carry(true);
        Off(Firerescue, 0, 1);
        On(Firerescue, 14, 15, 16);
        Off(Firerescue, 11, 18);
    }

    public void sprayagain()
    {
        isfire = true;
        Off(Firerescue, 13, 12);
    }

    public void off_firemsg() => Firerescue[19].SetActive(false);

    public void off_personmsg() => personmsg.SetActive(false);

    /// <summary>Starts the 80-second countdown in the levels that have one (indexes 1, 2 and 3).</summary>
    public void intial_timesetting()
    {
        if (Level is 1 or 2 or 3)
        {
            StartCountdown(80f);
        }
    }

    public void starton_failtime() => StartCountdown(10f);

    private void StartCountdown(float seconds)
    {
        time = seconds;
        timecheck = true;
        ShowSeconds((int)time);
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds)
        {
            return;
        }
        _shownSeconds = seconds;
        timecountdown.Text = seconds >= 0 && seconds < SecondsTexts.Length ? SecondsTexts[seconds] : seconds + "s";
    }

    private static string[] BuildSecondsTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
        {
            texts[i] = i + "s";
        }
        return texts;
    }
}
