using Engine;

namespace Trov.Level;

/// <summary>Names the kind of lake equipment an item is, so only its own rack takes it.</summary>
public sealed class LevelLakeHangedItemHandler : Component
{
    public LakeHangedItemType _campsiteHangedItemType;

    public LakeHangedItemType CampsiteHangedItemType => _campsiteHangedItemType;
}
