/*
 * Swaps the item's sprite for its back when it is added to a target and puts the remembered sprite
 * back on removal, after the base class has done its own work.
 */
using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level;

/// <summary>A phone-like thing described by data that shows its back while someone holds it.</summary>
public class LevelCAToggleSpriteInHandItemHandlerWithData : LevelCAItemHandlerWithData
{
    public Sprite? _phoneBackSprite;

    private Sprite? _currentSprite;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        SetSpriteToBack();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        SetSpriteToFront();
    }

    public void SetSpriteToBack()
    {
        if (MyLevelItem?.MyRenderer is SpriteView view)
        {
            // Read before the next line overwrites it, and afresh on each call, so the look the
            // item had when taken is the one that returns.
            _currentSprite = view.Sprite;
            view.Sprite = _phoneBackSprite;
        }
    }

    public void SetSpriteToFront()
    {
        if (MyLevelItem?.MyRenderer is SpriteView view)
        {
            view.Sprite = _currentSprite;
        }
    }
}
