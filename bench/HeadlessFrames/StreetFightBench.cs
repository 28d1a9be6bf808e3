using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Enemies;

/// <summary>Keeps a street fight going for the benchmark: the hero punches every third of a second, and the
/// hero's life and the gangster's health are topped up so that neither falls and the level never ends.</summary>
internal sealed class StreetFightBench(GameHost host)
{
    private UiImage? _life;
    private FighterEnemy? _gangster;

    public void Frame(int i)
    {
        _life ??= host.ActiveScene.Find("player_life")?.GetComponent<UiImage>();
        _gangster ??= host.ActiveScene.FindComponent<FighterEnemy>();
        host.Input.ReportKey(Key.J, i % 20 == 0);
        if (_life is not null)
        {
            _life.FillAmount = 1f;
        }
        if (_gangster is { enemyHealthAmount: < 0.5f })
        {
            _gangster.enemyHealthAmount = 1f;
        }
    }
}
