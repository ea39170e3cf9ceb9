using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.TestRange;

/// <summary>Shows the visit's shots, hits and kills on a label, written again only when a count changes.</summary>
public sealed class ScoreBoard : Component
{
    public RangeScore Score = null!;
    public Label Text = null!;

    protected override void OnCreate()
    {
        Score.Counted += Show;
        Show(Score);
    }

    private void Show(RangeScore score) =>
        Text.Text = $"SHOTS {score.GunShots + score.LaserShots}   HITS {score.Hits}   KILLS {score.EnemiesKilled}";
}
