using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Secrets;

namespace Game.Level;

/// <summary>
/// The pool's photo screen: it shows the ten newest of the slide's collected photos, pages through them, and prints
/// the one shown as a photo to take away (at most fifteen lie about, the oldest going first).
/// </summary>
public sealed class LevelPhotoCollectorFromSlideCamera : Component
{
    public const int SHOWN_PHOTOS = 10;
    public const int MAX_PRINTS = 15;

    public List<SecretFullId> _ItemsToAddToSlide = new();
    public LevelSpawner? _spawner;
    public IObjectTemplate? _prefab;
    public SpriteView? _spriteRenderer;
    public Transform? _spawnPoint;

    private readonly List<string> _allTextureCollection = new();
    private int _currentTextureIndex;

    public IReadOnlyList<string> Photos => _allTextureCollection;

    public int CurrentIndex => _currentTextureIndex;

    public void Load()
    {
        _allTextureCollection.Clear();
        _currentTextureIndex = 0;
        foreach (var list in _ItemsToAddToSlide)
        {
            if (SecretSystemManager.CheckIsSolved(list.secretLeveType, list.secretId, out var text) && !string.IsNullOrEmpty(text))
            {
                _allTextureCollection.AddRange(LevelSlidePhotoNames.Read(text));
            }
        }

        // The names carry their time, so text order is the order they were taken in.
        _allTextureCollection.Sort(StringComparer.Ordinal);
        if (_allTextureCollection.Count > SHOWN_PHOTOS)
        {
            _allTextureCollection.RemoveRange(0, _allTextureCollection.Count - SHOWN_PHOTOS);
        }

        if (_allTextureCollection.Count > 0)
        {
            Show(0);
        }
    }

    public void LeftPhoto()
    {
        if (_currentTextureIndex > 0)
        {
            Show(_currentTextureIndex - 1);
        }
    }

    public void RightPhoto()
    {
        if (_currentTextureIndex < _allTextureCollection.Count - 1)
        {
            Show(_currentTextureIndex + 1);
        }
    }

    public void PrintPhoto()
    {
        if (_allTextureCollection.Count == 0 || !_spawner.IsAlive() || _spawnPoint is null)
        {
            return;
        }

        var position = new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y);
        if (!_spawner!.TryInstantiate(_prefab, position, null, MAX_PRINTS, true, out var instance, forceCircleShapeOnVanish: true)
            || instance?.GetComponent<LevelCameraScreenPhoto>() is not { } photo
            || _spriteRenderer?.Sprite?.Texture is not { } texture)
        {
            return;
        }

        photo.SetTexture(texture, _allTextureCollection[_currentTextureIndex]);
        photo.OnSpawnFromCamera(null, false);
    }

    // A photo whose file is gone leaves the screen as it was.
    private void Show(int index)
    {
        _currentTextureIndex = index;
        if (_spriteRenderer.IsAlive() && LevelPhotoTextureStore.TryLoad(_allTextureCollection[index], out var texture) && texture is not null)
        {
            _spriteRenderer!.Sprite = LevelPhotoTextureStore.ToSprite(texture);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += Load;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= Load;
}
