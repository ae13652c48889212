/*
 * Blends one brush stamp into the target's pixels. Paint clips the brush rectangle, copies the
 * covered block into the scratch array _currentColors, sends each pixel to a method chosen by
 * _mode and writes the block back. The pixel methods follow a common path: reject by brush alpha
 * and mask, weigh by brush strength and alpha, pass the weight through TryCutOff, blend, then
 * limit alpha with ApplyMask. The result is written with SetPixels only, so the caller must still
 * apply the texture.
 */
using System.Numerics;
using Engine;

namespace KelmPaint;

public sealed partial class PaintableTexture
{
    /// <summary>
    /// One brush stamp centred on a pixel position: the brush rectangle clipped to the target, blended by the paint mode
    /// in the scratch block and written back; true when the clipped rectangle was not empty.
    /// </summary>
    public bool Paint(Vector2 uv)
    {
        if (_texture?.colors is null || _brush?.colors is null)
        {
            return false;
        }

        var (bw, bh) = _brushSize;
        var targetWidth = _texture.width;
        var targetHeight = _texture.height;
        // The half size is an integer division: a brush 5 wide at 50 starts at 50 - 2 = 48 and
        // covers 48 to 52.
        var x0 = (int)(uv.X - (bw / 2));
        var y0 = (int)(uv.Y - (bh / 2));
        // A cheap rejection of stamps wholly outside. One that just touches an edge passes here
        // and is caught below, where its clipped length is 0.
        if (x0 < -bw || y0 < -bh || x0 > targetWidth || y0 > targetHeight)
        {
            return false;
        }

        var (blockWidth, brushX) = Clip(ref x0, targetWidth, _brush.width, bw);
        var (blockHeight, brushY) = Clip(ref y0, targetHeight, _brush.height, bh);
        if (blockWidth < 1 || blockHeight < 1)
        {
            return false;
        }

        // Scratch space kept between stamps and replaced only by a larger one. It can exceed the
        // block, so only the first blockWidth * blockHeight entries count; the read below
        // overwrites what the last stamp left there.
        _currentColors ??= new Color32[bw * bh];
        if (_currentColors.Length < blockWidth * blockHeight)
        {
            _currentColors = new Color32[blockWidth * blockHeight];
        }

        _texture.GetPixels(x0, y0, blockWidth, blockHeight, _currentColors);
        var brushColors = _brush.colors;
        for (var i = 0; i < blockWidth * blockHeight; i++)
        {
            var row = i / blockWidth;
            var column = i % blockWidth;
            // The block and the brush have different strides. With a block 4 wide, i = 6 is row 1,
            // column 2, and that position is shifted by the clipped-off brush columns and rows.
            var brushPixel = brushColors[brushX + column + (_brush.width * (brushY + row))];
            var tx = x0 + column;
            var ty = y0 + row;
            switch (_mode)
            {
                case Mode.PaintCover:
                    PaintCoverPixel(ref _currentColors[i], brushPixel, tx, ty, tx + (targetWidth * ty));
                    break;
                case Mode.PaintConstrainedAlpha:
                    PaintConstrainedAlphaPixel(ref _currentColors[i], brushPixel, tx + (targetWidth * ty));
                    break;
                default:
                    PaintPixel(ref _currentColors[i], brushPixel, tx, ty, tx + (targetWidth * ty));
                    break;
            }
        }

        _texture.SetPixels(x0, y0, blockWidth, blockHeight, _currentColors);
        // True reports overlap with the target, not a change: each pixel may still have been
        // rejected by brush, mask or cut-off.
        return true;
    }

    public static void LerpColorOverrideZeroAlpha(ref Color32 affected, ref Color32 from, ref Color32 to, ref float t)
    {
        // A fully transparent pixel has no visible colour, so blending from it would darken the
        // edge. From (0, 0, 0, 0) to (200, 0, 0, 255) at 0.5 the red is 200 at once, and only the
        // alpha goes halfway, to 127.
        if (from.A != 0)
        {
            affected.R = Lerp(from.R, to.R, t);
            affected.G = Lerp(from.G, to.G, t);
            affected.B = Lerp(from.B, to.B, t);
        }
        else
        {
            affected.R = to.R;
            affected.G = to.G;
            affected.B = to.B;
        }

        affected.A = Lerp(from.A, to.A, t);
    }

    public static void LerpColor(ref Color32 affected, ref Color32 from, ref Color32 to, ref float t)
    {
        LerpColorNoAlpha(ref affected, ref from, ref to, ref t);
        affected.A = Lerp(from.A, to.A, t);
    }

    public static void LerpColorNoAlpha(ref Color32 affected, ref Color32 from, ref Color32 to, ref float t)
    {
        affected.R = Lerp(from.R, to.R, t);
        affected.G = Lerp(from.G, to.G, t);
        affected.B = Lerp(from.B, to.B, t);
    }

