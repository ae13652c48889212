/*
 * A tap that is not a drag plays the optional sound and starts the Call routine, which calls the
 * character, shows the lit sprite, waits and shows the unlit one. The public _isInteractable
 * doubles as the lock between taps, so a scene that sets it to false also turns the button off.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using KelmCore;
using Trov.Avatars;

namespace Game.Level;

/// <summary>A call button that brings the butler: it lights for the three seconds of a call and takes no tap meanwhile.</summary>
public class LevelButlerCaller : Component, IPointerClickReceiver
{
    public const float LOCK_SECONDS = 3f;

    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public LevelCharacterCaller? _characterCaller;
    public string _soundName = string.Empty;
    public bool _isInteractable = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !_isInteractable)
        {
            return;
        }

        // Cleared before the routine starts: a second tap during the wait would otherwise start an
        // overlapping Call, and the first one would put the light out early.
        _isInteractable = false;
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f);
        }

        StartRoutine(Call());
    }

    private IEnumerator Call()
    {
        _characterCaller?.CallCharacter();
        SetLook(_onSprite);
        yield return new WaitSeconds(LOCK_SECONDS);
        SetLook(_offSprite);
        _isInteractable = true;
    }

    private void SetLook(Sprite? sprite)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }
}
