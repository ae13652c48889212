using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A camera to carry about: a tap takes a picture of what its frame sees, keeps it in the photo store and throws out
/// a photo of it; the first photo of a visit zooms in to fill the screen. At most fifteen photos, the oldest going.
/// </summary>
public class LevelScreenCameraItem : LevelItem
{
    public const int DEFAULT_MAX_INSTANCES = 15;
    public const string SHUTTER_SOUND_PREFIX = "Camera_Shoot_";
    public const float THROW_SECONDS = 0.3f;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _template;
    public ParticleEmitter? _particleSystem;
    public bool _zoomInPhotoOnSpawn = true;
    public int _maxInstances = DEFAULT_MAX_INSTANCES;

    private LevelScreenCaptureHandler? _screenCaptureHandler;
    private bool _didZoomPhotoFirstTime;

    public static string GetImagesDirectory() => LevelPhotoTextureStore.ScreenPhotosDirectory();

    public void ForceClick() => TakeShot();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        _screenCaptureHandler = GetComponent<LevelScreenCaptureHandler>();
    }

    protected override void OnPointerClickInternal(PointerEvent e) => TakeShot();

    /// <summary>The photo a print carries: the photo item itself, else a photo component such as a film roll.</summary>
    public static ILevelScreenPhoto? FindPhoto(SceneObject print) =>
        (ILevelScreenPhoto?)print.GetComponent<LevelCameraScreenPhoto>() ?? print.GetComponent<LevelCameraScreenPhotohItemHandler>();

    /// <summary>Writes the picture as a new screen photo and shows it on <paramref name="photo"/>.</summary>
    public static void PrintOn(ILevelScreenPhoto photo, Texture2D texture)
    {
        var name = LevelPhotoTextureStore.NewName(GetImagesDirectory(), LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX);
        LevelPhotoTextureStore.SaveNew(name, texture);
        photo.SetTexture(texture, name);
    }

    /// <summary>The shutter, one of three, and the flash.</summary>
    public static void PlayShutter(ParticleEmitter? flash)
    {
        SoundManager.Instance?.Play(SHUTTER_SOUND_PREFIX + TrovUtils.GetRandomNumberInRange(1, 4), 1f);
        if (flash.IsAlive())
        {
            flash!.Burst(20);
        }
    }

    // The oldest photo goes for good when the camera has printed its most: its picture file goes with it.
    internal static void RemoveOldest(LevelSpawn oldest)
    {
        if (FindPhoto(oldest.SceneObject) is { TextureName.Length: > 0 } photo)
        {
            LevelPhotoTextureStore.Delete(photo.TextureName);
        }

        if (oldest.GetComponent<LevelItem>() is { } item)
        {
            LevelSpawner.VanishItem(item, true);
        }
    }

    private void TakeShot()
    {
        _screenCaptureHandler?.FixCaptureCameraPosition();
        var texture = _screenCaptureHandler?.CreateTextureFromCapture();
        if (!_spawner.IsAlive() || !LevelSpawn.TryGetSpawn(_template, out var template)
            || !_spawner!.TryInstantiate(template, Position2D, null, _maxInstances, true, out var spawn, true, RemoveOldest) || spawn is null)
        {
            return;
        }

        if (FindPhoto(spawn.SceneObject) is { } photo && texture is not null)
        {
            PrintOn(photo, texture);
            var r = TrovUtils.GetRandomNumberInRange(-1f, 1f);
            var zoom = !_didZoomPhotoFirstTime && _zoomInPhotoOnSpawn;
            GameTweens.JumpTo(photo.SceneObject, new Vector2(Position2D.X + r, Position2D.Y - 1f), THROW_SECONDS).OnDone(() =>
            {
                if (photo.SceneObject.IsAlive())
                {
                    photo.OnSpawnFromCamera(null, zoom);
                }
            });
            _didZoomPhotoFirstTime = _zoomInPhotoOnSpawn;
        }

        PlayShutter(_particleSystem);
    }
}
