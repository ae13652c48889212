using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// On a character the place's filter keeps: it takes up one of its seat's animations, picked with the shared random
/// source so that every device of a shared game picks the same; on a seat switched off, or one that is part of
/// someone, it falls as after a drop.
/// </summary>
public class LevelCharacterPostFilterCADropAreaSyncHandler : Component, ILevelCharactersFilterRemain
{
    public void OnRemainByFilter()
    {
        if (GetComponent<LevelCharacter>() is not { } character)
        {
            return;
        }

        character.AssignCurrentDropAreaifExists();
        if (character.CurrentDropArea is not { } area)
        {
            return;
        }

        if (!area.IsActiveAndEnabled || area.GetComponentInParent<LevelCharacter>() is not null)
        {
            character.PerformBasicDrop(false, true);
            return;
        }

        if (area.GetComponent<LevelCAHandlerBase>() is not { } handler || handler.GetAnimations() is not { Count: > 0 } animations)
        {
            return;
        }

        var index = TrovUtils.GetRandomNumberInRange(0, animations.Count);
        var config = animations[index];
        config.index = index;
        character.PlayContextualAnimation(handler, config);
    }
}
