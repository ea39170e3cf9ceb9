using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// Shows a <see cref="Model"/> at its scene object's transform. It is drawn while it is enabled and its object is
/// active; the window host finds it in <c>engine.Set&lt;ModelRenderer&gt;()</c>.
/// </summary>
public sealed class ModelRenderer : Component, ITintable
{
    private int _cachedVersion = -1;
    private Matrix4x4 _cachedLocalToWorld;

    public Model? Model;

    /// <summary>Drop a soft round shadow on the ground beneath the object.</summary>
    public bool CastsBlobShadow;

    /// <summary>Diameter of the blob shadow in world units, before the object's scale.</summary>
    public float BlobShadowSize = 1f;

    /// <summary>Multiplies every part's colour (alpha included); white leaves the model as it was made.</summary>
    public Color4 Tint { get; set; } = Color4.White;

    /// <summary>Shows <paramref name="model"/> on <paramref name="obj"/>, with a blob shadow of that size if it is above 0.</summary>
    public static ModelRenderer Show(SceneObject obj, Model model, float blobShadow = 0f) =>
        obj.Attach<ModelRenderer>(r =>
        {
            r.Model = model;
            r.CastsBlobShadow = blobShadow > 0f;
            r.BlobShadowSize = blobShadow;
        });

    /// <summary>The object's local-to-world matrix, worked out again only when its transform has changed.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var version = Transform.Version;
            if (version != _cachedVersion)
            {
                _cachedLocalToWorld = Transform.LocalToWorld;
                _cachedVersion = version;
            }
            return _cachedLocalToWorld;
        }
    }

    protected internal override void OnEnabled() => Engine.Set<ModelRenderer>().Add(this);

    protected internal override void OnDisabled() => Engine.Set<ModelRenderer>().Remove(this);
}
