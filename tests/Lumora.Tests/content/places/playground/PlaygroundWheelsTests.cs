/*
 * Rides the playground's bicycles, scooter, toy car and roller blades by finger and checks the
 * links between rider and ride as well as the animations. Load or a test's own steps enter the
 * playground from home; a rider is then dropped on a seat, and the test waits until the ride and
 * the rider know each other before it pushes anything. A ridden bicycle is drawn by the rider's
 * skin and not by its own sprite, so several tests look for it on the rider. The helpers at the
 * end work out which side a ride faces from its pixels and from the steering rule, as -1 for left
 * and +1 for right.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Playground;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.playground;

/// <summary>The playground's wheels, reached from home: the toddler's bicycle, the scooter and the toy car's ramp.</summary>
public sealed class PlaygroundWheelsTests
{
    /// <summary>
    /// World height of the ground's top, the base for the places and finger targets given in these
    /// tests.
    /// </summary>
    private const float GROUND = PlaygroundScene.GROUND_TOP;

    [Fact]
    public void The_toddler_let_go_on_its_bicycle_rides_it_painted_on_it_with_the_lamp_in_sight_and_gives_the_lamp_back_when_carried_off()
    {
        using var t = Load();
        var (pip, bicycle, rider) = OnBicycle(t);
        Assert.True(rider.IsLampOnRider);
        // The bicycle's own sprite is off because the rider's skin draws the bicycle now. The lamp
        // is a separate sprite and has to stay visible.
        Assert.False(bicycle.GetComponent<SpriteView>()!.Enabled);
        Assert.True(Objects.Find("Toddler Bicycle Lamp")!.GetComponent<SpriteView>()!.Enabled);
        AssertDrawsThePaintedBicycle(pip, SpineType.Toddler);
        // Sorted before comparing, so the check does not depend on the order in which the skins
        // are listed.
        Assert.Equal([LevelCAToddlerBicycleItemHandler.TRAINING_WHEEL_BASE, LevelCAToddlerBicycleItemHandler.TRAINING_WHEEL_HANDLE], rider.ExcludedSkins!.Order());
        Assert.Equal(["Driving", "Driving_Fast", "Ring_Bell", "Ring_Bell_Angry", "Waving"], rider.GetAnimations().Select(c => c.name));
        var ride = bicycle.GetComponent<LevelBicycleAnimationItemHandler>()!;
        Assert.Same(pip, ride.CurrentCharacter);

        // Read once before the carry, so that the aim 3 to the left stays fixed even if the
        // bicycle should move.
        var x = bicycle.Position2D.X;
        var lamp = Objects.Find("Toddler Bicycle Lamp")!.Transform;
        t.Carry(pip, pip.Position2D + new Vector2(0f, 0.8f), () => new Vector2(x - 3f, GROUND + 0.8f));
        Assert.False(rider.IsLampOnRider);
        // Getting off has to undo the mount on both sides: the lamp is a child of the bicycle
        // again and the ride no longer names a rider.
        Assert.Same(bicycle.Transform, lamp.Parent);
        Assert.Null(ride.CurrentCharacter);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_toy_car_put_on_the_ramp_with_the_toddler_in_it_rolls_down_and_lands_on_the_mat()
    {
        using var t = Load();
        var pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        var car = Item(PlaygroundWheels.TODDLER_CAR);
        var ride = car.GetComponent<LevelToddlerCarItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.TODDLER_CAR_X);
        t.Frames(5);
        var seat = Objects.Find("Toy Car Seat")!.Transform.Position;
        DragAndRelease(t, pip, () => new Vector2(seat.X, seat.Y + 0.1f), grabHeight: 0.8f);
        // The toddler must be seated before the car is lifted, because the start of the roll is
        // later played on the toddler and not on the car.
        Assert.True(RunUntil(t, () => ride.CurrentCharacter is not null, 60));

        GameCamera.Current.FocusOnXPosition(PlaygroundWheels.RAMP_START_X - 2f);
        t.Frames(5);
        // Lifted over the slope, so the car is not taken by it on the way, and let down onto the platform.
        var finger = PointerGestures.ToScreen(car.Position2D + new Vector2(0f, 0.3f));
        t.Backend.PointerDown(finger);
        t.Frames();
        // Three legs: 3 straight up, across at that height above the ground to the ramp's start,
        // then down to 0.4 above the platform. The array is built before the first move, so the
        // first aim does not run ahead of the rising car.
        foreach (var aim in new[] { car.Position2D + new Vector2(0f, 3f), new Vector2(PlaygroundWheels.RAMP_START_X, GROUND + 3f), new Vector2(PlaygroundWheels.RAMP_START_X, GROUND + PlaygroundWheels.RAMP_HEIGHT + 0.4f) })
        {
            // i / 20 runs from 0.05 to 1, so the last step lands exactly on the aim, where the
            // next leg begins.
            for (var i = 1; i <= 20; i++)
            {
                t.Backend.PointerMove(Vector2.Lerp(finger, PointerGestures.ToScreen(aim), i / 20f));
                t.Frames();
            }

            finger = PointerGestures.ToScreen(aim);
        }

        t.Backend.PointerUp();
        t.Frames(30);
        Assert.True(RunUntil(t, () => ride.IsInRampDropArea, 60), car.Position2D.ToString());
        // With the car on the ramp, the toddler must offer exactly one ramp handler; its mount
        // animation is what sets the car rolling.
        var start = Assert.Single(((ICATarget)pip).CAHandlers.OfType<LevelCARampCarDropAreaHandler>());
        ((ICATarget)pip).PlayContextualAnimation(start, start.GetAnimations().Single(c => c.name == LevelCARampCarDropAreaHandler.MOUNT_ANIMATION_NAME));
        // CurrentRamp is null before the roll as well as after it. It must be seen set first, so
        // that its return to null below means the roll has ended.
        Assert.True(RunUntil(t, () => ride.CurrentRamp is not null, 30));
        Assert.True(RunUntil(t, () => ride.CurrentRamp is null && MathF.Abs(car.Position2D.X - PlaygroundWheels.RAMP_LANDING_X) < 0.6f, 600), car.Position2D.ToString());
        // The place is checked again after 60 more frames, so a car that only passed the landing
        // point and rolled on would fail.
        t.Frames(60);
        Assert.InRange(car.Position2D.X, PlaygroundWheels.RAMP_LANDING_X - 0.6f, PlaygroundWheels.RAMP_LANDING_X + 0.6f);
        Assert.InRange(car.Position2D.Y, GROUND - 0.05f, GROUND + 0.2f);
        // The toddler must have come down with the car and still be inside it.
        Assert.Same(ride, pip.GetComponentInParent<LevelToddlerCarItemHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_on_the_scooter_pushes_off_while_it_is_pushed_and_stands_riding_when_let_go()
    {
        using var t = Load();
        var lina = Person("Lina");
        var scooter = Item(PlaygroundWheels.SCOOTER);
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.SCOOTER_X);
        lina.Transform.Position = new Vector3(PlaygroundWheels.SCOOTER_X - 1.3f, GROUND, 0f);
        t.Frames(5);
        var deck = Objects.Find("Scooter Deck")!.Transform.Position;
        DragAndRelease(t, lina, () => new Vector2(deck.X, deck.Y + 0.1f), grabHeight: 1f);
        // The scooter is ridden through the skateboard handler, which must name the person before
        // the push starts.
        Assert.Same(lina, scooter.GetComponent<LevelSkateboardItemHandler>()!.CurrentCharacter);

        var finger = PointerGestures.ToScreen(scooter.Position2D + new Vector2(0f, 0.3f));
        t.Backend.PointerDown(finger);
        t.Frames();
        // Ten steps of 8 screen units to the left, one a frame, so the scooter sees a steady push
        // and not a single jump.
        for (var i = 0; i < 10; i++)
        {
            finger += new Vector2(-8f, 0f);
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        // Read while the finger is still down, because letting go brings the riding idle back
        // within the next three frames.
        Assert.Equal(LevelElectricScooterAnimationItemHandler.PUSH_OFF, lina.Animator!.GetCurrentAnimationName(0));
        t.Backend.PointerUp();
        t.Frames(3);
        Assert.Equal(LevelElectricScooterAnimationItemHandler.SCOOTER_IDLE, lina.Animator.GetCurrentAnimationName(0));
        // Letting go of the scooter must not take the person off: the scooter's drop area is still
        // the parent.
        Assert.Same(scooter.GetComponent<LevelSkateboardItemHandler>()!.SkateboardDropArea!.Transform, lina.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_on_the_bicycle_rides_it_drawn_on_her_with_its_lamps_and_basket_on_her_bones_pedals_when_pushed_and_gets_off_with_every_part_back()
    {
        using var t = Load();
        // Mira, at the craft table beside the bicycle.
        var mira = Person("Mira");
        var bicycle = Item(PlaygroundWheels.BICYCLE);
        // The riding handler sits on a child of the bicycle, and its transform is also the point
        // where the person is let go.
        var rider = bicycle.SceneObject.GetComponentInChildren<LevelCACharacterBicycleItemHandler>()!;
        var frontLamp = Objects.Find("Front Lamp")!.Transform;
        var rearLamp = Objects.Find("Rear Lamp")!.Transform;
        var basket = Objects.Find(PlaygroundWheels.BICYCLE_BASKET)!.Transform;
        var basketPlace = Objects.Find(PlaygroundWheels.BASKET_PLACE)!.Transform;
        // The basket's starting parent is checked so that its return at the end of the ride means
        // something.
        Assert.Same(basketPlace, basket.Parent);
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.BICYCLE_X);
        t.Frames(5);
        var seat = rider.Transform.Position;
        DragAndRelease(t, mira, () => new Vector2(seat.X, seat.Y), grabHeight: 1f);
        // Mounting may take some frames. It is complete once the bicycle's handler is found among
        // the person's own handlers.
        Assert.True(RunUntil(t, () => ((ICATarget)mira).CAHandlers.Contains(rider), 60), mira.Transform.Parent?.SceneObject.Name);
        Assert.Same(mira, rider.Rider);
        Assert.Equal(["Driving", "Driving_Fast", "Ring_Bell", "Ring_Bell_Angry"], rider.GetAnimations().Select(c => c.name));
        Assert.False(bicycle.GetComponent<SpriteView>()!.Enabled);
        // Each part now hangs under an object that follows a bone, so it moves with the skeleton.
        // IsType also fails on null, which catches a parent without a follower.
        Assert.IsType<BoneFollow>(frontLamp.Parent!.SceneObject.GetComponent<BoneFollow>());
        Assert.IsType<BoneFollow>(rearLamp.Parent!.SceneObject.GetComponent<BoneFollow>());
        Assert.IsType<BoneFollow>(basket.Parent!.SceneObject.GetComponent<BoneFollow>());
        Assert.Same(basket.SceneObject.GetComponent<LevelItem>(), rider.Basket);

        // Only the frame hides: the lamps and the basket are seen on her, and her skin draws a bicycle where the
        // person's page holds only an outline.
        Assert.All(new[] { frontLamp, rearLamp, basket }, part => Assert.True(part.SceneObject.GetComponent<SpriteView>()!.Enabled, part.SceneObject.Name));
        AssertDrawsThePaintedBicycle(mira, SpineType.Character);

        // Pushed by its rear wheel forward (left unless it is flipped), she pedals.
        var step = new Vector2(bicycle.IsFlipped ? 8f : -8f, 0f);
        // Forward is left on an unflipped bicycle, so its rear wheel is 0.6 to the right; on a
        // flipped one both signs change together.
        var finger = PointerGestures.ToScreen(bicycle.Position2D + new Vector2(bicycle.IsFlipped ? -0.6f : 0.6f, 0.15f));
        t.Backend.PointerDown(finger);
        t.Frames();
        for (var i = 0; i < 12; i++)
        {
            finger += step;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        Assert.Equal(LevelBicycleAnimationItemHandler.DRIVING, mira.Animator!.GetCurrentAnimationName(0));
        t.Backend.PointerUp();
        t.Frames(5);

        t.Carry(mira, mira.Position2D + new Vector2(0f, 1f), () => new Vector2(bicycle.Position2D.X - 3f, GROUND + 0.8f));
        Assert.Null(rider.Rider);
        // The lamps return to the bicycle itself, but the basket returns to its own place, the
        // parent it had before the ride.
        Assert.Same(bicycle.Transform, frontLamp.Parent);
        Assert.Same(bicycle.Transform, rearLamp.Parent);
        Assert.Same(basketPlace, basket.Parent);
        Assert.True(bicycle.GetComponent<SpriteView>()!.Enabled);
        Assert.Null(bicycle.GetComponent<LevelBicycleAnimationItemHandler>()!.CurrentCharacter);
        Assert.Empty(t.Errors);
    }

    // A child pushes the ridden bicycle where it is drawn: its frame in the middle (behind the rider's legs), its wheels;
    // the rider's body above it still takes her off.
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.35f)]
    [InlineData(0.35f)]
    public void A_ridden_bicycle_pressed_where_it_is_drawn_is_pushed_with_its_rider_on_it(float alongFrame)
    {
        using var t = Load();
        var mira = Person("Mira");
        var bicycle = Item(PlaygroundWheels.BICYCLE);
        var rider = bicycle.SceneObject.GetComponentInChildren<LevelCACharacterBicycleItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.BICYCLE_X);
        t.Frames(5);
        var seat = rider.Transform.Position;
        DragAndRelease(t, mira, () => new Vector2(seat.X, seat.Y), grabHeight: 1f);
        Assert.True(RunUntil(t, () => rider.Rider == mira, 60));
        t.Frames(30);

        var start = bicycle.Position2D;
        // The press point is taken from where the bicycle's slot is drawn on the rider, since that
        // is the bicycle being seen. The rows try its middle and 0.35 to either side.
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnSlot(mira, "Item_Bicycle") + new Vector2(alongFrame, 0f));
        var step = new Vector2(bicycle.IsFlipped ? 8f : -8f, 0f);
        t.Backend.PointerDown(finger);
        t.Frames();
        for (var i = 0; i < 20; i++)
        {
            finger += step;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        Assert.Equal(LevelBicycleAnimationItemHandler.DRIVING, mira.Animator!.GetCurrentAnimationName(0));
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Same(mira, rider.Rider);
        // The pedalling animation could play on the spot, so the bicycle must also have travelled
        // more than 1. The direction is left open here.
        Assert.True(MathF.Abs(bicycle.Position2D.X - start.X) > 1f, $"the bicycle stayed at {bicycle.Position2D} from {start}");
        Assert.InRange(bicycle.Position2D.Y, GROUND - 0.05f, GROUND + 0.2f);

        // Her head is no part of the bicycle: a carry from it takes her off.
        var head = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter();
        // The finger starts at the head and ends 3 to the left of the bicycle, well above the
        // ground.
        t.Carry(mira, head, () => new Vector2(bicycle.Position2D.X - 3f, GROUND + 2.2f));
        Assert.Null(rider.Rider);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_toddlers_roller_blades_let_go_on_it_are_worn_with_their_wobble_and_a_ride_under_it_that_no_save_holds_and_a_relaunch_brings_back()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        var pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.ROLLER_BLADES_X);
        t.Frames(5);
        // Found by its skin name; Single demands that exactly one such item is in the place before
        // the toddler wears it.
        var blades = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == ToddlerClothes.ROLLER_BLADES_SKIN);
        t.Carry(blades, () => pip.Position2D + new Vector2(0f, 0.5f));
        // Putting the blades on uses up the clothing item: its object is gone and a handler on the
        // toddler takes its place.
        Assert.False(blades.IsAlive());
        var worn = Assert.Single(((ICATarget)pip).CAHandlers.OfType<LevelCAToddlerRollerBladeItemHandler>());
        Assert.Equal(LevelCAToddlerRollerBladeItemHandler.LOSE_BALANCE_ANIMATION_NAME, worn.GetAnimations()[0].name);
        // Comparing the names with their distinct selves fails as soon as one animation is offered
        // twice.
        Assert.Equal(worn.GetAnimations().Select(c => c.name), worn.GetAnimations().Select(c => c.name).Distinct());
        var ride = RideUnder(pip, worn);

        Objects.FindFirst<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Frames(1);
        // The writes must be finished before the next check, because it reads the files on disk.
        t.Engine.WaitForCacheWrites();
        // The ride under the toddler must not appear in any saved file, under any folder. It has
        // to come back from the worn blades, and the Single check after the relaunch would show a
        // second one.
        Assert.DoesNotContain(Directory.GetFiles(t.DataFolder, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(RollerBladesRide.TEMPLATE_GUID));
        // Saving must leave the running game alone: the toddler still stands on the same ride
        // object as before.
        Assert.Same(ride, RideUnder(pip, worn));

        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        worn = Assert.Single(((ICATarget)pip).CAHandlers.OfType<LevelCAToddlerRollerBladeItemHandler>());
        RideUnder(pip, worn);
        Assert.Single(Objects.FindAll<LevelRollerBladesItemHandler>());
        // The clothing item must not return either, or the blades would be both worn and lying in
        // the place.
        Assert.DoesNotContain(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == ToddlerClothes.ROLLER_BLADES_SKIN);
        Assert.Empty(relaunched.Errors);
    }

    // Each ride is drawn facing the way its ride rule takes it forward while it is not turned round: the handlebars,
    // its highest part, on that side of its picture.
    [Theory]
    [InlineData(PlaygroundWheels.BICYCLE)]
    [InlineData(PlaygroundWheels.SCOOTER)]
    [InlineData(PlaygroundWheels.TODDLER_BICYCLE)]
    public void A_ride_standing_in_the_playground_is_drawn_facing_the_way_it_goes_forward(string name)
    {
        using var t = Load();
        var ride = Item(name);
        // Checked first, because the expected side below is worked out for a ride that is not
        // flipped.
        Assert.False(ride.IsFlipped);
        var sprite = ride.GetComponent<SpriteView>()!.Sprite!;
        // The sprite's rectangle is a vector, and its Z and W are passed on as width and height.
        // The steering rule and the picture must name the same side.
        Assert.Equal(ForwardSide(isFlipped: false), DrawnFrontSide(sprite.Texture, sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Z, sprite.Rect.W));
        Assert.Empty(t.Errors);
    }

    // A child pushes a ridden bicycle towards where its bars and lamp are drawn on the rider: the rider pedals forwards;
    // pushed the other way, backwards.
    [Theory]
    [InlineData(PlaygroundWheels.BICYCLE, "Mira", "Front Lamp")]
    [InlineData(PlaygroundWheels.TODDLER_BICYCLE, PlaygroundWheels.TODDLER, "Toddler Bicycle Lamp")]
    public void A_ridden_bicycle_pushed_the_way_it_is_drawn_facing_pedals_forwards_and_the_other_way_backwards(string name, string riderName, string lampName)
    {
        using var t = Load();
        var rider = Objects.Find(riderName)!.GetComponent<LevelItem>()!;
        var bicycle = Item(name);
        var ride = bicycle.GetComponent<LevelBicycleAnimationItemHandler>()!;
        var seat = bicycle.SceneObject.GetComponentInChildren<LevelDropActionAreaWithCAData>()!.Transform.Position;
        GameCamera.Current!.FocusOnXPosition(bicycle.Position2D.X);
        rider.Transform.Position = new Vector3(bicycle.Position2D.X - 1.5f, GROUND, 0f);
        t.Frames(5);
        // The toddler is taken at 0.8 above its position and a grown person at 1.
        DragAndRelease(t, rider, () => new Vector2(seat.X, seat.Y), grabHeight: rider is LevelToddler ? 0.8f : 1f);
        Assert.True(RunUntil(t, () => ride.CurrentCharacter == rider, 60));
        t.Frames(30);

        // Where the child sees the front: the bars painted on the rider's skin, and the lamp.
        var kind = rider is LevelToddler ? SpineType.Toddler : SpineType.Character;
        var rect = PlaygroundBicycleSkin.Region(kind)!.TextureRect;
        var front = DrawnFrontSide(PlaygroundBicycleSkin.Texture(kind)!, rect.X, rect.Y, rect.Width, rect.Height);
        // The sign of the lamp's offset from the rider is -1 or +1 like the result of
        // DrawnFrontSide, so the painted bars and the lamp have to be on the same side.
        Assert.Equal(front, MathF.Sign(Objects.Find(lampName)!.Transform.Position.X - rider.Transform.Position.X));

        var finger = PointerGestures.ToScreen(PointerGestures.DrawnSlot(rider, "Item_Bicycle"));
        t.Backend.PointerDown(finger);
        t.Frames();
        // Both directions are pushed within one press, so the ride must change its state without
        // being let go. Twelve steps of 8 each way bring the finger back to where it started.
        foreach (var (way, pedalling) in new[] { (front, SkatingMode.Sliding), (-front, SkatingMode.BackWardSliding) })
        {
            for (var i = 0; i < 12; i++)
            {
                finger += new Vector2(8f * way, 0f);
                t.Backend.PointerMove(finger);
                t.Frames();
            }

            // Kicking is counted as forward pedalling. During the backward leg it would therefore
            // turn into Sliding and fail, so only a real backward state passes there.
            Assert.Equal(pedalling, ride.CurrentState is SkatingMode.Kicking ? SkatingMode.Sliding : ride.CurrentState);
        }

        t.Backend.PointerUp();
        t.Frames(5);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Checks the link from both ends, the wearer being a child of the ride's drop area and the
    /// ride naming the wearer, and returns the ride so that a caller can later ask whether it is
    /// still the same object. The handler's Helper must already be set.
    /// </summary>
    private static LevelRollerBladesItemHandler RideUnder(LevelToddler wearer, LevelCAToddlerRollerBladeItemHandler blades)
    {
        var ride = blades.Helper!.RollerbladesHandler;
        Assert.NotNull(ride);
        Assert.Same(ride.SkateboardDropArea!.Transform, wearer.Transform.Parent);
        Assert.Same(wearer, ride.CurrentCharacter);
        return ride;
    }

    // The side, -1 left or +1 right, on which the rule takes a ride forward: a drag step that way is no backward one.
    private static int ForwardSide(bool isFlipped)
    {
        var last = 0f;
        // Asks the rule about one step of -1, a drag to the left. True is read as backward, which
        // makes the right side, +1, the forward one; false makes it the left, -1. The ref argument
        // is required by the call, and its value is not used afterwards.
        return LevelCABicycleParts.SteerByDrag(null, isFlipped, -1f, ref last) ? 1 : -1;
    }

    // The side, -1 left or +1 right, its bars are drawn on: its picture's highest row shows only them.
    private static int DrawnFrontSide(Texture2D texture, float x, float y, float width, float height)
    {
        var pixels = texture.ReadBlock((int)x, (int)y, (int)width, (int)height);
        // The scan starts at the last row, which is taken as the top of the picture, and stops at
        // the first one with something drawn in it. Lower rows would mix in the frame and the
        // wheels.
        for (var row = (int)height - 1; row >= 0; row--)
        {
            // A pixel counts as drawn above an alpha of 128, so faint edges do not decide the
            // side.
            var drawn = Enumerable.Range(0, (int)width).Where(column => pixels[row * (int)width + column].A > 128).ToList();
            if (drawn.Count > 0)
            {
                // The mean drawn column is compared with the middle. In a picture 100 wide with
                // columns 10 to 30 drawn, 20 - 50 is -30, which gives -1. A result of 0 names no
                // side, so it throws and is not taken for left or right.
                return MathF.Sign((float)drawn.Average() - width / 2f) is var side and not 0 ? side : throw new InvalidOperationException("bars in the middle");
            }
        }

        // Reached only when no row has a pixel above the threshold, which includes an empty
        // rectangle.
        throw new InvalidOperationException("nothing drawn");
    }

    // The rider's page copy draws from the painted texture, whose bicycle region is mostly filled where the generated
    // page has a thin outline.
    private static void AssertDrawsThePaintedBicycle(ILevelAvatar rider, SpineType kind)
    {
        var region = PlaygroundBicycleSkin.Region(kind)!;
        var painted = PlaygroundBicycleSkin.Texture(kind)!;
        var copies = rider.GetSkinsManager()!.CustomMaterials!;
        // The rider's own material copies are looked up by the region's page, so a rider without a
        // copy for that page fails here before any pixels are compared.
        Assert.True(copies.TryGet(region.Page, out var copy));
        Assert.Same(painted, copy.MainTexture);
        static int Opaque(Texture2D texture, RigRect rect) =>
            texture.ReadBlock((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height).Count(p => p.A > 128);
        var generated = (Texture2D)AvatarSpineUtils.GetOriginalMaterial(region.Page).MainTexture!;
        // Both textures are counted over the same rectangle. The painted one needs more than twice
        // as many opaque pixels: 500 against 200 would pass, 400 against 200 would not.
        Assert.True(Opaque(painted, region.TextureRect) > 2 * Opaque(generated, region.TextureRect),
            $"{Opaque(painted, region.TextureRect)} painted pixels against {Opaque(generated, region.TextureRect)} of the outline");
    }

    /// <summary>
    /// Drops the toddler on its bicycle and returns only after the bicycle's handler is among the
    /// toddler's own, so a caller can check the ride at once. If that does not happen in time, the
    /// message names the toddler's parent.
    /// </summary>
    private static (LevelToddler Pip, LevelItem Bicycle, LevelCAToddlerBicycleItemHandler Rider) OnBicycle(TestEngine t)
    {
        var pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        var bicycle = Item(PlaygroundWheels.TODDLER_BICYCLE);
        var rider = bicycle.SceneObject.GetComponentInChildren<LevelCAToddlerBicycleItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.TODDLER_BICYCLE_X);
        t.Frames(5);
        var seat = rider.Transform.Position;
        DragAndRelease(t, pip, () => new Vector2(seat.X, seat.Y), grabHeight: 0.8f);
        Assert.True(RunUntil(t, () => ((ICATarget)pip).CAHandlers.Contains(rider), 60), pip.Transform.Parent?.SceneObject.Name);
        return (pip, bicycle, rider);
    }

    /// <summary>
    /// Leaves the camera where entering the place put it, so each test focuses it before it touches
    /// anything. The caller disposes the returned engine.
    /// </summary>
    private static TestEngine Load()
    {
        var game = StartupDriver.LaunchToHome();
        game.EnterFromMap(PlaygroundScene.NAME);
        return game.T;
    }
}
