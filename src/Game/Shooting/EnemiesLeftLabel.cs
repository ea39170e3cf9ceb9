using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Shooting;

/// <summary>The number on the progress bar's badge: enemies of the level still to beat, written when it changes.</summary>
internal sealed class EnemiesLeftLabel : Component, IFrameUpdate
{
    public EnemyCtrl Outcome = null!;
    public Label Text = null!;

    private EnemySet? _set;
    private int _shown = -1;

    public void OnFrame()
    {
        if (_set == null)
        {
            var index = Outcome.LevelIndex;
            if (index < 0 || index >= Outcome.Transform.ChildCount)
                return;
            _set = Outcome.Transform.GetChild(index).Object.Find<EnemySet>();
            if (_set == null)
                return;
        }
        var left = Math.Max(0, _set.Transform.ChildCount - _set.KilledCount);
        if (left == _shown)
            return;
        _shown = left;
        Text.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
