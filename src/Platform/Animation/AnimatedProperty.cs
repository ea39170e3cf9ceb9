namespace ForgeArena.Platform.Animation;

/// <summary>What a track changes on its target.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    /// <summary>Local rotation, keyed as Euler angles or as rotations.</summary>
    LocalRotation,
    LocalScale,
    /// <summary>The colour of the target's <see cref="ITintable"/>.</summary>
    Tint,
    /// <summary>The target object's own active flag.</summary>
    Active,
}
