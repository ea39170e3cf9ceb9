using System.Globalization;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>The number on the progress bar's badge: enemies of the level still to beat, written at each death.</summary>
internal sealed class EnemiesLeftLabel : Component
{
    public EnemyCtrl Outcome = null!;
    public Label Text = null!;

    // Every count the badge can show, written once when the level's set is known rather than as each count first comes.
    private string[] _texts = [];

    protected override void OnCreate() => Outcome.WaveSetChosen += Follow;

    private void Follow(EnemySet set)
    {
        _texts = new string[set.EnemyCount + 1];
        for (var i = 0; i < _texts.Length; i++)
            _texts[i] = i.ToString(CultureInfo.InvariantCulture);
        set.Progressed += Show;
        Show(set);
    }

    private void Show(EnemySet set)
    {
        var left = Math.Max(0, set.EnemyCount - set.KilledCount);
        Text.Text = left < _texts.Length ? _texts[left] : left.ToString(CultureInfo.InvariantCulture);
    }
}
