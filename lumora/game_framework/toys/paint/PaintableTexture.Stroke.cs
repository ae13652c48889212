/*
 * Turns pointer input or an owner's API calls into strokes. OnPointerDown fixes where the target
 * lies and how far apart stamps go, then makes the first step; Paint(bool) makes each later step,
 * filling the gap since _lastPaintPosition with evenly spaced stamps. Both inputs share
 * _isReadyToPaint, which decides whether the next call starts a stroke or continues one. Positions
 * stay in the target's space until GetUVPosition turns them into pixels for the stamping overload
 * of Paint. The loop sound starts when a step paints and stops when one paints nothing or the
 * stroke ends.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace KelmPaint;

public sealed partial class PaintableTexture
{
    /// <summary>A stroke step whose jump would need more stamps than this is refused as a runaway position.</summary>
    public const int MAX_INTERPOLATED_STAMPS = 10_000;

    // A 192-pixel brush on an unscaled object spaces its stamps 20 pixels apart.
    private const float BASE_PAINT_DISTANCE = 20f;
    private const float BASE_BRUSH_WIDTH = 192f;

    private Vector2 _lastPaintPosition;
    private bool _didLastPaintChangedPixelsColor;
    /// <summary>
    /// Gap between stamps in the units of CurrentPosition. It is worked out at stroke start, so a
    /// brush or factor changed mid-stroke counts from the next start.
    /// </summary>
    private float _minPaintDistance;
    private bool _isReadyToPaint;
    private bool _isPlayingLoopSound;
    /// <summary>
    /// Remembers a press seen by OnUpdate, so that its release ends the stroke, while an API stroke
    /// with no pointer held is left running.
    /// </summary>
    private bool _mouseButtonIsDown;
    private bool _isAPIPainting;
    private Vector2 _paintPosition;

    public Action? StartPaintSoundLoopAction { get; set; }

    public Action? StartEraseSoundLoopAction { get; set; }

    public Action? StopSoundLoopAction { get; set; }

    public Action? PlayBeginPaintSoundAction { get; set; }

    public Action? PlayBeginEraseSoundAction { get; set; }

    /// <summary>Raised with the position of every stamp that overlapped the texture.</summary>
    public Action<Vector2>? OnPaintPositionAction { get; set; }

    /// <summary>Some stamp of the stroke begun last overlapped the texture.</summary>
    public bool DidLastPaintAffectedPixels { get; set; }

    /// <summary>Some pixel of the stroke begun last passed the paint tests.</summary>
    public bool DidLastPaintChangedPixelsColor => _didLastPaintChangedPixelsColor;

    public bool IsReadyToPaint => _isReadyToPaint;

    public void OnPointerDown()
    {
        DidLastPaintAffectedPixels = false;
        _didLastPaintChangedPixelsColor = false;
        if (_brush is null)
        {
            Log.Error("Please use SetBrush first.", this);
            return;
        }

        if (_environmentType == EnvironmentType.Spine)
        {
            if (_spinePartTransformationGetter is null)
            {
                Log.Error("Please assign _spinePartTransformationGetter for Spine Environment by using the SpinePartTransformationGetter method!", this);
                return;
            }

            _spinePartTransformationGetter(out _position, out _rotation, out _lossyScale);
        }
        else
        {
            var scale = Transform.LossyScale;
            _lossyScale = new Vector2(scale.X, scale.Y);
            // Negated so that GetUVPosition, which applies this rotation, undoes the object's
            // turn: an object turned 30 degrees gets -30 here.
            _rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Transform.EulerAnglesWorld.Z * TextureUtils.DEGREES_TO_RADIANS);
            if (_environmentType == EnvironmentType.Sprite)
            {
                // The corner computed below lies half a size from the centre, so an off-centre
                // pivot needs the centre of the bounds instead of the transform's position.
                var position = _isSpritePivotMiddle || !_spriteRenderer.IsAlive() ? Transform.Position : _spriteRenderer.Bounds.Center;
                _position = new Vector2(position.X, position.Y);
            }
        }

        if (_environmentType is EnvironmentType.UI or EnvironmentType.UICamera)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            if (_rectTrasnform.IsAlive())
            {
                _rectTrasnform.GetWorldCorners(corners);
            }

            _imageBottomLeftCorner = new Vector2(corners[0].X, corners[0].Y);
        }
        else
        {
            // An offset from the centre, not a world point: a texture 2 units wide at scale 1 gets
            // X = -1.
            _imageBottomLeftCorner = -0.5f * _worldTextureSize * _lossyScale;
        }

        // Spacing grows with the brush: 96 pixels at scale 1 and factor 1 give 20 * 0.5 = 10,
        // which at 100 pixels per unit becomes 0.1 for a sprite.
        _minPaintDistance = _minPaintDistanceFactor * BASE_PAINT_DISTANCE * _lossyScale.X * (_brushSize.Width / BASE_BRUSH_WIDTH);
        if (_environmentType is EnvironmentType.Sprite or EnvironmentType.Spine)
        {
            _minPaintDistance /= _pixelsPerUnit;
        }

        // Stays set even if the first step misses the texture, so a press begun outside can paint
        // once it is dragged in.
        _isReadyToPaint = true;
        if (!Paint(true))
        {
            return;
        }

        switch (_mode)
        {
            case Mode.Erase:
                PlayBeginEraseSoundAction?.Invoke();
                break;
            case Mode.PaintTexture or Mode.PaintColor or Mode.PaintCover or Mode.PaintBrush or Mode.PaintConstrainedAlpha:
                PlayBeginPaintSoundAction?.Invoke();
                break;
            default:
                Log.Error($"No case found for mode [{_mode}]", this);
                break;
        }
    }

    /// <summary>One stroke step at the current position; true when something was painted.</summary>
    public bool Paint(bool starting)
    {
        var position = CurrentPosition();
        var painted = false;
        var distance = Vector2.Distance(_lastPaintPosition, position);
        // A first step skips the filling, since _lastPaintPosition still belongs to the previous
        // stroke and the two would be joined by a line.
        if (!starting && _minPaintDistance > 0f && distance > _minPaintDistance)
        {
            var step = _minPaintDistance;
            var count = 0;
            // Finds how many steps cover the distance: 50 with a step of 20 passes 20 and 40,
            // stops at 60 and leaves count at 3.
            while (step * count < distance)
            {
                count++;
                if (count > MAX_INTERPOLATED_STAMPS)
                {
                    Log.Error("Something went wrong!", this);
                    return false;
                }
            }

            var direction = distance <= 0.00001f ? Vector2.Zero : (position - _lastPaintPosition) / distance;
            for (var k = 1; k <= count; k++)
            {
                var point = _lastPaintPosition + (direction * step * k);
                if (Paint(GetUVPosition(point)))
                {
                    painted = true;
                    OnPaintPositionAction?.Invoke(point);
                }
            }
        }

        if (Paint(GetUVPosition(position)))
        {
            painted = true;
            OnPaintPositionAction?.Invoke(position);
        }

        _lastPaintPosition = position;
        if (!painted)
        {
            StopLoopSoundIfPlaying();
            return false;
        }

        // One upload serves all stamps of the step, so it has to follow the last of them.
        _texture?.Apply();
        PlayLoopSoundIfNotPlaying();
        DidLastPaintAffectedPixels = true;
        return true;
    }

    public void APIPaintingStart() => _isAPIPainting = true;

    /// <summary>
    /// Needs APIPaintingStart first, or CurrentPosition reads the pointer instead of the stored
    /// position. A start that failed for lack of a brush is tried again on the next call.
    /// </summary>
    public void APIPaintingPaint(Vector2 position)
    {
        _paintPosition = position;
        if (_isReadyToPaint)
        {
            Paint(false);
        }
        else
        {
            OnPointerDown();
        }
    }

    public void APIPaintingStop()
    {
        StopPainting();
        _isAPIPainting = false;
    }

    /// <summary>A single tap of paint: a stroke begun and ended at once.</summary>
    public void PaintStrokeNow()
    {
        OnPointerDown();
        StopPainting();
    }

    public void StopPainting()
    {
        _isReadyToPaint = false;
        StopLoopSoundIfPlaying();
    }

    public void StopLoopSoundIfPlaying()
    {
        if (!_isPlayingLoopSound)
        {
            return;
        }

        StopSoundLoopAction?.Invoke();
        _isPlayingLoopSound = false;
    }

    public void PlayLoopSoundIfNotPlaying()
    {
        if (_isPlayingLoopSound)
        {
            return;
        }

        switch (_mode)
        {
            case Mode.Erase:
                StartEraseSoundLoopAction?.Invoke();
                break;
            case Mode.PaintTexture or Mode.PaintColor or Mode.PaintCover or Mode.PaintBrush or Mode.PaintConstrainedAlpha:
                StartPaintSoundLoopAction?.Invoke();
                break;
            default:
                Log.Error($"No case found for mode [{_mode}]", this);
                return;
        }

        _isPlayingLoopSound = true;
    }

    /// <summary>The pixel position of a position on the paint target, as the last stroke start placed it.</summary>
    public Vector2 GetUVPosition(Vector2 position)
    {
        switch (_environmentType)
        {
            case EnvironmentType.UI:
            case EnvironmentType.UICamera:
                // Removes the scale, then rotates about the corner: unrotated at scale 2, a point
                // 100 right of the corner gives pixel 50.
                var v = Vector3.Transform(new Vector3((position.X - _imageBottomLeftCorner.X) / _lossyScale.X, (position.Y - _imageBottomLeftCorner.Y) / _lossyScale.Y, 0f), _rotation);
                return new Vector2(v.X, v.Y);
            case EnvironmentType.Sprite:
            case EnvironmentType.Spine:
                var a = Vector3.Transform(new Vector3(position, 0f), _rotation);
                var b = Vector3.Transform(new Vector3(_position, 0f), _rotation);
                // Unrotated at scale 1, with 100 pixels per unit and a 200-pixel texture, a point
                // 0.5 right of the centre gives (0.5 + 1) * 100 = 150.
                return new Vector2(
                    (((a.X - _imageBottomLeftCorner.X) / _lossyScale.X) - (b.X / _lossyScale.X)) * _pixelsPerUnit,
                    (((a.Y - _imageBottomLeftCorner.Y) / _lossyScale.Y) - (b.Y / _lossyScale.Y)) * _pixelsPerUnit);
            default:
                return position;
        }
    }

    protected override void OnUpdate()
    {
        if (Input.PointerDown)
        {
            _mouseButtonIsDown = true;
            OnPointerDown();
            return;
        }

        if (!Input.PointerHeld)
        {
            if (_mouseButtonIsDown)
            {
                _mouseButtonIsDown = false;
                _isReadyToPaint = false;
                StopLoopSoundIfPlaying();
            }

            return;
        }

        _mouseButtonIsDown = true;
        if (_isReadyToPaint)
        {
            Paint(false);
        }
        else
        {
            OnPointerDown();
        }
    }

    protected override void OnDisable()
    {
        // Ends the stroke so that a pointer still held after re-enabling goes through
        // OnPointerDown and isn't joined to the old position.
        _mouseButtonIsDown = false;
        _isReadyToPaint = false;
        StopLoopSoundIfPlaying();
    }

    /// <summary>
    /// API positions are returned as given, without camera or offset. Otherwise UI keeps screen
    /// coordinates and the other environments convert through _camera or Camera.Main; with no live
    /// camera the screen position stays. The offset is added last, so it is in the converted units.
    /// </summary>
    private Vector2 CurrentPosition()
    {
        if (_isAPIPainting)
        {
            return _paintPosition;
        }

        var position = Input.PointerPosition;
        if (_environmentType != EnvironmentType.UI)
        {
            var camera = _camera.IsAlive() ? _camera : Camera.Main;
            if (camera.IsAlive())
            {
                var world = camera.ScreenToWorldPoint(position);
                position = new Vector2(world.X, world.Y);
            }
        }

        return _usePaintPositionOffset ? position + _paintPositionOffset : position;
    }
}
