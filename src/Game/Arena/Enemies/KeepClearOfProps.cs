using System.Numerics;
using ForgeArena.Game.Arena.World;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// Keeps an enemy from sinking into the crates and barrels: after each frame's walk, overlapping a loose prop, it steps
/// half way out (onto walkable ground) and shoves the prop aside, so neither sinks in nor gets stuck behind it. The
/// navigation knows only the fixed obstacles and the other enemies; the props move.
/// </summary>
public sealed class KeepClearOfProps : Component, IAfterFrameUpdate
{
    /// <summary>World units from the enemy's centre on the ground that its body fills.</summary>
    public float Radius = 0.8f;

    // Beyond this share of the clearing distance (squared) a prop is surely out of reach, without taking a root.
    private const float SurelyClearSquared = 1.001f * 1.001f;

    private NavigationSystem _navigation = null!;
    private LoosePropSpots? _spots;

    protected override void OnFirstActivation()
    {
        _navigation = NavigationSystem.For(Engine);
        // The props share one root (the arena's); the enemies live under another.
        var props = new List<LooseProp>();
        Engine.Scenes.FindFirst<LooseProp>()?.Transform.Root.Object.FindAllInChildren(props);
        _spots = LoosePropSpots.Of(Engine, props);
    }

    public void OnAfterFrame()
    {
        var spots = _spots!;
        var props = spots.Props;
        if (props.Count == 0)
            return;
        spots.Refresh(Time.FrameCount);
        var position = Transform.Position;
        var moved = position;
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            var clear = Radius + prop.Radius;
            var near = spots.At[i];
            var offset = new Vector2(moved.X - near.X, moved.Z - near.Z);
            if (offset.LengthSquared() >= clear * clear * SurelyClearSquared)
                continue;
            if (!prop.IsLiveAndEnabled)
                continue;
            var at = prop.Transform.Position;
            var away = new Vector2(moved.X - at.X, moved.Z - at.Z);
            var distance = away.Length();
            if (distance >= clear || distance < 1e-4f)
                continue;
            var direction = away / distance;
            var push = direction * ((clear - distance) * 0.5f);
            moved += new Vector3(push.X, 0f, push.Y);
            prop.Shove(new Vector3(-direction.X, 0f, -direction.Y));
        }
        if (moved == position)
            return;
        var grid = _navigation.Grid;
        if (grid == null || grid.IsWalkable(moved))
            Transform.Position = moved;
    }
}
