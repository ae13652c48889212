using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A place's handler whose animations and folder come from a <see cref="LevelCAInspectorConfig"/>.</summary>
public class LevelCAInspectorConfigParentHandler : LevelCAParentHandlerBase
{
    public SpineType _spineType = SpineType.Character;
    public LevelCAInspectorConfig _inspectorConfig = new();

    public override List<LevelCAConfig> GetAnimations() => _inspectorConfig.configs;

    public override string GetFolderName() => _inspectorConfig.folderName;

    public override SpineType GetSpineType() => _spineType;
}
