using Engine;
using Engine.Rendering;

namespace Lumora.Desktop;

/// <summary>
/// Rounded shapes for the demonstration, drawn into textures the way the game's art is: a fill, an outline of the fill
/// darkened, one lighter band on the upper part, soft edges.
/// </summary>
public static class DemoShapes
{
    private const float OUTLINE_DARKEN = 0.45f;
    private const float HIGHLIGHT_LIGHTEN = 0.25f;

    // A clear margin keeps the silhouette in the texture's alpha, which filters smoothly when the quad turns;
    // the quad's own edges are not antialiased.
    private const int MARGIN = 2;

    /// <summary>A rounded rectangle of <paramref name="width"/> by <paramref name="height"/> pixels; a radius of half the short side makes a circle.</summary>
    public static Texture2D RoundedRect(int width, int height, float radius, float outline, Color fill, string name)
    {
        var texture = new Texture2D(width, height, name);
        var outlineColor = fill.Darken(OUTLINE_DARKEN);
        var highlight = fill.Lighten(HIGHLIGHT_LIGHTEN);
        var halfW = width * 0.5f - MARGIN;
        var halfH = height * 0.5f - MARGIN;
        radius = MathF.Min(radius, MathF.Min(halfW, halfH));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Signed distance to the rounded edge, negative inside, measured at the pixel's centre.
                var px = MathF.Abs(x + 0.5f - width * 0.5f) - (halfW - radius);
                var py = MathF.Abs(y + 0.5f - height * 0.5f) - (halfH - radius);
                var outside = MathF.Sqrt(MathF.Max(px, 0f) * MathF.Max(px, 0f) + MathF.Max(py, 0f) * MathF.Max(py, 0f));
                var distance = outside + MathF.Min(MathF.Max(px, py), 0f) - radius;

                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                // y counts from the bottom row; the band sits in the upper third, inside the outline.
                var inBand = y > height * 0.62f && y < height * 0.8f && distance < -outline * 2f;
                var body = inBand ? highlight : fill;
                var color = Color.Lerp(outlineColor, body, Math.Clamp(-distance - outline + 0.5f, 0f, 1f));
                color.A *= coverage;
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }
}
