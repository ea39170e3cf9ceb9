using System.Numerics;
using System.Runtime.CompilerServices;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.World;

/// <summary>
/// Where the loose props stood at the start of the frame's after-frame work, read once for every enemy that keeps
/// clear of them. A prop moves only in the physics step (a shove changes its speed, not its place), so the spots hold
/// until the next frame.
/// </summary>
internal sealed class LoosePropSpots
{
    private static readonly ConditionalWeakTable<Engine, LoosePropSpots> Latest = new();

    private long _frame = -1;

    private LoosePropSpots(List<LooseProp> props)
    {
        Props = props;
        At = new Vector3[props.Count];
    }

    /// <summary>The props, in the order they are found under their root.</summary>
    public List<LooseProp> Props { get; }

    /// <summary>Each prop's position, by its index in <see cref="Props"/>; current after <see cref="Refresh"/>.</summary>
    public Vector3[] At { get; }

    /// <summary>The spots of <paramref name="props"/>, shared with every enemy of the engine that found the same
    /// props in the same order.</summary>
    public static LoosePropSpots Of(Engine engine, List<LooseProp> props)
    {
        if (Latest.TryGetValue(engine, out var latest) && latest.Props.SequenceEqual(props))
            return latest;
        var spots = new LoosePropSpots(props);
        Latest.AddOrUpdate(engine, spots);
        return spots;
    }

    /// <summary>Reads the props' positions, once per frame.</summary>
    public void Refresh(long frame)
    {
        if (_frame == frame)
            return;
        _frame = frame;
        for (var i = 0; i < Props.Count; i++)
            At[i] = Props[i].Transform.Position;
    }
}
