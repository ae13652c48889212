/*
 * Decorates the shop's walls and floor with pictures drawn from vector shapes. Build is the one
 * public entry: it hands each sprite to a PlaceDecor helper together with its place in the world,
 * and the private methods below it do the drawing. They keep no state, and may return null instead
 * of a sprite. Inside a picture y grows downward, so a negative offset lies higher, while in Build
 * a larger y is higher on the wall.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Barbershop;

/// <summary>
/// The little barbershop as a hairdresser's: lilac stripes, a frieze of combs and scissors, posters of hairstyles to
/// choose from (a curly bun, long hair, spikes), a striped barber's pole and a plant. Pictures only, behind the
/// customers and the things.
/// </summary>
public static class BarbershopFurnishing
{
    /// <summary>
    /// This height and the poster height are passed on without groundTop being added, so another
    /// ground level would move the plant but not the frieze or the posters.
    /// </summary>
    private const float FRIEZE_Y = 3.6f;
    private const float POSTER_Y = 1.7f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Lilac.Lighten(0.72f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.6f, [Comb(ContentArt.Berry), Scissors(), Comb(ContentArt.Teal)]);
        // The first and third posters take their x from the mannequin and the booth, so they
        // follow when those move. The steps of 0.5 around POSTER_Y hang the three at 1.2, 1.7 and
        // 2.2.
        PlaceDecor.OnWall("Hairstyle Poster", BarbershopScene.MANNEQUIN_X + 0.3f, POSTER_Y - 0.5f, HairstylePoster(0, ContentArt.Cocoa));
        PlaceDecor.OnWall("Hairstyle Poster", -1.6f, POSTER_Y, HairstylePoster(1, ContentArt.Lemon.Darken(0.1f)));
        PlaceDecor.OnWall("Hairstyle Poster", BarbershopScene.BOOTH_X, POSTER_Y + 0.5f, HairstylePoster(2, ContentArt.Coral));
        PlaceDecor.OnWall("Barber Pole", 3.7f, POSTER_Y - 0.1f, BarberPole());
        PlaceDecor.Stand("Plant", rightX - 0.75f, groundTop, PlaceDecorPieces.PottedPlant(190, ContentArt.Lilac.Darken(0.1f)));
    }

    /// <summary>
    /// The colour is part of the key, so the two combs of the frieze do not share one. Eight teeth
    /// step 8.5 pixels from -30 to 29.5, within the 76 pixel spine, which is drawn last and covers
    /// their upper ends.
    /// </summary>
    private static Sprite? Comb(Color colour) => ContentArt.Sprite($"decor/barbershop/comb-{PlaceDecorPieces.Key(colour)}", 80, 40, c =>
    [
        .. Enumerable.Range(0, 8).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-30f + (i * 8.5f), 6f), new Vector2(4f, 16f), colour.Darken(0.1f), 2f) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(76f, 14f), colour, 6f)),
    ]);

    // Open scissors: two coral rings and two silver blades crossing.
    private static Sprite? Scissors() => ContentArt.Sprite("decor/barbershop/scissors", 70, 60, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-14f, 14f), c + new Vector2(24f, -20f), 4f, ContentArt.Slate.Lighten(0.5f))),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-14f, -14f), c + new Vector2(24f, 20f), 4f, ContentArt.Slate.Lighten(0.5f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, 16f), 9f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -16f), 9f, ContentArt.Coral)),
    ]);

    // A framed face wearing one of three hairstyles in the hair's colour.
    private static Sprite? HairstylePoster(int style, Color hair) => PlaceDecor.FramedPicture($"barbershop/hairstyle-{style}", 150, 170, ContentArt.Lilac.Darken(0.15f), c =>
    {
        // Set 14 pixels below the centre to leave room for tall hair: the bun's top is 72 above
        // the head, so 58 above the centre.
        var head = c + new Vector2(0f, 14f);
        // Style 0 is a bun over five curls, the odd ones 6 pixels higher; style 1 is a block
        // reaching past the face at the sides and below; any other number gives five spikes, each
        // 20 pixels wide and sharing a base corner with the next.
        IEnumerable<VectorShape> behind = style switch
        {
            0 => [ContentArt.Styled(VectorShape.Circle(head + new Vector2(0f, -50f), 22f, hair)), .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(head + new Vector2(-32f + (i * 16f), -26f - (i % 2 * 6f)), 14f, hair)))],
            1 => [ContentArt.Styled(VectorShape.RoundedRectangle(head + new Vector2(0f, 8f), new Vector2(96f, 104f), hair, 40f))],
            _ => [.. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Polygon([head + new Vector2(-40f + (i * 20f), -22f), head + new Vector2(-30f + (i * 20f), -62f), head + new Vector2(-20f + (i * 20f), -22f)], hair, 4f)))],
        };
        // Order is depth: the hair comes first so that the face covers its middle, and the eyes
        // and mouth come last. The two mouth strokes meet 4 pixels below their outer ends, which
        // makes a smile.
        return
        [
            .. behind,
            ContentArt.Styled(VectorShape.Circle(head, 34f, ContentArt.Peach)),
            VectorShape.Circle(head + new Vector2(-12f, -4f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(head + new Vector2(12f, -4f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(head + new Vector2(-10f, 12f), head + new Vector2(0f, 16f), 2.5f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Capsule(head + new Vector2(0f, 16f), head + new Vector2(10f, 12f), 2.5f, ContentArt.Berry) with { OutlineWidth = 0f },
        ];
    });

    // A round-capped pole with red and sky stripes aslant on white.
    private static Sprite? BarberPole() => ContentArt.Sprite("decor/barbershop/pole", 60, 190, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 150f), Color.White, 16f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 5).Select(i => VectorShape.Capsule(c + new Vector2(-14f, -50f + (i * 26f)), c + new Vector2(14f, -64f + (i * 26f)), 5f, i % 2 == 0 ? ContentArt.Coral : ContentArt.Sky) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -82f), 16f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 82f), 16f, ContentArt.Slate.Lighten(0.3f))),
    ]);
}
