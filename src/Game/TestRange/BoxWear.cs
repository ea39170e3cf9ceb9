using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>Shows how worn a shootable box is: each laser hit reddens it a little more.</summary>
public sealed class BoxWear : Component, IFrameUpdate
{
    private static readonly Color4 Worn = new(1f, 0.45f, 0.4f);

    /// <summary>The box's colours while it is whole.</summary>
    public Color4 Fresh = Color4.White;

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
