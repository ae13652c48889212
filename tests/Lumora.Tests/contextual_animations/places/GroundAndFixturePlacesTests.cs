/*
 * Exercises single place handlers, each built on a bare object in a freshly loaded scene, with a
 * person put on or near it. Shaped makes an object with a sprite and a 2 by 2 box shape, and Gate
 * builds on it the detector that both walk tests use. The tests then call the handler or its drop
 * area, or play an animation, and read back parents, positions, lights and animation names. Timed
 * checks count frames at 60 to the second, so they look shortly before and shortly after the
 * moment in question.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.contextual_animations.clothing_skins.AccessorySkinHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.places;

/// <summary>The airport's gate, the snow, the pole and the places that must not break without their parts.</summary>
public sealed class GroundAndFixturePlacesTests
{
    /// <summary>
    /// 180 frames for a walk of 3 s gives 60 frames to the second, the rate behind the other frame
    /// counts here.
    /// </summary>
    private const int WALK_FRAMES = 180;
    /// <summary>
    /// Half of WALK_FRAMES, 1.5 s into the walk; change the two together.
    /// </summary>
    private const int BEEP_FRAMES = 90;

    /// <summary>
    /// The walk through the gate takes 3 s and beeps red half-way for the alarm; at the far side the person jumps, and
    /// the nearest guard calls a halt when within 16 units, not beyond.
    /// </summary>
    [Theory]
    [InlineData(16f, true)]
    [InlineData(16.1f, false)]
    public void The_alarm_walk_beeps_red_half_way_and_a_guard_within_sixteen_units_halts_the_walker(float guardDistance, bool halts)
    {
        using var t = Load();
        var (mira, gate) = Gate(t);
        var tomo = Person("Tomo");
        // The gate's own securityGuardShirt is what makes this person a guard, so it has to be on
        // before the walk reaches its end.
        tomo.ClothingHandler!.PutClothing((int)CharacterCategoryType.Shirt_Special, gate.securityGuardShirt, 0, default, false);
        // Only X comes from the gate; Y and Z are the walker's own, so the guard's distance from
        // this point is measured purely along X.
        var end = new Vector3(gate._endOfDetectorX, mira.Transform.Position.Y, mira.Transform.Position.Z);
        tomo.Transform.SetParent(null, keepWorldPose: true);
        tomo.Transform.Position = end + new Vector3(guardDistance, 0f, 0f);
        // The remaining person is parked 40 units to the other side, far outside the 16 units, so
        // that it has no part in the halt.
        var guest = Person(GUEST);
        guest.Transform.SetParent(null, keepWorldPose: true);
        guest.Transform.Position = end + new Vector3(-40f, 0f, 0f);
        t.Frames(2);

        // Taken before the walk begins. The gate's end is at X 0, so half-way is half of this
        // value: from -4 it would be -2.
        var start = mira.Transform.Position.X;
        mira.PlayContextualAnimation(gate, gate.GetAnimations()[1]);
        // Stops at frame 87, three short of the beep. The six frames after it reach frame 93, so
        // the red light must come on within three frames of half-way.
        t.Frames(BEEP_FRAMES - 3);
        Assert.False(gate._redLights!.ActiveSelf);
        t.Frames(6);
        Assert.True(gate._redLights.ActiveSelf);
        Assert.False(gate._greenLights!.ActiveSelf);
        // At an even pace three frames past half-way is 3/180 of the distance, so the margin of
        // 0.15 covers a walk of up to 9 units.
        Assert.InRange(mira.Transform.Position.X, start / 2f - 0.15f, start / 2f + 0.15f);

        // Frame 93 plus 90 is 183, three frames after the walk is over, when the jump and any halt
        // have started but can still be read as the current animation.
        t.Frames(WALK_FRAMES - BEEP_FRAMES);
        Assert.Equal(gate._endOfDetectorX, mira.Transform.Position.X, 2);
        Assert.Equal("CA/Jump_Scare/Jump_Scare_1", mira.GetCurrentAnimationName());
        // One comparison serves both rows: at 16 the guard must be playing the halt, at 16.1 it
        // must be playing anything else.
        Assert.Equal(halts, tomo.GetCurrentAnimationName() == LevelCAMetalDetectorDropAreaHandler.GUARD_HALT);
        Assert.Empty(t.Errors);
    }

    /// <summary>A walk chosen again half a second in shows its own colour at its own half-way, and the first walk's beep shows nothing.</summary>
    [Fact]
    public void A_restarted_walk_beeps_with_its_own_colour_and_the_replaced_one_stays_dark()
    {
        using var t = Load();
        var (mira, gate) = Gate(t);

        // Left alone, this walk would beep at frame 90.
        mira.PlayContextualAnimation(gate, gate.GetAnimations()[0]);
        t.Frames(30);
        // Chosen at frame 30, so this walk's own beep is due at frame 120.
        mira.PlayContextualAnimation(gate, gate.GetAnimations()[1]);
        // 63 more frames make 93: past the first walk's beep, short of the second's. Both lights
        // must still be dark, which shows that the replaced walk's beep was dropped and not merely
        // recoloured.
        t.Frames(BEEP_FRAMES - 30 + 3);
        Assert.False(gate._greenLights!.ActiveSelf);
        Assert.False(gate._redLights!.ActiveSelf);
        // Frame 123, three after the second beep. The second walk runs on to frame 210, so the
        // person still counts as walking.
        t.Frames(30);
        Assert.True(gate._redLights.ActiveSelf);
        Assert.False(gate._greenLights.ActiveSelf);
        Assert.True(gate.IsWalking(mira));
        Assert.Empty(t.Errors);
    }

    /// <summary>Lifted off the snow, a big person leaves footprints mirrored when it faces the other way, which fade in 2 s and go.</summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_person_lifted_off_the_snow_leaves_footprints_that_fade_in_two_seconds(bool flipped, float xScale)
    {
        using var t = Load();
        // Registered before the pick-up, because the prints are made from a template and are found
        // below by that template's guid.
        PlaceTraces.RegisterTemplates();
        var mira = Person("Mira");
        // Facing is set before the lift, since the prints take their mirroring from the person at
        // that moment.
        mira.SetFlipped(flipped, true);
        var snow = Shaped("Snow Pile", mira.Position2D);
        LevelCASnowDropAreaHandler handler;
        LevelDropArea area;
        using (Objects.BeginBuild())
        {
            snow.AddComponent<LevelEntity>();
            area = snow.AddComponent<LevelDropArea>()!;
            handler = snow.AddComponent<LevelCASnowDropAreaHandler>()!;
        }

        Assert.Equal("Particle_Snowy_Footprints_01", LevelCASnowDropAreaHandler.FootprintOf(mira));
        // Calling the drop area directly reports the lift without a drag; the snow handler on the
        // same object answers it at once, with no frame in between.
        area.OnItemPickUp(mira);
        var guid = PlaceTraces.Templates.First(p => p.Name == "Particle_Snowy_Footprints_01").Guid;
        // Single also proves that one lift leaves one set of prints, not two.
        var prints = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == guid).SceneObject;
        Assert.Equal(xScale, prints.Transform.LocalScale.X);
        var view = prints.GetComponent<SpriteView>()!;
        // One second into a fade of two, so alpha should be near 0.5; the wide range leaves room
        // for an uneven fade.
        t.Frames(60);
        Assert.InRange(view.Color.A, 0.3f, 0.7f);
        // 130 frames in all, about 2.17 s, just past the end of the fade.
        t.Frames(70);
        // Prints that are no longer alive and prints already marked as destroyed both count as
        // gone.
        Assert.False(prints.IsAlive() && !prints.IsDestroyed);

        // A plain thing leaves no trace.
        Assert.Null(LevelCASnowDropAreaHandler.FootprintOf(Shaped("Stone", mira.Position2D).AddComponent<LevelItem>()!));
        Assert.Empty(t.Errors);
    }

    /// <summary>Two people holding the pole are moved onto the shared shelf when the place is saved; without a shelf nobody moves.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saving_with_two_people_on_the_pole_first_moves_them_onto_the_shared_shelf(bool hasShelf)
    {
        using var t = Load();
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        var shelfObject = Shaped("Shared Shelf", new Vector2(mira.Position2D.X + 4f, mira.Position2D.Y));
        var pole = Shaped("Pole", mira.Position2D);
        LevelCrossAllLevelDropArea shelf;
        LevelCAPoleAreaHandler handler;
        using (Objects.BeginBuild())
        {
            shelfObject.AddComponent<LevelEntity>();
            shelf = shelfObject.AddComponent<LevelCrossAllLevelDropArea>()!;
            shelf.CanConsumeAvatars = true;
            handler = pole.AddComponent<LevelCAPoleAreaHandler>()!;
            // Without the link the shelf still exists in the scene, so the second row also shows
            // that the handler goes by this field and does not search for a shelf.
            handler._levelCrossAllLevelDropArea = hasShelf ? shelf : null;
        }

        mira.Transform.SetParent(pole.Transform, keepWorldPose: true);
        tomo.Transform.SetParent(pole.Transform, keepWorldPose: true);
        // No frame runs between the save and the checks, so the move has to happen inside this
        // call.
        PersistentDataManager.Instance!.SaveProgress(t.Engine.Scenes.ActiveScene!);

        var holder = hasShelf ? shelf.Transform : pole.Transform;
        Assert.Same(holder, mira.Transform.Parent);
        Assert.Same(holder, tomo.Transform.Parent);
    }

    /// <summary>The hold moves by the person's size and facing, and the holder sorts by size.</summary>
    [Theory]
    [InlineData(AvatarSizeType.Big, false, 1.18f, 1)]
    [InlineData(AvatarSizeType.Big, true, -1.18f, 1)]
    [InlineData(AvatarSizeType.Small, false, 0.69f, 3)]
    public void The_pole_hold_moves_by_size_and_facing(AvatarSizeType size, bool flipped, float x, int order)
    {
        using var t = Load();
        var mira = Person("Mira");
        mira.SetFlipped(flipped, true);
        var pole = new SceneObject("Pole Hold");
        // The starting X is deliberately not 0. An expected 1.18 then means that the handler sets
        // X outright; adding to it would give 1.43.
        pole.Transform.LocalPosition = new Vector3(0.25f, 0f, 0f);
        LevelCAPoleAreaHandler handler;
        using (Objects.BeginBuild())
        {
            handler = pole.AddComponent<LevelCAPoleAreaHandler>()!;
            handler._sortingGroup = pole.AddComponent<Trov.Sorting.TrovSortingGroup>();
            // 7 is neither of the expected orders, so a handler that left the sorting alone would
            // fail.
            handler._sortingGroup!.SortingOrder = 7;
        }

        // Size and facing must both be in place before OnAddedToTarget, which reads them to choose
        // the offset and the order.
        mira.MyAvatarSpineSkinsManager!.SizeType = size;
        handler.OnAddedToTarget(mira);
        Assert.Equal(x, pole.Transform.LocalPosition.X, 3);
        Assert.Equal(order, handler._sortingGroup.SortingOrder);
    }

    /// <summary>A player's side without its table offers nothing, even to a person holding a striker, and logs nothing.</summary>
    [Fact]
    public void An_air_hockey_side_without_its_table_is_not_valid()
    {
        using var t = Load();
        var mira = Person("Mira");
        var side = Shaped("Hockey Side", mira.Position2D);
        var handler = side.AddComponent<LevelCAAirHockeyPlayerDropAreaHandler>()!;
        mira.Transform.SetParent(side.Transform, keepWorldPose: true);
        // The striker hangs under the person from the start, so the missing table is the one thing
        // that can make the first check false. Setting the table alone then turns the answer to
        // true.
        var striker = new SceneObject("Striker", mira.Transform).AddComponent<LevelHockeyStrikerItemHandler>();

        Assert.False(handler.IsValidForTarget(mira));
        handler._airHockeyField = Shaped("Table", mira.Position2D).AddComponent<LevelHockeyDropArea>();
        Assert.True(handler.IsValidForTarget(mira));
        Assert.NotNull(striker);
    }

    /// <summary>A construction spot whose furniture cannot be made leaves the person on it with the spot's animations, and logs why.</summary>
    [Fact]
    public void A_failed_furniture_build_leaves_the_person_on_the_spot_with_its_animations()
    {
        using var t = Load();
        var mira = Person("Mira");
        var spot = Shaped("Construction Spot", mira.Position2D);
        var handler = spot.AddComponent<LevelCAFurnitureConstructionDropAreaHandler>()!;
        mira.Transform.SetParent(spot.Transform, keepWorldPose: true);
        // Added by hand so that the person has the handler beforehand; otherwise finding it
        // afterwards would prove nothing about what a failed build leaves.
        mira.AddCAHandler(handler);

        // The furniture is made when the animation ends. The spot was given no furniture
        // reference, so the build fails here, and it must do so before the person is let go.
        handler.OnAnimationEnd(mira, handler.GetAnimations()[0]);
        Assert.Same(spot.Transform, mira.Transform.Parent);
        Assert.Contains(handler, mira.CAHandlers);
        // This error is part of the expected result, so the log is searched for it and not
        // required to be empty.
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelCAFurnitureConstructionDropAreaHandler.NO_REFERENCE_ERROR));
    }

    /// <summary>
    /// Builds a gate ending at X 0 with both lights off and its handler already on the person, so
    /// that a test can start a walk straight away.
    /// </summary>
    private static (LevelCharacter Mira, LevelCAMetalDetectorDropAreaHandler Gate) Gate(TestEngine t)
    {
        var mira = Person("Mira");
        var gateObject = Shaped("Metal Detector", mira.Position2D);
        LevelCAMetalDetectorDropAreaHandler gate;
        using (Objects.BeginBuild())
        {
            gateObject.AddComponent<LevelEntity>();
            gateObject.AddComponent<LevelDropArea>();
            gate = gateObject.AddComponent<LevelCAMetalDetectorDropAreaHandler>()!;
            gate._endOfDetectorX = 0f;
            gate._greenLights = new SceneObject("Green Lights");
            gate._redLights = new SceneObject("Red Lights");
            // The lights start dark, so one found lit later was switched on by the handler.
            gate._greenLights.SetActive(false);
            gate._redLights.SetActive(false);
        }

        // Parent and handler are set directly, which puts the person on the place without a drag
        // and a drop.
        mira.Transform.SetParent(gateObject.Transform, keepWorldPose: true);
        mira.AddCAHandler(gate);
        t.Frames(2);
        return (mira, gate);
    }

    /// <summary>
    /// The sprite and the box are added in one build scope, so their values are set before the
    /// components start.
    /// </summary>
    private static SceneObject Shaped(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>()!.Sprite = LevelTestScene.ItemSprite();
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f };
        }

        return obj;
    }
}
