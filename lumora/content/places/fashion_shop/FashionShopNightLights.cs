/*
 * Places two drawings of the same string of bulbs, one dark and one glowing, and switches the
 * glowing one with the time of day. The lit strand is a child of the dark one, which stays active
 * and carries the day and night handler. Both come from Bulbs, so their bulbs line up exactly.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;

namespace Lumora.Content.Places.FashionShop;

/// <summary>A string of bulbs along the top of the big shop window that shines once night falls and goes dark by day.</summary>
public static class FashionShopNightLights
{
    public const string LIT_NAME = "Window Fairy Lights Lit";
    public const int BULBS = 9;

    private const int ORDER = -68;

    public static void Build(float groundTop)
    {
        var at = new Vector3(FashionShopHourRail.RAIL_X, groundTop + FashionShopWindows.BOTTOM + FashionShopWindows.HEIGHT - 0.2f, 0f);
        var dark = PlaceSetting.Place("Window Fairy Lights", at, ORDER, Bulbs(lit: false));
        // Placed at zero and then parented without keeping its world position, so it lands right
        // on the dark strand.
        var lit = PlaceSetting.Place(LIT_NAME, Vector3.Zero, 1, Bulbs(lit: true));
        lit.Transform.SetParent(dark.Transform, false);
        // Starts off, so the bulbs stay dark until the night event arrives.
        lit.SceneObject.SetActive(false);
        var handler = dark.SceneObject.AddComponent<LevelDayNightInteractionHandler>();
        handler._onNightEvent.Bind(lit.SceneObject, l => l.SetActive(true));
        handler._onDayEvent.Bind(lit.SceneObject, l => l.SetActive(false));
    }

    // A cord across the window's top, the bulbs hanging from it at different lengths.
    private static Sprite? Bulbs(bool lit)
    {
        var width = FashionShopWindows.WIDTH * ContentArt.PIXELS_PER_UNIT;
        return ContentArt.Sprite(lit ? "dressing/fairy-lights-lit" : "dressing/fairy-lights", (int)width + 20, 70, c =>
        {
            var shapes = new List<VectorShape>();
            for (var i = 0; i < BULBS; i++)
            {
                // Each bulb sits in the middle of its ninth of the width: the first at 0.5/9 from
                // the left end, the fifth at the centre.
                var x = c.X - width / 2f + (i + 0.5f) * width / BULBS;
                // The sine gives drops of 7, 14 and 7 pixels, repeating every three bulbs; Abs
                // keeps the middle group from swinging upwards. The colours repeat in threes too,
                // so the coral bulbs hang lowest.
                var y = c.Y - 14f + MathF.Abs(MathF.Sin((i + 0.5f) * MathF.PI / BULBS * 3f)) * 14f;
                var color = new[] { ContentArt.Lemon, ContentArt.Coral, ContentArt.Sky }[i % 3];
                if (lit)
                {
                    shapes.Add(VectorShape.Circle(new Vector2(x, y + 12f), 16f, color.Lighten(0.4f).WithAlpha(0.55f)) with { OutlineWidth = 0f });
                }

                shapes.Add(VectorShape.Capsule(new Vector2(x, c.Y - 18f), new Vector2(x, y + 4f), 2f, ContentArt.Ink) with { OutlineWidth = 0f });
                shapes.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(x, y + 12f), 8f, lit ? color.Lighten(0.25f) : color.Darken(0.35f))));
            }

            // Inserted first so that the cord is drawn behind the bulbs and their wires.
            shapes.Insert(0, VectorShape.Capsule(new Vector2(c.X - width / 2f, c.Y - 18f), new Vector2(c.X + width / 2f, c.Y - 18f), 2f, ContentArt.Ink) with { OutlineWidth = 0f });
            return shapes;
        });
    }
}
