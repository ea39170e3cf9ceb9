using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The hero's looks from the wardrobe, in the order of its lists: the suit colours and the hats. A hat is modelled
/// round the head joint's pivot, sitting on top of the helmet.
/// </summary>
public static class HeroLooks
{
    /// <summary>One suit: the body, its darker parts, the trim and the backpack.</summary>
    public sealed record Suit(Color4 Body, Color4 Dark, Color4 Accent, Color4 Pack);

    public static readonly IReadOnlyList<Suit> Suits =
    [
        new(P.HeroSuit, P.HeroSuitDark, P.HeroAccent, P.HeroPack),
        new(Color4.FromHex("#FF4D5E"), Color4.FromHex("#C9303F"), Color4.FromHex("#FFD23F"), Color4.FromHex("#4DA6FF")),
        new(Color4.FromHex("#3FD9A7"), Color4.FromHex("#1E9E78"), Color4.FromHex("#FFF07A"), Color4.FromHex("#FF8A3D")),
        new(Color4.FromHex("#9B6BFF"), Color4.FromHex("#6A43CF"), Color4.FromHex("#FFC928"), Color4.FromHex("#3FD9A7")),
        new(Color4.FromHex("#FFC928"), Color4.FromHex("#E09A12"), Color4.FromHex("#2F9BFF"), Color4.FromHex("#FF5D73")),
        new(Color4.FromHex("#34397A"), Color4.FromHex("#1F2352"), Color4.FromHex("#63F2FF"), Color4.FromHex("#B690FF")),
    ];

    private static readonly Lazy<Model?>[] Hats =
    [
        new(() => null),
        new(PartyHat),
        new(Cap),
        new(ChefHat),
        new(HornedHelmet),
        new(Crown),
    ];

    /// <summary>Hat <paramref name="hat"/>'s model; none for the plain look.</summary>
    public static Model? Hat(int hat) => hat >= 0 && hat < Hats.Length ? Hats[hat].Value : null;

    /// <summary>Puts hat <paramref name="hat"/> on a hero's head joint; the plain look puts nothing.</summary>
    public static void PutOnHat(SceneObject head, int hat)
    {
        ArgumentNullException.ThrowIfNull(head);
        if (Hat(hat) is not { } model)
            return;
        head.CreateChild("Hat").Attach<ModelRenderer>(r => r.Model = model);
    }

    private static readonly Color4 HatPink = Color4.FromHex("#FF5DA2");
    private static readonly Color4 HatYellow = Color4.FromHex("#FFD23F");
    private static readonly Color4 CapRed = Color4.FromHex("#FF4D4D");
    private static readonly Color4 CapDark = Color4.FromHex("#C92F3A");
    private static readonly Color4 ChefWhite = Color4.FromHex("#FFFFFF");
    private static readonly Color4 ChefShade = Color4.FromHex("#E8ECF5");
    private static readonly Color4 HelmetSteel = Color4.FromHex("#A9B4C8");
    private static readonly Color4 HornIvory = Color4.FromHex("#FFF3D6");
    private static readonly Color4 Gold = Color4.FromHex("#FFC83D");
    private static readonly Color4 GoldDark = Color4.FromHex("#E69B1E");
    private static readonly Color4 Ruby = Color4.FromHex("#FF3B6B");

    /// <summary>A striped party cone set at a jaunty tilt, with a pompom.</summary>
    private static Model PartyHat()
    {
        var tilt = new Vector3(0f, 0f, -12f);
        return new ModelBuilder("Hat_Party")
            .Cone(new Vector3(0.02f, 0.72f, -0.02f), 0.2f, 0.46f, HatPink, tilt)
            .Torus(new Vector3(0.005f, 0.6f, -0.02f), 0.15f, 0.025f, HatYellow, tilt)
            .Torus(new Vector3(0.035f, 0.75f, -0.02f), 0.095f, 0.022f, HatYellow, tilt)
            .Sphere(new Vector3(0.07f, 0.96f, -0.02f), 0.07f, HatYellow, glow: 0.2f)
            .Torus(new Vector3(0f, 0.5f, -0.02f), 0.2f, 0.03f, ChefWhite)
            .Build();
    }

    /// <summary>A red baseball cap with its peak to the front and a button on top.</summary>
    private static Model Cap() => new ModelBuilder("Hat_Cap")
        .Ellipsoid(new Vector3(0f, 0.47f, -0.02f), new Vector3(0.64f, 0.34f, 0.64f), CapRed)
        .Ellipsoid(new Vector3(0f, 0.44f, 0.3f), new Vector3(0.44f, 0.05f, 0.34f), CapDark, new Vector3(-8f, 0f, 0f))
        .Sphere(new Vector3(0f, 0.64f, -0.02f), 0.04f, CapDark)
        .Box(new Vector3(0f, 0.5f, 0.27f), new Vector3(0.16f, 0.1f, 0.03f), ChefWhite, new Vector3(-20f, 0f, 0f))
        .Build();

    /// <summary>A tall puffed white chef's hat on a band.</summary>
    private static Model ChefHat() => new ModelBuilder("Hat_Chef")
        .Cylinder(new Vector3(0f, 0.56f, 0f), 0.26f, 0.16f, ChefShade)
        .Sphere(new Vector3(0f, 0.78f, 0f), 0.26f, ChefWhite)
        .Sphere(new Vector3(-0.16f, 0.74f, 0.06f), 0.17f, ChefWhite)
        .Sphere(new Vector3(0.16f, 0.74f, 0.06f), 0.17f, ChefWhite)
        .Sphere(new Vector3(0f, 0.74f, -0.16f), 0.17f, ChefWhite)
        .Sphere(new Vector3(0f, 0.76f, 0.16f), 0.16f, ChefWhite)
        .Build();

    /// <summary>A steel cap with a rim and two curved horns.</summary>
    private static Model HornedHelmet() => new ModelBuilder("Hat_Horned")
        .Ellipsoid(new Vector3(0f, 0.46f, 0f), new Vector3(0.7f, 0.42f, 0.7f), HelmetSteel)
        .Torus(new Vector3(0f, 0.38f, 0f), 0.33f, 0.035f, GoldDark)
        .Box(new Vector3(0f, 0.5f, 0.31f), new Vector3(0.06f, 0.2f, 0.05f), GoldDark)
        .Cone(new Vector3(-0.36f, 0.6f, 0f), 0.07f, 0.34f, HornIvory, new Vector3(0f, 0f, 50f))
        .Cone(new Vector3(0.36f, 0.6f, 0f), 0.07f, 0.34f, HornIvory, new Vector3(0f, 0f, -50f))
        .Build();

    /// <summary>A little gold crown of five points with a ruby in front.</summary>
    private static Model Crown()
    {
        var builder = new ModelBuilder("Hat_Crown")
            .Cylinder(new Vector3(0f, 0.56f, 0f), 0.22f, 0.13f, Gold, glow: 0.15f)
            .Torus(new Vector3(0f, 0.5f, 0f), 0.22f, 0.025f, GoldDark);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.19f + new Vector3(0f, 0.68f, 0f);
            builder.Cone(at, 0.055f, 0.14f, Gold).Sphere(at + new Vector3(0f, 0.08f, 0f), 0.028f, Ruby, glow: 0.4f);
        }
        return builder.Sphere(new Vector3(0f, 0.57f, 0.22f), 0.045f, Ruby, glow: 0.6f).Build();
    }
}
