/*
 * Keeps one open-or-closed flag and derives the bag's look from it. A tap or a loaded record
 * changes the flag, then SyncState raises the matching event and pushes the flag to the sprite,
 * the front object and the container area. Setting the flag alone shows nothing, so a SyncState
 * call has to follow it.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>A bag a tap opens and closes; open, its inside takes things (no living beings unless allowed). Open or closed is saved.</summary>
public class LevelBag : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    /// <summary>
    /// Saving and loading must use the same key; as it comes from the class name, renaming the
    /// class orphans records already saved.
    /// </summary>
    public const string PD_KEY = nameof(LevelBag);

    public SpriteView? _spriteRenderer;
    public bool _isOpen;
    public Sprite? _openedSprite;
    public Sprite? _closedSprite;
    public LevelDropArea? _containerArea;
    public SceneObject? _front;
    public GameSoundPlayer? _soundPlayer;
    public string _openSoundName = string.Empty;
    public string _closeSoundName = string.Empty;
    public bool _allowLivingBeings;
    public readonly SceneEvent _openState = new();
    public readonly SceneEvent _closeState = new();

    public bool IsOpen => _isOpen;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        // A drag that ends on the bag also arrives here and must not toggle it.
        if (e.Dragging)
        {
            return;
        }

        _isOpen = !_isOpen;
        SyncState();
        // The flag is already flipped, so a closed bag that was tapped plays the open sound.
        // Loading goes through SyncState alone and stays silent.
        ToggleStep.PlaySound(_soundPlayer, _isOpen ? _openSoundName : _closeSoundName, 1f);
    }

    public virtual void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // With no record the flag and the look stay as built.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isOpen = record.value;
            SyncState();
        }
    }

    protected override void OnCreate()
    {
        // Checked once, at creation; an area that already has the handler does not get a second.
        if (!_allowLivingBeings && _containerArea.IsAlive() && _containerArea.GetComponent<LevelConsumerAreaNoLivingBeingHandler>() is null)
        {
            _containerArea.SceneObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
        }
    }

    /// <summary>Shows the open or closed look and what goes with it, and raises the state event.</summary>
    public void SyncState()
    {
        // Listeners run before the sprite and objects below change, so they still see the previous
        // look.
        if (_isOpen)
        {
            _openState.Invoke();
        }
        else
        {
            _closeState.Invoke();
        }

        // Without a live renderer only the event is raised; front and area keep their active
        // state.
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        SetSprite(_isOpen ? _openedSprite : _closedSprite);
        if (_front.IsAlive())
        {
            _front.SetActive(_isOpen);
        }

        if (_containerArea.IsAlive())
        {
            _containerArea.SceneObject.SetActive(_isOpen);
        }
    }
}
