using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.World;

/// <summary>Shorthands the scene builders use to stand props on the ground.</summary>
internal static class PropPlacement
{
    /// <summary>A prop under <paramref name="root"/>, turned <paramref name="yaw"/> degrees about the up axis.</summary>
    public static SceneObject Place(SceneObject root, string name, Model model, Vector3 at, float yaw, float shadow = 0f)
    {
        var obj = root.CreateChild(name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelRenderer.Show(obj, model, shadow);
        return obj;
    }

    /// <summary>A box collider of <paramref name="size"/> standing on the object's origin.</summary>
    public static void Boxed(SceneObject obj, Vector3 size) =>
        obj.Attach<BoxCollider>(b => { b.Size = size; b.Center = new Vector3(0f, size.Y * 0.5f, 0f); });

    /// <summary>A prop that shots and blasts push about: a damped rigid body tagged as such.</summary>
    public static SceneObject Loose(SceneObject root, string name, Model model, Vector3 at, float yaw, float shadow, float mass,
        float linearDamping, float angularDamping)
    {
        var obj = Place(root, name, model, at, yaw, shadow);
        obj.Tag = GameTags.Rigid;
        obj.Attach<Rigidbody>(r => { r.Mass = mass; r.LinearDamping = linearDamping; r.AngularDamping = angularDamping; });
        return obj;
    }
}
