using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// The live side of one <see cref="Emitter"/>: its particle pool and where it stands in its run. Births happen
/// here; moving and striking are in the other half of this class.
/// </summary>
internal sealed partial class EmitterRuntime
{
    /// <summary>A stall longer than this many runs of a looping emitter is not caught up on.</summary>
    private const int MaxRunsPerFrame = 4;
    /// <summary>
    /// Floor for a run's length in seconds, so a zero or negative Duration still lets the loop in
    /// EmitForTime use up time.
    /// </summary>
    private const float ShortestRun = 0.01f;

    private Particle[] _pool;
    private int _count;
    private int[] _burstCycles = [];
    private float _delayLeft;
    private float _runTime;
    private float _rateDebt;
    private float _distanceDebt;
    private Vector3 _lastOrigin;
    private bool _hasLastOrigin;
    private ShapePlacement _shape;
    private bool _hasShape;

    public EmitterRuntime(Emitter settings)
    {
        Settings = settings;
        _pool = new Particle[Math.Max(1, settings.Capacity)];
    }

    public Emitter Settings { get; }

    /// <summary>Between a restart and the end of its last run (or a stop), start delay included.</summary>
    public bool IsEmitting { get; private set; }

    public int Count => _count;

    /// <summary>Neither emitting nor with a particle alive: a frame would change nothing in it.</summary>
    public bool IsIdle => _count == 0 && !IsEmitting;

    /// <summary>Where the emitter stands this frame on an object with the given transform.</summary>
    public EmitterPose PoseFor(in Matrix4x4 objectToWorld, Quaternion objectRotation)
    {
        if (!_hasShape || !_shape.Fits(Settings))
        {
            _shape = ShapePlacement.Of(Settings);
            _hasShape = true;
        }
        return EmitterPose.For(Settings, _shape, objectToWorld, objectRotation);
    }

    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public void Restart()
    {
        if (_pool.Length < Settings.Capacity)
            Array.Resize(ref _pool, Settings.Capacity);
        if (_burstCycles.Length < Settings.Bursts.Count)
            _burstCycles = new int[Settings.Bursts.Count];
        Array.Clear(_burstCycles);
        _delayLeft = Settings.StartDelay;
        _runTime = 0f;
        _rateDebt = 0f;
        _distanceDebt = 0f;
        _hasLastOrigin = false;
        IsEmitting = true;
    }

    public void StopEmitting() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>Moves, ages and retires the particles alive, then gives birth to this frame's new ones.</summary>
    public void Advance(float dt, in EmitterPose pose, SeededRandom random, IParticleCollisionWorld? world, SceneObject? passThrough,
        CollisionLog log)
    {
        Move(dt, pose, world, passThrough, log);
        var moved = _hasLastOrigin ? pose.WorldOrigin - _lastOrigin : Vector3.Zero;
        _lastOrigin = pose.WorldOrigin;
        _hasLastOrigin = true;
        if (IsEmitting)
            EmitForTime(dt, moved, pose, random);
    }

    /// <summary>Births <paramref name="count"/> particles now, running or not.</summary>
    public void Emit(int count, in EmitterPose pose, SeededRandom random)
    {
        for (var i = 0; i < count; i++)
            Spawn(pose, random, 0f, Vector3.Zero);
    }

    private void EmitForTime(float frameTime, Vector3 moved, in EmitterPose pose, SeededRandom random)
    {
        var dt = frameTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        _distanceDebt += Settings.PerMetre * moved.Length();
        var duration = MathF.Max(Settings.Duration, ShortestRun);
        var runs = 0;
        while (dt > 0f)
        {
            var step = MathF.Min(dt, duration - _runTime);
            _rateDebt += Settings.PerSecond * step;
            FireBursts(_runTime + step, duration, pose, random);
            _runTime += step;
            dt -= step;
            if (_runTime + 1e-6f < duration)
                continue;
            if (!Settings.Looping)
            {
                IsEmitting = false;
                break;
            }
            _runTime = 0f;
            Array.Clear(_burstCycles);
            if (++runs == MaxRunsPerFrame)
                break;
        }
        StreamBirths(ref _rateDebt, frameTime, moved, pose, random);
        StreamBirths(ref _distanceDebt, frameTime, moved, pose, random);
    }

    /// <summary>Births owed by rate, spread along the frame so a steady stream does not clump.</summary>
    private void StreamBirths(ref float debt, float frameTime, Vector3 moved, in EmitterPose pose, SeededRandom random)
    {
        // The fraction stays in the debt for later frames: 2.5 owed gives 2 births and keeps 0.5.
        var births = (int)debt;
        debt -= births;
        for (var k = 0; k < births; k++)
        {
            // Share of the frame since this birth was due. Four births get 0.75, 0.5, 0.25 and 0,
            // and each is aged and, in world space, set back along the emitter's path by that
            // share.
            var lateness = 1f - (k + 1f) / births;
            Spawn(pose, random, lateness * frameTime, pose.IsLocal ? Vector3.Zero : -moved * lateness);
        }
    }

    private void FireBursts(float runEnd, float duration, in EmitterPose pose, SeededRandom random)
    {
        var bursts = Settings.Bursts;
        for (var b = 0; b < bursts.Count && b < _burstCycles.Length; b++)
        {
            var burst = bursts[b];
            var interval = MathF.Max(burst.Interval, 0f);
            // Without a positive Cycles, a burst with an interval repeats until the run ends, and
            // one without fires once.
            var cycles = burst.Cycles > 0 ? burst.Cycles : interval > 0f ? int.MaxValue : 1;
            while (_burstCycles[b] < cycles)
            {
                var at = burst.Time + _burstCycles[b] * interval;
                // A burst due exactly at the step's end waits for the next step, and one due at or
                // after the duration does not fire.
                if (at >= runEnd || at >= duration)
                    break;
                _burstCycles[b]++;
                for (var i = 0; i < burst.Count; i++)
                    Spawn(pose, random, 0f, Vector3.Zero);
            }
        }
    }

    private void Spawn(in EmitterPose pose, SeededRandom random, float preAge, Vector3 shift)
    {
        if (_count >= Math.Min(_pool.Length, Settings.Capacity))
            return;
        var e = Settings;
        ShapeSampler.Sample(e, random, out var local, out var direction);
        ref var p = ref _pool[_count++];
        p.Velocity = Vector3.Transform(direction, pose.ShapeTurn) * e.StartSpeed.Sample(random);
        p.Position = Vector3.Transform(local, pose.ShapeToSimulation) + shift + p.Velocity * preAge;
        p.Lifetime = MathF.Max(e.Lifetime.Sample(random), 1e-3f);
        p.Age = MathF.Min(preAge, p.Lifetime * 0.5f);
        p.StartSize = e.StartSize.Sample(random);
        p.Rotation = e.StartRotation.Sample(random);
        p.Spin = e.Spin.Sample(random);
        p.StartColor = e.StartColor.Sample(random);
        UpdateLook(ref p);
    }
}
