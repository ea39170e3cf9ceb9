using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// The lanes' little game: coins stand on the track, and the runner picks up each one it reaches; with all of them
/// picked up, a new round lays them out on other squares.
/// </summary>
public sealed class LaneCoins : Component, IFrameUpdate
{
    public LaneRunner Runner = null!;

    /// <summary>The coins of a round, laid out anew each round.</summary>
    public SceneObject[] Coins = [];

    /// <summary>The lane steps a coin may stand on, forward of the start.</summary>
    public int FirstStep = 1;
    public int LastStep = 10;

    public float SpinDegreesPerSecond = 160f;
    public float NextRoundDelay = 1.2f;
    public Label? Goal;
    public SceneObject? GoalPill;
    public SoundClip? PickupSound;
    public SoundClip? RoundSound;

    private double _nextRoundAt = double.NaN;

    public int Collected { get; private set; }

    /// <summary>Rounds finished in this visit.</summary>
    public int Rounds { get; private set; }

    protected override void OnFirstActivation() => LayOut();

    protected override void OnEnabled()
    {
        GoalPill?.Show();
        Tell();
    }

    protected override void OnDisabled() => GoalPill?.Hide();

    public void OnFrame()
    {
        if (!double.IsNaN(_nextRoundAt) && Time.ElapsedSeconds >= _nextRoundAt)
        {
            _nextRoundAt = double.NaN;
            LayOut();
        }
        var runner = Runner.Runner.Position;
        var spin = Rotations.FromEuler(0f, SpinDegreesPerSecond * Time.FrameSeconds, 0f);
        foreach (var coin in Coins)
        {
            if (!coin.IsShown)
                continue;
            var at = coin.Transform.Position;
            coin.Transform.Rotation = spin * coin.Transform.Rotation;
            if (MathF.Abs(at.X - runner.X) < Runner.LaneWidth * 0.45f && MathF.Abs(at.Z - runner.Z) < Runner.StepLength * 0.45f)
                PickUp(coin);
        }
    }

    private void PickUp(SceneObject coin)
    {
        coin.Hide();
        Collected++;
        if (Collected < Coins.Length)
        {
            Play(PickupSound);
        }
        else
        {
            Rounds++;
            Play(RoundSound);
            _nextRoundAt = Time.ElapsedSeconds + NextRoundDelay;
        }
        Tell();
    }

    /// <summary>Stands the coins on squares drawn afresh, none shared and none under the runner.</summary>
    public void LayOut()
    {
        var runner = Runner.Runner.Position - Runner.Origin;
        var runnerLane = (int)MathF.Round(runner.X / Runner.LaneWidth);
        var runnerStep = (int)MathF.Round(runner.Z / Runner.StepLength);
        var squares = new List<(int Lane, int Step)>();
        for (var step = FirstStep; step <= LastStep; step++)
        {
            for (var lane = -1; lane <= 1; lane++)
            {
                if (lane != runnerLane || step != runnerStep)
                    squares.Add((lane, step));
            }
        }
        foreach (var coin in Coins)
        {
            var index = Random.Range(0, squares.Count);
            var (lane, step) = squares[index];
            squares.RemoveAt(index);
            coin.Transform.Position = Runner.Origin + new Vector3(lane * Runner.LaneWidth, 0.55f, step * Runner.StepLength);
            coin.Show();
        }
        Collected = 0;
        Tell();
    }

    private void Tell()
    {
        if (Goal == null || !Enabled)
            return;
        Goal.Text = !double.IsNaN(_nextRoundAt) ? "ALL COINS! A NEW ROUND..." : $"COINS {Collected} / {Coins.Length}";
    }

    private void Play(SoundClip? clip)
    {
        if (clip != null)
            Engine.Audio.Play(clip);
    }
}
