namespace ForgeArena.Platform.Rendering;

/// <summary>
/// The shape of one model part. Every built-in shape fills the unit box from -0.5 to 0.5 on each axis, so a part's
/// scale is its size in world units; Cylinder, Cone and Capsule stand along Y, a Torus lies in the XZ plane.
/// </summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Torus,
    Mesh,
}
