using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A robot vacuum that a tap switches on and off: while on it patrols to and fro, hums and raises dust; it pauses while
/// carried and goes on where it lands. Being on is saved.
/// </summary>
public class LevelRoomba : LevelItem
{
    public const string LOOP_SOUND = "Roomba_Loop";
    public const float PATROL_DISTANCE = 0.1f;

    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void Animate(bool value)
    {
        ParticleSystemSetActive(value);
        if (value)
        {
            Move();
            _soundPlayer?.Play(LOOP_SOUND, loop: true);
        }
        else
        {
            Tweens.Cancel(SceneObject);
            _soundPlayer?.Stop();
        }
    }

    public void ParticleSystemSetActive(bool value) => ToggleAudioStep.SetEmission(_particleSystem, value);

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        if (_isOn)
        {
            Animate(true);
        }

        return area;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelRoombaPD { isOn = _isOn });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelRoombaPD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOn = record.isOn;
        if (!IsMoving)
        {
            SetSprite(_isOn ? _onSprite : _offSprite);
            Animate(_isOn);
        }
    }

    // A switch, not a toy: no click sound and no hop.
    protected override void OnPointerClickInternal(PointerEvent e)
    {
        _isOn = !_isOn;
        SetSprite(_isOn ? _onSprite : _offSprite);
        Animate(_isOn);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (_isOn)
        {
            Animate(false);
        }
    }

    /// <summary>One second of patrol: a step to one side, a turn, twice as far to the other, a turn, back to the middle.</summary>
    private void Move()
    {
        var middle = Transform.LocalPosition.X;
        float Side() => IsFlipped ? middle + PATROL_DISTANCE : middle - PATROL_DISTANCE;
        Tweens.MoveLocalX(Transform, Side(), 0.25f).OnDone(() =>
        {
            SetFlipped(!IsFlipped);
            Tweens.MoveLocalX(Transform, Side(), 0.5f).OnDone(() =>
            {
                SetFlipped(!IsFlipped);
                Tweens.MoveLocalX(Transform, middle, 0.25f).OnDone(Move);
            });
        });
    }
}
