/*
 * Drives a balance's animation from the drop and pick-up events of its two pans. Each handler
 * looks at the opposite pan to choose an animation and its sound, then Play starts both. No
 * separate tilt state is kept: the name of the animation on track 0 is the state that gets saved,
 * and restoring it goes through PlayAnimation alone, so it makes no sound.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A balance with two pans: it tips to the loaded side, or balances when both pans hold something; its pose is saved.</summary>
public class LevelSpineScaleItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelSpineScaleItemHandler";
    public const string TIP_LEFT = "tip_left";
    public const string TIP_RIGHT = "tip_right";
    public const string BALANCE_FROM_LEFT = "balance_from_left";
    public const string BALANCE_FROM_RIGHT = "balance_from_right";
    public const string TIP_LEFT_SOUND = "Scales_Tip_Left";
    public const string TIP_RIGHT_SOUND = "Scales_Tip_Right";
    public const string FROM_LEFT_SOUND = "Scales_From_Left";
    public const string FROM_RIGHT_SOUND = "Scales_From_Right";

    public RigPlayer? _scale;
    public LevelDropArea? _leftDropArea;
    public LevelDropArea? _rightDropArea;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Null when there is no rig, no tracks, or nothing on track 0.
    /// </summary>
    public string? CurrentAnimation => _scale?.Tracks?.CurrentAnimationName(0);

    /// <summary>
    /// With the right pan empty the left side sinks; with it loaded the balance was leaning right,
    /// so it levels out from there.
    /// </summary>
    public void OnItemEndDrop_Left(LevelItem levelItem) => Play(IsEmpty(_rightDropArea) ? (TIP_LEFT, TIP_LEFT_SOUND) : (BALANCE_FROM_RIGHT, FROM_RIGHT_SOUND));

    public void OnItemEndDrop_Right(LevelItem levelItem) => Play(IsEmpty(_leftDropArea) ? (TIP_RIGHT, TIP_RIGHT_SOUND) : (BALANCE_FROM_LEFT, FROM_LEFT_SOUND));

    /// <summary>
    /// Taking from the left leaves either two empty pans, which level out from the left, or a
    /// loaded right pan, which now sinks.
    /// </summary>
    public void OnItemPickUp_Left(LevelItem levelItem) => Play(IsEmpty(_rightDropArea) ? (BALANCE_FROM_LEFT, FROM_LEFT_SOUND) : (TIP_RIGHT, TIP_RIGHT_SOUND));

    public void OnItemPickUp_Right(LevelItem levelItem) => Play(IsEmpty(_leftDropArea) ? (BALANCE_FROM_RIGHT, FROM_RIGHT_SOUND) : (TIP_LEFT, TIP_LEFT_SOUND));

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // With no animation an empty string is stored, which SetPersistentData skips, leaving the
        // pose alone.
        PDUtils.AddData(data, new StringPD { value = CurrentAnimation ?? string.Empty }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, key: PD_KEY) && !string.IsNullOrEmpty(record?.value))
        {
            PlayAnimation(record!.value);
        }
    }

    // The pan the event happened on is not looked at: only whether the other one holds something.
    private static bool IsEmpty(LevelDropArea? area) =>
        !area.IsAlive() || area!.Transform.ChildCount == 0 || area.Transform.GetChild(0).SceneObject.GetComponent<LevelItem>() is null;

    private void Play((string Animation, string Sound) step)
    {
        PlayAnimation(step.Animation);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(step.Sound);
        }
    }

    private void PlayAnimation(string name)
    {
        // Without a rig the pose is skipped silently, while Play still sounds its clip.
        if (_scale?.Tracks is not { } tracks)
        {
            return;
        }

        // The name can come from a saved record as well as from the constants, so it is checked
        // against the rig's own data; an unknown one is logged and the current pose stays.
        if (!tracks.Data.HasAnimation(name))
        {
            Log.Error($"The balance has no animation[{name}]", this);
            return;
        }

        tracks.Play(0, name, false);
    }

    protected override void OnCreate()
    {
        // Either pan may be missing; the other is still hooked up, and IsEmpty counts a missing
        // pan as empty.
        if (_leftDropArea.IsAlive())
        {
            _leftDropArea!.OnItemEndDropAction += OnItemEndDrop_Left;
            _leftDropArea.OnItemPickUpAction += OnItemPickUp_Left;
        }

        if (_rightDropArea.IsAlive())
        {
            _rightDropArea!.OnItemEndDropAction += OnItemEndDrop_Right;
            _rightDropArea.OnItemPickUpAction += OnItemPickUp_Right;
        }
    }

    protected override void OnDestroy()
    {
        // Mirrors OnCreate, so the pans keep no handlers of a destroyed balance.
        if (_leftDropArea.IsAlive())
        {
            _leftDropArea!.OnItemEndDropAction -= OnItemEndDrop_Left;
            _leftDropArea.OnItemPickUpAction -= OnItemPickUp_Left;
        }

        if (_rightDropArea.IsAlive())
        {
            _rightDropArea!.OnItemEndDropAction -= OnItemEndDrop_Right;
            _rightDropArea.OnItemPickUpAction -= OnItemPickUp_Right;
        }
    }
}
