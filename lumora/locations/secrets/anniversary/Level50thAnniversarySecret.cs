/*
 * Tracks who sits on two chairs and what lies on each half of a table, and swaps the ids of two
 * characters when the arrangement becomes complete or is broken. OnLevelPostInit builds that
 * picture from the scene, and the drop and pick-up handlers keep it current. A drop updates the
 * record and then calls MakeYoung if CheckSolution passes; a pick-up leads back through MakeOld.
 * _isSolved is the only saved state and also tells CheckSolution which pair of ids to expect, so
 * it has to change in step with the characters.
 */
using Engine;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A restaurant table for two: the old man on the left chair, the old woman on the right, and the table laid for both
/// (lasagna and carbonara on their plates, knife, fork and glass each side, a candle) turns them into their young
/// selves; undoing any of it turns them old again.
/// </summary>
public class Level50thAnniversarySecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "Level50thAnniversarySecret";
    public const int OLD_MALE_ID = 100596;
    public const int OLD_FEMALE_ID = 100597;
    public const int YANG_MALE_ID = 100595;
    public const int YANG_FEMALE_ID = 100594;
    public const string PRIZE_SOUND = "Prize_Effect";

    public const string PLATE = "Plate_03_L98";
    public const string LASAGNA = "Food_Lasagna";
    public const string CARBONARA = "Food_Pasta_Carbonara";
    public const string KNIFE = "Knife_Z2B5L1";
    public const string FORK = "Fork_Z2B5L1";
    public const string WINE_GLASS = "Wine_Glass_L98";
    public const string CANDLE = "Candle_01_Z1B1L1";

    public LevelSitArea? _rightSitArea;
    public LevelSitArea? _leftSitArea;
    public LevelDropArea? _tableDropArea;

    /// <summary>
    /// Order matters in both side lists: the first plate in a list is the one that is watched and
    /// checked for food.
    /// </summary>
    private readonly List<LevelItem> _itemsOnTableRightSide = new();
    private readonly List<LevelItem> _itemsOnTableLeftSide = new();
    private bool _isSolved;
    private ILevelAvatar? _avatarOnRightSit;
    private ILevelAvatar? _avatarOnLeftSit;
    /// <summary>
    /// Scene id of the plate watched on each side; null lets the next plate added to that side take
    /// the role.
    /// </summary>
    private string? _plateOnLeftSideSceneID;
    private string? _plateOnRightSideSceneID;
    private LevelDropArea? _watchedLeftPlateArea;
    private LevelDropArea? _watchedRightPlateArea;

    public bool IsSolved => _isSolved;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    /// <summary>
    /// Restores the flag alone and changes no character; seats and table items are read from the
    /// scene in OnLevelPostInit. Without a record the flag keeps its value.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        foreach (var chair in Chairs())
        {
            chair.OnAvatarEndDropAction += DropAvatarOnChair;
            chair.OnAvatarPickUpAction += PickUpAvatarFromChair;
        }

        if (_tableDropArea.IsAlive())
        {
            _tableDropArea!.OnItemEndDropAction += OnItemEndDropOnTable;
            _tableDropArea.OnItemPickUpAction += OnItemPickUpFromTable;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var chair in Chairs())
        {
            chair.OnAvatarEndDropAction -= DropAvatarOnChair;
            chair.OnAvatarPickUpAction -= PickUpAvatarFromChair;
        }

        if (_tableDropArea.IsAlive())
        {
            _tableDropArea!.OnItemEndDropAction -= OnItemEndDropOnTable;
            _tableDropArea.OnItemPickUpAction -= OnItemPickUpFromTable;
        }

        // Plate handlers are attached during play as plates come and go, so they are removed here
        // apart from the chair and table ones.
        Unwatch(ref _watchedLeftPlateArea);
        Unwatch(ref _watchedRightPlateArea);
    }

    private IEnumerable<LevelSitArea> Chairs() => new[] { _leftSitArea, _rightSitArea }.Where(c => c.IsAlive()).Select(c => c!);

    /// <summary>
    /// Compares prefab guids, not object names, so any instance of the template matches. An item
    /// with an empty guid matches nothing.
    /// </summary>
    private static bool Is(LevelItem? item, string templateName) =>
        item.IsAlive() && item!.GetPDPrefab() is { } prefab && prefab.PrefabGuid.Length > 0
        && prefab.PrefabGuid == PrefabGuidPaths.GetPrefabGuidFromName(templateName, logError: true);

    /// <summary>
    /// Inactive children are searched too, and the rest area must be this very chair, so something
    /// merely nested under it does not count as seated. The result is null when the first match is
    /// not an avatar.
    /// </summary>
    private static ILevelAvatar? FirstAvatarOn(LevelSitArea? chair) =>
        chair.IsAlive()
            ? chair!.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == chair) as ILevelAvatar
            : null;

    private bool IsOnLeftSide(LevelItem item)
    {
        if (!_tableDropArea.IsAlive())
        {
            return true;
        }

        // The middle comes from the world bounds when the table has a shape, else from its own
        // position. With the middle at 4, an item at 3.9 is left and one at exactly 4 is right.
        var centreX = _tableDropArea!.MyGameShape is not null ? _tableDropArea.GetWorldBounds().Center.X : _tableDropArea.Transform.Position.X;
        return item.Transform.Position.X < centreX;
    }

    private List<LevelItem> SideOf(LevelItem item) => IsOnLeftSide(item) ? _itemsOnTableLeftSide : _itemsOnTableRightSide;

    private void OnLevelPostInit()
    {
        _itemsOnTableLeftSide.Clear();
        _itemsOnTableRightSide.Clear();
        if (_tableDropArea.IsAlive())
        {
            foreach (var item in _tableDropArea!.GetImmediateChildrenItems())
            {
                AddToTable(item);
            }
        }

        _avatarOnLeftSit = FirstAvatarOn(_leftSitArea);
        _avatarOnRightSit = FirstAvatarOn(_rightSitArea);
    }

    private void AddToTable(LevelItem item)
    {
        var isLeft = IsOnLeftSide(item);
        (isLeft ? _itemsOnTableLeftSide : _itemsOnTableRightSide).Add(item);
        // Only the first plate on a side is watched; a further one just waits in the list.
        if ((isLeft ? _plateOnLeftSideSceneID : _plateOnRightSideSceneID) is null && Is(item, PLATE))
        {
            WatchPlate(isLeft, item);
        }
    }

    private void OnItemEndDropOnTable(LevelItem item)
    {
        AddToTable(item);
        if (!_isSolved && CheckSolution())
        {
            MakeYoung();
        }
    }

    private void OnItemPickUpFromTable(LevelItem item)
    {
        // The side recorded at the drop wins over the present position, because a lifted item may
        // already have crossed the middle. Position decides only for an item in neither list.
        var isLeft = _itemsOnTableLeftSide.Contains(item) || (!_itemsOnTableRightSide.Contains(item) && IsOnLeftSide(item));
        var side = isLeft ? _itemsOnTableLeftSide : _itemsOnTableRightSide;
        side.Remove(item);
        if ((isLeft ? _plateOnLeftSideSceneID : _plateOnRightSideSceneID) == item.GetPDSceneObjectGuid())
        {
            if (isLeft)
            {
                Unwatch(ref _watchedLeftPlateArea);
                _plateOnLeftSideSceneID = null;
            }
            else
            {
                Unwatch(ref _watchedRightPlateArea);
                _plateOnRightSideSceneID = null;
            }

            // Another plate already lying on this side takes over, in list order, which is the
            // same choice PlateHolds makes.
            if (side.FirstOrDefault(other => Is(other, PLATE)) is { } nextPlate)
            {
                WatchPlate(isLeft, nextPlate);
            }
        }

        // Runs after the item has left its list, and while _isSolved is still true, so that
        // CheckSolution compares against the young ids. Lifting a spare fork changes nothing if
        // another remains on that side.
        if (_isSolved && !CheckSolution())
        {
            MakeOld();
            _isSolved = false;
        }
    }

    private void WatchPlate(bool isLeft, LevelItem plate)
    {
        var area = plate.GetDropAreas(false).FirstOrDefault();
        if (isLeft)
        {
            _plateOnLeftSideSceneID = plate.GetPDSceneObjectGuid();
            Watch(ref _watchedLeftPlateArea, area);
        }
        else
        {
            _plateOnRightSideSceneID = plate.GetPDSceneObjectGuid();
            Watch(ref _watchedRightPlateArea, area);
        }
    }

    private void Watch(ref LevelDropArea? watched, LevelDropArea? area)
    {
        // Detaches the former plate first, so its food events no longer reach this component and
        // no handler is attached twice.
        Unwatch(ref watched);
        if (!area.IsAlive())
        {
            return;
        }

        watched = area;
        area!.OnItemEndDropAction += OnItemEndDropOnPlate;
        area.OnItemPickUpAction += OnItemPickUpFromPlate;
    }

    private void Unwatch(ref LevelDropArea? watched)
    {
        if (watched.IsAlive())
        {
            watched!.OnItemEndDropAction -= OnItemEndDropOnPlate;
            watched.OnItemPickUpAction -= OnItemPickUpFromPlate;
        }

        // Cleared even when the area is already destroyed, so no dead reference is kept.
        watched = null;
    }

    /// <summary>
    /// Nothing is recorded for food, since PlateHolds reads it from the plate's own area at each
    /// check.
    /// </summary>
    private void OnItemEndDropOnPlate(LevelItem item)
    {
        if (!_isSolved && CheckSolution())
        {
            MakeYoung();
        }
    }

    private void OnItemPickUpFromPlate(LevelItem item)
    {
        if (_isSolved && !CheckSolution())
        {
            MakeOld();
            _isSolved = false;
        }
    }

    private void DropAvatarOnChair(ILevelCanRest resting)
    {
        // Any rest area other than the left chair is taken as the right one, which holds because
        // only the two chairs raise this event.
        var isLeft = ReferenceEquals(resting.CurrentRestArea, _leftSitArea);
        if (isLeft)
        {
            _avatarOnLeftSit = resting as ILevelAvatar;
        }
        else
        {
            _avatarOnRightSit = resting as ILevelAvatar;
        }

        if (!_isSolved && CheckSolution())
        {
            MakeYoung();
        }
    }

    private void PickUpAvatarFromChair(ILevelCanRest resting)
    {
        // Must come before the seat is cleared: MakeOld reaches both characters through the seat
        // fields, and the one being lifted has to turn old as well. No check is needed, as an
        // empty chair always breaks the arrangement.
        if (_isSolved)
        {
            MakeOld();
        }

        if (ReferenceEquals(resting, _avatarOnLeftSit))
        {
            _avatarOnLeftSit = null;
        }
        else if (ReferenceEquals(resting, _avatarOnRightSit))
        {
            _avatarOnRightSit = null;
        }

        _isSolved = false;
    }

    /// <summary>Whether the couple sits where it belongs at a fully laid table, as the young pair once solved.</summary>
    public bool CheckSolution()
    {
        // An empty chair gives a null id, which differs from both expected ids and so fails.
        // Unsolved, the left seat needs 100596 and the right 100597; solved, 100595 and 100594.
        if (_avatarOnLeftSit?.ID != (_isSolved ? YANG_MALE_ID : OLD_MALE_ID) || _avatarOnRightSit?.ID != (_isSolved ? YANG_FEMALE_ID : OLD_FEMALE_ID))
        {
            return false;
        }

        if (!PlateHolds(_itemsOnTableLeftSide, LASAGNA) || !PlateHolds(_itemsOnTableRightSide, CARBONARA))
        {
            return false;
        }

        if (!HasCutlery(_itemsOnTableLeftSide) || !HasCutlery(_itemsOnTableRightSide))
        {
            return false;
        }

        // One candle serves the whole table, so either side will do, unlike the cutlery.
        return _itemsOnTableLeftSide.Concat(_itemsOnTableRightSide).Any(item => Is(item, CANDLE));
    }

    /// <summary>
    /// Looks only at the first plate on the side, its first drop area and the first item there; if
    /// any of them is missing, the answer is false.
    /// </summary>
    private static bool PlateHolds(List<LevelItem> side, string food) =>
        side.FirstOrDefault(item => Is(item, PLATE)) is { } plate
        && plate.GetDropAreas(false).FirstOrDefault() is { } area
        && area.GetFirstChildItem() is { } onPlate && Is(onPlate, food);

    private static bool HasCutlery(List<LevelItem> side) =>
        side.Any(item => Is(item, KNIFE)) && side.Any(item => Is(item, FORK)) && side.Any(item => Is(item, WINE_GLASS));

    private void MakeYoung()
    {
        // Set before the swap, so any check made from here on expects the young ids.
        _isSolved = true;
        ChangeCharacter(_avatarOnLeftSit, OLD_MALE_ID, YANG_MALE_ID);
        ChangeCharacter(_avatarOnRightSit, OLD_FEMALE_ID, YANG_FEMALE_ID);
        SoundManager.Instance?.Play(PRIZE_SOUND);
    }

    private void MakeOld()
    {
        ChangeCharacter(_avatarOnLeftSit, YANG_MALE_ID, OLD_MALE_ID);
        ChangeCharacter(_avatarOnRightSit, YANG_FEMALE_ID, OLD_FEMALE_ID);
    }

    /// <summary>
    /// The fromId guard makes a repeated call harmless: a character who already has the other id is
    /// left alone.
    /// </summary>
    private static void ChangeCharacter(ILevelAvatar? avatar, int fromId, int toId)
    {
        if (avatar is null || avatar.ID != fromId || avatar.GetLevelItem() is not { } item || !item.IsAlive())
        {
            return;
        }

        TrovUtils.PlayVanishEffect(item, null, null, Color.White, false, true);
        // The record under the old id is deleted before Init gives the avatar its new id, and the
        // save comes after, so it is made from the changed avatar.
        LevelAvatarData.DeleteData(fromId);
        avatar.GetSkinsManager()?.RemoveAllSkins();
        avatar.Init(toId);
        LevelAvatarData.SaveData(avatar, true, null);
        if (item is LevelCharacter character)
        {
            character.PlayProperIdleAnimation();
        }
    }
}
