using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Player;

/// <summary>
/// Follows how the hero moves, as an enemy watching it would: its speed, its heading and how fast that heading turns.
/// From these it tells where the hero will be a moment from now if it keeps doing what it does, on a straight line or
/// round the bend it is taking.
/// </summary>
public sealed class HeadingWatch : Component, IFrameUpdate
{
    /// <summary>How quickly the watch takes in a change of velocity, and of turning (seconds).</summary>
    public const float VelocitySmoothing = 0.1f;
    public const float TurnSmoothing = 0.3f;

    /// <summary>Turning faster than this (radians a second) is taken as this.</summary>
    public const float MostTurn = 2.5f;

    private Vector3 _last;
    private bool _started;
    private Vector2 _velocity;
    private float _heading;
    private float _turn;

    /// <summary>The hero's velocity on the ground, smoothed (x: world X, y: world Z).</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>How fast the hero's heading turns, radians a second (positive: from +X toward +Z).</summary>
    public float Turn => _turn;

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        var at = Transform.Position;
        if (!_started || dt <= 0f)
        {
            _started = true;
            _last = at;
            return;
        }
        var step = new Vector2(at.X - _last.X, at.Z - _last.Z) / dt;
        _last = at;
        _velocity += (step - _velocity) * MathF.Min(1f, dt / VelocitySmoothing);
        if (_velocity.LengthSquared() < 1f)
        {
            _turn += (0f - _turn) * MathF.Min(1f, dt / TurnSmoothing);
            return;
        }
        var heading = MathF.Atan2(_velocity.Y, _velocity.X);
        var change = heading - _heading;
        change -= MathF.Tau * MathF.Round(change / MathF.Tau);
        _heading = heading;
        var turn = Math.Clamp(change / dt, -MostTurn, MostTurn);
        _turn += (turn - _turn) * MathF.Min(1f, dt / TurnSmoothing);
    }

    /// <summary>
    /// Where the hero will be after <paramref name="seconds"/> if it keeps its speed and its turning, at most
    /// <paramref name="mostLead"/> from where it is now.
    /// </summary>
    public Vector3 Predict(float seconds, float mostLead)
    {
        var at = Transform.Position;
        var speed = _velocity.Length();
        if (speed < 1f)
            return at;
        Vector2 lead;
        if (MathF.Abs(_turn) < 0.05f)
        {
            lead = _velocity * seconds;
        }
        else
        {
            // The smoothed velocity lags the hero's own by about the smoothing time: a turning hero is that much further round.
            var heading = MathF.Atan2(_velocity.Y, _velocity.X) + _turn * VelocitySmoothing;
            var after = heading + _turn * seconds;
            var radius = speed / _turn;
            lead = new Vector2(MathF.Sin(after) - MathF.Sin(heading), MathF.Cos(heading) - MathF.Cos(after)) * radius;
        }
        if (lead.Length() > mostLead)
            lead = Vector2.Normalize(lead) * mostLead;
        return at + new Vector3(lead.X, 0f, lead.Y);
    }
}
