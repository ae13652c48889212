/*
 * SetSprite shows a picture and remembers its name and folder path. GetPersistentData saves those
 * two strings, not the image, and SetPersistentData looks the sprite up by them and passes it
 * through SetSprite again.
 */
using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An instant photo: a ready-made picture from the camera's folder, the same one on every visit.</summary>
public class LevelCameraPhoto : LevelItem
{
    public SpriteView? _spriteRenderer;

    private string _spriteName = string.Empty;
    private string _spritePath = string.Empty;

    public string SpriteName => _spriteName;

    public void SetSprite(Sprite sprite, string spritePath)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }

        // Both are kept even without a live renderer, so the choice is still saved.
        _spriteName = sprite.Name;
        _spritePath = spritePath;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelCameraPhotoPD { spriteName = _spriteName, spritePath = _spritePath });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // A photo that never got a sprite saved an empty name and stops here.
        if (!PDUtils.TryGetData<LevelCameraPhotoPD>(allData, out var record) || string.IsNullOrEmpty(record?.spriteName))
        {
            return;
        }

        // Only pictures of the cameras' own folders are looked up.
        var path = record.spritePath ?? string.Empty;
        // The path must start with the prefix and hold no "..", and the name no slash:
        // "Level/Cats/" with "cat1" passes, while "cat/1" is refused.
        if (!path.StartsWith(LevelCameraItem.SPRITES_PATH_PREFIX, StringComparison.Ordinal) || path.Contains("..", StringComparison.Ordinal) || record.spriteName.Contains('/'))
        {
            Log.Error($"Instant photo [{path}{record.spriteName}] is not a camera picture; the card stays blank", this);
            return;
        }

        // If the sprite can't be loaded, the card and its fields stay unchanged.
        if (KelmCore.Utils.LoadFromResources<Sprite>(path + record.spriteName) is { } sprite)
        {
            SetSprite(sprite, path);
        }
    }
}
