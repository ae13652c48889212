/*
 * Plays out shots from the park's two facing water cannon seats and checks what the cannon, the
 * rain and the people around do at set moments. Each test loads a fresh trial scene, drags a
 * shooter, and where needed a toddler, onto a seat with simulated touches, then takes the seat's
 * handler from that being's own CAHandlers. Seating therefore has to come before a shot can be
 * played. Delays are checked by stepping engine time to just before and just after the expected
 * moment, so the order and length of the steps are part of each test.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.contextual_animations.animals;

public sealed class WaterCannonSeatsTests
{
    private const string TRIAL = "WaterCannonTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    /// <summary>
    /// Midpoint between the two cannons. The tests measure their bystanders' distances from here,
    /// so moving either cannon moves them too.
    /// </summary>
    private const float RAIN_X = (ParkWaterCannons.PERSON_CANNON_X + ParkWaterCannons.TODDLER_CANNON_X) / 2f;

    /// <summary>
    /// "Aiming_High" starts the rain 3 s later; 2 s after that the beings nearer than 15.5 to the rain's point react,
    /// one at exactly 15.5 does not, and the shooter stays dry.
    /// </summary>
    [Fact]
    public void A_high_shot_rains_after_three_seconds_and_those_near_react_two_seconds_later()
    {
        using var t = Load();
        var shooter = SeatShooter(t);
        // The handler is on the shooter's list only while it sits there, so this lookup also
        // proves that the seat offered itself exactly once.
        var seat = Assert.Single(shooter.CAHandlers.OfType<LevelCAWaterCannonDropAreaHandler>());
        // The two people stand either side of the limit: 15.4 is inside a reach of 15.5, while
        // exactly 15.5 must already count as outside.
        var near = Person("Near", RAIN_X + 15.4f);
        var edge = Person("Edge", RAIN_X + 15.5f);
        var rain = seat._rainParticaleSystem!;

        shooter.PlayContextualAnimation(seat, seat.GetAnimations().First(c => c.name == LevelCAWaterCannonDropAreaHandlerBase.AIMING_HIGH));
        t.Frames(2);
        Assert.Equal(LevelCAWaterCannonDropAreaHandlerBase.AIMING_HIGH, seat._waterCannon!.Tracks!.CurrentAnimationName(0));
        // The cannon's own jet runs from the start of the aim; only the rain waits.
        Assert.True(seat._waterCannonParticaleSystem!.Emitting);
        // About 2.8 s into the shot here and 3.2 s after the next step, which brackets the 3 s
        // start of the rain.
        t.Seconds(2.8f);
        Assert.False(rain.Emitting);
        t.Seconds(0.4f);
        Assert.True(rain.Emitting);

        // The total reaches about 4.8 s, then 5.1 s, bracketing the reaction due at 3 + 2 = 5 s.
        t.Seconds(1.6f);
        Assert.NotEqual(LevelCAWaterCannonDropAreaHandlerBase.RAISE_HANDS, near.GetCurrentAnimationName());
        t.Seconds(0.3f);
        Assert.Equal(LevelCAWaterCannonDropAreaHandlerBase.RAISE_HANDS, near.GetCurrentAnimationName());
        Assert.NotEqual(LevelCAWaterCannonDropAreaHandlerBase.RAISE_HANDS, edge.GetCurrentAnimationName());
        // Still aiming at 5.1 s, the shooter has not been switched to the reaction by its own
        // rain.
        Assert.Equal("CA/Water_Cannon/Aiming_High", shooter.GetCurrentAnimationName());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>A shooter taken off the seat before the rain is due leaves the cannon at rest, and no rain falls.</summary>
    [Fact]
    public void A_shooter_taken_off_the_seat_before_the_rain_is_due_makes_no_rain()
    {
        using var t = Load();
        var shooter = SeatShooter(t);
        var seat = Assert.Single(shooter.CAHandlers.OfType<LevelCAWaterCannonDropAreaHandler>());
        var near = Person("Near", RAIN_X + 3f);
        shooter.PlayContextualAnimation(seat, seat.GetAnimations().First(c => c.name == LevelCAWaterCannonDropAreaHandlerBase.AIMING_HIGH));
        t.Seconds(1f);

        // Worked out once, before the drag. Reading Position2D inside the lambda instead would let
        // the target shift along with the shooter being carried.
        var away = shooter.Position2D - new Vector2(3f, 0f);
        TestKit.DragAndRelease(t, shooter, () => away, grabHeight: 1f);
        Assert.DoesNotContain(shooter.CAHandlers, h => h is LevelCAWaterCannonDropAreaHandlerBase);
        // The seat variable still reaches the cannon here, although the shooter's list no longer
        // holds the handler.
        Assert.Equal(LevelCAWaterCannonDropAreaHandlerBase.STATIC, seat._waterCannon!.Tracks!.CurrentAnimationName(0));
        // With the 1 s already played this makes 6 s, past both the 3 s rain and the 5 s reaction,
        // so a leftover timer would show up.
        t.Seconds(5f);
        Assert.False(seat._rainParticaleSystem!.Emitting);
        Assert.False(seat._waterCannonParticaleSystem!.Emitting);
        Assert.NotEqual(LevelCAWaterCannonDropAreaHandlerBase.RAISE_HANDS, near.GetCurrentAnimationName());
    }

    /// <summary>A low shot hits the toddler opposite in the chest and a medium one in the face, 3.5 s after the aim.</summary>
    [Theory]
    [InlineData(LevelCAWaterCannonDropAreaHandlerBase.AIMING_LOW, LevelCAWaterCannonDropAreaHandlerBase.HUPPY_ACCIDENT_CHEST)]
    [InlineData(LevelCAWaterCannonDropAreaHandlerBase.AIMING_MEDIUM, LevelCAWaterCannonDropAreaHandlerBase.HUPPY_ACCIDENT_FACE)]
    public void A_low_or_medium_shot_hits_the_toddler_opposite_after_three_and_a_half_seconds(string aim, string reaction)
    {
        using var t = Load();
        var shooter = SeatShooter(t);
        var toddler = SeatToddler(t);
        var seat = Assert.Single(shooter.CAHandlers.OfType<LevelCAWaterCannonDropAreaHandler>());
        shooter.PlayContextualAnimation(seat, seat.GetAnimations().First(c => c.name == aim));
        // 3.3 s and then 3.7 s bracket the hit at 3.5 s. The later moment is also past the 3 s at
        // which a high shot would rain, which gives the rain check below its meaning.
        t.Seconds(3.3f);
        Assert.NotEqual(reaction, Track(toddler));
        t.Seconds(0.4f);
        Assert.Equal(reaction, Track(toddler));
        Assert.False(seat._rainParticaleSystem!.Emitting);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>The toddler's low shot hits a person opposite who sits up, and misses one who ducks.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toddlers_shot_misses_a_person_opposite_who_ducks(bool ducks)
    {
        using var t = Load();
        var person = SeatShooter(t);
        var toddler = SeatToddler(t);
        if (ducks)
        {
            // Put straight on the animator rather than chosen through the seat. The miss is
            // recognised by this pose still being current 3.7 s into the shot.
            person.Animator!.SetAnimation(LevelCAWaterCannonDropAreaHandlerBase.DUCK, true, 0);
        }

        var seat = Assert.Single(toddler.CAHandlers.OfType<LevelCAToddlerWaterCannonDropAreaHandler>());
        toddler.PlayContextualAnimation(seat, seat.GetAnimations().First(c => c.name == LevelCAWaterCannonDropAreaHandlerBase.AIMING_LOW));
        t.Seconds(3.7f);
        Assert.Equal(ducks ? LevelCAWaterCannonDropAreaHandlerBase.DUCK : LevelCAWaterCannonDropAreaHandlerBase.HUPPY_ACCIDENT_CHEST, person.GetCurrentAnimationName());
    }

    /// <summary>
    /// Drags the toddler that the scene already contains onto its seat. The camera moves first and
    /// gets ten frames, because the drag works through the screen and needs the seat in view.
    /// </summary>
    private static LevelToddler SeatToddler(TestEngine t)
    {
        var seat = Objects.Find(ParkWaterCannons.TODDLER_SEAT_NAME)!;
        var toddler = Objects.Find(ParkWaterCannons.TODDLER_NAME)!.GetComponent<LevelToddler>()!;
        GameCamera.Current!.FocusOnXPosition(ParkWaterCannons.TODDLER_CANNON_X);
        t.Frames(10);
        var at = seat.Transform.Position;
        TestKit.DragAndRelease(t, toddler, () => new Vector2(at.X, at.Y), grabHeight: 0.6f);
        Assert.True(seat.Transform == toddler.Transform.Parent, $"toddler at {toddler.Position2D} under {toddler.Transform.Parent?.SceneObject.Name}");
        return toddler;
    }

    /// <summary>
    /// Gives null when the skeleton or its tracks are missing. A "not yet hit" check would pass on
    /// null, so the later equality check is what proves the toddler was animated at all.
    /// </summary>
    private static string? Track(LevelToddler toddler) => toddler.GetSkeletonAnimation()?.Tracks?.CurrentAnimationName(0);

    /// <summary>
    /// Creates a new person 2 to the left of the cannon and drags it onto the seat, failing at once
    /// if it lands elsewhere.
    /// </summary>
    private static LevelCharacter SeatShooter(TestEngine t)
    {
        var seat = Objects.Find(ParkWaterCannons.PERSON_SEAT_NAME)!;
        var shooter = Person("Shooter", ParkWaterCannons.PERSON_CANNON_X - 2f);
        GameCamera.Current!.FocusOnXPosition(ParkWaterCannons.PERSON_CANNON_X);
        t.Frames(10);
        var at = seat.Transform.Position;
        TestKit.DragAndRelease(t, shooter, () => new Vector2(at.X, at.Y), grabHeight: 1f);
        var area = seat.GetComponent<LevelDropArea>()!;
        // Gathers the drop area's own tests and bounds, so a failed seating shows which condition
        // refused the person.
        var probe = $"at {shooter.Position2D} parent {shooter.Transform.Parent?.SceneObject.Name} basic {Trov.Level.Queries.LevelDropAreaQuery.PerformBasicTests(area, shooter, area.GetWorldXBounds(), shooter.GetBottomXWorldBounds())} can {area.CanConsumeItem(shooter)} bottom {shooter.GetBottomXLocalBounds().GetSize()} inList {LevelConsumers.List.Contains(area)}";
        Assert.True(seat.Transform == shooter.Transform.Parent, probe);
        return shooter;
    }

    private static LevelCharacter Person(string name, float x)
    {
        LevelCharacter person;
        using (Objects.BeginBuild())
        {
            person = PlacePeople.Person(name, Guid.NewGuid().ToString(), PlacePeople.FIRST_ID, new Vector2(x, GROUND))!;
        }

        // Anyone more than 10 right of the rain's middle is lifted to RAIN_HEIGHT, so that the
        // sideways offset alone makes up the distance: 15.4 stays 15.4 instead of growing by the
        // height difference. Someone at +3 stays on the ground.
        person.Transform.Position = new Vector3(x, x > RAIN_X + 10f ? LevelCAWaterCannonDropAreaHandlerBase.RAIN_HEIGHT : GROUND, 0f);
        return person;
    }

    /// <summary>
    /// Registers the avatar template, scene and sounds before loading, since the scene's builder
    /// draws on them. The caller owns the returned engine and disposes of it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        PlacePeople.RegisterAvatarTemplate();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceSetting.Build(30f, 45f, ParkScene.CAMERA_GUID);
            new SceneObject("Persistent Data").AddComponent<Trov.PersistentData.PersistentDataManager>();
            PlaceFurniture.AddLevel(GROUND);
            PlaceAnimationMenu.Build(SceneUi.CreateCanvas());
            ParkWaterCannons.Build(GROUND);
        });
        TestSoundManager.Create((LevelCAWaterCannonDropAreaHandlerBase.FOUNTAIN_SOUND, 0.2f, 1f), (LevelCAWaterCannonDropAreaHandlerBase.SPLASH_SOUND, 0.2f, 0.3f),
            (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
}
