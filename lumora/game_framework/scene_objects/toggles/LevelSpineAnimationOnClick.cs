using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A fixed skeleton that plays a move when tapped: once and back to its idle, or held as a looping state that the next
/// tap, or a set time, turns back to idle. The move showing is saved, and a held one still turns back after a reload.
/// </summary>
public sealed class LevelSpineAnimationOnClick : Component, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = nameof(LevelSpineAnimationOnClick);
    private const int TRACK = 0;

    public RigPlayer? _skeletonAnimation;
    public bool _isToggleAnimation;
    public float _autoToggleBackDuration;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public string _clickAnimation = string.Empty;
    public string _idleAnimation = string.Empty;

    private Tween _autoReturn;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            RemoteClick();
        }
    }

    /// <summary>A tap, also for scripted ones.</summary>
    public void RemoteClick()
    {
        _autoReturn.Cancel();
        if (Tracks() is not { } tracks)
        {
            return;
        }

        if (tracks.CurrentAnimationName(TRACK) == _clickAnimation)
        {
            // A one-shot move still playing ignores the tap; a held one lets go of it.
            if (_isToggleAnimation)
            {
                SetIdleAnimation();
            }

            return;
        }

        tracks.Play(TRACK, _clickAnimation, _isToggleAnimation);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(_soundName, _isToggleAnimation, 1f);
        }

        ArmReturn(tracks);
    }

    public void SetIdleAnimation()
    {
        _autoReturn.Cancel();
        Tracks()?.Play(TRACK, _idleAnimation, true);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Stop();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = Tracks()?.CurrentAnimationName(TRACK) ?? string.Empty }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, true, PD_KEY) && !string.IsNullOrEmpty(record?.value) && Tracks() is { } tracks
            && tracks.Data.HasAnimation(record.value))
        {
            tracks.Play(TRACK, record.value, _isToggleAnimation);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        _autoReturn.Cancel();
    }

    private void OnLevelPostInit()
    {
        if (Tracks() is { } tracks && tracks.CurrentAnimationName(TRACK) == _clickAnimation)
        {
            ArmReturn(tracks);
        }
    }

    // A one-shot move falls back into the idle by itself; a held one, when timed, after its time.
    private void ArmReturn(RigTracks tracks)
    {
        if (!_isToggleAnimation)
        {
            tracks.Queue(TRACK, _idleAnimation, true, 0f);
        }
        else if (_autoToggleBackDuration > 0f)
        {
            _autoReturn = Tweens.Call(this, _autoToggleBackDuration, SetIdleAnimation);
        }
    }

    private RigTracks? Tracks() => _skeletonAnimation.IsAlive() ? _skeletonAnimation.Tracks : null;
}
