using Engine;
using Engine.Rendering;

namespace Lumora.Content.Places.LuxuryHouse;

/// <summary>
/// The big house's walls as a home's: a picture between each two windows (hills, flowers, a clock) and a board of
/// books at the right answering the wall shelf at the left. The floor stays bare for the furniture the child sets out; pictures only,
/// behind everything, taking nothing.
/// </summary>
public static class LuxuryHouseFurnishing
{
    private const float PICTURE_Y = 1.7f;
    private const float END_INSET = 2.6f;

    public static void Build(float halfWidth, float shelfY, IReadOnlyList<float> windowXs)
    {
        (string Name, Sprite? Sprite)[] pictures =
        [
            ("Hills Picture", PlaceDecorPieces.HillsPicture(ContentArt.Cocoa.Lighten(0.2f))),
            ("Flower Picture", PlaceDecorPieces.FlowerPicture(ContentArt.Teal, ContentArt.Coral)),
            ("Wall Clock", PlaceDecorPieces.Clock(ContentArt.Lilac)),
        ];
        for (var i = 0; i + 1 < windowXs.Count; i++)
        {
            var (name, sprite) = pictures[i % pictures.Length];
            PlaceDecor.OnWall(name, (windowXs[i] + windowXs[i + 1]) / 2f, PICTURE_Y, sprite);
        }

        // The wall shelf hangs at the left; a board of books at its height answers it at the right.
        var books = PlaceDecorPieces.BookShelf(220, [ContentArt.Berry, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf]);
        PlaceDecor.OnWall("Book Shelf", halfWidth - END_INSET, shelfY, books);
    }
}
