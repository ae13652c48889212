using System.Numerics;
using Engine;
using Engine.Scenes;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A pole a person holds while waiting. The hold moves sideways by the person's size and facing; before the place is
/// saved, everyone holding it goes onto the level's cross-level area, so that they are kept with it.
/// </summary>
public class LevelCAPoleAreaHandler : LevelCAParentHandlerBase
{
    public TrovSortingGroup? _sortingGroup;
    public LevelCrossAllLevelDropArea? _levelCrossAllLevelDropArea;

    private readonly Dictionary<AvatarSizeType, float> _xPositionByAvatarSize = new();
    private readonly Dictionary<AvatarSizeType, int> _sortingByAvatarSize = new();

    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_Time_Impatient", 0),
        new("Look_Around_Whistle", 0),
        new("Fall_Asleep", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pole";

    public override string? GetLockedAnimationName() => "CA/" + GetFolderName() + "/Holding_Pole_Idle";

    public override SpineType GetSpineType() => SpineType.Character;

    public void OnPreSaveProgress(Scene scene)
    {
        if (_levelCrossAllLevelDropArea is null)
        {
            return;
        }

        var holders = SceneObject.GetComponentsInChildren<LevelCharacter>().Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        foreach (var character in holders)
        {
            character.SnapToDropArea(_levelCrossAllLevelDropArea, null);
        }
    }

    /// <summary>A size the tables do not know leaves the hold and its sorting as they are.</summary>
    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        var size = character.MyCharacterSizeType;
        if (_xPositionByAvatarSize.TryGetValue(size, out var x))
        {
            Transform.LocalPosition = new Vector3(character.IsFlipped ? -x : x, 0f, 0f);
        }

        if (_sortingGroup is not null && _sortingByAvatarSize.TryGetValue(size, out var order))
        {
            _sortingGroup.SortingOrder = order;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _xPositionByAvatarSize[AvatarSizeType.Big] = 1.18f;
        _xPositionByAvatarSize[AvatarSizeType.Medium] = 0.8f;
        _xPositionByAvatarSize[AvatarSizeType.Small] = 0.69f;
        _sortingByAvatarSize[AvatarSizeType.Big] = 1;
        _sortingByAvatarSize[AvatarSizeType.Medium] = 2;
        _sortingByAvatarSize[AvatarSizeType.Small] = 3;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }
}
