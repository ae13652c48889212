using Engine;

namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelPaperPD
{
    public string? spriteBasePath;
    public string? spriteName;
    public Color color;

    /// <summary>Whether a pencil coloured the drawing; missing in saves older than it, which always restored the colour.</summary>
    public bool? drawn;
}
