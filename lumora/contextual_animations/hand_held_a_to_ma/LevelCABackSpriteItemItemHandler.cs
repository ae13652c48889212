/*
 * Shows the item's back sprite and disables its toggleable screen when a target takes it, then
 * undoes both on removal. SetSpriteToBack passes _currentSprite by ref and SetSpriteToFront reads
 * it, so that field links the two calls.
 */
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A held thing whose animations come from its data asset and which, held, is seen from the back, its screen off.</summary>
public class LevelCABackSpriteItemItemHandler : LevelCAItemHandlerWithData
{
    public Sprite? _phoneBackSprite;
    public LevelToggleableSprite? _toggleableSprite;

    private Sprite? _currentSprite;

    public void SetSpriteToBack() => HeldBackSprite.ToBack(MyLevelItem, _phoneBackSprite, ref _currentSprite);

    public void SetSpriteToFront() => HeldBackSprite.ToFront(MyLevelItem, _currentSprite);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        HeldBackSprite.SetToggleEnabled(_toggleableSprite, false);
        SetSpriteToBack();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (MyLevelItem?.MyRenderer is not SpriteView)
        {
            return;
        }

        SetSpriteToFront();
        HeldBackSprite.SetToggleEnabled(_toggleableSprite, true);
        // Cleared last, because SetSpriteToFront above still reads it.
        _currentSprite = null;
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        // The item's own avatar is tried first, then a search upwards from the parent; with
        // neither, the sprite is not switched here.
        var avatar = MyLevelItem?.InAvatar ?? (Transform.Parent is { } parent ? TrovUtils.GetComponentInParentIncludeInactive<ILevelAvatar>(parent.SceneObject) : null);
        if (avatar is not null)
        {
            SetSpriteToBack();
        }
    }
}
