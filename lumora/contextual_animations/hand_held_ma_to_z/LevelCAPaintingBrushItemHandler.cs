using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paintbrush that paints what is in front of it.</summary>
public class LevelCAPaintingBrushItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Painting_Object", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Paintbrush";

    public override SpineType GetSpineType() => SpineType.Character;
}
