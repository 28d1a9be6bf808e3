using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A level's time limit: on its first frame it takes the level's allowance in whole seconds, counts it
/// down in game time (so it stands still behind the start gate and the dialogs), shows minutes and seconds,
/// and when the time runs out writes "Time's Up" and fails the level. It runs only where its object is
/// active: the level set-up shows the clock in the levels that have one.
/// </summary>
public sealed class TimeController_QM52 : Component
{
    public const string TimesUp = "Time's Up";

    /// <summary>Seconds allowed per level index, as a fresh controller holds them.</summary>
    public static readonly int[] DefaultAllowances = [300, 310, 400, 450, 500, 310, 320, 315, 325, 330, 210, 220, 25];

    public UiText timeTM = null!;
    public UiText TimeUptext = null!;
    public int[] timeToCompleteLevels = (int[])DefaultAllowances.Clone();
    public float timeToCompleteLevel;
    public static bool isTimeOver;
    public static bool isGamePaused;
    public bool checkIt;
    public static bool isAttackMode;

    private bool _counting;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        isTimeOver = false;
        isGamePaused = false;
        isAttackMode = false;
    }

    protected override void OnFirstFrame()
    {
        isAttackMode = false;
        if (GetComponent<AudioSource>() is { } audio)
        {
            audio.Loop = true;
        }
        int level = GlobalScripts.CurrLevelIndex;
        // A level index beyond the table has no countdown.
        _counting = level >= 0 && level < timeToCompleteLevels.Length;
        timeToCompleteLevel = _counting ? timeToCompleteLevels[level] : 0f;
        checkIt = false;
        isTimeOver = false;
        isGamePaused = false;
        if (_counting)
        {
            ClockFaces.Prepare(timeToCompleteLevels[level]);
        }
    }

    protected override void OnFrame()
    {
        if (!_counting)
        {
            return;
        }
        float x = timeToCompleteLevel;
        int minutes = (int)MathF.Abs(x / 60f);
        int seconds = (int)x % 60;
        if (x >= 0f && !isGamePaused)
        {
            timeToCompleteLevel -= Time.FrameLength;
        }
        if (timeToCompleteLevel <= Allowance - 10f)
        {
            isAttackMode = true;
        }
        if (timeToCompleteLevel < 0f && !isTimeOver)
        {
            TimeUptext.Text = TimesUp;
            Game_Play_QM52.instance.OnFail();
            isTimeOver = true;
        }
        string face = ClockFaces.Of(minutes, seconds);
        if (!ReferenceEquals(timeTM.Text, face))
        {
            timeTM.Text = face;
        }
    }

    private float Allowance =>
        GlobalScripts.CurrLevelIndex >= 0 && GlobalScripts.CurrLevelIndex < timeToCompleteLevels.Length
            ? timeToCompleteLevels[GlobalScripts.CurrLevelIndex]
            : 10f;

    /// <summary>Restarts the count at 10 seconds.</summary>
    public void starton_failtime()
    {
        isAttackMode = false;
        timeToCompleteLevel = 10f;
        checkIt = false;
        isTimeOver = false;
        isGamePaused = false;
        _counting = true;
    }

    /// <summary>Fails the level after <paramref name="t"/> seconds of game time.</summary>
    public IEnumerator<Wait> Delay(float t)
    {
        yield return Wait.Seconds(t);
        Game_Play_QM52.instance.OnFail();
    }
}
