/*
 * Times the shots of a GunObject in a bare engine harness, without the game's scenes. SpawnGun
 * builds a gun whose bullet template notes the engine time when a shot is built, so the tests
 * compare times instead of looking for bullets. The last test uses a looping particle stream
 * instead and watches its particle count. Sixty frames make one second.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Weapons;

public class GunCadenceTests
{
    private static (ForgeArena.Tests.Platform.EngineHarness H, GunObject Gun, List<double> Shots) SpawnGun()
    {
        GunObject gun = null!;
        var shots = new List<double>();
        Engine? engine = null;
        // The callback reads engine only when a shot is cloned, so engine must be assigned before
        // the gun is started; it is still null while the harness is being built.
        var bullet = new Template("shot", root => shots.Add(engine!.Time.ElapsedSeconds));
        var h = new ForgeArena.Tests.Platform.EngineHarness(s =>
        {
            var obj = s.CreateObject("gun");
            var muzzle = obj.CreateChild("muzzle").Attach<ParticleEffect>(p =>
                p.Emitters.Add(new Emitter { PerSecond = 0f, Bursts = { new Burst(0f, 5) }, Duration = 0.1f, Looping = false }));
            gun = obj.Attach<GunObject>(g =>
            {
                g.type = GunObject.Type.Spawn;
                g.ShotDelay = 0.5f;
                g.BulletSpawnPoint = obj.Transform;
                g.Muzzle = muzzle;
                g.Bullet = bullet;
            });
        });
        engine = h.Engine;
        return (h, gun, shots);
    }

    [Fact]
    public void ASpawnGunFiresAtOnceAndEveryShotDelay()
    {
        var (h, gun, shots) = SpawnGun();
        h.Run(6);
        gun.StartShooting();
        h.Run(80);
        // Firing starts at 0.1 s, after six frames, and 80 more end near 1.43 s, which leaves room
        // for shots at 0.1, 0.6 and 1.1 but not 1.6.
        Assert.Equal(3, shots.Count);
        Assert.Equal(0.1, shots[0], 3);
        Assert.Equal(0.6, shots[1], 1);
        Assert.Equal(1.1, shots[2], 1);
    }

    [Fact]
    public void ARestartFiresAtOnceAndStartsTheCadenceAgain()
    {
        var (h, gun, shots) = SpawnGun();
        gun.StartShooting();
        h.Run(6);
        gun.StartShooting();
        h.Run(40);
        Assert.Equal(3, shots.Count);
        Assert.Equal(0.1, shots[1] - shots[0], 3);
        // Had the first cadence gone on, a shot would come at 0.5 s, only 0.4 after the restart;
        // the new cadence puts it at 0.6.
        Assert.InRange(shots[2] - shots[1], 0.49, 0.52);
    }

    [Fact]
    public void StopAfterAShotPreventsTheNextAndStopOnAnIdleGunDoesNothing()
    {
        var (h, gun, shots) = SpawnGun();
        gun.StopShooting();
        gun.StartShooting();
        h.Run(1);
        gun.StopShooting();
        h.Run(120);
        Assert.Single(shots);
    }

    [Fact]
    public void ALoopGunIsNotRestartedWhileItStreams()
    {
        GunObject gun = null!;
        ParticleEffect stream = null!;
        var h = new ForgeArena.Tests.Platform.EngineHarness(s =>
        {
            var obj = s.CreateObject("gun");
            stream = obj.Attach<ParticleEffect>(p =>
            {
                p.PlayOnEnable = false;
                p.Emitters.Add(new Emitter { PerSecond = 30f, Looping = true });
            });
            gun = obj.Attach<GunObject>(g => { g.type = GunObject.Type.Loop; g.Loop = stream; });
        });
        gun.StartShooting();
        h.Run(30);
        var before = stream.ParticleCount;
        gun.StartShooting();
        // No frame runs between the two counts, so a restart that cleared the stream would show as
        // a lower count.
        Assert.Equal(before, stream.ParticleCount);
        Assert.True(stream.IsPlaying);
        gun.StopShooting();
        // Stopping ends emission only; particles already out live on.
        Assert.False(stream.IsEmitting);
        Assert.True(stream.ParticleCount > 0);
    }
}
