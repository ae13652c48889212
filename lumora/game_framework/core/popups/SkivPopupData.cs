using Engine.Rendering;

namespace Trov.GamePopups;

/// <summary>A task notification waiting for its turn.</summary>
public sealed class SkivPopupData
{
    public string title = string.Empty;
    public string description = string.Empty;
    public int xp;
    public Sprite? sprite;
    public int tasksDone;
    public int target;
    public float duration;
}
