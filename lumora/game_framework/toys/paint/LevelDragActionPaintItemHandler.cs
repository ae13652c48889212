/*
 * Turns contact between a dragged brush item and paintable targets into painting. OnCreate copies
 * the brush pixels once; entering a target prepares it with colour and brush and adds it to a
 * list, and leaving takes it off. One routine serves the whole list, started by the first target
 * and stopped when the list empties.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using KelmPaint;

namespace Trov.Level.Paint;

/// <summary>A brush: while its item is dragged it paints, every frame, on each paintable target its tip touches.</summary>
public sealed class LevelDragActionPaintItemHandler : LevelDragActionItemHandlerBase
{
    /// <summary>
    /// Handed to a target on entry, so a colour set while already touching one reaches it at the
    /// next entry.
    /// </summary>
    public Color _color = Color.White;
    public SpriteView? _brushSpriteRenderer;

    private readonly List<ILevelPaintableTarget> _currentTargets = new();
    private Routine? _paintingCoroutine;
    private LTexture? _brush;

    public IReadOnlyList<ILevelPaintableTarget> CurrentTargets => _currentTargets;

    public LTexture? Brush => _brush;

    public void SetColor(Color color) => _color = color;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The tip's rectangle is copied into an array-only buffer, so the sprite's texture is
        // never written. Without a living tip texture the brush is the plain white one. Keeping
        // one instance lets a LevelPaintableArea recognise the brush by reference and skip setting
        // it again.
        _brush = _brushSpriteRenderer?.Sprite is { } tip && tip.Texture.IsAlive()
            ? LTexture.CreateArrayOnly(tip.Texture, tip.Rect)
            : LTexture.CreateArrayOnly(Texture2D.White);
    }

    protected override void OnDestroy()
    {
        StopPainting();
        base.OnDestroy();
    }

    protected override bool Multiplayer_ShouldSendEnterAndExitEvents() => false;

    protected override bool IsStrictInteractionTest() => false;

    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelPaintableTarget && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not ILevelPaintableTarget paintable || _brush is null)
        {
            return;
        }

        paintable.EnablePainting(_color, _brush);
        // A repeated entry refreshes colour and brush but adds no second entry, which would stamp
        // the target twice a frame.
        if (!_currentTargets.Contains(paintable))
        {
            _currentTargets.Add(paintable);
        }

        // Matches both no routine and a finished one, so a second target joins the running loop
        // instead of starting another.
        if (_paintingCoroutine is not { IsRunning: true })
        {
            _paintingCoroutine = this.StartRoutine(PaintEveryFrame());
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not ILevelPaintableTarget paintable)
        {
            return;
        }

        paintable.DisablePainting();
        _currentTargets.Remove(paintable);
        if (_currentTargets.Count == 0)
        {
            StopPainting();
        }
    }

    private void StopPainting()
    {
        _paintingCoroutine?.Stop();
        _paintingCoroutine = null;
    }

    private IEnumerator PaintEveryFrame()
    {
        while (true)
        {
            // Read once per frame, so overlapping targets are all painted at the same world point.
            var position = PaintPosition();
            // Indexed because a target's Paint may change the list, and a foreach would then
            // throw.
            for (var i = 0; i < _currentTargets.Count; i++)
            {
                _currentTargets[i].Paint(position);
            }

            yield return null;
        }
    }

    private Vector2 PaintPosition()
    {
        if (_brushSpriteRenderer.IsAlive())
        {
            var center = _brushSpriteRenderer.Bounds.Center;
            return new Vector2(center.X, center.Y);
        }

        // With no living brush sprite the hit shape's position stands for the tip, and without
        // that the item's own.
        var shape = HitShape.IsAlive() ? HitShape.Transform.Position : Transform.Position;
        return new Vector2(shape.X, shape.Y);
    }
}
