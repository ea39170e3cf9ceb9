using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// A ball of goo in flight: from the lobber's hand it arcs high and slow onto a spot marked from the start by a ring on
/// the ground, whose disc fills as it falls. Landing, it splats; a hero inside the ring then takes its blows. If its
/// lobber is beaten first it bursts harmlessly in the air.
/// </summary>
/// <remarks>The object sits where the goo will land; the ball is a child flying above it.</remarks>
public sealed class LobbedBlob : Component, IFrameUpdate
{
    /// <summary>How high above the straight line between hand and spot the arc rises at its middle (world units).</summary>
    public float ArcHeight = 7f;

    public Transform Ring = null!;
    public Transform Ball = null!;
    public Transform Fill = null!;
    public Template Splat = null!;
    public Template Fizzle = null!;

    private GroundHazard _hazard = null!;
    private TopDownPlayer? _hero;
    private EnemyHealth? _thrower;
    private Vector3 _from;
    private float _flight = 1f;
    private float _elapsed;
    private int _blows;
    private bool _done;

    /// <summary>Sends the goo from <paramref name="from"/> onto this object's spot over <paramref name="flightSeconds"/>.</summary>
    public void Launch(Vector3 from, float flightSeconds, float radius, int blows, EnemyHealth? thrower, TopDownPlayer? hero)
    {
        _hazard = Find<GroundHazard>()!;
        _from = from;
        _flight = MathF.Max(0.1f, flightSeconds);
        _blows = blows;
        _thrower = thrower;
        _hero = hero;
        _hazard.Centre = Transform.Position;
        _hazard.Radius = radius;
        _hazard.LandsAt = Time.ElapsedSeconds + _flight;
        Ring.LocalScale = new Vector3(radius, 1f, radius);
        Place(0f);
    }

    public void OnFrame()
    {
        if (_done)
            return;
        if (_thrower != null && (_thrower.IsDead || !_thrower.Object.IsPresent()))
        {
            Engine.Clone(Fizzle, Ball.Position, Quaternion.Identity);
            Finish();
            return;
        }
        _elapsed += Time.FrameSeconds;
        var s = MathF.Min(1f, _elapsed / _flight);
        Place(s);
        if (s < 1f)
            return;
        Engine.Clone(Splat, Transform.Position, Quaternion.Identity);
        var hero = _hero;
        if (hero != null && hero.IsAlive && hero.CanMove)
        {
            var apart = hero.Transform.Position - Transform.Position;
            if (new Vector2(apart.X, apart.Z).Length() <= _hazard.Radius)
                EnemyAttack.Land(hero, _blows);
        }
        Finish();
    }

    private void Place(float s)
    {
        var line = (_from - Transform.Position) * (1f - s);
        Ball.Position = Transform.Position + line + Vector3.UnitY * (ArcHeight * 4f * s * (1f - s) + 0.45f);
        var r = _hazard.Radius;
        Fill.LocalScale = new Vector3(MathF.Max(0.02f, s) * r, 1f, MathF.Max(0.02f, s) * r);
    }

    private void Finish()
    {
        _done = true;
        Destroy(Object);
    }
}
