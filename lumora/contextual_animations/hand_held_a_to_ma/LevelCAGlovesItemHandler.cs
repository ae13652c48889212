using Engine;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A pair of gloves: a person who takes them puts them on at once, throwing off a pair already worn, and the gloves
/// leave the level; the person wears them instead of holding them.
/// </summary>
public class LevelCAGlovesItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Gloves", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gloves";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSilent() => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        PutOnAtOnce(target, this);
    }

    /// <summary>
    /// A person taking the clothing item on <paramref name="handler"/>'s object wears it at once, throwing off what was
    /// worn there, and the item leaves the level.
    /// </summary>
    public static void PutOnAtOnce(ICATarget target, Component handler)
    {
        if (target is not LevelCharacter person || handler.GetComponent<LevelClothingItem>() is not { } item || person.GetLevelAvatarClothingHandler() is not { } clothing)
        {
            return;
        }

        clothing.PutClothing(item.GetCategoryType(), item.GetSkinName(), (int)WembSpriteColorType.None, (Color.White, Color.White), true);
        LevelUtils.DestroyLevelItem(item, false);
    }
}
