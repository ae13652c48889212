using Engine;
using Engine.Particles;
using Trov;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A photo booth: its shot photographs what its capture camera sees and drops the photo out of the booth; the first
/// photo of a visit zooms in. At most fifteen, the oldest going with its file. A copy in the maker's catalogue only looks.
/// </summary>
public class LevelPhotoBooth : Component, ILevelMakerUIMenuItem
{
    public const int MAX_INSTANCES = 15;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _template;
    public ParticleEmitter? _particleSystem;

    private LevelScreenCaptureHandler? _screenCaptureHandler;
    private bool _didZoomPhotoFirstTime;

    public static string GetImagesDirectory() => LevelScreenCameraItem.GetImagesDirectory();

    public void TakePhoto()
    {
        var texture = _screenCaptureHandler?.CreateTextureFromCapture();
        if (!_spawner.IsAlive() || !LevelSpawn.TryGetSpawn(_template, out var template)
            || !_spawner!.TryInstantiate(template, new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y), null, MAX_INSTANCES, true, out var spawn, true, LevelScreenCameraItem.RemoveOldest)
            || spawn is null)
        {
            return;
        }

        if (spawn.GetComponent<LevelCameraScreenPhoto>() is { } photo && texture is not null)
        {
            LevelScreenCameraItem.PrintOn(photo, texture);
            photo.OnSpawnFromCamera(null, !_didZoomPhotoFirstTime);
            _didZoomPhotoFirstTime = true;
        }

        LevelScreenCameraItem.PlayShutter(_particleSystem);
    }

    public void OnCreatedInsideUIItem() => Objects.Destroy(this);

    protected override void OnCreate() => _screenCaptureHandler = GetComponent<LevelScreenCaptureHandler>();
}
