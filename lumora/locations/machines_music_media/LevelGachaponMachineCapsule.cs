/*
 * Keeps a capsule's look as a sprite path that is either drawn by Init or restored by
 * SetPersistentData; both then load it through GetAndSetSprite. LevelGachaponMachine calls Init
 * right after spawning a capsule and before dropping it on the tray.
 */
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A capsule from the toy machine: it draws one of three colours when it comes out and keeps it.</summary>
public class LevelGachaponMachineCapsule : LevelItem
{
    public const string SPRITE_PATH = "Level/GachaponMachine/Capsules/Gachapon_Capsule_0";
    public const string SPRITE_SUFFIX = "_Z1B2";
    public const int LOOKS = 3;

    public string _spritePath = string.Empty;

    public string SpritePath => _spritePath;

    public void Init()
    {
        // The range call gets 1 and 4 for the three looks; a draw of 2 gives a path ending in
        // Gachapon_Capsule_02_Z1B2.
        _spritePath = SPRITE_PATH + TrovUtils.GetRandomNumberInRange(1, LOOKS + 1) + SPRITE_SUFFIX;
        GetAndSetSprite();
    }

    public void GetAndSetSprite()
    {
        if (GetComponent<SpriteView>() is { } view)
        {
            // An empty path clears the sprite here, whereas the toy keeps its current one.
            view.Sprite = string.IsNullOrEmpty(_spritePath) ? null : KelmCore.Utils.LoadFromResources<Sprite>(_spritePath);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelGachaponMachineCapsulePD { spritePath = _spritePath });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // A record without a path, or with one that IsOwnPath rejects, leaves the current path and
        // sprite untouched.
        if (PDUtils.TryGetData<LevelGachaponMachineCapsulePD>(allData, out var record, false) && record?.spritePath is { } path && IsOwnPath(path))
        {
            _spritePath = path;
            GetAndSetSprite();
        }
    }

    // A saved path names a sprite of the machine's own folder, nothing else.
    private static bool IsOwnPath(string path) => path.StartsWith(SPRITE_PATH, StringComparison.Ordinal) && !path.Contains("..", StringComparison.Ordinal);
}
