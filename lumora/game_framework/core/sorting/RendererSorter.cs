/*
 * Copies a saved layer name and order onto the object's Drawable; creation and both setters go
 * through Apply, which reads the two fields.
 */
using Engine;
using Engine.Rendering;

namespace Trov.Sorting;

/// <summary>Gives the object's renderer a fixed sorting layer and order when created, and again whenever they are changed.</summary>
public sealed class RendererSorter : Component
{
    public const string DEFAULT_SORTING_LAYER = "Default";

    [Saved]
    private string _sortingLayer = DEFAULT_SORTING_LAYER;

    [Saved]
    private int _sortingOrder;

    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            // Stored before Apply, which reads the field.
            _sortingLayer = value;
            Apply();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Apply();
        }
    }

    public void Apply()
    {
        var renderer = GetComponent<Drawable>();
        if (renderer is null)
        {
            // The fields keep their values, so calling Apply again once a Drawable exists still
            // sets them.
            Log.Error($"RendererSorter: no renderer on gameObject[{SceneObject.Name}]", this);
            return;
        }

        renderer.SortingLayerName = _sortingLayer;
        // SortingHelper clamps this to -90..90 outside sorting groups, so 120 counts as 90 in its
        // key.
        renderer.SortingOrder = _sortingOrder;
    }

    protected override void OnCreate() => Apply();
}
