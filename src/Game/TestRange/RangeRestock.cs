using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Keeps the range stocked: a felled target's stand comes back where it stood, and a worn-out box comes back whole,
/// a few seconds later.
/// </summary>
public sealed class RangeRestock : Component, IFrameUpdate
{
    public Template TargetStand = null!;
    public float StandDelay = 4f;
    public float BoxDelay = 6f;
    public RangeScore? Score;

    private readonly List<(double Due, Vector3 At, Quaternion Facing)> _stands = new();
    private readonly List<(double Due, ShootableBox Box)> _boxes = new();
    private readonly Action<Target> _standFelled;
    private readonly Action<ShootableBox> _boxFelled;

    public RangeRestock()
    {
        _standFelled = target =>
        {
            var stand = target.m_parent.Transform;
            _stands.Add((Time.ElapsedSeconds + StandDelay, stand.Position, stand.Rotation));
        };
        _boxFelled = box => _boxes.Add((Time.ElapsedSeconds + BoxDelay, box));
    }

    /// <summary>Watches a target for its fall; the scene calls it for every stand it puts up.</summary>
    public void Watch(Target target)
    {
        target.Felled += _standFelled;
        Score?.Watch(target);
    }

    public void Watch(ShootableBox box)
    {
        box.Felled += _boxFelled;
        Score?.Watch(box);
    }

    public void OnFrame()
    {
        var now = Time.ElapsedSeconds;
        for (var i = _stands.Count - 1; i >= 0; i--)
        {
            if (_stands[i].Due > now)
                continue;
            var stand = Engine.Clone(TargetStand, _stands[i].At, _stands[i].Facing);
            _stands.RemoveAt(i);
            var target = stand.FindInChildren<Target>();
            if (target != null)
                Watch(target);
        }
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            if (_boxes[i].Due > now)
                continue;
            var box = _boxes[i].Box;
            _boxes.RemoveAt(i);
            if (!box.IsPresent())
                continue;
            box.currentHealth = 3;
            box.Object.Show();
        }
    }
}
