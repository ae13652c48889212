/*
 * Copies the first rider's position to the camera late in each frame, clamped to a rectangle. Two
 * events must come first: post-init supplies the camera and its width limits, and the spawner's
 * first-rider event supplies the item to follow. Until both are there, OnLateUpdate leaves the
 * camera alone.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>Keeps the slide scene's camera on the first rider, within the slide's width and height.</summary>
public sealed class LevelSlideCameraFollower : Component
{
    public const float CAMERA_Z = -10f;

    public LevelSlideItemsSpawner? _slideItemsSpawner;
    /// <summary>
    /// The height limits are used as set here, while the width limits are overwritten at post-init
    /// when a live camera is found.
    /// </summary>
    public float maxHeight = -2.7f;
    public float minHeight = -17.88f;
    public float maxWidth = 8.2f;
    public float minWidth = -8.34f;

    private LevelItem? _slideItem;
    private GameCameraBase? _camera;

    private void OnLevelPostInit()
    {
        _camera = GameCameraBase.GetCurrentCamera(SceneObject);
        if (_camera.IsAlive())
        {
            (minWidth, maxWidth) = (_camera!.WidthLimit.X, _camera.WidthLimit.Y);
        }
    }

    private void OnFirstItemSpawn(LevelItem item) => _slideItem = item;

    protected override void OnLateUpdate()
    {
        if (!_slideItem.IsAlive() || !_camera.IsAlive())
        {
            return;
        }

        var at = _slideItem!.Transform.Position;
        // Math.Clamp throws when its minimum exceeds its maximum, so MathF.Max lifts a smaller
        // maximum to the minimum. With the default heights, a rider at y = -20 puts the camera at
        // -17.88.
        _camera!.Transform.Position = new Vector3(Math.Clamp(at.X, minWidth, MathF.Max(minWidth, maxWidth)), Math.Clamp(at.Y, minHeight, MathF.Max(minHeight, maxHeight)), CAMERA_Z);
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_slideItemsSpawner.IsAlive())
        {
            _slideItemsSpawner!.OnFirstItemSpawnAction += OnFirstItemSpawn;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_slideItemsSpawner.IsAlive())
        {
            _slideItemsSpawner!.OnFirstItemSpawnAction -= OnFirstItemSpawn;
        }
    }
}
