namespace ForgeArena.Platform.Interface;

public enum CanvasPlacement
{
    /// <summary>Covers the screen; its design size is scaled to the screen.</summary>
    Screen,

    /// <summary>Floats at the screen point of its object, sized by how large <see cref="Canvas.WorldSize"/> looks from
    /// the camera.</summary>
    World,
}

public enum CanvasScaleMode
{
    /// <summary>Scale = min(screen width / reference width, screen height / reference height): the whole
    /// reference area always fits on the screen.</summary>
    Fit,

    /// <summary>Blends between following the width (0) and the height (1) by <see cref="Canvas.HeightShare"/>,
    /// geometrically, so 0.5 sits halfway between the two in ratio terms.</summary>
    Blend,
}
