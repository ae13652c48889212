/*
 * Turns a log count into a fire size and keeps flames, light, sound, fire area and frying spot in
 * step with it. The log area calls Animate with its child count whenever a log is laid or taken,
 * and extinguishing calls it with 0. Animate acts only when the size changes and tweens the scale,
 * while SetPersistentData applies a saved size without a tween.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The campfire's flames: they grow with the logs laid on the fire (one small, two medium, three or more large) and go
/// out without wood, crackling and lighting the place while they burn. The size is saved.
/// </summary>
public class LevelCampfireFireSpine : Component, IHasPersistentData
{
    public const string FIRE_LOOP = "Fire_Loop";
    public const float TWEEN_SECONDS = 0.5f;

    public ParticleEmitter? _particleSystem;
    public LightSource? _lightSource;
    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _fireArea;
    public LevelCampfireFryArea? _campfireFryArea;

    /// <summary>
    /// The count at the last size change; GetEaseType compares against it to tell growing from
    /// shrinking.
    /// </summary>
    private int _lastNumberOfFirewood;
    private FireCampFireSizeType _currentFireSizeType;
    private int _tweenID;

    public FireCampFireSizeType CurrentFireSizeType => _currentFireSizeType;

    public bool IsFireOn() => _currentFireSizeType != FireCampFireSizeType.None;

    public Vector3 GetScale() => new(GetScale(_currentFireSizeType));

    public static float GetScale(FireCampFireSizeType size) => size switch
    {
        FireCampFireSizeType.Small => 0.5f,
        FireCampFireSizeType.Medium => 0.75f,
        FireCampFireSizeType.Large => 1f,
        _ => 0f,
    };

    /// <summary>Growing overshoots, shrinking pulls back first.</summary>
    public Ease GetEaseType(int numberOfFirewood) => _currentFireSizeType switch
    {
        FireCampFireSizeType.Large => Ease.OutBack,
        FireCampFireSizeType.None => Ease.InBack,
        _ => numberOfFirewood > _lastNumberOfFirewood ? Ease.OutBack : Ease.InBack,
    };

    /// <summary>Sets the size from a count clamped to three; true when it changed.</summary>
    public bool UpdateFireSizeTypeIfNeeded(int numberOfFirewood)
    {
        // The cast relies on the enum's numbers running from None at 0 to Large at 3; five logs
        // clamp to 3 and burn as Large.
        var size = (FireCampFireSizeType)Math.Clamp(numberOfFirewood, 0, 3);
        if (size == _currentFireSizeType)
        {
            return false;
        }

        _currentFireSizeType = size;
        return true;
    }

    public void Animate(int numberOfFirewood)
    {
        // Asked of the frying spot itself, because ToggleState only flips it: comparing its real
        // state with the wanted one avoids a flip the wrong way.
        var wasBurning = _campfireFryArea.IsAlive() && _campfireFryArea!.IsOn;
        // A fourth log stops here, since three and four are both Large.
        if (!UpdateFireSizeTypeIfNeeded(numberOfFirewood))
        {
            return;
        }

        var burning = numberOfFirewood != 0;
        ToggleAudioStep.SetEmission(_particleSystem, burning);
        // The light comes on at once but goes off only in the tween's callback, so a dying fire
        // still glows while it shrinks.
        if (burning && _lightSource.IsAlive())
        {
            _lightSource!.Enabled = true;
        }

        SyncSound(burning);
        // The old tween is dropped without its callback, which would otherwise clear _tweenID and
        // could act on the light in the middle of a new change.
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, callOnComplete: false, onlyIfLTDescExists: false);
        _tweenID = Tweens.Scale(Transform, GetScale(), TWEEN_SECONDS).WithEase(GetEaseType(numberOfFirewood)).OnDone(() =>
        {
            _tweenID = 0;
            if (!IsFireOn() && _lightSource.IsAlive())
            {
                _lightSource!.Enabled = false;
            }
        }).Id;

        _fireArea?.SetActive(burning);
        if (_campfireFryArea.IsAlive() && wasBurning != burning)
        {
            _campfireFryArea!.ToggleState();
        }

        // Updated last, since the easing above needs the previous count: going from 2 logs to 1, 1
        // > 2 is false and gives InBack.
        _lastNumberOfFirewood = numberOfFirewood;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFireCampFirePD { fireSizeType = _currentFireSizeType });
        return data;
    }

    /// <summary>The saved size shows at once, burning or not; the frying spot restores itself.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the fire keeps the state it has.
        if (!PDUtils.TryGetData<LevelFireCampFirePD>(allData, out var record) || record is null)
        {
            return;
        }

        _currentFireSizeType = record.fireSizeType;
        var burning = IsFireOn();
        ToggleAudioStep.SetEmission(_particleSystem, burning);
        if (_lightSource.IsAlive())
        {
            _lightSource!.Enabled = burning;
        }

        SyncSound(burning);
        Transform.LocalScale = GetScale();
        _fireArea?.SetActive(burning);
    }

    private void SyncSound(bool burning)
    {
        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        // A loop already playing is left alone, so going from small to medium does not restart the
        // crackle.
        if (burning && !_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Play(FIRE_LOOP, loop: true);
        }
        else if (!burning && _soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
        }
    }
}
