using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>Shows how worn a shootable box is: whole boxes are toy blue, each laser hit reddens them.</summary>
public sealed class BoxWear : Component, IFrameUpdate
{
    private static readonly Color4 Worn = new(1f, 0.45f, 0.4f);

    /// <summary>The box's colours while it is whole: a toy blue that tells it from the plain crates.</summary>
    public Color4 Fresh = new(0.62f, 0.8f, 1f);

    public ShootableBox Box = null!;
    public ModelRenderer Look = null!;
    private int _shown = int.MinValue;

    public void OnFrame()
    {
        if (Box.currentHealth == _shown)
            return;
        _shown = Box.currentHealth;
        var wear = 1f - Math.Clamp(_shown / 3f, 0f, 1f);
        Look.Tint = Color4.Lerp(Fresh, Worn, wear);
    }
}
