using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Icon;

/// <summary>
/// The game's icon: a freshly forged weapon held up before the forge's fire, on a rounded tile in the forge screen's
/// evening sky, with the stage's lilac floor below and a few sparks about. Drawn from the weapon's own model, so it
/// follows the art as the art changes.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the icon is made in for the desktops' icon files, in pixels a side.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>The weapon shown: the Soap Pistol, a chunky shape whose blues stand out against the fire even at the
    /// smallest size.</summary>
    public const int Weapon = 4;

    // The weapon's pose: side on, barrel to the right, tipped up a little and turned a little toward the viewer so
    // its flank shows.
    private static readonly Vector3 WeaponPose = new(-14f, 90f, 0f);
    private const float WeaponTilt = 16f;

    // Sparks as (centre, radius) on the unit tile, y down.
    private static readonly (Vector2 At, float Radius)[] Sparks =
    [
        (new(0.20f, 0.24f), 0.022f), (new(0.80f, 0.76f), 0.018f), (new(0.28f, 0.80f), 0.014f),
        (new(0.74f, 0.18f), 0.015f), (new(0.14f, 0.56f), 0.011f),
    ];

    /// <summary>The icon at <paramref name="size"/> pixels a side (8 to 1024), painted finer and shrunk for smooth
    /// edges.</summary>
    public static IconImage Draw(int size) => Draw(size, Weapon);

    internal static IconImage Draw(int size, int weapon)
    {
        if (size is < 8 or > 1024)
            throw new ArgumentOutOfRangeException(nameof(size), size, "The icon is drawn from 8 to 1024 pixels a side.");
        // At least four samples a side for each pixel, up to sixteen for the smallest sizes; the largest are fine
        // enough with two.
        var fineness = size >= 256 ? 2 : Math.Max(4, 256 / size);
        var canvas = new IconCanvas(size * fineness);
        // Small icons use the whole square; larger ones leave the margin desktops put round theirs.
        var margin = size <= 32 ? 0f : 0.035f;
        var tile = new RoundedSquare(margin, 0.2f);

        canvas.Paint(p => tile.Contains(p) ? Sky(p) : Color4.Clear);
        canvas.Paint(p => tile.Contains(p) ? Floor(p) : Color4.Clear);
        canvas.Paint(p => tile.Contains(p) ? Fire(p) : Color4.Clear);
        if (size >= 32)
            canvas.Paint(p => tile.Contains(p) ? Spark(p) : Color4.Clear);
        DrawWeapon(canvas, weapon, size <= 32 ? 0.94f : 0.82f);
        if (size >= 48)
            canvas.Paint(p => tile.Edge(p, 0.012f) ? Palette.Clear(Palette.Lavender, 0.55f) : Color4.Clear);
        return canvas.Shrink(size);
    }

    // The forge screen's sky, deep violet above to lilac below.
    private static Color4 Sky(Vector2 p) => Color4.Lerp(Palette.ForgeSkyTop, Palette.ForgeSkyBottom, SmoothStep(0.05f, 1f, p.Y));

    // The round stage seen from above its edge: a broad ellipse across the bottom, its top lighter.
    private static Color4 Floor(Vector2 p)
    {
        var d = new Vector2((p.X - 0.5f) / 0.75f, (p.Y - 1.02f) / 0.3f);
        var r = d.Length();
        if (r > 1f)
            return Color4.Clear;
        return Color4.Lerp(Palette.StageTop, Palette.Stage, SmoothStep(0.55f, 1f, r));
    }

    // The fire's glow behind the weapon: white-hot at the heart, through flame to ember, fading into the sky.
    private static Color4 Fire(Vector2 p)
    {
        var r = Vector2.Distance(p, new Vector2(0.5f, 0.53f)) / 0.46f;
        if (r >= 1f)
            return Color4.Clear;
        var color = r < 0.35f
            ? Color4.Lerp(Palette.WhiteHot, Palette.Flame, SmoothStep(0f, 0.35f, r))
            : Color4.Lerp(Palette.Flame, Palette.Ember, SmoothStep(0.35f, 0.75f, r));
        var alpha = 1f - SmoothStep(0.45f, 1f, r);
        return color.WithAlpha(alpha * 0.95f);
    }

    private static Color4 Spark(Vector2 p)
    {
        foreach (var (at, radius) in Sparks)
        {
            var r = Vector2.Distance(p, at) / radius;
            if (r < 1f)
                return Color4.Lerp(Palette.WhiteHot, Palette.Flame, r).WithAlpha(1f - r * r * 0.6f);
        }
        return Color4.Clear;
    }

    private static void DrawWeapon(IconCanvas canvas, int weapon, float reach)
    {
        var model = ForgedArt.Model(weapon);
        var posed = Matrix4x4.CreateTranslation(-(model.BoundsMin + model.BoundsMax) * 0.5f)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(WeaponPose))
            * Matrix4x4.CreateRotationZ(WeaponTilt * GameMath.Deg2Rad);
        var (low, high) = Extent(model, posed);
        var scale = reach * canvas.Side / MathF.Max(high.X - low.X, high.Y - low.Y);
        // Centred on its posed bounds, in the middle of the tile.
        var middle = (low + high) * 0.5f;
        var toView = posed * Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateScale(scale);
        new ModelRaster(canvas).Draw(model, toView, new Vector2(canvas.Side * 0.5f, canvas.Side * 0.5f));
    }

    // How far the posed model's corners reach, in the view's x and y.
    private static (Vector3 Low, Vector3 High) Extent(Model model, Matrix4x4 posed)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var part in model.Parts)
        {
            var (min, max) = part.Mesh == null ? (new Vector3(-0.5f), new Vector3(0.5f)) : (part.Mesh.BoundsMin, part.Mesh.BoundsMax);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var p = Vector3.Transform(local, part.LocalMatrix * posed);
                low = Vector3.Min(low, p);
                high = Vector3.Max(high, p);
            }
        }
        return (low, high);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // The tile: a square inset by a margin, its corners rounded, on the unit square.
    private readonly record struct RoundedSquare(float Margin, float Corner)
    {
        public bool Contains(Vector2 p) => Distance(p) <= 0f;

        /// <summary>Whether <paramref name="p"/> lies within <paramref name="width"/> inside the tile's border.</summary>
        public bool Edge(Vector2 p, float width)
        {
            var d = Distance(p);
            return d <= 0f && d > -width;
        }

        // Signed distance to the border, negative inside.
        private float Distance(Vector2 p)
        {
            var half = 0.5f - Margin;
            var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(half - Corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Corner;
        }
    }
}
