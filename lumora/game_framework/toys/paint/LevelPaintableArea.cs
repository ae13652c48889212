using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmCore;
using KelmPaint;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.Level.Paint;

/// <summary>
/// A wall, board or sheet a brush paints on, in a colour through a mask shaped like its artwork; what was painted is kept
/// as one PNG per area, named after its scene GUID, written when the scene is saved.
/// </summary>
public sealed class LevelPaintableArea : LevelConsumerAreaBase, IHasPersistentData, IHasSceneGuidUsedOutsideOfLevel, ILevelPaintableTarget, ILevelMakerUIMenuItem
{
    public const string IMAGES_FOLDER = "Regular/PaintedTextures/";
    public const string IMAGE_PREFIX = "PT_";

    public PaintableTexture? _paintableTexture;

    private SpriteView? _spriteRenderer;
    private string _texturePath = string.Empty;
    private bool _isDirty;
    private PDSceneObject? _sceneObject;
    private LTexture? _brush;
    private LevelMakerItem? _levelMakerItem;

    public bool IsDirty => _isDirty;

    public static string GetImagesDirectory() => PersistentDataManager.Const_GetFolderBase() + IMAGES_FOLDER;

    /// <summary>True for a GUID fit to be part of a file name: letters, digits, "_" and "-" only.</summary>
    public static bool IsSafeGuid(string? guid) => !string.IsNullOrEmpty(guid) && guid.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    public PaintableTexture? GetPaintableTexture() => _paintableTexture;

    /// <summary>The image's name, computed from the scene GUID; empty (logged) when the GUID is unfit for a file name.</summary>
    public string GetTexturePath()
    {
        var guid = _sceneObject.IsAlive() ? _sceneObject.SceneGuid : string.Empty;
        if (!IsSafeGuid(guid))
        {
            TrovUtils.LogErrorWithInfo($"Scene guid [{guid}] is not fit for a file name!", this);
            return string.Empty;
        }

        return GetImagesDirectory() + IMAGE_PREFIX + guid;
    }

