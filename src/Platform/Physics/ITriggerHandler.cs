namespace ForgeArena.Platform.Physics;

/// <summary>
/// Told when another collider starts or stops overlapping a trigger collider on this object (either side of the
/// pair), or on a child collider of this object's rigid body. Each overlap gives one entry and one exit.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider other);
    void OnTriggerLeft(Collider other);
}
