using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using KelmCore;
using Trov.Avatars;

namespace Game.Level;

/// <summary>A bell that calls a character to the player; after a call it rests three seconds before a tap rings it again.</summary>
public class LevelCharacterSummoningBellItemHandler : Component, IPointerClickReceiver
{
    public const float LOCK_SECONDS = 3f;

    public LevelCharacterCaller? _characterCaller;
    public string _soundName = string.Empty;
    public bool _isInteractable = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !_isInteractable)
        {
            return;
        }

        _isInteractable = false;
        StartRoutine(Call());
    }

    /// <summary>A character ringing it calls regardless of the tap's rest.</summary>
    public void CallCharacter() => StartRoutine(Call());

    private IEnumerator Call()
    {
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f);
        }

        _characterCaller?.CallCharacter();
        yield return new WaitSeconds(LOCK_SECONDS);
        _isInteractable = true;
    }
}
