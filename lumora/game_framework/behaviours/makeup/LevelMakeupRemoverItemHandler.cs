using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>A puff that wipes its categories' makeup off the head it touches, and the person stays wiped.</summary>
public class LevelMakeupRemoverItemHandler : LevelDragActionCharacterAreaItemHandlerBase
{
    public CharacterCategoryType[] _categoryTypes = [];

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    /// <summary>The entry point an animation's event is bound to by the content.</summary>
    public void OnSpineEventFromCAOnSelf(LevelCharacter character) => OnTargetEnter(character);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelCharacter character || LevelMakeupUtils.GetSkins(character, this) is not { } skins)
        {
            return;
        }

        LevelMakeupUtils.PlaySound(LevelMakeupUtils.REMOVER_SOUND);
        foreach (var category in _categoryTypes)
        {
            skins.RemoveSkin((int)category, false);
        }

        skins.SaveData();
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
