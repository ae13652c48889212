namespace Lumora.Tools.Skeletons;

/// <summary>
/// One skeleton kind as read from <c>tools/skeletons/&lt;Kind&gt;.names.json</c>: the names the game relies on (bones, slots,
/// skins, events, animations) and the few numbers the generator needs to draw and pose them.
/// </summary>
public sealed class KindManifest
{
    public string Kind { get; init; } = "";

    /// <summary>Atlas pixels per world unit; lower keeps the committed pages small.</summary>
    public double PixelsPerUnit { get; init; } = 50;

    /// <summary>Outline width in pixels at 100 pixels per unit, scaled to <see cref="PixelsPerUnit"/>.</summary>
    public double OutlineWidth { get; init; } = 3;

    /// <summary>Avatar kinds also copy their pages into the original-textures folder that per-avatar materials read.</summary>
    public bool Avatar { get; init; }

    /// <summary>
    /// Name parts of the colourable skins the game tints by overlay (hair, pets' bodies and patterns): a colourable skin
    /// with a path part starting with one of them is painted mid grey instead of white, so that its tint shows.
    /// </summary>
    public List<string> OverlayTinted { get; init; } = [];

    public List<BoneEntry> Bones { get; init; } = [];

    /// <summary>Back to front: the list order is the setup draw order.</summary>
    public List<SlotEntry> Slots { get; init; } = [];

    public List<SkinEntry> Skins { get; init; } = [];

    public List<EventEntry> Events { get; init; } = [];

    public List<AnimationEntry> Animations { get; init; } = [];

    public bool IsOverlayTinted(string skinName) =>
        Palette.IsColourable(skinName)
        && skinName.Split('/').Any(part => OverlayTinted.Exists(prefix => part.StartsWith(prefix, StringComparison.Ordinal)));
}
