using Engine;
using Engine.Rendering;
using KelmCore;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// What a box and a bag share: an open and a closed picture, a container inside shown only while open, and a front
/// drawn over the contents. The container refuses every living being put in it.
/// </summary>
public abstract class LevelOpenableItemBase : LevelItem
{
    [Saved]
    private bool _isOpen;
    [Saved]
    private Sprite? _openedSprite;
    [Saved]
    private Sprite? _closedSprite;
    [Saved]
    private LevelContainerArea? _containerArea;
    [Saved]
    private SceneObject? _front;
    [Saved]
    private GameSoundPlayer? _soundPlayer;

    public bool IsOpen => _isOpen;

    public LevelContainerArea? ContainerArea => _containerArea;

    protected Sprite? OpenedSprite => _openedSprite;

    /// <summary>Scene data: the two pictures, the container inside, the front and the sound player.</summary>
    public void SetUpContainer(bool isOpen, Sprite? openedSprite, Sprite? closedSprite, LevelContainerArea? containerArea, SceneObject? front, GameSoundPlayer? soundPlayer = null)
    {
        _isOpen = isOpen;
        _openedSprite = openedSprite;
        _closedSprite = closedSprite;
        _containerArea = containerArea;
        _front = front;
        _soundPlayer = soundPlayer;
        Behaviours.LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(containerArea?.SceneObject);
    }

    /// <summary>The look follows the state: the picture, the container and the front.</summary>
    public virtual void SyncState()
    {
        if (MyRenderer is SpriteView view)
        {
            view.Sprite = _isOpen ? _openedSprite : _closedSprite;
        }

        _containerArea?.SceneObject.SetActive(_isOpen);
        _front?.SetActive(_isOpen);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        AddStateRecord(data, _isOpen);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (TryGetStateRecord(allData, out var isOpen))
        {
            _isOpen = isOpen;
            SyncState();
        }
    }

    protected abstract void AddStateRecord(Dictionary<string, string> data, bool isOpen);

    protected abstract bool TryGetStateRecord(IReadOnlyDictionary<string, string>? allData, out bool isOpen);

    /// <summary>Opens or closes; the sound of the new state plays when one is given.</summary>
    protected void Toggle(bool isOpen, string? soundName)
    {
        _isOpen = isOpen;
        SyncState();
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(soundName, false, 1f);
        }
        else
        {
            SoundManager.Instance?.Play(soundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
        }
    }

    protected void SetOpenWithoutSync(bool isOpen) => _isOpen = isOpen;

    // No person, baby or animal goes into a box or a bag, nor anything carrying one.
    protected override void OnCreate()
    {
        base.OnCreate();
        Behaviours.LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(_containerArea?.SceneObject);
    }
}
