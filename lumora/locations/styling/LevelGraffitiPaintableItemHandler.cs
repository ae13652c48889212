/*
 * Holds a stencil's cut-out mask and switches its own paintable surface on or off. The mask is
 * built once in OnCreate, while the surface is reset with no texture after the level initialises.
 */
using Engine;
using Engine.Rendering;
using KelmPaint;
using Trov.Level;
using Trov.Level.Paint;

namespace Game.Level;

/// <summary>A stencil's own surface: it catches the paint that misses its openings, only until the place is next loaded.</summary>
public class LevelGraffitiPaintableItemHandler : Component
{
    public const byte OPEN = 255;

    public LevelPaintableArea? _paintableArea;
    public Sprite? _nonPaintableMask;

    private LMask? _lMask;

    /// <summary>
    /// Null when there was no mask sprite or its texture was not alive in OnCreate.
    /// </summary>
    public LMask? GetMask() => _lMask;

    /// <summary>
    /// Builds a new, fully open mask on each call; a sprite rect of (0, 0, 200, 150) gives 200 by
    /// 150.
    /// </summary>
    public LMask? GetNegativeMask() => _nonPaintableMask is { } sprite ? new LMask((int)sprite.Rect.Z, (int)sprite.Rect.W, OPEN) : null;

    public void SetIsPaintable(bool isPaintable)
    {
        if (_paintableArea.IsAlive())
        {
            _paintableArea!.Enabled = isPaintable;
        }
    }

    protected override void OnCreate()
    {
        if (_nonPaintableMask is { } sprite && sprite.Texture.IsAlive())
        {
            _lMask = new LMask(sprite.Texture, sprite.Rect);
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit() => _paintableArea?.ResetTexture(null);
}
