using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A box with a lid that a tap opens and shuts: open, things go in; shut, the inside is hidden and the lid can carry
/// things, which fall off when it opens. Living beings stay out unless allowed. Its state is saved.
/// </summary>
public class LevelPackBox : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_OPENED_SOUND = "Small_Box_Open";
    public const string DEFAULT_CLOSED_SOUND = "Small_Box_Close";
    public const float JUMP_SCALE = 1.05f;
    public const float JUMP_SECONDS = 0.05f;

    public LevelDropArea? _dropArea;
    public LevelDropArea? _topDropArea;
    public SceneObject? _closed;
    public SceneObject? _open;
    public SceneObject? _front;
    public GameSoundPlayer? _soundPlayer;
    public string _openedSound = DEFAULT_OPENED_SOUND;
    public string _closedSound = DEFAULT_CLOSED_SOUND;
    public List<SceneObject> _openedGameObjects = new();
    public List<SceneObject> _closedGameObjects = new();
    public bool _isJump = true;
    public bool _allowLivingBeings;

    private bool _isOpen;
    private bool _didLoadPersistentData;

    public bool IsOpen => _isOpen;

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
            PlaySound();
        }

        if (_isOpen && _topDropArea.IsAlive())
        {
            _topDropArea!.ReleaseItems(null);
        }

        if (!snap && _isJump)
        {
            // A mirrored box stays mirrored while it jumps.
            var scale = Transform.LocalScale;
            var jump = new Vector3(MathF.Sign(scale.X) * JUMP_SCALE, JUMP_SCALE, 1f);
            Tweens.Scale(Transform, jump, JUMP_SECONDS).Repeat(1, TweenLoop.PingPong);
        }
    }

    public virtual void SyncState()
    {
        SetActive(_closed, !_isOpen);
        SetActive(_open, _isOpen);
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
        if (!PDUtils.TryGetData<LevelBoxPD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOpen = record.isOpen;
        _didLoadPersistentData = true;
        SyncState();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        if (!_allowLivingBeings && _dropArea.IsAlive())
        {
            LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(_dropArea!.SceneObject);
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    private static void SetActive(SceneObject? obj, bool isActive)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(isActive);
        }
    }

    private void PlaySound()
    {
        var sound = _isOpen ? _openedSound : _closedSound;
        if (string.IsNullOrEmpty(sound))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(sound);
            return;
        }

        SoundManager.Instance?.Play(sound);
    }

    private void OnPostInit()
    {
        if (_didLoadPersistentData)
        {
            return;
        }

        _isOpen = !(_closed.IsAlive() && _closed!.ActiveSelf);
        SyncState();
    }
}
