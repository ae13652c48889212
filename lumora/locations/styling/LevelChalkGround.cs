/*
 * Prepares a paintable wall once the level has initialised, then lets stencils close and reopen
 * parts of it. OnLevelPostInit works in a fixed order: a starting drawing, one stroke that places
 * the picture, the mask, then the stencils already among its children. UpdateMask and RemoveMask
 * rely on the mask and texture it fills in, and do nothing before that. A restored _wasDrawnOnce
 * counts only if SetPersistentData runs earlier than this step.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmPaint;
using Trov;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A wall or ground to paint on, starting from one of several ready-made drawings picked at random the first time;
/// a graffiti wall also keeps a mask that hung stencils cut their openings into.
/// </summary>
public class LevelChalkGround : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const byte OPEN = 255;

    public LevelPaintableArea? _paintableArea;
    public Texture2D?[] _textures = [];
    public bool _supportsMasks;
    /// <summary>
    /// While true, _wasDrawnOnce is neither saved nor restored, so each load picks a drawing again.
    /// </summary>
    public bool _ignorePD = true;
    public Texture2D? _maskTexture;

    private bool _wasDrawnOnce;
    private LMask? _lMask;
    private PaintableTexture? _paintableTexture;

    public LMask? Mask => _lMask;

    public bool WasDrawnOnce => _wasDrawnOnce;

    public void UpdateMask(LMask newMask, Vector2 worldPosition)
    {
        if (_supportsMasks && Pixel(worldPosition) is { } at)
        {
            _lMask!.OverrideMask(newMask, at.X, at.Y);
        }
    }

    public void RemoveMask(LMask newMask, Vector2 worldPosition)
    {
        if (_supportsMasks && Pixel(worldPosition) is { } at)
        {
            // Only the width and height of newMask are used, not its content: a 200 by 150 mask
            // opens a full 200 by 150 rectangle.
            _lMask!.OverrideMask(OPEN, at.X, at.Y, newMask.width, newMask.height);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (!_ignorePD)
        {
            PDUtils.AddData(data, new BoolPD { value = _wasDrawnOnce });
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A missing record is not logged as an error; the flag then stays false and a drawing is
        // picked.
        if (!_ignorePD && PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false) && record is not null)
        {
            _wasDrawnOnce = record.value;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (!_paintableArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("No paintable area on the wall!", this);
            return;
        }

        if ((_ignorePD || !_wasDrawnOnce) && _textures.Length > 0)
        {
            _paintableArea!.ResetTexture(_textures[TrovUtils.GetRandomNumberInRange(0, _textures.Length)]);
            _wasDrawnOnce = true;
        }

        if (!_supportsMasks)
        {
            return;
        }

        // A stroke's start places the picture; the mask needs that to find its pixels.
        _paintableArea!.Paint(Vector2.Zero);
        _paintableArea.DisablePainting();
        _paintableTexture = _paintableArea.GetPaintableTexture();
        // The mask starts fully open. Without a mask texture it is null, so Pixel returns null and
        // stencils change nothing.
        _lMask = _maskTexture.IsAlive() ? new LMask(_maskTexture!.Width, _maskTexture.Height, OPEN) : null;
        _paintableTexture?.SetMask(_lMask);
        // The mask is new on each load, so stencils already hanging here must be cut into it
        // again.
        foreach (var stencil in SceneObject.GetComponentsInChildren<LevelStencilItemHandler>())
        {
            if (stencil.GetMask() is { } mask)
            {
                var at = stencil.Transform.Position + stencil.GetMaskOffset();
                UpdateMask(mask, new Vector2(at.X, at.Y));
            }
        }
    }

    private (int X, int Y)? Pixel(Vector2 worldPosition)
    {
        if (_lMask is null || !_paintableTexture.IsAlive())
        {
            return null;
        }

        // The casts drop the fraction, so (12.7, 40.2) becomes pixel (12, 40).
        var uv = _paintableTexture!.GetUVPosition(worldPosition);
        return ((int)uv.X, (int)uv.Y);
    }
}
