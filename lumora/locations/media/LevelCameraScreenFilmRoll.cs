using Engine;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A film roll: a row of photo slots that fill one by one with frames kept in the photo store. Slots that already show a
/// picture when the roll is made count as filled. Put in a bin, the roll takes every frame's file along.
/// </summary>
public class LevelCameraScreenFilmRoll : LevelCameraScreenPhotohItemHandler
{
    [Saved]
    private List<SpriteView> _slots = new();
    private List<PDTexture2DReference> _texture2DReferences = new();
    private readonly List<SpriteView> _occupiedSpriteRenderers = new();
    private bool _didTakeSceneFrames;

    public List<SpriteView> Slots
    {
        get => _slots;
        set => _slots = value ?? new List<SpriteView>();
    }

    /// <summary>The slots that hold a picture, in the order they were filled.</summary>
    public List<SpriteView> OccupiedSpriteRenderers
    {
        get
        {
            TakeSceneFrames();
            return _occupiedSpriteRenderers.Where(s => s.IsAlive()).ToList();
        }
    }

    /// <summary>The free slots, in slot order.</summary>
    public List<SpriteView> AvailableSpriteRenderers
    {
        get
        {
            TakeSceneFrames();
            return _slots.Where(s => s.IsAlive() && !_occupiedSpriteRenderers.Contains(s)).ToList();
        }
    }

    public IReadOnlyList<PDTexture2DReference> Texture2DReferences => _texture2DReferences;

    /// <summary>Adds the picture as the next frame, written as a new file; false, writing nothing, when every slot is filled.</summary>
    public bool TryAddTexture(Texture2D texture)
    {
        TakeSceneFrames();
        var i = _occupiedSpriteRenderers.Count;
        if (i >= _slots.Count)
        {
            return false;
        }

        var name = SaveTexture(texture);
        _spriteRenderer = _slots[i];
        SetTexture(texture, name);
        _texture2DReferences.Add(new PDTexture2DReference { Path = name });
        return true;
    }

    public string SaveTexture(Texture2D texture)
    {
        var name = LevelPhotoTextureStore.NewName(LevelPhotoTextureStore.FilmFramesDirectory(), string.Empty);
        LevelPhotoTextureStore.SaveNew(name, texture);
        return name;
    }

    public override void SetTexture(Texture2D texture, string spritePath)
    {
        base.SetTexture(texture, spritePath);
        if (_spriteRenderer.IsAlive() && !_occupiedSpriteRenderers.Contains(_spriteRenderer!))
        {
            _occupiedSpriteRenderers.Add(_spriteRenderer!);
        }
    }

    /// <summary>Deletes the files of the added frames but the one shown last, which the photo's own deletion covers.</summary>
    public void DeleteSavedTextures()
    {
        if (_texture2DReferences.Count == 0)
        {
            return;
        }

        foreach (var path in _texture2DReferences.Select(r => r?.Path))
        {
            if (string.IsNullOrEmpty(path) || path == _texturePath)
            {
                continue;
            }

            if (LevelPhotoTextureStore.Exists(path))
            {
                LevelPhotoTextureStore.Delete(path);
            }
            else
            {
                Log.Error($"No texture found data.spritePath[{path}]", this);
            }
        }

        _texture2DReferences.Clear();
    }

    public override void OnBeforeDestroyWhileInGameplay(LevelItem levelItem)
    {
        base.OnBeforeDestroyWhileInGameplay(levelItem);
        if (IsInKillArea())
        {
            DeleteSavedTextures();
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new PDTexture2DReferencesPD { Texture2DReferences = [.. _texture2DReferences] });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<PDTexture2DReferencesPD>(allData, out var record) || record is null)
        {
            return;
        }

        if (record.Texture2DReferences is not { Length: > 0 } references)
        {
            base.SetPersistentData(allData, sceneObjects);
            return;
        }

        TakeSceneFrames();
        _texture2DReferences = [.. references.Select(r => r ?? new PDTexture2DReference())];
        for (var i = 0; i < references.Length; i++)
        {
            var path = references[i]?.Path;
            if (string.IsNullOrEmpty(path) || path == _texturePath || i >= _slots.Count)
            {
                continue;
            }

            if (LevelPhotoTextureStore.TryLoadForShow(path, this, out var texture))
            {
                _spriteRenderer = _slots[i];
                SetTexture(texture!, path);
            }
        }
    }

    // Pictures the roll was made with are its first frames.
    private void TakeSceneFrames()
    {
        if (_didTakeSceneFrames)
        {
            return;
        }

        _didTakeSceneFrames = true;
        _occupiedSpriteRenderers.AddRange(_slots.Where(s => s.IsAlive() && s.Sprite is not null && !_occupiedSpriteRenderers.Contains(s)));
    }
}
