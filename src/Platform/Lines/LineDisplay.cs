using System.Numerics;

namespace ForgeArena.Platform.Lines;

/// <summary>
/// A straight line between two points, drawn as a band of <see cref="Width"/> that faces the camera. Shown while the
/// component is enabled on an active object: switch <see cref="Component.Enabled"/> to show and hide it.
/// </summary>
public sealed class LineDisplay : Component, ITintable
{
    /// <summary>Point 0.</summary>
    public Vector3 Start;

    /// <summary>Point 1.</summary>
    public Vector3 End;

    /// <summary>Whether the points are world positions (true) or positions on this object.</summary>
    public bool UseWorldSpace = true;

    /// <summary>World units; 0.05.</summary>
    public float Width = 0.05f;

    public Color4 Color = Color4.White;

    /// <summary>Adds light instead of covering what is behind, for beams and lasers.</summary>
    public bool Additive;

    public Color4 Tint
    {
        get => Color;
        set => Color = value;
    }

    public Vector3 WorldStart => UseWorldSpace ? Start : Transform.ToWorldPoint(Start);
    public Vector3 WorldEnd => UseWorldSpace ? End : Transform.ToWorldPoint(End);

    /// <summary>Sets point 0 (the start) or point 1 (the end).</summary>
    public void SetPosition(int index, Vector3 point)
    {
        switch (index)
        {
            case 0: Start = point; break;
            case 1: End = point; break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "A line has points 0 and 1.");
        }
    }

    public Vector3 GetPosition(int index) => index switch
    {
        0 => Start,
        1 => End,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A line has points 0 and 1."),
    };

    protected internal override void OnEnabled() => Engine.Set<LineDisplay>().Add(this);

    protected internal override void OnDisabled() => Engine.Set<LineDisplay>().Remove(this);
}
