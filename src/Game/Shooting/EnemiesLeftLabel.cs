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
    // Every count the badge can show, written once when the level's set is found rather than as each count first comes.
    private string[] _texts = [];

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
            _texts = new string[_set.Transform.ChildCount + 1];
            for (var i = 0; i < _texts.Length; i++)
                _texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var left = Math.Max(0, _set.Transform.ChildCount - _set.KilledCount);
        if (left == _shown)
            return;
        _shown = left;
        Text.Text = left < _texts.Length ? _texts[left] : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
