using System.Numerics;

namespace Lumora.Content.Languages;

/// <summary>
/// How much of each pixel closed polylines cover, by the non-zero winding rule (so the holes of letters stay open):
/// several scanlines per pixel row, each span counted with its exact share of the pixels at its ends.
/// </summary>
internal static class GlyphCoverage
{
    private const int SUBSAMPLES = 5;

    /// <summary>Coverage from 0 to 1 per pixel, rows top to bottom, of contours given in pixels with y down.</summary>
    public static float[] Fill(IReadOnlyList<List<Vector2>> contours, int width, int height)
    {
        var coverage = new float[width * height];
        var crossings = new List<(float X, int Winding)>();
        const float WEIGHT = 1f / SUBSAMPLES;
        for (var row = 0; row < height; row++)
        {
            for (var sub = 0; sub < SUBSAMPLES; sub++)
            {
                var y = row + (sub + 0.5f) * WEIGHT;
                crossings.Clear();
                foreach (var contour in contours)
                {
                    AddCrossings(contour, y, crossings);
                }

                if (crossings.Count < 2)
                {
                    continue;
                }

                // Ties broken by winding, so the order never depends on the sort's instability.
                crossings.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Winding.CompareTo(b.Winding));
                var winding = 0;
                var spanStart = 0f;
                foreach (var (x, direction) in crossings)
                {
                    var before = winding;
                    winding += direction;
                    if (before == 0 && winding != 0)
                    {
                        spanStart = x;
                    }
                    else if (before != 0 && winding == 0)
                    {
                        AddSpan(coverage, row * width, width, spanStart, x, WEIGHT);
                    }
                }
            }
        }

        for (var i = 0; i < coverage.Length; i++)
        {
            coverage[i] = MathF.Min(coverage[i], 1f);
        }

        return coverage;
    }

    private static void AddCrossings(List<Vector2> contour, float y, List<(float X, int Winding)> crossings)
    {
        for (var i = 0; i < contour.Count; i++)
        {
            var a = contour[i];
            var b = contour[(i + 1) % contour.Count];
            if (a.Y == b.Y)
            {
                continue;
            }

            // Half-open in y, so a scanline through a vertex counts it once.
            var isDown = a.Y < b.Y;
            var top = isDown ? a : b;
            var bottom = isDown ? b : a;
            if (y < top.Y || y >= bottom.Y)
            {
                continue;
            }

            var x = top.X + (y - top.Y) / (bottom.Y - top.Y) * (bottom.X - top.X);
            crossings.Add((x, isDown ? 1 : -1));
        }
    }

    private static void AddSpan(float[] coverage, int rowStart, int width, float from, float to, float weight)
    {
        from = Math.Clamp(from, 0f, width);
        to = Math.Clamp(to, 0f, width);
        if (to <= from)
        {
            return;
        }

        var first = (int)from;
        var last = (int)to;
        if (first == last)
        {
            coverage[rowStart + first] += (to - from) * weight;
            return;
        }

        coverage[rowStart + first] += (first + 1 - from) * weight;
        for (var x = first + 1; x < last; x++)
        {
            coverage[rowStart + x] += weight;
        }

        if (last < width)
        {
            coverage[rowStart + last] += (to - last) * weight;
        }
    }
}
