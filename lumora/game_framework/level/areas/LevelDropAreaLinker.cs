using Engine;

namespace Trov.Level;

/// <summary>
/// A consumer that stands for a drop area elsewhere: a drop on the linker's shape ends on the linked area, so a wide
/// catch zone can serve a small shelf.
/// </summary>
public class LevelDropAreaLinker : LevelConsumerAreaBase
{
    [Saved]
    private LevelDropArea? _dropArea;
    [Saved]
    private bool _DontLinkIfTargetDisabled;

    /// <summary>Scene data: the linked area.</summary>
    public LevelDropArea? LinkedDropArea
    {
        get => _dropArea;
        set => _dropArea = value;
    }

    /// <summary>Scene data: refuse everything while the linked area is inactive or disabled.</summary>
    public bool DontLinkIfTargetDisabled
    {
        get => _DontLinkIfTargetDisabled;
        set => _DontLinkIfTargetDisabled = value;
    }

    /// <summary>The area a drop on the linker ends on.</summary>
    public virtual LevelDropArea? GetDropArea() => _dropArea;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && !(_DontLinkIfTargetDisabled && !(_dropArea.IsAlive() && _dropArea.IsActiveAndEnabled));
}
