/*
 * Adds a skin change to the plain shampoo, driven by a named spine event. The first usable
 * "Add_Skin" applies the makeup and sets _isSkinApplied, which turns later ones away until
 * OnAnimationEnd clears it.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A shampoo that washes its makeup data onto the holder once per animation, and may wash one category's skin off.</summary>
public class LevelCAShampooSkinChangeItemHandler : LevelCAShampooItemHandler
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDataItemHandler? _makeupDataItemHandler;
    public CharacterCategoryType _skinToRemove;

    private bool _isSkinApplied;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // A missing makeup handler returns before the flag is set, so a later event of the same
        // animation can still apply the skin.
        if (target is not LevelCharacter character || spineEvent.Name != ADD_SKIN_EVENT || _isSkinApplied || !_makeupDataItemHandler.IsAlive())
        {
            return;
        }

        _makeupDataItemHandler!.OnSpineEventFromCAOnSelf(character);
        // None means that no category is washed off; the makeup is applied either way.
        if (_skinToRemove != CharacterCategoryType.None)
        {
            character.GetSkinsManager()?.RemoveSkin((int)_skinToRemove, false);
        }

        _isSkinApplied = true;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _isSkinApplied = false;
    }
}
