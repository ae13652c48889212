using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A unicycle ridden along, in place, or wobbling like a beginner; the animation draws it, so the item hides.</summary>
public class LevelCAUnicycleItemHandler : LevelCAItemSpineNoSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cycling", 0, ensureRequiredTextures: true),
        new("Cycling_In_Place", 0, ensureRequiredTextures: true),
        new("Cycling_Noob", 0, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Unicycle";

    public override SpineType GetSpineType() => SpineType.Character;
}