    public void EnsureFolder()
    {
        if (FileManager.Instance is not { } files)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.Combine(files.GetFolderPath(), GetImagesDirectory().TrimStart('/')));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("EnsureFolder: Failed!", ex, this);
        }
    }

    public void EnablePainting(Color color, LTexture brush)
    {
        if (!_paintableTexture.IsAlive())
        {
            return;
        }

        _isDirty = true;
        SetBrush(brush);
        _paintableTexture.SetColor(color.ToColor32());
        _paintableTexture.APIPaintingStart();
    }

    public void Paint(Vector2 worldPosition)
    {
        if (_paintableTexture.IsAlive())
        {
            _paintableTexture.APIPaintingPaint(worldPosition);
        }
    }

    public void DisablePainting()
    {
        if (_paintableTexture.IsAlive())
        {
            _paintableTexture.APIPaintingStop();
        }
    }

    public void SetBrush(LTexture brush)
    {
        if (ReferenceEquals(brush, _brush) || !_paintableTexture.IsAlive())
        {
            return;
        }

        _brush = brush;
        _paintableTexture.SetBrush(brush);
    }

    /// <summary>
    /// Clears the painting, to transparent or to the given texture. A texture of the wrong size is refused before the
    /// saved image is touched, so a failed reset leaves file and painting as they were.
    /// </summary>
    public void ResetTexture(Texture2D? texture)
    {
        if (_paintableTexture?.GetLTexture() is not { colors: not null } target)
        {
            return;
        }

        if (texture.IsAlive() && (texture.Width != target.width || texture.Height != target.height))
        {
            TrovUtils.LogErrorWithInfo("Wrong texture size!", this);
            return;
        }

        EnsureFolder();
        var name = GetTexturePath();
        if (name.Length > 0)
        {
            FileManager.Instance?.DeleteTexture(name.TrimStart('/'), false, false);
        }

        target.SetPixels(texture.IsAlive() ? texture.ReadBlock() : new Color32[target.width * target.height]);
        target.Apply();
        _isDirty = true;
    }

    public void SetTexture(Texture2D texture, string name)
    {
        if (!_paintableTexture.IsAlive())
        {
            return;
        }

        _paintableTexture.SetTextureToPaintOn(texture);
        _texturePath = name;
    }

    public void SaveTextureToDiskIfNeeded()
    {
        if (!_isDirty)
        {
            return;
        }

        _isDirty = false;
        if (_paintableTexture?.GetTexture() is not { } texture || FileManager.Instance is not { } files)
        {
            return;
        }

        var name = GetTexturePath();
        if (name.Length == 0)
        {
            return;
        }

        EnsureFolder();
        files.SaveTexture(name.TrimStart('/'), texture, allowOverwrite: true, useNamesList: false);
        SetTexture(texture, name);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        SaveTextureToDiskIfNeeded();
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPaintableAreaPD { texturePath = _texturePath });
        return data;
    }

    /// <summary>
    /// Reads the image back from the name its scene GUID gives; the stored name only says there is one, so a record
    /// edited to point elsewhere reads nothing else.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelPaintableAreaPD>(allData, out var record, false) || string.IsNullOrEmpty(record?.texturePath) || FileManager.Instance is not { } files)
        {
            return;
        }

        var name = GetTexturePath();
        if (name.Length == 0)
        {
            return;
        }

        EnsureFolder();
        if (files.TryLoadTexture(name.TrimStart('/'), out var texture, false) && texture.IsAlive())
        {
            SetTexture(texture, name);
        }
    }

    public void OnPreSaveProgressAction(Engine.Scenes.Scene scene) => SaveTextureToDiskIfNeeded();

    public void OnSyncMakerItemIsFlippedState(LevelMakerItem item, bool isFlipped)
    {
        if (!_paintableTexture.IsAlive())
        {
            return;
        }

        var layer = _paintableTexture.Transform;
        var scale = layer.LocalScale;
        var x = MathF.Abs(scale.X);
        layer.LocalScale = new Vector3(isFlipped ? -x : x, scale.Y, scale.Z);
    }

    public void OnCreatedInsideUIItem()
    {
        if (_paintableTexture.IsAlive())
        {
            Objects.DestroyImmediate(_paintableTexture.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgressAction;
        _sceneObject = GetComponent<PDSceneObject>();
        if (_paintableTexture.IsAlive())
        {
            _spriteRenderer = _paintableTexture.GetComponent<SpriteView>();
            SetUpPaintLayer(_paintableTexture);
        }
        else
        {
            TrovUtils.LogErrorWithInfo("No paint layer for the paintable area!", this);
        }

        _levelMakerItem = GetComponentInParent<LevelMakerItem>(includeInactive: true);
        if (_levelMakerItem is not null)
        {
            _levelMakerItem.OnSyncIsFlippedStateAction += OnSyncMakerItemIsFlippedState;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgressAction;
        if (_levelMakerItem.IsAlive())
        {
            _levelMakerItem.OnSyncIsFlippedStateAction -= OnSyncMakerItemIsFlippedState;
        }
    }

    // Paint lands only where the artwork is opaque, never more opaque than it; only the area's calls paint.
    private void SetUpPaintLayer(PaintableTexture layer)
    {
        layer.InitIfNeeded();
        if (_spriteRenderer?.Sprite is not { } shape || !shape.Texture.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("The paint layer has no shape sprite!", this);
            return;
        }

        var rect = shape.Rect;
        layer.SetSize((int)rect.Z, (int)rect.W);
        layer.SetClearColor(default);
        layer.SetMaskFromTexture(shape.Texture, rect);
        layer.SetMode(PaintableTexture.Mode.PaintColor);
        _brush = LTexture.CreateArrayOnly(Texture2D.White);
        layer.SetBrush(_brush);
        layer.SetColor(new Color32(255, 255, 255, 255));
        layer.Enabled = false;
    }
}
