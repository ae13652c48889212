using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand-held device that shows its screen while it lies about and its back while held, since the holder looks at the
/// screen; a tap cannot change its picture meanwhile.
/// </summary>
public abstract class LevelCAHandHeldDeviceItemHandlerBase : LevelCAItemHandlerBase
{
    public Sprite? _phoneBackSprite;
    public LevelToggleableSprite? _toggleableSprite;

    private Sprite? _currentSprite;

    public override SpineType GetSpineType() => SpineType.Character;

    public void SetSpriteToBack()
    {
        if (MyLevelItem?.MyRenderer is SpriteView view)
        {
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

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (_toggleableSprite is not null)
        {
            _toggleableSprite.Enabled = false;
        }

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
        if (_toggleableSprite is not null)
        {
            _toggleableSprite.Enabled = true;
        }

        _currentSprite = null;
    }

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    // A device restored from a save into a hand shows its back once the level is ready.
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (MyLevelItem?.InAvatar is not null)
        {
            SetSpriteToBack();
        }
    }
}
