using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The stage's curtain: a rope pulled while it is open closes it, the scenery changes behind it, and it opens again;
/// pulled while it is closed, the scenery changes at once and it opens. Its theme is saved beside the door's state.
/// </summary>
public class LevelStageCurtain : LevelSpineCurtain
{
    private static event Action<StageThemeType>? s_onStageCurtainClosedAction;

    private bool _triggerEventOnEndAnimation;
    private StageThemeType _currentStageTriggerType = StageThemeType.Music;
    private bool _hasPersistentData;

    /// <summary>Raised with the theme to show while the curtain is closed; the sceneries listen.</summary>
    public static event Action<StageThemeType>? OnStageCurtainClosedAction
    {
        add => s_onStageCurtainClosedAction += value;
        remove => s_onStageCurtainClosedAction -= value;
    }

    public StageThemeType CurrentStageTriggerType => _currentStageTriggerType;

    public void OnStageTriggerClick(StageThemeType stageTriggerType)
    {
        if (stageTriggerType == _currentStageTriggerType)
        {
            return;
        }

        _triggerEventOnEndAnimation = _isAnimationInProgress;
        _currentStageTriggerType = stageTriggerType;
        if (_isOpen)
        {
            _triggerEventOnEndAnimation = true;
        }
        else
        {
            s_onStageCurtainClosedAction?.Invoke(stageTriggerType);
        }

        PlayAnimation(false);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelStageCurtainPD { currentStageTriggerType = _currentStageTriggerType });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelStageCurtainPD>(allData, out var record) && record is not null && Enum.IsDefined(record.currentStageTriggerType))
        {
            _currentStageTriggerType = record.currentStageTriggerType;
            _hasPersistentData = true;
        }
    }

    protected override void OnEndAnimation()
    {
        base.OnEndAnimation();
        if (!_triggerEventOnEndAnimation)
        {
            return;
        }

        if (!_isOpen)
        {
            _triggerEventOnEndAnimation = false;
            s_onStageCurtainClosedAction?.Invoke(_currentStageTriggerType);
        }

        PlayAnimation(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelStageTrigger.OnStageTriggerClickAction += OnStageTriggerClick;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelStageTrigger.OnStageTriggerClickAction -= OnStageTriggerClick;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    // Left while it was closing, the scenery never changed: a closed curtain shows its saved theme behind it.
    private void OnLevelPostInit()
    {
        if (_hasPersistentData && !_isOpen)
        {
            s_onStageCurtainClosedAction?.Invoke(_currentStageTriggerType);
        }
    }
}
