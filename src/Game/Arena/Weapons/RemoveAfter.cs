using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>Removes its object a set time after it first became active.</summary>
internal sealed class RemoveAfter : Component
{
    public float Seconds = 3f;

    protected override void OnFirstActivation() => CallLater(nameof(Remove), Seconds);

    private void Remove() => Destroy(Object);
}
