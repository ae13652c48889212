using Engine;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelColorChangingLightPD
{
    public bool isOn;

    /// <summary>The colour shown when saved; the lamp recomputes it from its list, so it only informs.</summary>
    public Color color = Color.White;

    public int colorIndex = -1;
}
