/*
 * Turns a click into a LevelFireplace.SetState call with the button's own type, followed by the
 * matching sound. SetState locks the fireplace's buttons through SetInteractable; when the slide
 * ends, the fireplace calls ResetStateIfNeeded and unlocks them.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov;

namespace Game.Level;

/// <summary>A button by a hidden fireplace: pressed, it shows so until the fireplace's slide has ended.</summary>
public class LevelFireplaceButton : Component, IPointerClickReceiver
{
    public const string OPEN_SOUND = "Fireplace_Open";
    public const string CLOSE_SOUND = "Fireplace_Close";

    public FireplaceButtonType _buttonType;
    public LevelFireplace? _fireplace;
    public SpriteView? _spriteRenderer;
    public Sprite? _offSprite;
    public Sprite? _onSprite;

    private bool _isInteractable = true;

    public bool IsInteractable => _isInteractable;

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isInteractable || !_fireplace.IsAlive())
        {
            return;
        }

        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _onSprite;
        }

        _fireplace!.SetState(_buttonType);
        SoundManager.Instance?.Play(_buttonType == FireplaceButtonType.Open ? OPEN_SOUND : CLOSE_SOUND);
    }

    public void ResetStateIfNeeded(FireplaceButtonType buttonType)
    {
        // The fireplace passes the type that was pressed to each of its buttons, so only a button
        // of that type goes back to its off sprite.
        if (buttonType == _buttonType && _spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _offSprite;
        }
    }

    public void SetInteractable(bool value) => _isInteractable = value;
}
