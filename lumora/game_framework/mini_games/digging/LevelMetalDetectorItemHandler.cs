/*
 * Drives one sprite and one looping sound from two detectors' counts. Dragging the item sets the
 * held flag and landing clears it; in between, each detector calls UpdateState whenever a target
 * enters or leaves its shape. UpdateState reads both counts anew through Reading, so no earlier
 * reading is stored.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// The metal detector's display and sound: off while it lies about; carried, it hums, beeps fast with a buried find in
/// its far reach and rings with one right under it.
/// </summary>
public sealed class LevelMetalDetectorItemHandler : Component
{
    public LevelItem? _levelItem;
    public SpriteView? _spriteRenderer;
    public Sprite? _turnedOffSprite;
    public Sprite? _turnedOnFarSprite;
    public Sprite? _turnedOnCloseSprite;
    public LevelDigAreaDetector? _levelDigAreaDetectorFar;
    public LevelDigAreaDetector? _levelDigAreaDetectorClose;
    public GameSoundPlayer? _soundPlayer;
    public string _onSound = string.Empty;
    public string _offSound = string.Empty;
    public string _staticLoopSound = string.Empty;
    public string _fastLoopSound = string.Empty;
    public string _foundSound = string.Empty;

    private bool _isHeld;

    public bool IsHeld => _isHeld;

    /// <summary>What the display shows: 0 off, 1 far, 2 close; -1 while it lies about.</summary>
    public int Reading => !_isHeld ? -1 : _levelDigAreaDetectorClose?.NumberOfDetectedHole > 0 ? 2 : _levelDigAreaDetectorFar?.NumberOfDetectedHole > 0 ? 1 : 0;

    public void UpdateState()
    {
        // Stopping comes before the held check, so a call while the item is not held still
        // silences a running loop. While held, the loop restarts on each call, even if the reading
        // is unchanged.
        StopSound();
        if (!_isHeld)
        {
            return;
        }

        // The close detector outranks the far one: close 1 and far 3 read 2, close 0 and far 3
        // read 1. A missing detector counts as no find.
        var (sprite, loop) = Reading switch
        {
            2 => (_turnedOnCloseSprite, _foundSound),
            1 => (_turnedOnFarSprite, _fastLoopSound),
            _ => (_turnedOffSprite, _staticLoopSound),
        };
        SetSprite(sprite);
        Play(loop, true);
    }

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.OnBeginDragAction += OnBeginDrag;
        _levelItem.OnBeginLandAction += OnBeginLand;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnBeginLandAction -= OnBeginLand;
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        _isHeld = true;
        UpdateState();
        // Played after UpdateState, whose opening StopSound would otherwise cut it off.
        Play(_onSound, false);
    }

    private void OnBeginLand(LevelDropArea? area)
    {
        // Cleared first, so a later detector call cannot light the display again.
        _isHeld = false;
        SetSprite(null);
        StopSound();
        Play(_offSound, false);
    }

    private void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }

    private void StopSound()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
        else
        {
            // The same choice of output as in Play, so a loop is stopped where it was started.
            SoundManager.Instance?.Stop(SoundManager.DEFAULT_CHANNEL);
        }
    }

    private void Play(string name, bool loop)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(name, loop);
        }
        else
        {
            SoundManager.Instance?.Play(name, channel: SoundManager.DEFAULT_CHANNEL, loop: loop);
        }
    }
}
