using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// What the built-in player sees in the test range: its panel, look and camera, and the nearest thing in plain
/// sight worth a shot (an enemy first, then a target board, then a shootable box).
/// </summary>
internal sealed class RangeSight
{
    private readonly Engine _engine;
    private readonly List<EnemyHealth> _enemies = new();
    private readonly List<Target> _targets = new();
    private readonly List<ShootableBox> _boxes = new();

    public RangeSight(Engine engine) => _engine = engine;

    public RangePanel? Panel { get; private set; }
    public MouseLook? Look { get; private set; }
    public TestController? Spawner { get; private set; }

    /// <summary>What to shoot at now, and whether it wants the laser (boxes do).</summary>
    public (Vector3 Point, bool Laser)? Aim { get; private set; }

    public int LiveEnemies { get; private set; }

    public void Begin()
    {
        Panel = _engine.Scenes.FindFirst<RangePanel>();
        Look = _engine.Scenes.FindFirst<MouseLook>(includeInactive: true);
        Spawner = _engine.Scenes.FindFirst<TestController>();
        Aim = null;
    }

    public void Update(bool preferBoxes)
    {
        Collect();
        LiveEnemies = 0;
        Aim = null;
        var camera = Look?.Find<Camera>();
        if (camera == null)
            return;
        var eye = camera.Transform.Position;
        var best = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            if (enemy.IsDead)
                continue;
            LiveEnemies++;
            Consider(eye, enemy.Transform.Position + Vector3.UnitY * 1.1f, enemy.Object, 0f, false, ref best);
        }
        foreach (var target in _targets)
            Consider(eye, target.Transform.Position, target.Object, 40f, false, ref best);
        foreach (var box in _boxes)
            Consider(eye, box.Transform.Position + Vector3.UnitY * 0.15f, box.Object, preferBoxes ? -100f : 80f, true, ref best);
    }

    // Enemies win over targets and targets over boxes, unless boxes are asked for: the bias is added to the distance.
    private void Consider(Vector3 eye, Vector3 point, SceneObject owner, float bias, bool laser, ref float best)
    {
        var distance = Vector3.Distance(eye, point) + bias;
        if (distance >= best || !InSight(eye, point, owner))
            return;
        best = distance;
        Aim = (point, laser);
    }

    private bool InSight(Vector3 eye, Vector3 point, SceneObject owner)
    {
        if (!PhysicsWorld.For(_engine).Linecast(eye, point + Vector3.Normalize(point - eye) * 0.3f, out var hit))
            return false;
        var struck = hit.Object;
        return struck == owner || struck.Transform.Root == owner.Transform.Root;
    }

    private void Collect()
    {
        _enemies.Clear();
        _targets.Clear();
        _boxes.Clear();
        var scenes = _engine.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            for (var r = 0; r < scenes[s].RootCount; r++)
                Walk(scenes[s].GetRoot(r));
        }
    }

    private void Walk(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.IsLive)
            return;
        if (obj.Find<EnemyHealth>() is { } enemy)
            _enemies.Add(enemy);
        if (obj.Find<Target>() is { } target)
            _targets.Add(target);
        if (obj.Find<ShootableBox>() is { } box)
            _boxes.Add(box);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Walk(obj.Transform.GetChild(i).Object);
    }
}
