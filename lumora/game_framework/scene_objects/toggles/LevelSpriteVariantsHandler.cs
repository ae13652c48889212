using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// Gives a thing one picture out of a folder of looks and saves which by the picture's name. A saved name that the
/// folder no longer holds is logged and the scene's own picture stays; a name that reaches outside the folder is refused.
/// </summary>
public class LevelSpriteVariantsHandler : Component, IHasPersistentData
{
    public const string SPRITES_ROOT = "Level/ItemSprites/";

    [Saved]
    private string _spritesFolder = string.Empty;
    [Saved]
    private SpriteView? _spriteRenderer;
    private string _spriteName = string.Empty;

    /// <summary>After a picture was shown.</summary>
    public Action<Sprite>? OnSpriteSetAction;

    public string SpriteName => _spriteName;

    /// <summary>Scene data: the folder of looks under <see cref="SPRITES_ROOT"/> and the renderer that shows them.</summary>
    public void SetUp(string spritesFolder, SpriteView? spriteRenderer)
    {
        _spritesFolder = spritesFolder;
        _spriteRenderer = spriteRenderer;
    }

    public string GetFolderPath() => SPRITES_ROOT + _spritesFolder + "/";

    /// <summary>Every look of the folder.</summary>
    public List<Sprite> GetSprites() => Resources.LoadAll<Sprite>(GetFolderPath());

    /// <summary>Shows the look; none removes the thing (an item with what it needs to come back).</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (sprite is null)
        {
            TrovUtils.LogErrorWithInfo($"sprite is null! gameObject[{SceneObject.Name}]", this);
            if (GetComponent<LevelItem>() is { } item)
            {
                LevelUtils.DestroyLevelItem(item, true);
            }
            else
            {
                Objects.Destroy(SceneObject);
            }

            return;
        }

        _spriteName = sprite.Name;
        var renderer = _spriteRenderer ?? GetComponent<SpriteView>();
        if (renderer.IsAlive())
        {
            renderer!.Sprite = sprite;
            renderer.GetComponent<CShape>()?.Init();
        }

        GetComponent<LevelItem>()?.SetDraggingOffset();
        OnSpriteSetAction?.Invoke(sprite);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpriteVariantsHandlerPD { spriteName = _spriteName });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpriteVariantsHandlerPD>(allData, out var record) || record is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(record.spriteName))
        {
            TrovUtils.LogErrorWithInfo($"spriteName is null or empty! gameObject[{SceneObject.Name}]", this);
            return;
        }

        // A saved file is outside input: a name leads only to a look of this folder.
        if (record.spriteName.Contains('/', StringComparison.Ordinal) || record.spriteName.Contains('\\', StringComparison.Ordinal)
            || record.spriteName.Contains("..", StringComparison.Ordinal))
        {
            TrovUtils.LogErrorWithInfo($"spriteName[{record.spriteName}] is not a name in folder[{GetFolderPath()}]; refused", this);
            return;
        }

        // A look the folder no longer has keeps the scene's own instead of taking the thing away with the save.
        if (Resources.Load<Sprite>(GetFolderPath() + record.spriteName) is not { } sprite)
        {
            TrovUtils.LogErrorWithInfo($"sprite[{record.spriteName}] is not in folder[{GetFolderPath()}]; the scene's sprite stays", this);
            return;
        }

        SetSprite(sprite);
    }

    protected override void OnCreate()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        if (_spriteRenderer?.Sprite is { } shown)
        {
            _spriteName = shown.Name;
        }
    }
}
