/*
 * Tests the park's play places in a small trial scene that Load builds, without going through the
 * map. A test usually stands Tomo or the swing's baby near a place, centres the camera there, lets
 * some frames pass, and then drags with the finger, so that the drop itself attaches the person to
 * the area. What follows from the drop is read from the person's handlers and current drop area,
 * or from the place's own state. The tests own the engine that Load returns and dispose it at
 * their end.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's play places at its far right, reached the way a finger carries a person there.</summary>
public sealed class ParkPlayPlacesTests
{
    private const string TRIAL = "PlayPlacesTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>A person let go on each place's spot gets that place's animations.</summary>
    [Theory]
    [InlineData("Fountain Spot Top", typeof(LevelCAFountainDropAreaHandler))]
    [InlineData("Ball Pit Balls", typeof(LevelCABallPitDropAreaHandler))]
    [InlineData("Snow Pile Top", typeof(LevelCASnowDropAreaHandler))]
    [InlineData("Pole", typeof(LevelCAPoleAreaHandler))]
    [InlineData("Baby Swing Spot Top", typeof(LevelCABabySwingParentDropAreaHandler))]
    [InlineData("Puddle Top", typeof(LevelCAWaterPuddleDropAreaHandler))]
    public void A_person_let_go_on_a_place_gets_its_animations(string areaName, Type handlerType)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var area = Objects.Find(areaName)!.GetComponent<LevelDropArea>()!;
        var middle = area.MyGameShape!.GetWorldBounds().Center;
        // Tomo starts 1.5 to the left of the middle, so it is the drag that brings him onto the
        // area and not his starting place.
        tomo.Transform.Position = new Vector3(middle.X - 1.5f, GROUND, 0f);
        Engine.Rendering.Camera.Main!.Transform.Position = new Vector3(middle.X, 0f, -10f);
        t.Frames(30);

        // The finger takes him 1.6 above his feet and lets go with the feet 0.2 above the ground.
        DragAndRelease(t, tomo, () => new Vector2(middle.X, GROUND + 0.2f), grabHeight: 1.6f);
        // The types are compared exactly, so a handler of a derived class would not count. On
        // failure the message tells where he landed.
        Assert.True(tomo.CAHandlers.Any(h => h.GetType() == handlerType), $"on {tomo.Transform.Parent?.Name} at {tomo.Position2D}");
        Assert.Empty(t.Errors);
    }

    /// <summary>The balls splash where a person goes into the pit and where it is lifted out; a plain toy makes no splash unless toys may.</summary>
    [Fact]
    public void The_ball_pit_splashes_for_a_person_going_in_and_out_and_for_a_toy_only_when_told()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var pit = Objects.Find("Ball Pit Balls")!.GetComponent<LevelBallPitDropArea>()!;
        var splashes = new List<(LevelItem Item, float X)>();
        // Splashes are recorded with the item that caused them, which lets the counts below tell
        // Tomo's from the toy's.
        pit.OnBallSplashAction += item => splashes.Add((item, item.Position2D.X));
        var middle = pit.MyGameShape!.GetWorldBounds().Center;
        tomo.Transform.Position = new Vector3(middle.X - 1.5f, GROUND, 0f);
        Engine.Rendering.Camera.Main!.Transform.Position = new Vector3(middle.X, 0f, -10f);
        t.Frames(30);

        DragAndRelease(t, tomo, () => new Vector2(middle.X, GROUND + 0.2f), grabHeight: 1.6f);
        Assert.Same(pit, tomo.CurrentDropArea);
        // Going in may splash more than once, so the number is kept as a base. Coming out must add
        // exactly one: 2 on the way in means 3 after it.
        var inside = splashes.Count(s => s.Item == tomo);
        Assert.True(inside >= 1, "no splash on the way in");
        DragAndRelease(t, tomo, () => new Vector2(middle.X - 2.5f, GROUND), grabHeight: 1.6f);
        Assert.NotSame(pit, tomo.CurrentDropArea);
        Assert.Equal(inside + 1, splashes.Count(s => s.Item == tomo));

        // The toy must be one that the pit accepts, or the missing splash would prove nothing
        // about the setting.
        var toy = Objects.FindAll<LevelItem>().First(i => i is not ILevelAvatar && i.CanBeDroppedOn(pit) && pit.CanConsumeItem(i));
        // The drop is reported to the pit directly, with no drag. The same call is made twice and
        // only the flag changes between, so the flag alone accounts for the splash.
        pit.OnItemEndDrop(toy);
        Assert.DoesNotContain(splashes, s => s.Item == toy);
        pit._showParticlesForAvatarOnly = false;
        pit.OnItemEndDrop(toy);
        Assert.Contains(splashes, s => s.Item == toy);
        Assert.Empty(t.Errors);
    }

    /// <summary>The swing holds its baby; carried out and back by the finger it sits in the seat again, and a person beside swings it laughing.</summary>
    [Fact]
    public void The_swing_baby_goes_back_into_the_seat_and_the_person_beside_swings_it()
    {
        using var t = Load();
        var swing = Objects.FindFirst<Game.Level.LevelBabySwingHandler>()!;
        var seat = swing._levelBabyDropArea!;
        var baby = Objects.Find(ParkPlayPlaces.BABY_NAME)!.GetComponent<LevelBaby>()!;
        Engine.Rendering.Camera.Main!.Transform.Position = new Vector3(ParkPlayPlaces.SWING_X, 0f, -10f);
        t.Frames(30);
        Assert.Same(seat, baby.CurrentDropArea);
        Assert.Same(baby, swing.Baby);

        // The seat's place is noted while the baby still sits in it, and the way back aims 0.1
        // above that point.
        var seatAt = new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y);
        DragAndRelease(t, baby, () => new Vector2(ParkPlayPlaces.SWING_X - 2.5f, GROUND + 0.2f), grabHeight: 0.6f);
        // Both sides of the link are checked, the baby's drop area and the swing's baby, because
        // they have to change together.
        Assert.NotSame(seat, baby.CurrentDropArea);
        Assert.Null(swing.Baby);
        DragAndRelease(t, baby, () => seatAt + new Vector2(0f, 0.1f), grabHeight: 0.6f);
        Assert.True(seat == baby.CurrentDropArea, $"on {baby.CurrentDropArea?.SceneObject.Name} at {baby.Position2D}");
        Assert.Same(baby, swing.Baby);

        var tomo = Person("Tomo");
        var spot = Objects.FindFirst<LevelCABabySwingParentDropAreaHandler>()!;
        tomo.Transform.Position = new Vector3(ParkPlayPlaces.SWING_X - 2f, GROUND, 0f);
        t.Frames(5);
        DragAndRelease(t, tomo, () => new Vector2(ParkPlayPlaces.SWING_X - 0.5f, GROUND + 0.2f), grabHeight: 1.6f);
        // The animation is played through this handler, so the drop must have given it to Tomo
        // first.
        Assert.Contains(spot, tomo.CAHandlers);
        tomo.PlayContextualAnimation(spot, spot.GetAnimations().First(c => c.name == LevelCABabySwingParentDropAreaHandler.SWING_HAPPILY));
        // The swing need not move as soon as the animation is asked for, so the test waits for it,
        // up to a limit. The baby's laugh is read only once the swing is moving.
        Assert.True(RunUntil(t, () => swing.IsSwinging, 60));
        Assert.Equal(Game.Level.LevelBabySwingHandler.LAUGH, baby.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Registers the trial scene, loads it at once and runs two frames, so that callers find the
    /// people and places already built. The park's places are built last, on the same ground height
    /// as the people.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceTraces.RegisterTemplates();
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            ParkPlayPlaces.Build(GROUND);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
