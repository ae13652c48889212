namespace Lumora.Tools.Skeletons;

/// <summary>
/// A skin: the slots it fills. Names with "_Color" are drawn white, or mid grey where the game tints them by overlay, so
/// that the game's tints show.
/// </summary>
public sealed class SkinEntry
{
    public string Name { get; init; } = "";

    /// <summary>A palette name, "white" or "#RRGGBB"; when absent the colour is picked from the skin name.</summary>
    public string? Color { get; init; }

    public List<string> Slots { get; init; } = [];
}
