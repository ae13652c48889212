/*
 * Keeps a toy's look as a sprite path, drawn in OnSpawnDuringGameplay or restored by
 * SetPersistentData. Both paths end in GetAndSetSprite, which also fits the touch shape to the new
 * sprite.
 */
using System.Numerics;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>The toy inside a capsule: it draws one of six looks when it first appears and keeps it.</summary>
public class LevelGachaponMachineToy : LevelItem
{
    public const string SPRITE_PATH = "Level/GachaponMachine/Toys/Gachapon_Toy_0";
    public const int LOOKS = 6;

    public string _spritePath = string.Empty;

    public string SpritePath => _spritePath;

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        _spritePath = SPRITE_PATH + TrovUtils.GetRandomNumberInRange(1, LOOKS + 1) + LevelGachaponMachineCapsule.SPRITE_SUFFIX;
        GetAndSetSprite();
    }

    /// <summary>A missing sprite keeps the current look; a new one brings its own touch shape and drag offset.</summary>
    public void GetAndSetSprite()
    {
        // The path, the sprite and the view are all checked before anything changes, so a failure
        // leaves picture, shape and drag offset matching each other.
        if (string.IsNullOrEmpty(_spritePath) || KelmCore.Utils.LoadFromResources<Sprite>(_spritePath) is not { } sprite || GetComponent<SpriteView>() is not { } view)
        {
            return;
        }

        view.Sprite = sprite;
        if (GetComponent<CShape>() is { cShapeModel: { } model } shape && sprite.PixelsPerUnit > 0f)
        {
            // The pixel size becomes world units: a 200 by 100 sprite at 100 pixels per unit gives
            // 2 by 1. The check above keeps this from dividing by zero.
            var size = new Vector2(sprite.Rect.Z, sprite.Rect.W) / sprite.PixelsPerUnit;
            model.width = size.X;
            model.height = size.Y;
            // Moves the shape's centre to the middle of the picture when the pivot is elsewhere.
            // With size 2 by 1 and pivot (0.5, 0), the offset is (0, 0.5).
            model.offset = new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y);
            shape.cShapeModel = model;
        }

        SetDraggingOffset();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelGachaponMachineToyPD { spritePath = _spritePath });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Only a path that starts with the toy prefix and has no ".." is taken; otherwise the
        // current look stays.
        if (PDUtils.TryGetData<LevelGachaponMachineToyPD>(allData, out var record, false) && record?.spritePath is { } path
            && path.StartsWith(SPRITE_PATH, StringComparison.Ordinal) && !path.Contains("..", StringComparison.Ordinal))
        {
            _spritePath = path;
            GetAndSetSprite();
        }
    }
}
