/*
 * Swaps a stethoscope between item and worn skin, led by events in the animation. OnAddedToTarget
 * only prepares _caWithSkinHelper; the skin goes on when the add event arrives and comes off in
 * RemoveSkin, called by the remove event or by the end. Two flags stop repeated events from acting
 * twice, and OnAnimationEnd arms them again for the next animation.
 */
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A stethoscope worn as a skin while its animation plays: on at "Add_Skin", off at "Remove_Skin" or at the
/// animation's end, whichever comes first, each once per animation.
/// </summary>
public class LevelCAStethoscopeItemHandler : LevelCAItemHandlerWithData
{
    public const string EVENT_NAME_FOR_ADDING_SKIN = "Add_Skin";
    public const string EVENT_NAME_FOR_REMOVING_SKIN = "Remove_Skin";

    public LevelCAWithSkinHelper? _caWithSkinHelper;
    public List<Drawable> _renderersToHide = new();
    public string _skinName = string.Empty;

    private bool _canAddSkin = true;
    private bool _canRemoveSkin = true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is ILevelAvatar)
        {
            // Hands over the item, the renderers to hide and the skin name before any event can
            // ask the helper to put the skin on.
            _caWithSkinHelper?.Init(GetComponent<LevelItem>(), _renderersToHide, true, _skinName);
        }
    }

    // The skin, not the hand, carries the stethoscope through the animation.
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == EVENT_NAME_FOR_ADDING_SKIN && _canAddSkin)
        {
            _caWithSkinHelper?.OnAddedToTarget(target);
            _canAddSkin = false;
        }
        else if (spineEvent.Name == EVENT_NAME_FOR_REMOVING_SKIN && _canRemoveSkin)
        {
            RemoveSkin(target);
            _canRemoveSkin = false;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // True when no remove event was handled, for example when the animation was cut short; the
        // skin would otherwise stay on the avatar. After a handled remove event this is skipped.
        if (_canRemoveSkin)
        {
            RemoveSkin(target);
        }

        _canAddSkin = true;
        _canRemoveSkin = true;
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _caWithSkinHelper?.OnRemovedFromTarget(target);
    }

    private void RemoveSkin(ICATarget target)
    {
        if (_caWithSkinHelper is null)
        {
            return;
        }

        // The skin is taken off and the item shown first, then the helper is told that the target
        // is gone.
        _caWithSkinHelper.RemoveSkinAndShowItem(null, GetComponent<LevelItem>());
        _caWithSkinHelper.OnRemovedFromTarget(target);
    }
}
