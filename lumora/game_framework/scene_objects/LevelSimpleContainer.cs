/*
 * Keeps _content active in step with _door. OnCreate subscribes to the door's change event and to
 * the level's post-init event, and both handlers end in SetContentActive. OnStart separately
 * equips the content's drop areas against living beings. A subclass can override the two handlers
 * to change when the content switches.
 */
using Engine;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// The inside of a cupboard or fridge: shown exactly while its door stands open, so the things on its shelves vanish
/// with a closing door and come back with it. Its areas keep living beings out unless they take characters.
/// </summary>
public class LevelSimpleContainer : Component, IHasPersistentData
{
    public LevelDoor? _door;
    public SceneObject? _content;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // A missing content is saved as active.
        PDUtils.AddData(data, new LevelSimpleContainerPD { isContentActive = !_content.IsAlive() || _content.ActiveSelf });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelSimpleContainerPD>(allData, out var record) && record is not null && _content.IsAlive())
        {
            // Holds only until OnLevelPostInit, which sets the content again from the door: a
            // saved true behind a shut door ends up hidden.
            _content.SetActive(record.isContentActive);
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door.OnDoorChangeStateAction += OnDoorStateChange;
        }
    }

    protected override void OnStart()
    {
        if (!_content.IsAlive())
        {
            return;
        }

        // An area on the content itself wins, and its children are then not searched.
        var areas = _content.GetComponent<LevelDropArea>() is { } own
            ? [own]
            : TrovUtils.GetComponentsInImmediateChildren<LevelDropArea>(_content.Transform, true);
        foreach (var area in areas)
        {
            // An area that already carries the handler is skipped, so it gets no second one here.
            if (!area.CanConsumeCharacters() && area.GetComponent<LevelConsumerAreaNoLivingBeingHandler>() is null)
            {
                area.SceneObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
            }
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    /// <summary>
    /// A missing door counts as shut, so the content is hidden.
    /// </summary>
    protected virtual void OnLevelPostInit() => SetContentActive(_door.IsAlive() && _door.IsOpen);

    protected virtual void OnDoorStateChange(bool isOpen) => SetContentActive(isOpen);

    protected void SetContentActive(bool isActive)
    {
        if (_content.IsAlive())
        {
            _content.SetActive(isActive);
        }
    }
}
