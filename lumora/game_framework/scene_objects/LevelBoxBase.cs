using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// What every box that opens and shuts on a tap shares: a small jump and a sound on each change; open, its inside area
/// takes things; shut, they wait hidden and a lid area on top may take things, which fall off when it opens. Living
/// beings stay out unless allowed. Open or shut is saved; unsaved, the box reads it from how it was built.
/// </summary>
public abstract class LevelBoxBase : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_OPEN_SOUND = "Small_Box_Open";
    public const string DEFAULT_CLOSE_SOUND = "Small_Box_Close";
    public const float JUMP_SECONDS = 0.05f;
    public const float JUMP_SCALE = 1.05f;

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
    public bool _isOpen;

    private bool _didLoadPersistentData;

    public bool IsOpen => _isOpen;

    /// <summary>How deep the box swells as it jumps; a flat box keeps its depth.</summary>
    protected virtual float JumpDepthScale => JUMP_SCALE;

    public LevelDropArea? GetDropArea() => _dropArea;

    public virtual void OnPointerDown(PointerEvent e)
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
            // A mirrored box stays mirrored while it jumps.
            var scale = Transform.LocalScale;
            var to = new Vector3(scale.X < 0f ? -JUMP_SCALE : JUMP_SCALE, JUMP_SCALE, JumpDepthScale);
            Tweens.Scale(Transform, to, JUMP_SECONDS).Repeat(1, TweenLoop.PingPong);
        }
    }

    /// <summary>Shows the open or the shut look, with the areas that go with it.</summary>
    public virtual void SyncState()
    {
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

    /// <summary>Whether the box was built open; false, logged, when its look does not say.</summary>
    protected abstract bool TryReadBuiltState(out bool isOpen);

    protected static void SetActive(SceneObject? obj, bool isActive)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(isActive);
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (!_allowLivingBeings && _dropArea.IsAlive())
        {
            LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(_dropArea.SceneObject);
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (_didLoadPersistentData || !TryReadBuiltState(out var isOpen))
        {
            return;
        }

        _isOpen = isOpen;
        SyncState();
    }
}
