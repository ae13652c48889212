using Engine;
using Engine.Input;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A rope beside the stage, one per theme: pulling it asks the curtain for its theme. The pulled rope hangs down and
/// the others go up; which one is down is saved.
/// </summary>
public class LevelStageTrigger : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string PULL_SOUND = "Rope_Pulling";
    public const float PULL_DEPTH = 1f;
    public const float MOVE_SECONDS = 0.5f;

    /// <summary>How far down a finger drags a rope for a pull, in screen pixels: clearly more than a shaky tap.</summary>
    public const float MIN_PULL_PIXELS = 30f;

    public StageThemeType _stageTriggerType;

    private static event Action<StageThemeType>? s_onStageTriggerClickAction;

    private bool _isOn;
    private float _offYPosition;
    private bool _hasPersistentData;
    private bool _isInteractable = true;

    /// <summary>Raised with the rope's theme when a rope is pulled; the curtain and every rope listen.</summary>
    public static event Action<StageThemeType>? OnStageTriggerClickAction
    {
        add => s_onStageTriggerClickAction += value;
        remove => s_onStageTriggerClickAction -= value;
    }

    public bool IsOn => _isOn;

    public bool IsInteractable => _isInteractable;

    public float OffYPosition => _offYPosition;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        Pull();
    }

    // A rope is for pulling: a drag downwards from it does what a tap does; any other drag scrolls the ground.
    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        var down = e.PressPosition.Y - e.Position.Y;
        if (down >= MIN_PULL_PIXELS && down > MathF.Abs(e.Position.X - e.PressPosition.X))
        {
            Pull();
        }
    }

    private void Pull()
    {
        if (_isOn || !_isInteractable)
        {
            return;
        }

        SoundManager.Instance?.Play(PULL_SOUND, 1f);
        s_onStageTriggerClickAction?.Invoke(_stageTriggerType);
    }

    public void OnStageTriggerClick(StageThemeType stageTriggerType)
    {
        _isOn = stageTriggerType == _stageTriggerType;
        TriggerSetActive();
    }

    public void TriggerSetActive()
    {
        _isInteractable = false;
        Tweens.Cancel(SceneObject);
        var y = _isOn ? _offYPosition - PULL_DEPTH : _offYPosition;
        Tweens.MoveLocalY(Transform, y, MOVE_SECONDS).WithEase(Ease.InBack).OnDone(() => _isInteractable = true);
    }

    public void OnLevelPostInit()
    {
        // A new stage shows its first theme's rope down, though not marked pulled: tapping it only plays the rope.
        if (!_hasPersistentData && _stageTriggerType == StageThemeType.Music)
        {
            SetLocalY(_offYPosition - PULL_DEPTH);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelStageTriggerPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelStageTriggerPD>(allData, out var record) || record is null)
        {
            return;
        }

        _hasPersistentData = true;
        _isOn = record.isOn;
        SetLocalY(_isOn ? _offYPosition - PULL_DEPTH : _offYPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        s_onStageTriggerClickAction += OnStageTriggerClick;
        _offYPosition = Transform.LocalPosition.Y;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        s_onStageTriggerClickAction -= OnStageTriggerClick;
    }

    private void SetLocalY(float y)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = y };
    }
}
