using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A box that opens and closes on a tap, with a small jump: open, its inside area takes things and shows them; closed,
/// they wait hidden inside and a lid area on top may take things instead, which fall off when it opens. Living beings
/// stay out unless the box allows them. Open or closed is saved.
/// </summary>
public class LevelBox : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_OPEN_SOUND = "Small_Box_Open";
    public const string DEFAULT_CLOSE_SOUND = "Small_Box_Close";
    public const string NO_STATE_OBJECTS_ERROR = "OpneObjects and CloseObjects Cant Be Empty";
    public const float JUMP_SECONDS = 0.05f;
    public const float JUMP_SCALE = 1.05f;

    public SpriteView? _spriteRenderer;
    public Sprite? _openedSprite;
    public Sprite? _closedSprite;
    public bool _isOpen;
    public LevelDropArea? _dropArea;
    public LevelDropArea? _topDropArea;
    public SceneObject? _front;
    public GameSoundPlayer? _soundPlayer;
    public string _openedSound = DEFAULT_OPEN_SOUND;
    public string _closedSound = DEFAULT_CLOSE_SOUND;
    public List<SceneObject> _openedGameObjects = new();
    public List<SceneObject> _closedGameObjects = new();
    public bool _isJump = true;
    public bool _allowLivingBeings;

    private bool _didLoadPersistentData;

    public bool IsOpen => _isOpen;

    /// <summary>The area inside.</summary>
    public LevelDropArea? DropArea
    {
        get => _dropArea;
        set => _dropArea = value;
    }

    public LevelDropArea? GetDropArea() => _dropArea;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            ToggleState(false);
        }
    }

    public void Open(bool snap)
    {
        if (!_isOpen)
        {
            ToggleState(snap);
        }
    }

    public void Close(bool snap)
    {
        if (_isOpen)
        {
            ToggleState(snap);
        }
    }

    public virtual void ToggleState(bool snap)
    {
        _isOpen = !_isOpen;
        SyncState();
        if (!snap)
        {
            ToggleStep.PlaySound(_soundPlayer, _isOpen ? _openedSound : _closedSound, 1f);
        }

        if (_isOpen && _topDropArea.IsAlive())
        {
            _topDropArea.ReleaseItems(null);
        }

        if (!snap && _isJump)
        {
            var scale = Transform.LocalScale;
            var to = new Vector3(scale.X < 0f ? -JUMP_SCALE : JUMP_SCALE, JUMP_SCALE, JUMP_SCALE);
            Tweens.Scale(Transform, to, JUMP_SECONDS).Repeat(1, TweenLoop.PingPong);
        }
    }

    public virtual void SyncState()
    {
        if (_spriteRenderer.IsAlive())
        {
            SetSprite(_isOpen ? _openedSprite : _closedSprite);
        }

        SetActive(_front, _isOpen);
        SetActive(_dropArea?.SceneObject, _isOpen);
        SetActive(_topDropArea?.SceneObject, !_isOpen);
        foreach (var obj in _openedGameObjects)
        {
            SetActive(obj, _isOpen);
        }

        foreach (var obj in _closedGameObjects)
        {
            SetActive(obj, !_isOpen);
        }
    }

    public virtual void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    /// <summary>Drops the box where it stands, as a thing let go there.</summary>
    public void PerformBasicDrop(bool includeBeginDrag, bool allowMultiplayerEvent) =>
        GetComponent<LevelItem>()?.PerformBasicDrop(includeBeginDrag, allowMultiplayerEvent);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelBoxPD { isOpen = _isOpen });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelBoxPD>(allData, out var record) && record is not null)
        {
            _didLoadPersistentData = true;
            _isOpen = record.isOpen;
            SyncState();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (!_allowLivingBeings && _dropArea.IsAlive() && _dropArea.GetComponent<LevelConsumerAreaNoLivingBeingHandler>() is null)
        {
            _dropArea.SceneObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private static void SetActive(SceneObject? obj, bool isActive)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(isActive);
        }
    }

    private void OnLevelPostInit()
    {
        if (_didLoadPersistentData)
        {
            return;
        }

        if (_spriteRenderer.IsAlive())
        {
            _isOpen = _spriteRenderer.Sprite == _openedSprite;
        }
        else if (_openedGameObjects.Count > 0)
        {
            _isOpen = _openedGameObjects[0].IsAlive() && _openedGameObjects[0].ActiveSelf;
        }

        // A box with only a closed look reads it the other way round.
        else if (_closedGameObjects.Count > 0)
        {
            _isOpen = _closedGameObjects[0].IsAlive() && !_closedGameObjects[0].ActiveSelf;
        }
        else
        {
            Log.Error(NO_STATE_OBJECTS_ERROR, this);
            return;
        }

        SyncState();
    }
}
