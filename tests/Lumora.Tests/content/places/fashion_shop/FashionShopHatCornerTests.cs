/*
 * Drives a launched game by finger through the dressing room's hat stand, hat mirror and back
 * door, then checks the scene objects that result. Each test launches to the home screen, enters
 * the dressing room and scrolls its target into view before touching it, because clicks are aimed
 * by turning world points into screen points. The hat test is one chain: the hats from the stand
 * are needed to dress Rio, and the dressed Rio is needed for the mirror. UncoveredGrab picks the
 * hat and the point for that step.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopHatCornerTests
{
    [Fact]
    public void Taps_on_the_stand_give_at_most_three_hats_and_the_mirror_takes_only_someone_in_a_hat_turned_to_it_and_sparkles_for_the_sun_hat()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        t.ScrollUntilInView(FashionShopHatCorner.STAND_X);
        var stand = Objects.Find("Hat Stand")!;
        // One tap more than the cap: with a cap of three this taps four times, so the exact count
        // below fails both when a tap gives nothing and when the last one still gives a hat.
        for (var i = 0; i < FashionShopHatCorner.MAX_HATS + 1; i++)
        {
            t.Click(PointerGestures.ToScreen(new Vector2(FashionShopHatCorner.STAND_X, stand.Transform.Position.Y + 1.2f)), settleFrames: 40);
        }

        // Other hats may lie about the room, so only those with the stand's skin and further right
        // than two units left of the stand are counted.
        var hats = Objects.FindAll<LevelClothingItem>().Where(c => c.GetSkinName() == PlaceClothes.HAT_SKIN && c.Transform.Position.X > FashionShopHatCorner.STAND_X - 2f).ToList();
        Assert.Equal(FashionShopHatCorner.MAX_HATS, hats.Count);

        var rio = Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopCostumeCorner.PERSON_ID);
        var spot = Objects.Find("Hat Mirror Spot")!;
        var mirror = new Vector2(FashionShopHatCorner.MIRROR_X, spot.Transform.Position.Y + 1.2f);
        var sparkles = Objects.Find("Hat Mirror Sparkles")!.GetComponent<ParticleEmitter>()!;
        // The refusal is tried first, while Rio is bareheaded. The same carry succeeds further
        // down, so the hat is what makes the difference.
        t.Carry(rio, rio.Position2D + new Vector2(0f, 1.5f), () => mirror);
        Assert.False(rio.Transform.IsChildOf(spot.Transform), "the mirror took Rio without a hat");
        Assert.False(sparkles.Playing);

        var (hat, grab) = UncoveredGrab(hats);
        t.Carry(hat, grab, () => rio.InteractionHandler!.ClothingAreas[CharacterClothingType.Hat].GetWorldCenter());
        Assert.Equal(PlaceClothes.HAT_SKIN, rio.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Hat]);
        // Rio is let go half a unit right of the glass, so facing it means being flipped; dropped
        // at the centre, the flip check would prove nothing about turning.
        t.Carry(rio, rio.Position2D + new Vector2(0f, 1.5f), () => mirror + new Vector2(0.5f, 0f));
        Assert.True(rio.Transform.IsChildOf(spot.Transform), $"Rio in a hat is under {rio.Transform.Parent?.SceneObject.Name}");
        Assert.True(rio.IsFlipped, "Rio right of the glass does not face it");
        Assert.True(sparkles.Playing, "the mirror does not sparkle for the sun hat");

        // Three units left of the glass is far enough to take Rio out of the mirror, which must
        // stop the sparkles again.
        t.Carry(rio, rio.Position2D + new Vector2(0f, 1.5f), () => mirror + new Vector2(-3f, 0f));
        Assert.False(sparkles.Playing);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_back_door_swings_open_once_seen_and_a_tap_on_it_goes_to_the_house_next_door()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        t.ScrollUntilInView(FashionShopHatCorner.BACK_DOOR_X);
        var door = Objects.Find("Back Door")!;
        var tracks = door.GetComponent<RigPlayer>()!.Tracks!;
        // Waits for the idle animation that follows the opening, not for a fixed number of frames,
        // so the tap below meets a door that is already open.
        Assert.True(launch.RunUntil(() => tracks.CurrentAnimationName(LevelDoorToOtherLevel.TRACK_INDEX) == LevelDoorToOtherLevel.OPEN_IDLE_ANIMATION_NAME, 5f));

        t.Click(PointerGestures.ToScreen(new Vector2(FashionShopHatCorner.BACK_DOOR_X, door.Transform.Position.Y + 1.6f)), settleFrames: 10);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == Lumora.Content.Places.ModernHouse.ModernHouseScene.NAME, 10f));
        Assert.Empty(launch.Errors);
    }

    // The hats jump out to random spots and may overlap: the finger takes one where no other hat is drawn over it, and
    // where they lie one on another, the one drawn in front, at its middle.
    private static (LevelItem Hat, Vector2 Grab) UncoveredGrab(IReadOnlyList<LevelClothingItem> hats)
    {
        foreach (var hat in hats)
        {
            var bounds = hat.MyRenderer!.Bounds;
            for (var row = 1; row < 4; row++)
            {
                for (var i = 1; i < 8; i++)
                {
                    // Samples seven columns and three rows strictly inside the bounds, where a
                    // hat's edge is not touched. For a hat 0.8 wide starting at x = 4, the first
                    // column lies at 4.1 and the last at 4.7.
                    var point = new Vector2(bounds.Min.X + (bounds.Size.X * i / 8f), bounds.Min.Y + (bounds.Size.Y * row / 4f));
                    if (hats.All(other => other == hat || !other.MyRenderer!.Bounds.Contains(new Vector3(point, 0f))))
                    {
                        return (hat, point);
                    }
                }
            }
        }

        // Reached only when each sampled point of each hat is covered by another hat's bounds. The
        // highest sorting order is drawn in front, so its middle can still be grabbed.
        var front = hats.MaxBy(h => h.MyCShape!.GetSortingOrderForY())!;
        var middle = front.MyRenderer!.Bounds.Center;
        return (front, new Vector2(middle.X, middle.Y));
    }
}
