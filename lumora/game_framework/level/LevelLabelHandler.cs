using Engine;

namespace Trov.Level;

/// <summary>One label; an absent label matches only an absent one.</summary>
public sealed class LevelLabelHandler : Component, ILevelLabelHandler
{
    [Saved]
    private string? _label;

    /// <summary>Scene data.</summary>
    public string? Label
    {
        get => _label;
        set => _label = value;
    }

    public bool PerformLabelTest(string? label) => string.Equals(_label, label, StringComparison.Ordinal);
}
