using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Shake;

/// <summary>
/// Shakes the camera it sits on. Each play is its own shake that dies down over its duration; shakes that overlap
/// add up, within <see cref="MaxOffset"/> and <see cref="MaxAngle"/>. The offset is put on after the frame's other
/// work and taken off again before the next frame's input, so whatever else moves the camera never sees it and the
/// camera cannot drift. Put it on the camera object itself, below anything that follows the player, and have
/// camera motion happen in per-frame calls (or in after-frame calls of components made before this one).
/// </summary>
public sealed class CameraShake : Component, IAfterFrameUpdate
{
    /// <summary>Shakes running at once; a play past this replaces the one with the least strength left.</summary>
    public const int MaxShakes = 8;

    /// <summary>The shake <see cref="Play()"/> starts.</summary>
    public ShakeSettings Settings = new();

    /// <summary>Limit of the combined move in world units; 1.</summary>
    public float MaxOffset = 1f;

    /// <summary>Limit of the combined turn about each axis in degrees; 6.</summary>
    public float MaxAngle = 6f;

    private readonly Shake[] _shakes = new Shake[MaxShakes];
    private bool _applied;
    private Vector3 _restPosition, _shakenPosition;
    private Quaternion _restRotation, _shakenRotation;
    private Vector3 _offset;
    private Quaternion _turn = Quaternion.Identity;

    private struct Shake
    {
        public float Amplitude, Frequency, Duration, Rotation, Elapsed;
        public int Seed;
        public bool Active;

        public readonly float Strength
        {
            get
            {
                var left = 1f - Elapsed / Duration;
                return left * left;
            }
        }
    }

    /// <summary>The first camera shake alive in the engine: the game keeps one, on the main camera's object.</summary>
    public static CameraShake? FindPrimary(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var onMainCamera = Rendering.Camera.Primary(engine)?.FindInParents<CameraShake>();
        if (onMainCamera != null)
            return onMainCamera;
        var set = engine.Set<CameraShake>();
        return set.Count > 0 ? set[0] : null;
    }

    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < _shakes.Length; i++)
            {
                if (_shakes[i].Active)
                    return true;
            }
            return false;
        }
    }

    public void Play() => Play(Settings);

    public void Play(ShakeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Duration <= 0f || (settings.Amplitude <= 0f && settings.RotationAmount <= 0f))
            return;
        // The player's screen-shake setting scales the shake; an Off shake still takes its slot and its draws, so the
        // rest of the run is the same whatever the setting.
        var scale = Engine.Services.Get<Settings.PlayerSettings>()?.ShakeScale ?? 1f;
        _shakes[PickSlot()] = new Shake
        {
            Amplitude = settings.Amplitude * scale,
            Frequency = MathF.Max(settings.Frequency, 0f),
            Duration = settings.Duration,
            Rotation = settings.RotationAmount * scale,
            Seed = Random.Range(0, int.MaxValue),
            Active = true,
        };
    }

    /// <summary>Ends every shake; the camera is back at rest at once.</summary>
    public void Stop()
    {
        Array.Clear(_shakes);
        RemoveOffset();
    }

    public void OnAfterFrame()
    {
        if (!Sum(Time.FrameSeconds))
            return;
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
        Transform.LocalPosition = _restPosition + Vector3.Transform(_offset, _restRotation);
        Transform.LocalRotation = _restRotation * _turn;
        _shakenPosition = Transform.LocalPosition;
        _shakenRotation = Transform.LocalRotation;
        _applied = true;
    }

    /// <summary>Puts the camera back where the frame left it. Should something have moved it since, that move is
    /// kept and only the shake is taken out of it.</summary>
    internal void RemoveOffset()
    {
        if (!_applied)
            return;
        _applied = false;
        var t = Transform;
        t.LocalPosition = t.LocalPosition == _shakenPosition
            ? _restPosition
            : t.LocalPosition - Vector3.Transform(_offset, _restRotation);
        t.LocalRotation = t.LocalRotation == _shakenRotation
            ? _restRotation
            : t.LocalRotation * Quaternion.Conjugate(_turn);
    }

    protected internal override void OnEnabled()
    {
        ShakeRestorer.EnsureFor(Engine);
        Engine.Set<CameraShake>().Add(this);
    }

    protected internal override void OnDisabled()
    {
        RemoveOffset();
        Engine.Set<CameraShake>().Remove(this);
    }

    /// <summary>Adds up this frame's offset of every running shake, then moves each on; false when none runs.</summary>
    private bool Sum(float dt)
    {
        var offset = Vector3.Zero;
        var angles = Vector3.Zero;
        var any = false;
        for (var i = 0; i < _shakes.Length; i++)
        {
            ref var s = ref _shakes[i];
            if (!s.Active)
                continue;
            if (s.Elapsed >= s.Duration)
            {
                s.Active = false;
                continue;
            }
            any = true;
            var x = s.Elapsed * s.Frequency;
            var strength = s.Strength;
            offset += new Vector3(Noise(s, 0, x), Noise(s, 1, x), 0.5f * Noise(s, 2, x)) * (s.Amplitude * strength);
            angles += new Vector3(Noise(s, 3, x), Noise(s, 4, x), Noise(s, 5, x)) * (s.Rotation * strength);
            s.Elapsed += dt;
        }
        if (!any)
            return false;
        if (offset.Length() > MaxOffset)
            offset = Vector3.Normalize(offset) * MaxOffset;
        angles = Vector3.Clamp(angles, new Vector3(-MaxAngle), new Vector3(MaxAngle));
        _offset = offset;
        _turn = Rotations.FromEuler(angles);
        return true;
    }

    private static float Noise(in Shake s, int channel, float x) => SmoothNoise.Sample(s.Seed + channel * 7919, x + channel * 0.37f);

    private int PickSlot()
    {
        var weakest = 0;
        for (var i = 0; i < _shakes.Length; i++)
        {
            if (!_shakes[i].Active)
                return i;
            if (_shakes[i].Strength * _shakes[i].Amplitude < _shakes[weakest].Strength * _shakes[weakest].Amplitude)
                weakest = i;
        }
        return weakest;
    }
}
