using Engine;

namespace Trov.Level;

/// <summary>A poured glass or cup let go on the drop area on its object empties there, as into a sink.</summary>
public class LevelForceEmptyLiquidOnDropAreaHandler : Component
{
    public const float EMPTYING_SECONDS = 0.3f;

    private LevelDropArea? _dropArea;

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    private static void OnItemEndDrop(LevelItem item)
    {
        if (item.SceneObject.GetComponents<Component>().OfType<ILevelFillable>().FirstOrDefault() is { } fillable)
        {
            fillable.PlayEmptyingTween(EMPTYING_SECONDS);
        }
    }
}
