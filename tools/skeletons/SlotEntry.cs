namespace Lumora.Tools.Skeletons;

/// <summary>A slot on a bone. Every skin that fills it draws the slot's shape, in the skin's colour.</summary>
public sealed class SlotEntry
{
    public string Name { get; init; } = "";

    public string Bone { get; init; } = "";

    /// <summary>None for slots that only carry names (sizes, markers); such slots take no attachment.</summary>
    public ShapeEntry? Shape { get; init; }

    /// <summary>Palette names a skin's colour is picked from when the skin names none; all of them when empty.</summary>
    public List<string> Colors { get; init; } = [];

    /// <summary>False hides the slot in the setup pose; an animation or the game shows it by name.</summary>
    public bool Setup { get; init; } = true;
}
