using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Shake;

namespace ForgeArena.Game.Demo;

/// <summary>
/// The crate show, over and over: the crates drop onto the pad in a heap, and a few seconds later a blast throws them
/// about the yard with a burst of confetti and a shake of the camera.
/// </summary>
internal sealed class DemoCrateBlaster : Component, IFrameUpdate
{
    public Rigidbody[] Crates = [];
    public ParticleEffect Burst = null!;
    public float Period = 5f;
    public float BlastAt = 2.6f;
    public float Strength = 9f;
    public float Radius = 6f;
    public float Lift = 1.5f;

    private float _clock;
    private bool _blasted;

    protected override void OnFirstActivation() => Drop();

    public void OnFrame()
    {
        _clock += Time.FrameSeconds;
        if (!_blasted && _clock >= BlastAt)
        {
            _blasted = true;
            Blast();
        }
        if (_clock >= Period)
        {
            _clock -= Period;
            _blasted = false;
            Drop();
        }
    }

    private void Blast()
    {
        // Just under the heap, so the crates are flung up and out rather than sideways along the ground.
        var centre = Transform.Position + new Vector3(Random.Range(-0.3f, 0.3f), 0.2f, Random.Range(-0.3f, 0.3f));
        foreach (var crate in Crates)
            crate.Blast(Strength, centre, Radius, Lift, PushKind.Impulse);
        Burst.Play();
        CameraShake.FindPrimary(Engine)?.Play(new ShakeSettings { Amplitude = 0.18f, Duration = 0.4f, RotationAmount = 0.8f });
    }

    private void Drop()
    {
        for (var i = 0; i < Crates.Length; i++)
        {
            var layer = i / 4;
            var slot = i % 4;
            var offset = new Vector3((slot % 2 - 0.5f) * 1.05f, 2.5f + layer * 1.3f + slot * 0.25f, (slot / 2 - 0.5f) * 1.05f);
            var crate = Crates[i];
            crate.Transform.SetPose(Transform.Position + offset,
                Rotations.FromEuler(0f, Random.Range(-20f, 20f), 0f));
            crate.Velocity = Vector3.Zero;
            crate.AngularVelocity = Vector3.Zero;
        }
    }
}
