/*
 * Keeps one on/off flag and shows it as a looping choice between two rig animations. A tap flips
 * the flag and a load overwrites it; both then call SyncState, which has to follow every change
 * for the keys to match.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A keyboard whose keys light up or go dark on each tap; the state is saved with the item.</summary>
public class LevelGreyscaleKeyboard : LevelItem
{
    public const string SAVE_KEY = "LevelGreyscaleKeyboard";
    public const string ON_ANIMATION = "on";
    public const string OFF_ANIMATION = "off";

    public RigPlayer? _skeletonAnimation;
    public bool _isOn;

    public bool IsOn => _isOn;

    public void SyncState()
    {
        // The animation is looked up before it is played, so a rig without it keeps what it was
        // showing while _isOn still holds the new state.
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation!.Tracks is { } tracks && tracks.Data.HasAnimation(_isOn ? ON_ANIMATION : OFF_ANIMATION))
        {
            tracks.Play(0, _isOn ? ON_ANIMATION : OFF_ANIMATION, true);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        // BoolPD says nothing about its owner, so the key tells this value apart in the item's
        // data, and loading has to use the same one.
        PDUtils.AddData(data, new BoolPD { value = _isOn }, SAVE_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Without a saved record _isOn keeps the value it was set up with.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, SAVE_KEY) && record is not null)
        {
            _isOn = record.value;
            SyncState();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isOn = !_isOn;
        SyncState();
    }
}
