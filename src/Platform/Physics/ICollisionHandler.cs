namespace ForgeArena.Platform.Physics;

/// <summary>Told when a collider of this object (or of its rigid body) begins touching another solid collider.</summary>
public interface ICollisionHandler
{
    /// <summary>The report is reused for the next handler: copy what must be kept.</summary>
    void OnCollisionBegin(Collision collision);
}
