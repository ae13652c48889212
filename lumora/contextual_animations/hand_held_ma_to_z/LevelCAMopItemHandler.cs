using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A floor mop swept happily, badly or sadly; the menu keeps its own big picture of it.</summary>
public class LevelCAMopItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Sweeping_Happy", 0), new("Sweeping_Mistake", 0), new("Sweeping_Sad", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Floor_Mop";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        return false;
    }
}
