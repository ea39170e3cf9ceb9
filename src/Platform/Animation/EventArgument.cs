/*
 * Carries an optional int, float or string for a call made by name, with Kind telling which field
 * counts; the others keep their defaults.
 */
namespace ForgeArena.Platform.Animation;

/// <summary>
/// None is the zero value, so a default EventArgument equals EventArgument.None.
/// </summary>
public enum EventArgumentKind { None, Int, Float, String }

/// <summary>The one argument a named call passes, if any.</summary>
public readonly record struct EventArgument(EventArgumentKind Kind, int Int = 0, float Float = 0f, string? String = null)
{
    public static readonly EventArgument None = new(EventArgumentKind.None);

    public static EventArgument Of(int value) => new(EventArgumentKind.Int, Int: value);
    public static EventArgument Of(float value) => new(EventArgumentKind.Float, Float: value);
    public static EventArgument Of(string value) => new(EventArgumentKind.String, String: value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>
    /// Invariant culture keeps 1.5 from printing as 1,5 on some machines; no argument gives empty
    /// text.
    /// </summary>
    public override string ToString() => Kind switch
    {
        EventArgumentKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        EventArgumentKind.Float => Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        EventArgumentKind.String => $"\"{String}\"",
        _ => "",
    };
}
