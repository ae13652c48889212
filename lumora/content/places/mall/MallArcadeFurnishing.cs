using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade floor as an arcade: a lilac wall with bright spots and a frieze of what an arcade is about (a star, a
/// joystick, a prize ticket, a game pad). Pictures only, behind the machines, the players and the things.
/// </summary>
public static class MallArcadeFurnishing
{
    private const float FRIEZE_Y = 3.5f;
    private const float FRIEZE_SPACING = 1.8f;
    private const float POSTER_Y = 1.2f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Lilac.Lighten(0.62f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, FRIEZE_SPACING, [Star(), Joystick(), Ticket(), GamePad()]);
        PlaceDecor.OnWall("Trophy Poster", MallArcadeScene.DOOR_X + 2.7f, POSTER_Y, PlaceDecor.FramedPicture("arcade/trophy", 150, 170, ContentArt.Berry, Trophy));
        PlaceDecor.OnWall("Rocket Poster", MallArcadeGames.AQUARIUM_SPOT_X - 1.2f, POSTER_Y, PlaceDecor.FramedPicture("arcade/rocket", 150, 170, ContentArt.Sky.Darken(0.15f), Rocket));
    }

    // The winner's cup with a star on it.
    private static IEnumerable<VectorShape> Trophy(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 56f), new Vector2(70f, 16f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 38f), new Vector2(16f, 30f), ContentArt.Lemon.Darken(0.1f), 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-36f, -24f), 14f, ContentArt.Lemon.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(36f, -24f), 14f, ContentArt.Lemon.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-40f, -50f), c + new Vector2(40f, -50f), c + new Vector2(26f, 20f), c + new Vector2(-26f, 20f)], ContentArt.Lemon, 14f)),
        VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + new Vector2(0f, -18f) + PlaceDecorPieces.Around(i, 10, i % 2 == 0 ? 16f : 7f))], Color.White, 2f) with { OutlineWidth = 0f },
    ];

    // A rocket flying up among stars, as on a space game's cabinet.
    private static IEnumerable<VectorShape> Rocket(Vector2 c) =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(126f, 146f), ContentArt.Ink.Lighten(0.15f), 10f) with { OutlineWidth = 0f },
        .. new[] { new Vector2(-40f, -50f), new Vector2(44f, -30f), new Vector2(-44f, 30f), new Vector2(38f, 50f) }.Select(p => VectorShape.Circle(c + p, 4f, ContentArt.Lemon) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 30f), c + new Vector2(-30f, 48f), c + new Vector2(-14f, 48f)], ContentArt.Coral, 2f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(14f, 30f), c + new Vector2(30f, 48f), c + new Vector2(14f, 48f)], ContentArt.Coral, 2f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(8f, 48f), c + new Vector2(0f, 66f), c + new Vector2(-8f, 48f)], ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(32f, 90f), Color.White, 16f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -4f), 9f, ContentArt.Sky)),
    ];

    private static Sprite? Star() => ContentArt.Sprite("decor/arcade/star", 80, 80, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + (PlaceDecorPieces.Around(i, 10, i % 2 == 0 ? 36f : 16f)))], ContentArt.Lemon, 4f)),
    ]);

    // A ball-topped stick on a square base with a red button.
    private static Sprite? Joystick() => ContentArt.Sprite("decor/arcade/joystick", 80, 80, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 18f), c + new Vector2(-6f, -16f), 5f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-6f, -22f), 12f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 26f), new Vector2(70f, 22f), ContentArt.Ink.Lighten(0.25f), 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(22f, 24f), 6f, ContentArt.Leaf)),
    ]);

    // A prize ticket with a notch at each end and a star printed on it.
    private static Sprite? Ticket() => ContentArt.Sprite("decor/arcade/ticket", 90, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(82f, 44f), ContentArt.Berry.Lighten(0.2f), 6f)),
        VectorShape.Circle(c + new Vector2(-41f, 0f), 8f, ContentArt.Lilac.Lighten(0.62f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(41f, 0f), 8f, ContentArt.Lilac.Lighten(0.62f)) with { OutlineWidth = 0f },
        VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + (PlaceDecorPieces.Around(i, 10, i % 2 == 0 ? 14f : 6f)))], Color.White, 2f) with { OutlineWidth = 0f },
    ]);

    // A game pad: a rounded body, a cross on the left and two buttons on the right.
    private static Sprite? GamePad() => ContentArt.Sprite("decor/arcade/game-pad", 100, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(92f, 50f), ContentArt.Teal, 22f)),
        VectorShape.RoundedRectangle(c + new Vector2(-24f, 0f), new Vector2(24f, 8f), ContentArt.Ink.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(-24f, 0f), new Vector2(8f, 24f), ContentArt.Ink.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(20f, -6f), 6f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(30f, 6f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);
}
