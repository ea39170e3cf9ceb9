namespace ForgeArena.Platform.Rendering;

/// <summary>The depth images a camera asks the renderer to keep for effects that read them (soft particles).</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
