using ForgeArena.Game.Core;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// The eight novelty elements, by element number: 0 heart, 1 gum, 2 chip, 3 pinata, 4 soap, 5 fish, 6 coin,
/// 7 candy. About 0.7 m tall, origin at the bottom centre, their best side toward -Z.
/// </summary>
public static partial class ElementArt
{
    public const int Count = Arsenal.ElementCount;

    private static readonly Model[] Models = [Heart(), Gum(), Chip(), Pinata(), Soap(), Fish(), Coin(), Candy()];

    private static readonly Color4[] Icons =
    [
        Palette.HeartRed, Palette.CandyPink, Palette.BoardGreen, Palette.Sunny,
        Palette.Aqua, Palette.Tangerine, Palette.Gold, Palette.Lilac,
    ];

    public static Model Model(int elementType) => Models[Checked(elementType)];

    /// <summary>The colour of the element's button and icon.</summary>
    public static Color4 IconColor(int elementType) => Icons[Checked(elementType)];

    internal static int Checked(int elementType) =>
        elementType is >= 0 and < Count ? elementType : throw new ArgumentOutOfRangeException(nameof(elementType), elementType, "Elements are numbered 0 to 7.");
}
