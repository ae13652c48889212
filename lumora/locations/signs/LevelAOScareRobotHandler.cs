/*
 * Turns a scare into an animation and then a change of look. Scare plays the animation on the
 * robot and waits for its CycleDone; OnComplete then merges the special skin into the combined
 * skin the rig wears, and ReturnToDefaultSkin merges the default one back. The skins are looked up
 * once by FindAllSkins, which has to succeed before a change can show. Only _isSpecialSkin is
 * saved, and a restore applies the matching skin without the vanish effect.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A sign robot's fright: a costume's scare makes it jump, after which it wears its Halloween look, kept across visits
/// until its greeting turns it back.
/// </summary>
public class LevelAOScareRobotHandler : LevelAOScareItemHandler, IHasPersistentData, IRequirePDSceneObject
{
    public const string COMBINED_SKIN_NAME = "RobotSkin";
    public const string DEFAULT_SKIN_NAME = "Basic";
    public const string SPECIAL_SKIN_NAME = "Halloween";

    public LevelDynamicSignRobot? _robot;
    public RigPlayer? _skeletonAnimation;
    public bool _isChangingSkin = true;
    public string _scaredAnimation = string.Empty;

    private RigSkin? _skin;
    private RigSkin? _defaultSkin;
    private RigSkin? _specialSkin;
    private bool _isSpecialSkin;
    private TrackPlay? _scaredPlay;

    public bool IsSpecialSkin => _isSpecialSkin;

    public override void Scare()
    {
        if (!_robot.IsAlive())
        {
            return;
        }

        // A new scare may come before the last one ended; letting go of the old play keeps its end
        // from calling OnComplete too.
        if (_scaredPlay is not null)
        {
            _scaredPlay.CycleDone -= OnComplete;
        }

        // Null comes back only for an empty animation name, and then no skin change follows this
        // scare.
        _scaredPlay = _robot!.SetAnimation(_scaredAnimation, false, 0);
        if (_scaredPlay is not null)
        {
            _scaredPlay.CycleDone += OnComplete;
        }

        // Queued on the same track 0, so idle follows the scare instead of cutting it off.
        _robot.ReturnToIdleAnimation();
    }

    public void ReturnToDefaultSkin()
    {
        if (_isChangingSkin && _isSpecialSkin)
        {
            ChangeSkin(_defaultSkin, isPoof: true);
            _isSpecialSkin = false;
        }
    }

    public void ChangeSkin(RigSkin? skin, bool isPoof)
    {
        if (!_isChangingSkin)
        {
            return;
        }

        FindAllSkins();
        if (skin is not null)
        {
            // The skin is merged into the combined one rather than set on the rig, which keeps
            // wearing _skin. A null skin changes nothing here, but the effect and the refresh
            // below still run.
            _skin?.Merge(skin);
        }

        if (isPoof && _robot.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_robot!, null, null, default, false, false);
        }

        RefreshSkeletonAnimation();
    }

    public void FindAllSkins()
    {
        // Leaves at once when the skins were already found. If the rig isn't there yet, _skin
        // stays null and a later call tries again.
        if (_skin is not null || !_isChangingSkin || _skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        _skin = new RigSkin(COMBINED_SKIN_NAME);
        rig.SetSkin(_skin);
        if (rig.Data.TryGetSkin(DEFAULT_SKIN_NAME, out var basic))
        {
            _defaultSkin = basic;
            _skin.Merge(basic);
            RefreshSkeletonAnimation();
        }

        if (!rig.Data.TryGetSkin(SPECIAL_SKIN_NAME, out _specialSkin))
        {
            Log.Error($"Can't find skin: [{SPECIAL_SKIN_NAME}]", this);
        }
    }

    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        // The order matters: the slots are reset after the skin change, and the playing tracks are
        // applied last so the reset doesn't leave the rig out of its current pose.
        rig.RebuildCache();
        rig.ResetSlots();
        _skeletonAnimation.Tracks?.ApplyTo(rig);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSpecialSkin }, nameof(LevelAOScareRobotHandler));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, true, nameof(LevelAOScareRobotHandler)) || record is null)
        {
            Log.Error("LevelAOScareRobotHandler: no saved look", this);
            return;
        }

        if (_isChangingSkin)
        {
            _isSpecialSkin = record.value;
            // Needed although ChangeSkin does the same lookup: the skin passed below is read
            // before ChangeSkin starts, and would still be null if the skins hadn't been found.
            FindAllSkins();
            ChangeSkin(_isSpecialSkin ? _specialSkin : _defaultSkin, isPoof: false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindAllSkins();
    }

    private void OnComplete(TrackPlay play)
    {
        play.CycleDone -= OnComplete;
        _scaredPlay = null;
        // A robot already in its special look jumps again, but without another effect or merge.
        if (!_isSpecialSkin)
        {
            ChangeSkin(_specialSkin, isPoof: true);
            _isSpecialSkin = true;
        }
    }
}
