namespace ForgeArena.Platform.Physics;

public enum RigidbodyType
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its transform, its velocity or MoveTo/TurnTo; pushes dynamic bodies.</summary>
    Kinematic,
}
