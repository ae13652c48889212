/*
 * Drives a launched game through the map into each listed place twice in one session and compares
 * the camera's X with its left limit. The first entry must sit the place's left extension away
 * from that limit. The test then drags to the limit and leaves with Back, and the second entry
 * must start there.
 */
using System.Numerics;
using Lumora.Content.Places.Airport;
using Lumora.Content.Places.Bakery;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.PetShop;
using Lumora.Content.Places.School;
using Trov;

namespace Lumora.Tests.content.places.shared;

/// <summary>Places grown leftwards open where they began, through the map's door, and keep a scrolled view on the next visit.</summary>
public sealed class PlacesOpenWhereTheyBeganTests
{
    [Theory]
    [InlineData(LevelType.Mall_F1_L8, MallScene.LEFT_EXTENSION, 1280, 720)]
    [InlineData(LevelType.Airport_F1_L35, AirportScene.LEFT_EXTENSION, 1280, 720)]
    [InlineData(LevelType.Bakery_L20, BakeryScene.LEFT_EXTENSION, 1280, 720)]
    [InlineData(LevelType.PetShop_L21, PetShopScene.LEFT_EXTENSION, 1280, 720)]
    [InlineData(LevelType.SchoolHallway_L12, SchoolHallwayScene.LEFT_EXTENSION, 1280, 720)]
    [InlineData(LevelType.Mall_F1_L8, MallScene.LEFT_EXTENSION, 720, 1280)]
    public void A_first_visit_opens_at_the_old_left_edge_and_a_view_scrolled_to_the_new_corner_is_kept_for_the_next_visit(LevelType place, float leftExtension, int width, int height)
    {
        var scene = place.GetSceneName();
        var game = StartupDriver.LaunchToHome(width, height);
        var t = game.T;
        try
        {
            game.EnterFromMap(scene);
            var camera = GameCamera.Current!;
            Assert.Equal(camera.WidthLimit.X + leftExtension, camera.Transform.Position.X, 2);

            // Empty wall high up: dragging right scrolls left, as far as the new corner.
            for (var i = 0; i < 40 && camera.Transform.Position.X > camera.WidthLimit.X + 0.01f; i++)
            {
                // Each drag spans 0.6 of the width (768 px at 1280, 432 at 720), so the number
                // needed varies. The cap of 40 keeps a camera that does not move from looping
                // forever and leaves the assertion below to fail.
                t.Drag(new Vector2(width * 0.2f, height * 0.22f), new Vector2(width * 0.8f, height * 0.22f));
            }

            Assert.Equal(camera.WidthLimit.X, camera.Transform.Position.X, 2);
            game.Tap("Back");
            game.EnterFromMap(scene);
            // Current is read again because the camera local was taken on the first visit.
            Assert.Equal(GameCamera.Current!.WidthLimit.X, GameCamera.Current.Transform.Position.X, 2);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
