/*
 * Plays an item's sound from its drag start to its drag end, in one of two ways chosen by _loop. A
 * loop is handed to the sound player, while the interval way runs a routine that plays the sound
 * again after each wait. StartSound and StopSound are public, so other code can use them without a
 * drag.
 */
using Engine;
using Engine.Input;
using Engine.Routines;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A sound an item makes while it is carried: a loop on its sound player, or one sound repeated at an interval after a
/// first wait. Held-item animations start and stop it the same way.
/// </summary>
public class LevelSoundOnDragItemHandler : Component
{
    public const string NO_PLAYER_FOR_LOOP_ERROR = "_soundPlayer is null! (Loop)";

    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public bool _loop;
    public float _interval = 1f;
    public float _firstInterval;

    private LevelItem? _levelItem;
    private Routine? _soundIntervalsCoroutine;

    public void StartSound()
    {
        if (_loop)
        {
            if (_soundPlayer is null)
            {
                Log.Error(NO_PLAYER_FOR_LOOP_ERROR, this);
                return;
            }

            _soundPlayer.Play(_soundName, true, 1f);
            return;
        }

        // Ends an earlier routine first, so two starts in a row do not leave two sets of repeats
        // running.
        StopRoutine(_soundIntervalsCoroutine);
        _soundIntervalsCoroutine = StartRoutine(SoundIntervals());
    }

    /// <summary>
    /// Covers both ways without asking _loop, so it still works if _loop changed after the start.
    /// </summary>
    public void StopSound()
    {
        StopRoutine(_soundIntervalsCoroutine);
        _soundIntervalsCoroutine = null;
        _soundPlayer?.Stop();
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
            _levelItem.OnEndDragAction += OnItemEndDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.OnBeginDragAction -= OnItemBeginDrag;
            _levelItem.OnEndDragAction -= OnItemEndDrag;
        }
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e) => StartSound();

    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e) => StopSound();

    private System.Collections.IEnumerator SoundIntervals()
    {
        yield return new WaitSeconds(_firstInterval);
        // With a first wait of 0.5 and an interval of 1, the sound comes at about 0.5, 1.5 and 2.5
        // seconds; let go before 0.5, nothing is heard. The interval is read once per start, so a
        // change counts from the next StartSound.
        var wait = new WaitSeconds(_interval);
        while (true)
        {
            if (_soundPlayer is not null)
            {
                _soundPlayer.Play(_soundName, false, 1f);
            }
            else
            {
                // StopSound ends further repeats but does not cut a sound already given to the
                // SoundManager.
                SoundManager.Instance?.Play(_soundName);
            }

            yield return wait;
        }
    }
}
