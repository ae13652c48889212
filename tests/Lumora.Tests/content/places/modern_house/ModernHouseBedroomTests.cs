/*
 * Plays the children's bedroom in a test engine through pointer input: things are carried to their
 * places, a torch is swept under the bed, a closet is tapped, a toy submarine is dragged and two
 * doors lead to other scenes. A test loads the house with the view at a given X, finds its objects
 * by name, makes the gesture, lets frames run and then compares the scene's state. The frames
 * matter, since animations, sounds and settling positions advance only as the engine steps. Inside
 * reaches parts that may be hidden, Middle gives the point to aim at in an area, and Angle turns a
 * rotation into degrees.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The children's bedroom past the stairs, used with the finger as a child would.</summary>
public sealed class ModernHouseBedroomTests
{
    /// <summary>
    /// Aims and floor positions in this class are built on this height, so GROUND + 1.6f is a point
    /// 1.6 units above the floor.
    /// </summary>
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>Each thing carried from where it is drawn and let go where a child aims does what its place promises.</summary>
    [Theory]
    [InlineData(ModernHouseBedroom.BOUNCER_BABY, "Reading Armchair Seat")]
    [InlineData(RoomGardenAndBath.NANNY, "Bedroom Ball Pit Balls")]
    [InlineData(ModernHouseBedroom.TEDDY, "Bedroom Nightstand Top")]
    [InlineData(ModernHouseBedroom.BOUNCER_BABY, "Baby Bouncer Seat")]
    [InlineData(ModernHouseBedroomPlay.GUITAR, ModernHouseBedroomPlay.LEO)]
    [InlineData(ModernHouseBedroomPlay.LEO, "Bedroom Ball Pit Balls")]
    public void A_thing_let_go_where_a_child_aims_does_what_its_place_promises(string thingName, string targetName)
    {
        // The view opens at the bed, which need not show the target; the camera is moved to the
        // target further down, before the drag.
        using var t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroom.BED_X);
        var target = Objects.Find(targetName)!;
        var thing = Objects.Find(thingName)!.GetComponent<LevelItem>()!;
        if (thingName == RoomGardenAndBath.NANNY)
        {
            // Ines walks over from the garden room; the finger carries her from beside the pit.
            thing.Transform.Position = new Vector3(ModernHouseBedroomPlay.BALL_PIT_X + 1.9f, GROUND, 0f);
        }

        // The finger works in screen points, so the target has to be in view, and the camera at
        // rest, before anything is carried to it.
        GameCamera.Current!.FocusOnXPosition(target.Transform.Position.X);
        t.Frames(30);
        // A person has no area component for Middle to read, so the aim is the centre of their Sit
        // interaction area. Both aims are functions rather than fixed points, so they can be read
        // anew if the view or the target moves during the carry.
        var aim = target.GetComponent<LevelCharacter>() is { } person
            ? (Func<Vector2>)(() => person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter())
            : () => Middle(target);
        t.Carry(thing, aim);

        switch (thingName)
        {
            // The baby appears in two rows, so this guarded case has to stand before the unguarded
            // one further down. With "Baby Bouncer Seat" as the target the guard fails and the
            // later case takes the row.
            case ModernHouseBedroom.BOUNCER_BABY when targetName == "Reading Armchair Seat":
                var glow = Inside("Reading Lamp", "Reading Lamp Glow");
                Assert.True(thing.Transform.IsChildOf(target.Transform), $"the baby is under {thing.Transform.Parent?.SceneObject.Name}");
                // Being parented to the seat comes first; the slide to the exact sitting point
                // needs some more frames.
                t.Frames(20);
                // The local position is measured from the baby's parent, so the check does not
                // depend on where the armchair stands in the room. Depth is left out, and the baby
                // may be up to 0.05 units off.
                Assert.True(Vector2.Distance(ModernHouseBedroom.BabySeatPoint, new Vector2(thing.Transform.LocalPosition.X, thing.Transform.LocalPosition.Y)) < 0.05f,
                    $"the baby sits at {thing.Transform.LocalPosition}");
                Assert.True(glow.ActiveSelf, "the reading lamp stays dark with the baby in the chair");
                // Let go on the floor 2.2 units to the right of the chair, the baby must leave the
                // seat, and the lamp must follow at once, with no extra frames in between.
                t.Carry(thing, () => new Vector2(ModernHouseBedroom.ARMCHAIR_X + 2.2f, GROUND));
                Assert.False(thing.Transform.IsChildOf(target.Transform));
                Assert.False(glow.ActiveSelf, "the reading lamp stays on in an empty chair");
                break;
            case RoomGardenAndBath.NANNY:
                // A refusal is checked in two ways, by the recorded drop area and by the parent in
                // the transform tree, because one could be set without the other.
                Assert.NotSame(target.GetComponent<LevelDropArea>(), thing.CurrentDropArea);
                Assert.False(thing.Transform.IsChildOf(target.Transform), "the grown-up got into the children's ball pit");
                break;
            case ModernHouseBedroom.TEDDY:
                Assert.Same(target.GetComponent<LevelDropArea>(), thing.CurrentDropArea);
                // The stars are looked up through their shown parent, as they are inactive
                // whenever the teddy is off the nightstand.
                Assert.True(Inside("Bedroom Ceiling Stars", "Bedroom Ceiling Stars On").ActiveSelf, "the ceiling stars stay dark");
                t.Carry(thing, () => new Vector2(ModernHouseBedroom.TORCH_X + 0.6f, GROUND));
                Assert.False(Inside("Bedroom Ceiling Stars", "Bedroom Ceiling Stars On").ActiveSelf, "the stars shine with the teddy gone");
                break;
            case ModernHouseBedroom.BOUNCER_BABY:
                Assert.True(thing.Transform.IsChildOf(target.Transform), $"the baby is under {thing.Transform.Parent?.SceneObject.Name}");
                t.Frames(20);
                // The angle is in degrees and the last argument is a tolerance of one degree; it
                // is read after 20 frames so that the baby has tipped back into the bouncer.
                Assert.Equal(ModernHouseBedroom.BOUNCER_ANGLE, Angle(thing), 1f);
                // The grab point is passed in here, 0.8 units above the baby's origin, instead of
                // being left to Carry.
                t.Carry(thing, thing.Position2D + new Vector2(0f, 0.8f), () => new Vector2(ModernHouseBedroom.BOUNCER_X + 1.4f, GROUND));
                Assert.False(thing.Transform.IsChildOf(target.Transform));
                // The tilt belongs to the seat: once put down on the floor the baby must be
                // upright again, within one degree.
                Assert.Equal(0f, Angle(thing), 1f);
                break;
            case ModernHouseBedroomPlay.GUITAR:
                var leo = target.GetComponent<LevelCharacter>()!;
                // The guitar is held by a person rather than lying in a drop area, so the link to
                // check is CurrentCharacter.
                Assert.Same(leo, ((LevelItemOnCharacterBase)thing).CurrentCharacter);
                Assert.Equal(ModernHouseBedroomPlay.GUITAR_ANIMATION, leo.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
                Assert.True(thing.MyRenderer!.Enabled, "the guitar is hidden while it is played");
                var chords = thing.GetComponent<GuitarStrumming>()!.Channel;
                // Channel is nullable: with no channel the pattern fails and the message is shown;
                // with one, the clip playing on it must be the strumming sound.
                Assert.True(chords is { } playing && KelmCore.SoundManager.Instance!.GetCurrentClipPlayingName(playing) == GuitarStrumming.STRUM_SOUND, "the guitar is played without a sound");
                t.Carry(thing, () => new Vector2(ModernHouseBedroomPlay.GUITAR_X - 0.8f, GROUND));
                // The component drops its channel when the guitar is put down, so the value kept
                // in chords from before is the only way left to ask whether that sound has really
                // stopped.
                Assert.Null(thing.GetComponent<GuitarStrumming>()!.Channel);
                Assert.False(KelmCore.SoundManager.Instance!.IsPlaying(chords!.Value), "the chords go on with the guitar put down");
                break;
            case ModernHouseBedroomPlay.LEO:
                var pit = target.GetComponent<LevelDropArea>()!;
                Assert.Same(pit, thing.CurrentDropArea);
                // The materials manager sits somewhere below Leo's own object and may be inactive,
                // hence the search that includes inactive children. Masked means that the part of
                // him below the balls is cut off.
                Assert.True(thing.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!.IsMaskedInLevel, "Leo shows whole in the pit");
                // Leo's place in the pit is checked with the pit's own animation running, so that
                // animation is started first and given 20 frames.
                PlayFirstAnimationOf(t, thing, typeof(LevelCABallPitDropAreaHandler));
                t.Frames(20);
                Assert.True(Vector2.Distance(ModernHouseBedroomPlay.BallPitPoint, new Vector2(thing.Transform.LocalPosition.X, thing.Transform.LocalPosition.Y)) < 0.05f,
                    $"Leo plays at {thing.Transform.LocalPosition}");
                // He is taken 1.2 units above his origin and let go on the floor 2.4 units left of
                // the pit, where the mask must be gone.
                t.Carry(thing, thing.Position2D + new Vector2(0f, 1.2f), () => new Vector2(ModernHouseBedroomPlay.BALL_PIT_X - 2.4f, GROUND));
                Assert.False(thing.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!.IsMaskedInLevel, "Leo stays cut off out of the pit");
                break;
            default:
                // A new data row without a case of its own fails here instead of passing with
                // nothing checked.
                throw new InvalidOperationException(thingName);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>The torch swept under the bed finds the monster's eyes, which are still there after a relaunch.</summary>
    [Fact]
    public void The_torch_swept_under_the_bed_finds_the_monster_for_good()
    {
        // The relaunch assigns a new engine to t, which a using variable would not allow; the
        // finally block disposes whichever engine t holds when the test ends or fails.
        var t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroom.BED_X + 1.5f);
        try
        {
            var torch = Item(ModernHouseBedroom.TORCH);
            var eyes = Inside("Under Bed Monster", "Under Bed Monster Eyes");
            Assert.False(eyes.ActiveSelf);
            // The pointer is driven by hand because the torch must pass over a spot while still
            // held, then move on before it is let go.
            var grab = PointerGestures.DrawnMiddle(torch);
            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            // StepFinger returns where the finger ended, and the next leg starts from there, so
            // the finger makes one unbroken path. The ten frames that follow hold the torch over
            // the area under the bed.
            var finger = StepFinger(t, grab, Middle(Objects.Find("Under The Bed")!));
            t.Frames(10);
            StepFinger(t, finger, new Vector2(ModernHouseBedroom.TORCH_X, GROUND - 0.4f));
            t.Backend.PointerUp();
            // The eyes are checked only after the torch has been carried back and released, so
            // they must stay on without the light over them.
            t.Frames(60);
            Assert.True(eyes.ActiveSelf, "the torch found nothing under the bed");
            // The relaunched game reads what was saved here; without this call there would be no
            // found monster for it to bring back.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            // The scene is built anew, so the eyes have to be looked up again: the earlier
            // reference belongs to the scene before the relaunch.
            t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroom.BED_X, t.Relaunch());
            Assert.True(Inside("Under Bed Monster", "Under Bed Monster Eyes").ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A tap opens the closet: its slippers grow back, the door goes behind the shelf and the closet lamp shines; a tap shuts it all again.</summary>
    [Fact]
    public void A_tapped_closet_opens_on_its_shelf_with_its_lamp_and_shuts_again()
    {
        using var t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroomPlay.CLOSET_X);
        var door = Objects.Find("Closet Door")!;
        var spineDoor = door.GetComponent<LevelSpineDoor>()!;
        var sorting = door.GetComponent<TrovSortingGroup>()!;
        var lampOn = Inside("Closet Lamp", "Closet Lamp On");
        var slippers = Inside("Closet Inside", "Bedroom Slippers");
        Assert.Equal(ModernHouseBedroomPlay.CLOSET_CLOSED_ORDER, sorting.SortingOrder);
        // ActiveInHierarchy also counts the parents, so slippers that are switched on themselves
        // but lie in a hidden closet still read as false.
        Assert.False(slippers.ActiveInHierarchy);
        Assert.NotNull(Objects.Find("Closet Door Sticker"));

        // The screen point is worked out once and serves both taps, which holds as long as the
        // camera stays where it is between them.
        var tapAt = PointerGestures.ToScreen(new Vector2(ModernHouseBedroomPlay.CLOSET_X - 0.3f, GROUND + 1.6f));
        t.Click(tapAt);
        // Both conditions are needed: IsOpen tells which state the door has, and the animation
        // flag tells that it has stopped moving. The wait gives up after 240 frames and fails the
        // test.
        Assert.True(RunUntil(t, () => spineDoor.IsOpen && !spineDoor.IsAnimationInProgress, 240));
        t.Frames(30);
        Assert.True(slippers.ActiveInHierarchy);
        // The extra 30 frames let the slippers finish growing; a check made too early would find a
        // scale below 1.
        Assert.Equal(1f, slippers.Transform.LocalScale.X, 0.01f);
        Assert.Equal(ModernHouseBedroomPlay.CLOSET_OPEN_ORDER, sorting.SortingOrder);
        Assert.True(lampOn.ActiveSelf, "the closet lamp stays dark with the door open");

        t.Click(tapAt);
        Assert.True(RunUntil(t, () => !spineDoor.IsOpen && !spineDoor.IsAnimationInProgress, 240));
        t.Frames(30);
        Assert.False(slippers.ActiveInHierarchy);
        Assert.Equal(ModernHouseBedroomPlay.CLOSET_CLOSED_ORDER, sorting.SortingOrder);
        Assert.False(lampOn.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    /// <summary>The submarine follows the finger in the water and stops at the glass however far the finger goes.</summary>
    [Fact]
    public void The_submarine_goes_where_the_finger_takes_it_but_never_out_of_the_water()
    {
        using var t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroomPlay.TANK_X);
        var submarine = Objects.Find("Toy Submarine")!;
        var start = new Vector2(submarine.Transform.Position.X, submarine.Transform.Position.Y);
        t.Backend.PointerDown(PointerGestures.ToScreen(start));
        t.Frames();
        // The first leg is small enough to stay inside the water, so the submarine must copy the
        // finger's shift exactly.
        var finger = StepFinger(t, start, start + new Vector2(-0.3f, 0.2f));
        t.Frames(5);
        // The finger's shift is compared with the local position directly, which works because the
        // submarine starts at its parent's origin: a shift of (-0.3, 0.2) ends at local (-0.3,
        // 0.2).
        Assert.Equal(-0.3f, submarine.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(0.2f, submarine.Transform.LocalPosition.Y, 0.05f);
        // Two units right and two down is far beyond the glass, so both axes have to stop at a
        // limit.
        StepFinger(t, finger, start + new Vector2(2f, -2f));
        t.Backend.PointerUp();
        t.Frames(30);
        // Each bounds vector holds the lower limit in X and the upper one in Y. Going right ends
        // at the upper limit of the X range, going down at the lower limit of the Y range.
        Assert.Equal(ModernHouseBedroomPlay.SubmarineXBounds.Y, submarine.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(ModernHouseBedroomPlay.SubmarineYBounds.X, submarine.Transform.LocalPosition.Y, 0.01f);
        Assert.Empty(t.Errors);
    }

    /// <summary>From the house by the map: the balcony door opens once seen and leads to the park; back through the park's door, a tap on the hatch over the ladder climbs to the attic room.</summary>
    [Fact]
    public void The_balcony_door_opens_once_seen_and_goes_to_the_park_and_the_hatch_over_the_ladder_climbs_to_the_attic()
    {
        var game = StartupDriver.LaunchToHome();
        // The driver made this engine; holding it in a using variable disposes it at the end of
        // the test.
        using var t = game.T;
        game.EnterFromMap(ModernHouseScene.NAME);

        // The house is long: the view starts near the bedroom, and the finger scrolls the rest.
        GameCamera.Current!.FocusOnXPosition(ModernHouseBedroom.BED_X);
        t.Frames(10);
        t.ScrollUntilInView(ModernHouseBedroomPlay.BALCONY_X);
        // The door's open form may not be found at all until it shows, and a null result counts as
        // still shut, so the wait simply goes on.
        Assert.True(game.RunUntil(() => Objects.Find("Balcony Door Open")?.ActiveSelf == true, 5f), $"the balcony door stays shut, the view at {Camera.Main!.Transform.Position.X}");
        t.Click(PointerGestures.ToScreen(new Vector2(ModernHouseBedroomPlay.BALCONY_X, GROUND + 1.4f)), settleFrames: 10);
        Assert.True(game.RunUntil(() => game.ActiveScene == ParkScene.NAME, 10f), $"not in the park but {game.ActiveScene}");

        fashion_shop.FashionShopTrip.TapDoorTo(game, ModernHouseScene.NAME);
        // Coming back from the park enters the house afresh, so the view has to be brought near
        // the bedroom again before scrolling to the ladder.
        GameCamera.Current!.FocusOnXPosition(ModernHouseBedroom.BED_X);
        t.Frames(10);
        t.ScrollUntilInView(ModernHouseBedroomPlay.LADDER_X);
        t.Click(PointerGestures.ToScreen(new Vector2(ModernHouseBedroomPlay.LADDER_X, GROUND + ModernHouseBedroomPlay.HATCH_HEIGHT)), settleFrames: 10);
        Assert.True(game.RunUntil(() => game.ActiveScene == ModernHouseUpperFloorScene.NAME, 10f), $"not in the attic room but {game.ActiveScene}");
        Assert.Empty(game.Errors);
    }

    /// <summary>Furniture names its first seat and its first bed, disabled or not, and none of a kind it lacks.</summary>
    [Fact]
    public void The_armchair_and_the_bed_name_their_seat_and_bed()
    {
        using var t = LoadSavedPlace(ModernHouseScene.NAME, ModernHouseBedroom.BED_X);
        var chair = Objects.Find("Reading Armchair")!.GetComponent<LevelEntity>()!;
        var bed = Objects.Find("Bedroom Bed")!.GetComponent<LevelEntity>()!;
        var seat = Objects.Find("Reading Armchair Seat")!.GetComponent<LevelSitArea>()!;
        // The seat is switched off on purpose: a lookup that skipped disabled components would
        // return null in the next check.
        seat.Enabled = false;
        Assert.Same(seat, chair.GetFirstSitArea());
        Assert.Null(chair.GetFirstSleepArea());
        Assert.Same(Objects.Find("Bedroom Bed Mattress")!.GetComponent<LevelSleepArea>(), bed.GetFirstSleepArea());
        Assert.Null(bed.GetFirstSitArea());
    }

    /// <summary>
    /// Reads the turn about the Z axis in degrees from the local quaternion, where Z is the sine
    /// and W the cosine of half the angle. For a 30 degree turn Z is about 0.259 and W about 0.966,
    /// so Atan2 gives 15 degrees, doubled to 30. It is valid only for things turned about Z alone.
    /// </summary>
    private static float Angle(LevelItem thing)
    {
        var turn = thing.Transform.LocalRotation;
        return 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
    }

    /// <summary>
    /// Takes the centre of the area's shape in world units and drops its depth. The object must
    /// carry a LevelAreaBase with a shape; otherwise this throws.
    /// </summary>
    private static Vector2 Middle(SceneObject area)
    {
        var bounds = area.GetComponent<LevelAreaBase>()!.MyGameShape!.GetWorldBounds();
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    // A hidden part is found through the shown thing it belongs to, at any depth below it.
    private static SceneObject Inside(string shownName, string partName)
    {
        // An explicit stack walks the tree from the shown object itself downwards, so a part at
        // any depth is reached without recursion.
        var waiting = new Stack<Transform>([Objects.Find(shownName)!.Transform]);
        while (waiting.TryPop(out var next))
        {
            if (next.SceneObject.Name == partName)
            {
                return next.SceneObject;
            }

            foreach (var child in next.Children)
            {
                // The child pushed last is visited first; if two parts share a name, the one met
                // first in that order is returned.
                waiting.Push(child);
            }
        }

        // Throwing with both names makes a renamed or moved part easy to spot, where a null would
        // fail later and say less.
        throw new InvalidOperationException($"{shownName} holds no {partName}");
    }
}
