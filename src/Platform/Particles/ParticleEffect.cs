using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// A particle effect on a scene object: one or more <see cref="Emitters"/>, each with its own preallocated pool,
/// moved once per frame by the frame time. Random draws come from a stream of the effect's own, seeded from the
/// engine's random source when the effect is created, so a seed replays the same particles.
/// </summary>
/// <remarks>
/// Playing: <see cref="Play"/> starts every emitter's run from the beginning unless the effect is still emitting;
/// <see cref="Stop"/> ends births, and the particles in flight live out their lives. <see cref="IsPlaying"/> holds
/// from a play until a stop, or until every emitter's last run has ended and its last particle has died.
/// Deactivating the object stops the effect and clears its particles.
/// </remarks>
public sealed partial class ParticleEffect : Component, IFrameUpdate
{
    public List<Emitter> Emitters = new();

    /// <summary>Plays whenever the component becomes enabled on an active object; true.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Destroys the effect's object once it has played, is no longer playing and has no particle left;
    /// for effects cloned where something happened.</summary>
    public bool DestroyWhenFinished;

    private readonly List<EmitterRuntime> _runtimes = new();
    private SeededRandom? _random;
    private bool _playing;
    private bool _hasPlayed;

    /// <summary>Emitting or with particles alive, from a play until a stop or the natural end.</summary>
    public bool IsPlaying => _playing && (IsEmitting || ParticleCount > 0);

    /// <summary>Playing and with an emitter still in its runs (start delays included).</summary>
    public bool IsEmitting
    {
        get
        {
            if (!_playing)
                return false;
            for (var i = 0; i < _runtimes.Count; i++)
            {
                if (_runtimes[i].IsEmitting)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Particles alive in every emitter, also after a stop.</summary>
    public int ParticleCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _runtimes.Count; i++)
                count += _runtimes[i].Count;
            return count;
        }
    }

    public int EmitterCount => _runtimes.Count;

    public Emitter GetEmitter(int index) => _runtimes[index].Settings;

    /// <summary>The live particles of one emitter, in its simulation space; see <see cref="GetSimulationToWorld"/>.</summary>
    public ReadOnlySpan<Particle> GetParticles(int emitterIndex) => _runtimes[emitterIndex].Particles;

    /// <summary>Identity for an emitter simulated in world space, the object's transform for one in local space.</summary>
    public Matrix4x4 GetSimulationToWorld(int emitterIndex) =>
        _runtimes[emitterIndex].Settings.SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    public void Play()
    {
        SyncRuntimes();
        if (IsEmitting)
            return;
        for (var i = 0; i < _runtimes.Count; i++)
            _runtimes[i].Restart();
        _playing = true;
        _hasPlayed = true;
    }

    public void Stop()
    {
        _playing = false;
        for (var i = 0; i < _runtimes.Count; i++)
            _runtimes[i].StopEmitting();
    }

    /// <summary>Removes every live particle at once; playing goes on.</summary>
    public void Clear()
    {
        for (var i = 0; i < _runtimes.Count; i++)
            _runtimes[i].Clear();
    }

    /// <summary>Births <paramref name="count"/> particles in every emitter now, whether playing or not.</summary>
    public void Emit(int count)
    {
        SyncRuntimes();
        for (var i = 0; i < _runtimes.Count; i++)
            Emit(count, i);
    }

    public void Emit(int count, int emitterIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        SyncRuntimes();
        var runtime = _runtimes[emitterIndex];
        runtime.Emit(count, runtime.PoseFor(Transform.LocalToWorld, Transform.Rotation), RandomSource);
    }

    public void OnFrame()
    {
        SyncRuntimes();
        _collisions.Clear();
        var dt = Time.FrameSeconds;
        var placed = false;
        var toWorld = Matrix4x4.Identity;
        var rotation = Quaternion.Identity;
        var world = ActiveCollisionWorld;
        for (var i = 0; i < _runtimes.Count; i++)
        {
            var runtime = _runtimes[i];
            // An emitter that is done and empty has nothing to move or give birth to; a restart starts it afresh.
            if (runtime.IsIdle)
                continue;
            if (!placed)
            {
                toWorld = Transform.LocalToWorld;
                rotation = Transform.Rotation;
                placed = true;
            }
            runtime.Advance(dt, runtime.PoseFor(toWorld, rotation), RandomSource, world, PassThrough, _collisions);
        }

        if (_playing && !IsEmitting && ParticleCount == 0)
            _playing = false;
        NotifyCollisions();
        if (DestroyWhenFinished && _hasPlayed && !_playing && ParticleCount == 0)
            Destroy(Object);
    }

    protected internal override void OnCreate() => _random ??= new SeededRandom(Engine.Random.Range(int.MinValue, int.MaxValue));

    protected internal override void OnEnabled()
    {
        Engine.Set<ParticleEffect>().Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Engine.Set<ParticleEffect>().Remove(this);
        Stop();
        Clear();
    }

    private SeededRandom RandomSource => _random ??= new SeededRandom(Engine.Random.Range(int.MinValue, int.MaxValue));

    /// <summary>Keeps one runtime per emitter in step with the list, which scenes may change at any time.</summary>
    private void SyncRuntimes()
    {
        for (var i = 0; i < Emitters.Count; i++)
        {
            var settings = Emitters[i] ?? throw new InvalidOperationException($"Emitter {i} of the effect on '{Object.Name}' is missing.");
            if (i == _runtimes.Count)
                _runtimes.Add(new EmitterRuntime(settings));
            else if (!ReferenceEquals(_runtimes[i].Settings, settings))
                _runtimes[i] = new EmitterRuntime(settings);
            else
                continue;
            if (IsEmitting)
                _runtimes[i].Restart();
        }
        if (_runtimes.Count > Emitters.Count)
            _runtimes.RemoveRange(Emitters.Count, _runtimes.Count - Emitters.Count);
    }
}
