using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Particles;

/// <summary>
/// Draws every live particle effect as camera-facing quads from one atlas, inside the world's 3D pass. Transparent
/// emitters go first, far to near, each sorted within; additive ones follow in any order. Depth is tested but not
/// written, so particles never hide each other or what is drawn after them. Allocates nothing per frame once its
/// lists have grown to the busiest scene.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly ParticleAtlas _atlas = new();
    private Batch[] _batches = new Batch[64];
    private int _batchCount;
    private float[] _depths = new float[256];
    private int[] _order = new int[256];

    private struct Batch
    {
        public ParticleEffect Effect;
        public int Emitter;
        public bool Additive;
        public float Distance;
    }

    /// <summary>Transparent first, far to near; then additive. Made once: sorting with it allocates nothing.</summary>
    private static readonly Comparison<Batch> DrawOrder = (a, b) =>
        a.Additive != b.Additive ? a.Additive.CompareTo(b.Additive) : b.Distance.CompareTo(a.Distance);

    /// <summary>Paints and uploads the atlas (a tenth of a second or two); call once after the window opens, or the
    /// first draw with particles does it.</summary>
    public void Load(ParticleKinds kinds) => _atlas.EnsureLoaded(kinds);

    /// <summary>Draws the particles; <paramref name="cameraRight"/> and <paramref name="cameraUp"/> are the camera's
    /// unit axes in world space.</summary>
    public void Draw(Engine engine, Vector3 cameraPosition, Vector3 cameraRight, Vector3 cameraUp)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Gather(engine.Set<ParticleEffect>(), cameraPosition);
        if (_batchCount == 0)
            return;
        var kinds = ParticleKinds.For(engine);
        for (var i = 0; i < _batchCount; i++)
            kinds.Add(_batches[i].Effect.GetEmitter(_batches[i].Emitter).Kind);
        _atlas.EnsureLoaded(kinds);
        _batches.AsSpan(0, _batchCount).Sort(DrawOrder);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        var additive = false;
        for (var i = 0; i < _batchCount; i++)
        {
            ref readonly var batch = ref _batches[i];
            if (batch.Additive && !additive)
            {
                additive = true;
                Raylib.BeginBlendMode(BlendMode.Additive);
            }
            DrawEmitter(kinds, batch.Effect, batch.Emitter, cameraPosition, cameraRight, cameraUp);
        }
        // Draw what is queued now, under this state: when every batch was alpha-blended nothing has flushed it, and
        // the culling and depth writes switched back on below would apply to it.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Array.Clear(_batches, 0, _batchCount);
    }

    private void Gather(ComponentSet<ParticleEffect> effects, Vector3 cameraPosition)
    {
        _batchCount = 0;
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            var distance = Vector3.DistanceSquared(effect.Transform.Position, cameraPosition);
            for (var i = 0; i < effect.EmitterCount; i++)
            {
                if (effect.GetParticles(i).Length == 0)
                    continue;
                if (_batchCount == _batches.Length)
                    Array.Resize(ref _batches, _batchCount * 2);
                _batches[_batchCount++] = new Batch
                {
                    Effect = effect,
                    Emitter = i,
                    Additive = effect.GetEmitter(i).Blend == ParticleBlend.Additive,
                    Distance = distance,
                };
            }
        }
    }

    private void DrawEmitter(ParticleKinds kinds, ParticleEffect effect, int index, Vector3 cameraPosition, Vector3 right,
        Vector3 up)
    {
        var emitter = effect.GetEmitter(index);
        var particles = effect.GetParticles(index);
        var local = emitter.SimulationSpace == SimulationSpace.Local;
        var toWorld = effect.GetSimulationToWorld(index);
        var cell = ParticleAtlas.Cell(kinds.IndexOf(emitter.Kind));
        var sorted = emitter.Blend == ParticleBlend.Alpha && particles.Length > 1;
        if (sorted)
            SortFarFirst(particles, local, toWorld, cameraPosition);

        Rlgl.SetTexture(_atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var n = 0; n < particles.Length; n++)
        {
            ref readonly var p = ref particles[sorted ? _order[n] : n];
            if (p.Color.A <= 0.002f || p.Size <= 0f)
                continue;
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            Axes(emitter, p, position, velocity, cameraPosition, right, up, out var across, out var upward);
            Rlgl.Color4ub(ToByte(p.Color.R), ToByte(p.Color.G), ToByte(p.Color.B), ToByte(p.Color.A));
            Corner(position - across + upward, cell.U0, cell.V0);
            Corner(position - across - upward, cell.U0, cell.V1);
            Corner(position + across - upward, cell.U1, cell.V1);
            Corner(position + across + upward, cell.U1, cell.V0);
        }
        Rlgl.End();
    }

    /// <summary>Half-extents of the quad along the picture's x and its up.</summary>
    private static void Axes(Emitter emitter, in Particle p, Vector3 position, Vector3 velocity, Vector3 cameraPosition,
        Vector3 right, Vector3 up, out Vector3 across, out Vector3 upward)
    {
        var half = p.Size * 0.5f;
        if (emitter.Kind.Facing == ParticleFacing.AlongVelocity)
        {
            var view = Vector3.Normalize(position - cameraPosition);
            var onScreen = velocity - Vector3.Dot(velocity, view) * view;
            var speed = onScreen.Length();
            if (speed > 1e-4f)
            {
                var along = onScreen / speed;
                across = along * (half + 0.5f * speed * emitter.VelocityStretch);
                upward = Vector3.Normalize(Vector3.Cross(view, along)) * half;
                return;
            }
        }
        if (emitter.Kind.Facing == ParticleFacing.FlipUpright)
        {
            var flip = MathF.Max(0.12f, MathF.Abs(MathF.Cos(p.Rotation * (MathF.PI / 180f))));
            across = right * (half * flip);
            upward = up * half;
            return;
        }
        var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
        across = (right * cos + up * sin) * half;
        upward = (up * cos - right * sin) * half;
    }

    private void SortFarFirst(ReadOnlySpan<Particle> particles, bool local, Matrix4x4 toWorld, Vector3 cameraPosition)
    {
        if (_depths.Length < particles.Length)
        {
            _depths = new float[particles.Length * 2];
            _order = new int[particles.Length * 2];
        }
        for (var i = 0; i < particles.Length; i++)
        {
            var position = local ? Vector3.Transform(particles[i].Position, toWorld) : particles[i].Position;
            _depths[i] = -Vector3.DistanceSquared(position, cameraPosition);
            _order[i] = i;
        }
        Array.Sort(_depths, _order, 0, particles.Length);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose() => _atlas.Dispose();
}
