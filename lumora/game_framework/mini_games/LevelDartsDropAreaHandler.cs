/*
 * Turns a throw's animation name into a hit on the board and gives out a single prize. ThrowDart
 * picks a point through PickPoint, flies the dart there, and OnDartHit plays the sound and spawns
 * the gift if the throw was a winning one. The gift flag is saved and restored, so a loaded level
 * does not pay out again. Separately, characters landing on or leaving the drop area have their
 * list of contextual animations updated.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A darts board and the spot its throwers stand on: a thrown dart flies to one of the board's points, and the first
/// dart in the centre wins the spot's gift, once for good.
/// </summary>
public class LevelDartsDropAreaHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelDartsDropAreaHandler";
    public const string FOCUSED_THROW = "CA/Throwing_Dart/Throw_Focused";
    public const string SLOPPY_THROW = "CA/Throwing_Dart/Throw_Sloppy";
    public const string PRIZE_SOUND = "Prize_Effect";

    /// <summary>
    /// Order matters: index 0 is the centre and the only winning point; the others are where sloppy
    /// throws land.
    /// </summary>
    public Transform[] _points = [];
    public LevelDropArea? _dropArea;
    public LevelSimpleSpawner? _spawner;
    public float _speed = 0.3f;
    public string _hitSoundName = string.Empty;

    private int _tweenID;
    private bool _isGiftSpawned;
    /// <summary>
    /// The area whose events were hooked in OnCreate, kept so that OnDestroy unhooks that same one
    /// even if _dropArea has been changed since.
    /// </summary>
    private LevelDropArea? _subscribed;

    public bool IsGiftSpawned => _isGiftSpawned;

    /// <summary>Where a throw of <paramref name="animationName"/> lands: the centre, any point but it, or any point.</summary>
    public int PickPoint(string animationName, Random random) => animationName switch
    {
        _ when _points.Length == 0 => -1,
        FOCUSED_THROW => 0,
        SLOPPY_THROW when _points.Length > 1 => random.Next(1, _points.Length),
        _ => random.Next(0, _points.Length),
    };

    public void ThrowDart(LevelItem? dart, LevelCharacter? character, string animationName, Random? random)
    {
        if (random is null)
        {
            TrovUtils.LogErrorWithInfo("random is null!", this);
            random = TrovUtils.GetGlobalRandom();
        }

        if (dart is null || !dart.IsAlive() || PickPoint(animationName, random) is not (>= 0 and var index) || _points[index] is null)
        {
            return;
        }

        // Decided at launch but checked again on landing, since another centre dart may win while
        // this one is in the air.
        var wins = !_isGiftSpawned && index == 0;
        TrovUtils.TryCancelTween(dart.SceneObject, ref _tweenID, false, false);
        dart.DetachFromParentIfExists(true);
        dart.Transform.Rotation = Quaternion.Identity;
        var target = _points[index].Position;
        // The dart keeps its own Z, so only X and Y move to the point.
        _tweenID = Tweens.Move(dart.Transform, new Vector3(target.X, target.Y, dart.Transform.Position.Z), _speed).OnDone(() => OnDartHit(wins)).Id;
        if (character is not null)
        {
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftSpawned }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record the flag stays as it is, false on a fresh board.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _isGiftSpawned = record.value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_dropArea is { } area)
        {
            _subscribed = area;
            area.OnItemEndDropAction += OnItemLanded;
            area.OnItemPickUpAction += OnItemPickedUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed is { } area)
        {
            area.OnItemEndDropAction -= OnItemLanded;
            area.OnItemPickUpAction -= OnItemPickedUp;
            _subscribed = null;
        }

        base.OnDestroy();
    }

    private void OnDartHit(bool wins)
    {
        _tweenID = 0;
        if (!string.IsNullOrEmpty(_hitSoundName))
        {
            KelmCore.SoundManager.Instance?.Play(_hitSoundName, 1f);
        }

        // Of two centre darts thrown before either lands, both carry wins as true; the first to
        // land sets the flag and the second stops here.
        if (!wins || _isGiftSpawned)
        {
            return;
        }

        _spawner?.SpawnOnClick();
        KelmCore.SoundManager.Instance?.Play(PRIZE_SOUND, 1f);
        _isGiftSpawned = true;
    }

    // A thrower arriving with a dart in the left hand gets the throws in the menu.
    private void OnItemLanded(LevelItem item)
    {
        if (item is LevelCharacter { InteractionHandler: { } hands } character
            && hands.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held?.GetComponent<LevelCADartItemHandler>() is not null)
        {
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
    }

    private void OnItemPickedUp(LevelItem item)
    {
        // Unlike on landing, the hands are not checked: a character leaving gets the update with
        // or without a dart.
        if (item is LevelCharacter character)
        {
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
    }
}
