/*
 * Hands out looped poses in turn to items of one skeleton and remembers them by scene guid. The
 * drop area's override callback leads to TryAddItemWithAnimation, which replays a held pose or
 * takes the next one, records it and subscribes to taps. A tap advances the shared turn and
 * updates the record, while a pick-up deletes the record and the subscription. After a load,
 * SetPersistentData must have supplied the records before OnLevelPostInit runs, since that pass
 * replays only what it finds there.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A pose spot beside a drop area: each being of one skeleton that lands here takes the next pose of the list, looped,
/// and a tap moves it on to the next; who holds which pose is saved and played again after a load.
/// </summary>
public class LevelAnimationDropAreaHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public RigData? _skeletonDataAsset;
    public string[] _animationsNames = [];
    /// <summary>
    /// Poses are set on this animation track, both on landing and after taps and loads.
    /// </summary>
    public int _trackIndex;

    private LevelDropArea? _dropArea;
    /// <summary>
    /// One turn shared by all items here, moved by landings and taps alike. It is not part of the
    /// saved data.
    /// </summary>
    private int _nextAnimationIndex;
    private LevelAnimationDropAreaPD _data = new();

    public LevelAnimationDropAreaPD Data => _data;

    /// <summary>The pose at the turn's place, the turn moving on; empty (and logged) when no poses are set.</summary>
    public string GetNextAnimationNameToPlay()
    {
        if (_animationsNames.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("LevelAnimationDropAreaHandler: no animation names", this);
            return string.Empty;
        }

        // With three poses and the turn at 2, the third pose is returned and the turn wraps to 0.
        // The remainder on reading also keeps the index in range if a shorter array was assigned
        // meanwhile.
        var name = _animationsNames[_nextAnimationIndex % _animationsNames.Length];
        _nextAnimationIndex = (_nextAnimationIndex + 1) % _animationsNames.Length;
        return name;
    }

    /// <summary>
    /// Returns true only when a pose was actually set; a wrong skeleton or an empty pose list gives
    /// false and records nothing.
    /// </summary>
    public bool TryAddItemWithAnimation(LevelItem item)
    {
        if (!Takes(item, out var animatable))
        {
            return false;
        }

        // A sitter restored by a load lands again: it keeps the pose it was saved with instead of taking the next one.
        var guid = EnsureGuid(item);
        if (_data.dataList.FirstOrDefault(entry => entry.sceneGuid == guid) is { animationName.Length: > 0 } held)
        {
            animatable.SetAnimation(held.animationName, true, _trackIndex);
            SubscribeOnce(item);
            return true;
        }

        // Reached only without a usable saved pose, so replaying a held one does not use up a
        // turn.
        var name = GetNextAnimationNameToPlay();
        if (name.Length == 0)
        {
            return false;
        }

        _data.dataList.Add(new LevelAnimationDropAreaPD.LevelItemData { sceneGuid = guid, animationName = name });
        animatable.SetAnimation(name, true, _trackIndex);
        SubscribeOnce(item);
        return true;
    }

    public void OnLevelItemClick(DragDropItemBase draggable, PointerEvent e)
    {
        if (draggable is not LevelItem item)
        {
            return;
        }

        // An item that has left for another area drops its own subscription at the next tap, and
        // the turn stays where it was.
        if (item.CurrentDropArea != _dropArea)
        {
            item.OnClickAction -= OnLevelItemClick;
            return;
        }

        if (!Takes(item, out var animatable))
        {
            return;
        }

        var name = GetNextAnimationNameToPlay();
        var guid = EnsureGuid(item);
        // The existing record is changed rather than a second one added, so the lookup by guid
        // keeps finding the current pose.
        if (_data.dataList.FirstOrDefault(entry => entry.sceneGuid == guid) is { } found)
        {
            found.animationName = name;
        }

        animatable.SetAnimation(name, true, _trackIndex);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, _data);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelAnimationDropAreaPD>(allData, out var record) && record is not null)
        {
            // The whole record object is replaced, so a reference taken from Data before the load
            // no longer follows this component.
            _data = record;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemPickUpAction += OnItemPickUp;
            _dropArea.OverrideCharacterEndDropAnimationAction += OverrideCharacterEndDropAnimation;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemPickUpAction -= OnItemPickUp;
            _dropArea.OverrideCharacterEndDropAnimationAction -= OverrideCharacterEndDropAnimation;
        }
    }

    private static string EnsureGuid(LevelItem item)
    {
        // The guid is ensured before it is read because the pose records are looked up by it.
        var sceneObject = item.GetComponent<PDSceneObject>();
        sceneObject?.EnsureSceneGuid(considerMultiplayer: true);
        return sceneObject?.SceneGuid ?? string.Empty;
    }

    private bool OverrideCharacterEndDropAnimation(LevelCharacter character) => TryAddItemWithAnimation(character);

    /// <summary>
    /// Callers may use the out value only after a true result; it is null when the item cannot be
    /// animated. Without a configured skeleton nothing is accepted.
    /// </summary>
    private bool Takes(LevelItem item, out ILevelAnimatable animatable)
    {
        animatable = (item as ILevelAnimatable)!;
        return animatable is not null && animatable.GetSkeletonAnimation() is { } skeleton && skeleton.Data is { } data && data == _skeletonDataAsset;
    }

    private void OnItemPickUp(LevelItem item)
    {
        item.OnClickAction -= OnLevelItemClick;
        var guid = item.GetComponent<PDSceneObject>()?.SceneGuid;
        // Forgetting the pose here means that the same item, put back later, takes the next pose
        // in turn.
        _data.dataList.RemoveAll(entry => entry.sceneGuid == guid);
    }

    private void OnLevelPostInit()
    {
        if (_dropArea is null)
        {
            return;
        }

        foreach (var item in _dropArea.GetImmediateChildrenItems())
        {
            if (item is not ILevelAnimatable animatable)
            {
                continue;
            }

            var guid = item.GetComponent<PDSceneObject>()?.SceneGuid;
            // Children without a saved pose are left as they are; this pass assigns no new poses
            // and does not move the turn.
            if (_data.dataList.FirstOrDefault(entry => entry.sceneGuid == guid) is { animationName: { Length: > 0 } name })
            {
                animatable.SetAnimation(name, true, _trackIndex);
                SubscribeOnce(item);
            }
        }
    }

    private void SubscribeOnce(LevelItem item)
    {
        // Removing first keeps a single subscription when an item lands or is restored repeatedly;
        // with two, one tap would skip a pose.
        item.OnClickAction -= OnLevelItemClick;
        item.OnClickAction += OnLevelItemClick;
    }
}