    public static float Smoothstep(float a, float b, float x)
    {
        // The edges must differ, since their distance is the divisor. With a = 0.2, b = 0.6 and x
        // = 0.3, t is 0.25 and the result 0.0625 * 2.5, about 0.156.
        var t = (x - a) / (b - a);
        return t < 0f ? 0f : t > 1f ? 1f : t * t * (3f - (2f * t));
    }

    /// <summary>
    /// The byte difference is an int and may be negative: 200 to 100 at 0.25 gives 175. Fractions
    /// are dropped, and t must stay within 0 to 1 or the cast could wrap.
    /// </summary>
    private static byte Lerp(byte from, byte to, float t) => (byte)(int)(from + (t * (to - from)));

    // A stamp hanging over the low edge starts at 0 and skips the brush columns outside.
    private static (int Length, int BrushOffset) Clip(ref int start, int total, int brushLength, int brushSize)
    {
        if (start < 0)
        {
            // With a 10 pixel brush at -3 on a target 100 wide, length is 7 and offset is 10 - 7 =
            // 3, so brush column 3 lands on target column 0.
            var length = Math.Min(total, start + brushLength);
            var offset = brushSize - (start + brushLength);
            start = 0;
            return (length, offset);
        }

        // Over the high edge only the length shrinks: a 10 pixel brush at 95 of 100 keeps 5
        // columns, starting from brush column 0.
        return (start > total - brushSize ? total - start : brushSize, 0);
    }

    private void PaintPixel(ref Color32 current, Color32 brushPixel, int tx, int ty, int index)
    {
        if (brushPixel.A == 0 || (_dontPaintOnZeroAlpha && current.A == 0))
        {
            return;
        }

        var sourceIndex = index;
        if (_mode == Mode.PaintTexture && !TrySourceIndex(tx, ty, index, out sourceIndex))
        {
            return;
        }

        if (_useMask && _mask!.alphas![index] == 0)
        {
            return;
        }

        // Raised before the source and cut-off checks, so it tells that a pixel passed the brush
        // and mask tests, not that its value came out different.
        _didLastPaintChangedPixelsColor = true;
        var weight = _brushStrengh * brushPixel.A / 255f;
        Color32 source;
        switch (_mode)
        {
            case Mode.PaintTexture:
                if (_paintFromTexture?.colors is null)
                {
                    return;
                }

                source = _paintFromTexture.colors[sourceIndex];
                if (_useFromColorForLerp)
                {
                    // A see-through source pixel paints more weakly, and one with alpha 0 brings
                    // the weight to 0.
                    weight *= source.A / 255f;
                }

                break;
            case Mode.PaintColor:
                source = _colorToPaintFrom;
                break;
            case Mode.PaintBrush:
                source = brushPixel;
                break;
            case Mode.Erase when _paintOnMode == PaintOnMode.ExistingTexture:
                if (_originalTextureToPaintOn?.colors is null)
                {
                    return;
                }

                // Erasing over an existing texture brings back that texture's pixel from the same
                // index; in the transparent case it moves toward the clear colour instead.
                source = _originalTextureToPaintOn.colors[index];
                break;
            case Mode.Erase when _paintOnMode == PaintOnMode.Transparent:
                source = _clearColor;
                break;
            default:
                return;
        }

        if (!TryCutOff(ref weight))
        {
            return;
        }

        var from = current;
        // Full weight takes the source whole, alpha included. It also keeps weights above 1 out of
        // the blend, where they would overshoot the byte range.
        if (weight >= 1f)
        {
            current = source;
        }
        else if (weight > 0f)
        {
            if (_mode == Mode.Erase)
            {
                // Erasing blends all four channels evenly, even from a transparent pixel, whereas
                // painting takes the source colour at once there.
                LerpColor(ref current, ref from, ref source, ref weight);
            }
            else
            {
                LerpColorOverrideZeroAlpha(ref current, ref from, ref source, ref weight);
            }
        }

        // Erasing restores its source's alpha; the mask only chose the pixels.
        if (_mode != Mode.Erase)
        {
            ApplyMask(ref current, index);
        }
    }

