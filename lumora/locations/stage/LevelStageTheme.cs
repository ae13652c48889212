using Engine;
using Game.PersistentData;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// One scenery of the stage, shown while the curtain's theme is its own. When it comes on, the people on the stage
/// who stand or sit on the scenery going away are put on its floor, so nobody vanishes with the old one.
/// </summary>
public class LevelStageTheme : LevelEntity, IHasPersistentData
{
    public StageThemeType _stageTriggerType;
    public LevelCharactersOnlyDropArea? _charactersOnlyDropArea;
    public bool _isOn;

    public void OnStageCurtainClosed(StageThemeType stageTriggerType)
    {
        var wasOn = _isOn;
        _isOn = stageTriggerType == _stageTriggerType;

        // Shown again behind a closed curtain after a reload, it already holds its people: nobody is moved.
        ThemeSetActive(!wasOn);
    }

    public void ThemeSetActive(bool performBasicDrop)
    {
        if (performBasicDrop && _isOn && _charactersOnlyDropArea.IsAlive())
        {
            var stage = Transform.Parent;
            foreach (var character in LevelCharacter.List.ToList())
            {
                if (!character.IsAlive() || stage is null || character.Transform.Root != stage || character.CurrentDropArea == _charactersOnlyDropArea)
                {
                    continue;
                }

                MoveOntoFloor(character, _charactersOnlyDropArea!);
            }
        }

        SceneObject.SetActive(_isOn);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelStageThemePD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelStageThemePD>(allData, out var record) && record is not null)
        {
            _isOn = record.isOn;
            ThemeSetActive(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelStageCurtain.OnStageCurtainClosedAction += OnStageCurtainClosed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelStageCurtain.OnStageCurtainClosedAction -= OnStageCurtainClosed;
    }

    private static void MoveOntoFloor(LevelCharacter character, LevelCharactersOnlyDropArea floor)
    {
        var wasResting = character.CurrentRestArea is LevelSitArea or LevelSleepArea;
        character.DetachFromParentIfExists(true);
        character.SnapToDropArea(floor, null);
        character.SetSortingOrder(LevelItem.SortingOrderType.Default);
        character.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)?.SetMaskedInLevel(false, true);
        if (wasResting)
        {
            character.PlayProperIdleAnimation();
        }
    }
}
