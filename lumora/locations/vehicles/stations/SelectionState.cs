namespace Game.Level;

/// <summary>How a station button looks: the numbers are scene data.</summary>
public enum SelectionState
{
    Normal = 0,
    Selected = 1,
    Disabled = 2,
}