    // The source is revealed under a coverage that each stamp raises; a finished pixel is left alone.
    private void PaintCoverPixel(ref Color32 current, Color32 brushPixel, int tx, int ty, int index)
    {
        if (brushPixel.A == 0 || (_dontPaintOnZeroAlpha && current.A == 0) || !TrySourceIndex(tx, ty, index, out var sourceIndex))
        {
            return;
        }

        if ((_useMask && _mask!.alphas![index] == 0) || _paintFromTexture?.colors is null || _paintedPixelsAlpha is null || _previousTexture?.colors is null)
        {
            return;
        }

        var coverage = _paintedPixelsAlpha[index];
        if (coverage == 255)
        {
            return;
        }

        _didLastPaintChangedPixelsColor = true;
        var source = _paintFromTexture.colors[sourceIndex];
        var alpha = current.A;
        // At strength 0.5 with an opaque brush pixel, coverage goes 0, 127, 254, and the third
        // stamp finishes, because 127 + 127.5 is still below 255. The finishing weight is the
        // source's alpha alone.
        var finishes = coverage + (_brushStrengh * brushPixel.A) >= 255f;
        var weight = finishes ? source.A / 255f : _brushStrengh * (brushPixel.A / 255f) * (source.A / 255f);
        if (!TryCutOff(ref weight))
        {
            return;
        }

        // The finishing stamp blends from the pixel in _previousTexture, not from the partly
        // covered one, so the end colour does not depend on how many stamps led to it.
        var from = finishes ? _previousTexture.colors[index] : current;
        if (weight >= 1f)
        {
            current = source;
        }
        else if (weight > 0f)
        {
            if (source.A >= alpha)
            {
                LerpColorOverrideZeroAlpha(ref current, ref from, ref source, ref weight);
            }
            else
            {
                LerpColorNoAlpha(ref current, ref from, ref source, ref weight);
            }
        }

        // Covering never lowers the alpha the pixel had: over alpha 255, a source of alpha 100
        // changes colour but leaves 255. This is needed at full weight too, where the source was
        // copied whole. Only the mask below can reduce it.
        if (source.A < alpha)
        {
            current.A = alpha;
        }

        // Reached only when the cut-off let the stamp through, so a rejected stamp adds no
        // coverage.
        _paintedPixelsAlpha[index] = finishes ? (byte)255 : (byte)Math.Min(255, coverage + (int)(_brushStrengh * brushPixel.A));
        ApplyMask(ref current, index);
    }

    // Only the alpha rises, up to the brush pixel's weight.
    private void PaintConstrainedAlphaPixel(ref Color32 current, Color32 brushPixel, int index)
    {
        if (brushPixel.A == 0 || (_useMask && _mask!.alphas![index] == 0))
        {
            return;
        }

        _didLastPaintChangedPixelsColor = true;
        var weight = _brushStrengh * brushPixel.A / 255f;
        if (!TryCutOff(ref weight))
        {
            return;
        }

        if (weight >= 1f)
        {
            current.A = 255;
        }
        else if (weight > 0f)
        {
            // Stamps do not add up: a weight of 0.5 sets alpha 127, and a later 0.4 leaves it
            // there.
            if (weight < current.A / 255f)
            {
                return;
            }

            current.A = (byte)(int)(Math.Min(1f, weight) * 255f);
        }

        ApplyMask(ref current, index);
    }

    private bool TrySourceIndex(int tx, int ty, int index, out int sourceIndex)
    {
        sourceIndex = index;
        if (!_isPaintingFromTextureWithDifferentSize || _paintFromTexture is null)
        {
            return true;
        }

        var sourceWidth = _paintFromTexture.width;
        var sourceCount = sourceWidth * _paintFromTexture.height;
        // An empty source would make the remainder below divide by zero.
        if (sourceCount == 0)
        {
            return false;
        }

        if (!_shouldSingleAndPosition)
        {
            // The flat index wraps at the pixel count, which keeps it in range. With a 4 by 4
            // source, target (5, 1) gives 4 + 5 = 9, which is source column 1, row 2.
            sourceIndex = ((ty * sourceWidth) + tx) % sourceCount;
            return true;
        }

        // The limits are inclusive, and a target pixel outside them gets no paint at all.
        if (tx < _paintPositonXMin || tx > _paintPositonXMax || ty < _paintPositonYMin || ty > _paintPositonYMax)
        {
            return false;
        }

        // Measured from the placement's low corner: with minimums (10, 20) and a source 8 wide,
        // target (12, 21) reads index 2 + 8 = 10.
        sourceIndex = ((tx - _paintPositonXMin) + ((ty - _paintPositonYMin) * sourceWidth)) % sourceCount;
        return true;
    }

    // False when the weight falls under the cut-off; otherwise the weight becomes 1 or its soft band value.
    private bool TryCutOff(ref float weight)
    {
        if (!_useBrushAlphaCutoff)
        {
            return true;
        }

        if (weight < _brushAlphaCutoff)
        {
            return false;
        }

        // Without smoothing, any weight at or over the cut-off paints fully, giving a hard edge.
        // With cut-off 0.5 and smoothness 0.2, a weight of 0.6 is halfway through the band and
        // stays 0.5, while 0.7 and more become 1.
        weight = _useBrushAlphaCutoffSmoothness ? Smoothstep(_brushAlphaCutoff, _brushAlphaCutoff + _brushAlphaCutoffSmoothness, weight) : 1f;
        return true;
    }

    private void ApplyMask(ref Color32 current, int index)
    {
        // The mask only lowers alpha: at a mask value of 128, 200 becomes 128 and 100 stays.
        if (_useMask && _mask!.alphas![index] < current.A)
        {
            current.A = _mask.alphas[index];
        }
    }
}
