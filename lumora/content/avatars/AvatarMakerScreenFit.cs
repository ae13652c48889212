using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.AvatarMaker;

namespace Lumora.Content;

/// <summary>
/// The maker's layout for the screen's shape: on a wide screen the avatar stands left of the grid; on a tall one it
/// stands in the upper half and the grid, two columns wide, and the palette fill the lower half.
/// </summary>
public sealed class AvatarMakerScreenFit : Component
{
    public UiRect? _grid;
    public UiRect? _palette;
    public AvatarMakerColorsManager? _colors;

    /// <summary>The subcategory strip's band, which stands on the grid's top edge.</summary>
    public UiRect? _strip;

    private (int Width, int Height) _fittedFor;

    protected override void OnStart() => Fit();

    protected override void OnUpdate()
    {
        if (Utils.GetScreenSize() != _fittedFor)
        {
            Fit();
        }
    }

    private static void Anchor(UiRect rect, Vector2 anchor)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
    }

    private void Fit()
    {
        _fittedFor = Utils.GetScreenSize();
        var tall = !ScreenClassScale.IsLandscape(_fittedFor.Width, _fittedFor.Height);
        var columns = tall ? AvatarMakerScene.TALL_GRID_COLUMNS : AvatarMakerScene.GRID_COLUMNS;
        // On a tall screen the panels stand on the round buttons at the bottom; on a wide one they are centred.
        var anchor = tall ? new Vector2(1f, 0f) : new Vector2(1f, 0.5f);
        var height = tall ? AvatarMakerScene.TALL_PANEL_HEIGHT : AvatarMakerScene.PANEL_HEIGHT;
        var gridSize = new Vector2(AvatarMakerScene.GridWidth(columns), height);
        var y = tall ? AvatarMakerScene.TALL_PANEL_BOTTOM : AvatarMakerScene.WIDE_PANEL_Y;
        if (_grid is not null)
        {
            Anchor(_grid, anchor);
            _grid.SizeDelta = gridSize;
            _grid.AnchoredPosition = new Vector2(AvatarMakerScene.GRID_RIGHT, y);
        }

        if (_strip is not null)
        {
            Anchor(_strip, anchor);
            _strip.SizeDelta = new Vector2(gridSize.X, AvatarMakerScene.STRIP_HEIGHT);
            var stripY = tall ? y + height + AvatarMakerScene.STRIP_GAP : y + (height + AvatarMakerScene.STRIP_HEIGHT) / 2f + AvatarMakerScene.STRIP_GAP;
            _strip.AnchoredPosition = new Vector2(AvatarMakerScene.GRID_RIGHT, stripY);
        }

        _grid?.GetComponent<AvatarMakerThumbsManager>()?.FitGrid();

        if (_palette is not null && _colors is not null)
        {
            Anchor(_palette, anchor);
            _palette.SizeDelta = new Vector2(_palette.SizeDelta.X, height);
            _colors._enabledAnchoredPosition = new Vector2(AvatarMakerScene.GRID_RIGHT - gridSize.X - AvatarMakerScene.PALETTE_GAP, y);
            _colors._disabledAnchoredPosition = new Vector2(AvatarMakerScene.PALETTE_HIDDEN_X, y);
            _palette.AnchoredPosition = _colors.IsEnabled ? _colors._enabledAnchoredPosition : _colors._disabledAnchoredPosition;
        }

        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = tall ? AvatarMakerScene.TallCameraPosition : AvatarMakerScene.WideCameraPosition;
        }
    }
}
