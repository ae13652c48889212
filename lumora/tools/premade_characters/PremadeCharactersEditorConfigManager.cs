using Engine;
using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>What the premade editor edits besides the skins: the record's settings, shown as toggles between separators.</summary>
public sealed class PremadeCharactersEditorConfigManager : Component
{
    public IObjectTemplate? _togglePrefab;
    public IObjectTemplate? _separatorPrefab;

    public AvatarSpineConfig CurrentConfig { get; set; } = new();
}
