using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A photo's zoom: it leaves its parent and grows to fill the screen over the camera's middle, drawn above everything;
/// zooming out puts it back where it lay, at its old size, parent and sorting order.
/// </summary>
public sealed class LevelPhotoZoom
{
    public const float ZOOM_SECONDS = 0.1f;
    public const float ZOOM_SIZE = 4f;
    public const float ZOOM_AFTER_LAND_SECONDS = 0.1f;

    private Vector2 _positionBeforeZoom;
    private Transform? _parentBeforeZoom;
    private int _sortingOrderBeforeZoom;

    public bool IsZoomedIn { get; private set; }

    /// <summary>Zooms <paramref name="item"/> in; false when it already is.</summary>
    public bool ZoomIn(LevelItem item)
    {
        if (IsZoomedIn)
        {
            return false;
        }

        _positionBeforeZoom = item.Position2D;
        _parentBeforeZoom = item.Transform.Parent;
        _sortingOrderBeforeZoom = item.GetSortingOrder();
        item.Transform.SetParent(null, true);
        Tweens.Cancel(item.SceneObject);
        if (Camera.Main is { } camera)
        {
            var h = item.GetSpriteLocalBounds().Extents.Y;
            Tweens.Move(item.Transform, new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y - (4f * h), 0f), ZOOM_SECONDS);
        }

        var worldScale = item.MyRenderer is { } renderer ? MathF.Abs(renderer.Transform.LossyScale.X) : 1f;
        var k = ZOOM_SIZE / MathF.Max(worldScale, 0.0001f);
        Tweens.Scale(item.Transform, new Vector3(k, k, k), ZOOM_SECONDS);
        item.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        IsZoomedIn = true;
        return true;
    }

    /// <summary>Puts <paramref name="item"/> back; false when it was not zoomed in.</summary>
    public bool ZoomOut(LevelItem item)
    {
        if (!IsZoomedIn)
        {
            return false;
        }

        item.Transform.SetParent(_parentBeforeZoom, true);
        item.SetSortingOrder(_sortingOrderBeforeZoom);
        Tweens.Cancel(item.SceneObject);
        Tweens.Move(item.Transform, new Vector3(_positionBeforeZoom, item.Transform.Position.Z), ZOOM_SECONDS);
        Tweens.Scale(item.Transform, Vector3.One, ZOOM_SECONDS);
        IsZoomedIn = false;
        return true;
    }
}
