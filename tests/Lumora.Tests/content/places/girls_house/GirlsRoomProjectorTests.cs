using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The girls' room's projector: the film roll put on it shows its three photos in turn on the wall screen.</summary>
public sealed class GirlsRoomProjectorTests
{
    private const int FRAMES_PER_SECOND = 60;

    [Fact]
    public void The_roll_put_on_the_projector_cycles_its_photos_every_three_seconds_even_in_a_paused_game_and_taken_away_the_screen_goes_blank()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var (cast, roll, photos) = Find();
        Assert.Equal(LevelCastCameraScreenFilmRollOnDropAreaHandler.GetTransparentTexture2D(), cast.ShownTexture);

        PutRollOnProjector(t, roll, cast);
        Assert.Same(roll.GetComponent<LevelCameraScreenFilmRoll>(), cast.CurrentFilmRoll);
        Assert.Same(photos[0], cast.ShownTexture);
        Assert.Equal(0.7f, cast.CastPreview!.SharedMaterial.Color.A, 3);

        // Paused, the show goes on in real time: from the change to the second photo, each stays three seconds.
        Time.TimeScale = 0f;
        try
        {
            var waited = 0;
            while (cast.ShownTexture != photos[1] && waited++ < 4 * FRAMES_PER_SECOND)
            {
                t.Frames(1);
            }

            Assert.Same(photos[1], cast.ShownTexture);
            t.Frames(3 * FRAMES_PER_SECOND - 10);
            Assert.Same(photos[1], cast.ShownTexture);
            t.Frames(20);
            Assert.Same(photos[2], cast.ShownTexture);
            t.Frames(3 * FRAMES_PER_SECOND);
            Assert.Same(photos[0], cast.ShownTexture);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        // Carried off again: blank, and the show stops.
        var from = PointerGestures.DrawnMiddle(roll);
        t.Carry(roll, from, () => from + new Vector2(1.5f, 0.5f));
        Assert.False(cast.IsCasting);
        Assert.Equal(LevelCastCameraScreenFilmRollOnDropAreaHandler.GetTransparentTexture2D(), cast.ShownTexture);
        t.Frames(4 * FRAMES_PER_SECOND);
        Assert.Equal(LevelCastCameraScreenFilmRollOnDropAreaHandler.GetTransparentTexture2D(), cast.ShownTexture);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_projector_switched_off_and_on_again_goes_on_with_its_show()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var (cast, roll, photos) = Find();
        PutRollOnProjector(t, roll, cast);
        t.Frames(3 * FRAMES_PER_SECOND + 5);
        Assert.Same(photos[1], cast.ShownTexture);

        // Switched off and on: the show goes on from the photo it was at.
        cast.SceneObject.SetActive(false);
        t.Frames(4 * FRAMES_PER_SECOND);
        Assert.Same(photos[1], cast.ShownTexture);
        cast.SceneObject.SetActive(true);
        t.Frames(3 * FRAMES_PER_SECOND + 5);
        Assert.Same(photos[2], cast.ShownTexture);
    }

    private static (LevelCastCameraScreenFilmRollOnDropAreaHandler Cast, LevelItem Roll, Texture2D[] Photos) Find()
    {
        var cast = Objects.FindFirst<LevelCastCameraScreenFilmRollOnDropAreaHandler>()!;
        var roll = Objects.Find("Film Roll")!.GetComponent<LevelItem>()!;
        var photos = roll.GetComponent<LevelCameraScreenFilmRoll>()!.OccupiedSpriteRenderers.Select(s => s.Sprite!.Texture).ToArray();
        Assert.Equal(3, photos.Length);
        return (cast, roll, photos);
    }

    // From the toy chest onto the projector's top, where a child aims, with the room scrolled to show both.
    private static void PutRollOnProjector(TestEngine t, LevelItem roll, LevelCastCameraScreenFilmRollOnDropAreaHandler cast)
    {
        GameCamera.Current!.FocusOnXPosition((roll.Transform.Position.X + cast.Transform.Position.X) / 2f);
        t.Frames(2);
        var top = cast.Transform.Position;
        // Carried things ride a little above the finger: the finger aims so the roll's base meets the top.
        var grab = PointerGestures.DrawnMiddle(roll);
        var lift = grab.Y - roll.Position2D.Y;
        t.Carry(roll, grab, () => new Vector2(top.X, top.Y + lift) - roll.FixedOffset);
        Assert.True(roll.Transform.IsChildOf(cast.Transform), $"the roll landed on {roll.CurrentDropArea?.SceneObject.Name}");
    }
}
