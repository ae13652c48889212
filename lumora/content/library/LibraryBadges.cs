using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Library;

/// <summary>The library's badge pictures: a berry ribbon for new games, a lemon round for the editors' pick, a coral one for the top ten.</summary>
public static class LibraryBadges
{
    /// <summary>A berry ribbon across a picture's top-right corner, its words running down along it.</summary>
    public static Sprite? New() => ContentArt.Sprite("library/badge-new", 110, 110, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-45f, -55f), c + new Vector2(5f, -55f), c + new Vector2(55f, -5f), c + new Vector2(55f, 45f)], ContentArt.Berry, 4f)),
    ], 0);

    /// <summary>The new tag on a game's page, where no corner is there for the ribbon.</summary>
    public static Sprite? NewTag() => ContentArt.Sprite("library/badge-new-tag", 110, 50, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 50f), ContentArt.Berry))]);

    public static Sprite? Choice() => ContentArt.Sprite("library/badge-choice", 103, 50, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(103f, 50f), ContentArt.Lemon.Darken(0.1f)))]);

    public static Sprite? Top10() => ContentArt.Sprite("library/badge-top10", 80, 50, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 50f), ContentArt.Coral))]);

    /// <summary>A white play triangle, ink-outlined, for a button that starts a game on the device.</summary>
    public static Sprite? PlayIcon() => ContentArt.Sprite("library/icon-play", 40, 40, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-11f, -15f), c + new Vector2(15f, 0f), c + new Vector2(-11f, 15f)], Color.White, 4f), 3f),
    ], 0);

    /// <summary>A white arrow down onto a tray, ink-outlined, for a button that gets a game from its store.</summary>
    public static Sprite? DownloadIcon() => ContentArt.Sprite("library/icon-download", 40, 40, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -15f), c + new Vector2(0f, 2f), 4.5f, Color.White), 3f),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-11f, 0f), c + new Vector2(11f, 0f), c + new Vector2(0f, 11f)], Color.White, 3f), 3f),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-13f, 16f), c + new Vector2(13f, 16f), 3.5f, Color.White), 3f),
    ], 0);
}
