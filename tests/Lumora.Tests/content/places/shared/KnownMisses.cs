namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The misses the checks over every place still find, to mend: each names the place, then the receiver and the thing
/// (aim), the thing pressed and what the press took instead (press), or the thing and where it was let go (vanish).
/// </summary>
internal static class KnownMisses
{
    public static readonly IReadOnlySet<string> Aim = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> Press = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> PressArea = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> Vanish = new HashSet<string>(StringComparer.Ordinal)
    {
    };
}
