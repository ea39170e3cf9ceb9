using System.Globalization;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Core;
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

    protected override void OnCreate()
    {
        Outcome.WaveSetChosen += Follow;
        // The count stands on the badge from the first frame drawn, which after a scene change comes before the
        // outcome controller's first activation chooses the set: the same level it will choose.
        var index = GameFlow.Of(Engine).LevelOr(Outcome.CurrentLevel + 1) - 1;
        if (index >= 0 && index < Outcome.Transform.ChildCount && Outcome.Transform.GetChild(index).Object.Find<EnemySet>() is { } set)
            Show(set);
    }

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
