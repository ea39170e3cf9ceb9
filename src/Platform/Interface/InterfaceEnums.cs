namespace ForgeArena.Platform.Interface;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,

    /// <summary>The largest circle that fits the rectangle, centred in it.</summary>
    Circle,
}

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>The side of a rectangle image toward which its colour fades smoothly to nothing.</summary>
public enum ImageFade { None, ToTop, ToBottom, ToLeft, ToRight }

/// <summary>
/// Where a fill starts. Horizontal fills take Left or Right (Bottom and Top count as Left), vertical fills take
/// Bottom or Top (Left and Right count as Bottom), radial fills start at the named side of the centre.
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }
