/*
 * Offers a single button for zooming onto the selected item and back out. OnClick only commands
 * the camera; the sprite changes when the camera raises its zoom events, which OnStart subscribes
 * to. The static selection events hooked up in OnCreate show and hide the view, and OnDeselected
 * and OnZoomOut share the hiding so that the button stays up while zoomed in.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.World;

/// <summary>
/// The magnifier of build mode: shown while something is selected (or the view is zoomed in); a tap zooms onto the
/// selection, or back out.
/// </summary>
public sealed class UGCZoomOutButton : ButtonBase
{
    public SceneObject? _view;
    public UiImage? _image;
    public Sprite? _zoomInSprite;
    public Sprite? _zoomOutSprite;

    private GameCameraBase? _camera;

    public override void OnClick()
    {
        if (Camera() is not { } camera)
        {
            return;
        }

        // Tested before the selection, so zooming out works even after the selected item is gone.
        if (camera.IsZoomedIn)
        {
            camera.ZoomOut();
        }
        else if (UGCManager.Instance?.SelectedItem is { } selected && UGCItemExtensionMethods.IsAlive(selected))
        {
            camera.ZoomOn(selected.GetZoomInPosition(), UGCManager.ZOOM_IN_SIZE);
        }
        else
        {
            Log.Error("selected is null!", this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IUGCEntity.OnUGCEntitySelectedAction += OnSelected;
        IUGCEntity.OnUGCEntityDeselectedAction += OnDeselected;
        _view?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Camera() is { } camera)
        {
            camera.OnZoomInAction += OnZoomIn;
            camera.OnZoomOutAction += OnZoomOut;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IUGCEntity.OnUGCEntitySelectedAction -= OnSelected;
        IUGCEntity.OnUGCEntityDeselectedAction -= OnDeselected;
        // Reads the field rather than Camera(), which could look up a camera again during
        // teardown.
        if (_camera.IsAlive())
        {
            _camera.OnZoomInAction -= OnZoomIn;
            _camera.OnZoomOutAction -= OnZoomOut;
        }
    }

    private GameCameraBase? Camera() => _camera.IsAlive() ? _camera : _camera = GameCameraBase.GetCurrentCamera(SceneObject);

    private void OnSelected(IUGCEntity entity) => _view?.SetActive(true);

    private void OnDeselected(IUGCEntity entity)
    {
        // No camera counts as not zoomed in, so the view is hidden. While zoomed in it stays, or
        // there would be no button left to zoom out with.
        if (Camera() is not { IsZoomedIn: true })
        {
            _view?.SetActive(false);
        }
    }

    private void OnZoomIn()
    {
        if (_image.IsAlive())
        {
            _image.Sprite = _zoomOutSprite;
        }
    }

    private void OnZoomOut()
    {
        if (_image.IsAlive())
        {
            _image.Sprite = _zoomInSprite;
        }

        // Finishes what OnDeselected put off: a selection dropped while zoomed in left the view
        // showing.
        if (!UGCItemExtensionMethods.IsAlive(UGCManager.Instance?.SelectedItem))
        {
            _view?.SetActive(false);
        }
    }
}
