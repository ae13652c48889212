/*
 * Keeps a saved record of which looping animation each character on the area plays. Landing draws
 * a name from a shared rotating index, records it under the character's scene guid, plays it and
 * subscribes to taps; a tap draws again and updates the record; pickup undoes the subscription and
 * the entry. After a load, the record must already be restored when OnReadyPostLoad runs, since
 * animations and tap subscriptions are rebuilt from it.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A drop area on which a character plays one of a fixed list of looping animations instead of landing: a treadmill,
/// a swing, a dance floor. Each tap on a character lying here switches it to the next name of the shared sequence.
/// Who plays what is saved, so a character found here at the next visit resumes its animation.
/// </summary>
public class LevelAnimationDropArea : LevelDropArea, IHasPersistentData
{
    private const int ANIMATION_TRACK = 0;

    [Saved]
    private RigData? _skeletonDataAsset;
    [Saved]
    private string[] _animationsNames = [];

    /// <summary>
    /// Shared by landings and taps of all characters here, and not part of the saved record, so a
    /// newly created area starts again at the first name.
    /// </summary>
    private int _nextAnimationIndex;
    private LevelAnimationDropAreaPD _data = new();

    /// <summary>Scene data: the animation names, handed out in this order, wrapping around.</summary>
    public string[] AnimationsNames
    {
        get => _animationsNames;
        set => _animationsNames = value;
    }

    public RigData? SkeletonDataAsset
    {
        get => _skeletonDataAsset;
        set => _skeletonDataAsset = value;
    }

    public LevelAnimationDropAreaPD Data => _data;

    public override bool CanConsumeCharacters() => true;

    public string GetNextAnimationNameToPlay()
    {
        if (_animationsNames.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("LevelAnimationDropArea: no animation names", this);
            return string.Empty;
        }

        // The index is wrapped on reading too, because the names can be replaced by a shorter
        // array: with index 2 and two names left, this yields name 0 and stores 1.
        var name = _animationsNames[_nextAnimationIndex % _animationsNames.Length];
        _nextAnimationIndex = (_nextAnimationIndex + 1) % _animationsNames.Length;
        return name;
    }

    /// <summary>
    /// Returns true once the end-drop animation is taken care of. When the base already did so, no
    /// name is drawn and the character gets neither an entry nor a tap subscription from here.
    /// </summary>
    public override bool OverrideAvatarEndDropAnimation(LevelCharacter character)
    {
        if (base.OverrideAvatarEndDropAnimation(character))
        {
            return true;
        }

        var name = GetNextAnimationNameToPlay();
        var guid = EnsureGuid(character);
        _data.dataList.Add(new LevelAnimationDropAreaPD.LevelItemData { sceneGuid = guid, animationName = name });
        Play(character, name);
        SubscribeOnce(character);
        return true;
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is not LevelCharacter character)
        {
            return;
        }

        // Done before the entry goes, so that a later tap elsewhere no longer draws from this
        // area's sequence.
        character.OnClickAction -= OnCharacterClick;
        var guid = character.GetPDSceneObjectGuid();
        _data.dataList.RemoveAll(entry => entry.sceneGuid == guid);
    }

    /// <summary>A tap moves the character to the next name of the shared sequence.</summary>
    public void OnCharacterClick(DragDropItemBase draggable, PointerEvent e)
    {
        if (draggable is not LevelItem item)
        {
            return;
        }

        // A character that left without a pickup here still carries the subscription; its next tap
        // drops it and leaves the sequence where it was.
        if (item.CurrentDropArea != this)
        {
            item.OnClickAction -= OnCharacterClick;
            return;
        }

        if (item is not LevelCharacter character)
        {
            return;
        }

        var name = GetNextAnimationNameToPlay();
        var guid = EnsureGuid(character);
        var entry = _data.dataList.FirstOrDefault(e => e.sceneGuid == guid);
        if (entry is not null)
        {
            entry.animationName = name;
        }

        Play(character, name);
    }

    /// <summary>
    /// Replays the recorded name without advancing the shared index. Characters with no entry, or
    /// with an empty name, are left as they are and do not react to taps.
    /// </summary>
    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        foreach (var item in GetImmediateChildrenItems())
        {
            if (item is not LevelCharacter character)
            {
                continue;
            }

            var guid = character.GetPDSceneObjectGuid();
            if (_data.dataList.FirstOrDefault(e => e.sceneGuid == guid) is { } entry && !string.IsNullOrEmpty(entry.animationName))
            {
                Play(character, entry.animationName);
                SubscribeOnce(character);
            }
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, _data);
        return data;
    }

    /// <summary>
    /// Without a stored record the current one stays, so the data is not null afterwards.
    /// </summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelAnimationDropAreaPD>(allData, out var record) && record is not null)
        {
            _data = record;
        }
    }

    /// <summary>
    /// Makes sure the character has a guid before it serves as the record's key; a character
    /// without the scene object component yields an empty key.
    /// </summary>
    private static string EnsureGuid(LevelCharacter character)
    {
        var sceneObject = character.GetComponent<PDSceneObject>();
        sceneObject?.EnsureSceneGuid(considerMultiplayer: true);
        return sceneObject?.SceneGuid ?? string.Empty;
    }

    private static void Play(LevelCharacter character, string name) => character.Animator?.SetAnimation(name, loop: true, ANIMATION_TRACK);

    private void SubscribeOnce(LevelCharacter character)
    {
        // Removing first keeps a single subscription, as removing an absent handler does nothing;
        // with two, one tap would skip a name.
        character.OnClickAction -= OnCharacterClick;
        character.OnClickAction += OnCharacterClick;
    }
}
