using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places;

/// <summary>
/// A seesaw of the places: a post with a plank on top that turns about it, a seat near each end. The seats ride on the
/// plank, so whoever sits on them goes up and down with it.
/// </summary>
public static class PlaceSeesaw
{
    /// <summary>How far above the plank's middle a seat's middle is.</summary>
    public const float SEAT_ABOVE_PLANK = 0.08f;

    /// <summary>
    /// Builds one at <paramref name="position"/> (the post's foot) whose seats carry <typeparamref name="THandler"/>;
    /// a seat is as wide as whoever sits on it, since a place narrower than a being does not take it.
    /// </summary>
    public static LevelTweenSeesaw Build<THandler>(string name, Vector2 position, int plankPixels, float pivotHeight, float seatOffset, float seatWidth, (string Left, string Right) seatGuids, Color plankColor)
        where THandler : LevelCASeesawBaseSitAreaHandler, new()
    {
        var postPixels = (int)(pivotHeight * ContentArt.PIXELS_PER_UNIT);
        var post = PlaceFurniture.StandingSprite("places/seesaw-post-" + name, 60, postPixels, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 26f, bottom), new(c.X + 26f, bottom), new(c.X + 8f, bottom - postPixels + 4f), new(c.X - 8f, bottom - postPixels + 4f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var seesaw = PlaceFurniture.Furniture(name, position, post);

        var plank = new SceneObject(name + " Plank", seesaw.Transform);
        plank.Transform.LocalPosition = new Vector3(0f, pivotHeight, 0f);
        var handleX = seatOffset * ContentArt.PIXELS_PER_UNIT * 0.8f;
        var view = plank.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("places/seesaw-plank-" + name, plankPixels, 56, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(plankPixels, 14f), plankColor, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-handleX, -6f), c + new Vector2(-handleX, -26f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(handleX, -6f), c + new Vector2(handleX, -26f), 4f, ContentArt.Slate)),
        ]);
        view.SortingOrder = 1;

        var seats = new List<LevelSitArea>(2);
        foreach (var (side, guid, x) in (ReadOnlySpan<(string, string, float)>)[("Left", seatGuids.Left, -seatOffset), ("Right", seatGuids.Right, seatOffset)])
        {
            var seat = PlaceFurniture.Area<LevelSitArea>($"{name} {side} Seat", plank, guid, new Vector2(x, SEAT_ABOVE_PLANK), new Vector2(seatWidth, 0.4f));
            seat.SceneObject.AddComponent<THandler>();
            seats.Add(seat);
        }

        var rocker = seesaw.AddComponent<LevelTweenSeesaw>()!;
        rocker._leftSitAreas = [seats[0]];
        rocker._rightSitAreas = [seats[1]];
        rocker._rotateableObject = plank;
        rocker._gameSoundPlayer = seesaw.AddComponent<GameSoundPlayer>();
        return rocker;
    }
}
