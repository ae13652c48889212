/*
 * OnCreate loads the folder's sprites once, and each tap draws on that list. A tap asks the
 * spawner for a photo, gives it a sprite together with the folder path it needs for saving, and
 * throws it; when the throw ends, the photo is dropped as after a drag.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// An instant camera: a tap prints a ready-made picture, picked at random from its folder, that drops where it lands.
/// At most seven photos; past that the tap does nothing.
/// </summary>
public class LevelCameraItem : LevelItem
{
    public const string SPRITES_PATH_PREFIX = "Level/";
    public const int MAX_INSTANCES = 7;

    public string _resourcesFolderName = string.Empty;
    public LevelSpawner? _spawner;
    public PDPrefabReference? _template;
    public ParticleEmitter? _particleSystem;

    private Sprite[] _sprites = [];

    public IReadOnlyList<Sprite> Sprites => _sprites;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        _sprites = [.. Engine.Resources.Resources.LoadAll<Sprite>(SpritesPath())];
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        // If any of these steps fails, the shutter is not played either.
        if (!_spawner.IsAlive() || !LevelSpawn.TryGetSpawn(_template, out var template)
            || !_spawner!.TryInstantiate(template, Position2D, null, MAX_INSTANCES, false, out var spawn) || spawn is null)
        {
            return;
        }

        if (spawn.GetComponent<LevelCameraPhoto>() is { } photo)
        {
            if (_sprites.Length > 0)
            {
                photo.SetSprite(_sprites[TrovUtils.GetRandomNumberInRange(0, _sprites.Length)], SpritesPath());
            }

            var r = TrovUtils.GetRandomNumberInRange(-1f, 1f);
            // The photo lands 1 below the camera and up to 1 to either side: from (4, 3) that is y
            // 2 and x between 3 and 5.
            GameTweens.JumpTo(photo.SceneObject, new Vector2(Position2D.X + r, Position2D.Y - 1f), LevelScreenCameraItem.THROW_SECONDS).OnDone(() =>
            {
                // The photo may have been destroyed while in the air.
                if (photo.IsAlive())
                {
                    photo.OnEndDrag(e);
                }
            });
        }

        LevelScreenCameraItem.PlayShutter(_particleSystem);
    }

    /// <summary>
    /// The closing slash matters: photos save this path and later append the sprite name directly
    /// to it.
    /// </summary>
    private string SpritesPath() => SPRITES_PATH_PREFIX + _resourcesFolderName + "/";
}
