using Engine;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A sheet of paper with a drawing on it: a notebook gives it its drawing, a pencil its colour. Both are saved, the
/// drawing by its resource folder and name.
/// </summary>
public class LevelPaperItemHandler : LevelSimpleItemHandlerConsumerBase, IHasPersistentData
{
    public SpriteView? _drawingShape;

    protected LitSpriteRenderer? _drawingShapelit;
    protected string _spriteName = string.Empty;
    protected string _spriteBasePath = string.Empty;
    private bool _drawn;

    public Sprite? DrawingSprite => _drawingShape?.Sprite;

    // A handler on the drawing part of a sheet is reached through the sheet it lies on.
    public override ILevelEntity? GetEntity() => Sheet();

    public override GameShape? GetGameShape() => Sheet()?.MyGameShape;

    public override SortingElement? GetSortingElement() => Sheet()?.GetSortingElement();

    public void SetDrawingShapeSprite(Sprite? sprite, string basePath)
    {
        if (_drawingShape is null)
        {
            return;
        }

        _drawingShape.Sprite = sprite;
        _spriteName = sprite?.Name ?? string.Empty;
        _spriteBasePath = basePath;
    }

    public virtual void SetDrawingShapeColor(Color color)
    {
        if (_drawingShape is null)
        {
            return;
        }

        _drawn = true;
        _drawingShape.Enabled = true;
        if (_drawingShapelit.IsAlive())
        {
            _drawingShapelit.SetStartColor(color);
            _drawingShapelit.RefreshAppearance();
        }
        else
        {
            _drawingShape.Color = color;
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPaperPD { spriteBasePath = _spriteBasePath, spriteName = _spriteName, color = CurrentColor(), drawn = _drawn }, nameof(LevelPaperPD));
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelPaperPD>(allData, out var record, false, nameof(LevelPaperPD)) || record is null || string.IsNullOrEmpty(record.spriteName))
        {
            return;
        }

        var path = (record.spriteBasePath ?? string.Empty) + record.spriteName;
        // A saved name is outside input: one that climbs out of the resources is refused.
        if (path.Contains("..", StringComparison.Ordinal))
        {
            Log.Error($"LevelPaperItemHandler: refused the saved drawing [{path}]", this);
            return;
        }

        if (Utils.LoadFromResources<Sprite>(path) is { } sprite)
        {
            SetDrawingShapeSprite(sprite, record.spriteBasePath ?? string.Empty);
            // A sheet no pencil touched keeps the look it was built with (a hidden or pale drawing).
            if (record.drawn ?? true)
            {
                SetDrawingShapeColor(record.color);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _drawingShapelit = _drawingShape?.GetComponent<LitSpriteRenderer>();
    }

    private LevelItem? Sheet() => GetLevelItem() ?? GetComponentInParent<LevelItem>();

    private Color CurrentColor() => _drawingShapelit.IsAlive() ? _drawingShapelit.StartColor : _drawingShape?.Color ?? Color.White;
}
