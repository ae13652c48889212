using Engine;

namespace Trov.Level;

/// <summary>Several labels; a test passes when the label is one of them.</summary>
public sealed class LevelMultiLabelHandler : Component, ILevelLabelHandler
{
    [Saved]
    private string[] _labels = [];
    private HashSet<string>? _labelsHashSet;

    /// <summary>Scene data, read once at the first test.</summary>
    public string[] Labels
    {
        get => _labels;
        set => _labels = value ?? [];
    }

    public bool PerformLabelTest(string? label)
    {
        _labelsHashSet ??= new HashSet<string>(_labels.Where(l => l is not null), StringComparer.Ordinal);
        return label is not null && _labelsHashSet.Contains(label);
    }
}
