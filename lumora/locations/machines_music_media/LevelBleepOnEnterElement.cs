using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A card reader: a tagged card dragged onto it beeps, lights it for a moment and is reported to listeners; while it
/// is lit the next card is not read.
/// </summary>
public class LevelBleepOnEnterElement : LevelConsumerAreaBase, ILevelDragActionTagTarget
{
    public const float DEFAULT_BEEP_DURATION = 0.3f;

    public float _beepDuration = DEFAULT_BEEP_DURATION;
    public string _soundName = string.Empty;
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;

    private int _tweenID;

    public event Action<LevelDragActionByTagItemHandler>? OnBleepAction;

    public bool IsLit => _tweenID != 0;

    public virtual void OnEnter(LevelDragActionByTagItemHandler handler)
    {
        if (_tweenID != 0)
        {
            return;
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        OnBleepAction?.Invoke(handler);
        SetLight(_onSprite);
        _tweenID = Tweens.Call(SceneObject, _beepDuration, () =>
        {
            SetLight(_offSprite);
            _tweenID = 0;
        }).Id;
    }

    public void OnExit(LevelDragActionByTagItemHandler handler)
    {
    }

    private void SetLight(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
