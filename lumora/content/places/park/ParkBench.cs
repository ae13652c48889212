using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>A park bench to sit on: whoever sits there lets go of anything as wide as the bench's arm rest or wider.</summary>
public static class ParkBench
{
    public const string SEAT_GUID = "e7c2a94d-1b58-4f36-8d0e-5a9b3c7f2e14";
    // Between the mascots and the viewing hill: where it stood before, it was inside the swimming tank, and a person
    // let go in the water sat down on it there.
    public const float BENCH_X = -30.4f;

    public static void Build(float groundTop, float x = BENCH_X)
    {
        var sprite = PlaceFurniture.StandingSprite("park/bench", 220, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 85f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 85f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(210f, 26f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 68f), new Vector2(220f, 22f), ContentArt.Cocoa.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ]);
        var bench = PlaceFurniture.Furniture("Park Bench", new Vector2(x, groundTop), sprite);
        var seat = PlaceFurniture.Area<LevelSitArea>("Park Bench Seat", bench, SEAT_GUID, new Vector2(0f, 0.9f), new Vector2(2f, 0.6f));
        seat.SceneObject.AddComponent<LevelItemSizeConditionInCharacterHandHandler>();
    }
}
