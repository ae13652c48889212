/*
 * Handles one key that can be held down in two ways, sharing IsDown, the sprite and one pending
 * release. Taps and the piano's PlayNote go through TurnOnForDuration, which schedules TurnOffKey.
 * An item dropped on the key calls TurnOnKey with no release, and picking it up lets the key go.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.Level.Toys;

/// <summary>A key of a piano: a tap sounds it and holds it down a moment; an item lying on its drop area holds it down.</summary>
public sealed class LevelPianoKey : Component, IPointerClickReceiver
{
    public const float KEY_PUSH_DURATION = 0.3f;

    public LevelDropArea? _dropArea;
    public SpriteView? _renderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _noteSoundName = string.Empty;

    /// <summary>
    /// Id of the scheduled release, kept so that a newer press, a dropped item or destruction can
    /// cancel it.
    /// </summary>
    private int _pressKeyTweenId;

    /// <summary>Raised with the key's index on every press.</summary>
    public event Action<int>? OnKeyClickedAction;

    public int KeyIndex { get; set; }

    public bool IsDown { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            TurnOnForDuration();
        }
    }

    public void TurnOnForDuration()
    {
        TurnOnKey();
        // Drops the release of an earlier press, so a second tap 0.2 s after the first keeps the
        // key down until 0.5 s, not 0.3 s.
        Tweens.Cancel(_pressKeyTweenId);
        _pressKeyTweenId = Tweens.Call(this, KEY_PUSH_DURATION, TurnOffKey).Id;
    }

    public void TurnOnKey()
    {
        // Listeners run first and still see the old IsDown and sprite.
        OnKeyClickedAction?.Invoke(KeyIndex);
        IsDown = true;
        if (_renderer.IsAlive() && _onSprite is not null)
        {
            _renderer.Sprite = _onSprite;
        }

        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_noteSoundName))
        {
            _soundPlayer.Play(_noteSoundName);
        }
    }

    public void TurnOffKey()
    {
        IsDown = false;
        if (_renderer.IsAlive() && _offSprite is not null)
        {
            _renderer.Sprite = _offSprite;
        }
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea.OnItemBeginDropAction += OnItemBeginDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_pressKeyTweenId);
        if (_dropArea.IsAlive())
        {
            _dropArea.OnItemBeginDropAction -= OnItemBeginDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnItemBeginDrop(LevelItem item)
    {
        // A release still pending from a tap would lift the key under the item.
        Tweens.Cancel(_pressKeyTweenId);
        TurnOnKey();
    }

    private void OnItemPickUp(LevelItem item) => TurnOffKey();
}
