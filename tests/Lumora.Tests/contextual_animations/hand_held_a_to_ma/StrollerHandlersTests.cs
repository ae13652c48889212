/*
 * Runs small scenes frame by frame to check how strollers behave when a person pushes them and
 * when a baby is let go over them. Load builds the trial scene for most tests, while the test that
 * drops the baby at several points over a stroller uses the room from RoomLittleOnesTrial. A scene
 * must be loaded before people and things are looked up in it by name. A stroller then gets into a
 * hand by a drag (DropOnHand) or directly (PutInHand), frames run, and the test reads parents,
 * bounds and animation names. Seat and AssertPushedAtSize hold the steps that several tests
 * repeat.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class StrollerHandlersTests
{
    private const string TRIAL = "StrollerTrial";
    /// <summary>
    /// The two strollers stand 3.2 units apart on the trial's ground.
    /// </summary>
    private const float STROLLER_X = 1.2f;
    private const float TWINS_X = 4.4f;

    [Theory]
    [InlineData(AvatarSizeType.Small, 0.55f, 0.75f)]
    [InlineData(AvatarSizeType.Medium, 0.35f, 0.55f)]
    [InlineData(AvatarSizeType.Big, 0f, 0f)]
    public void A_pushed_stroller_hangs_on_the_stroller_bone_with_its_handle_set_for_the_pushers_size(AvatarSizeType size, float dx, float dy)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var stroller = Item(RoomStrollers.STROLLER);
        // This is the point that moves with the pusher's size; its local position is compared with
        // RoomStrollers.HandlePoint at the end.
        var handle = stroller.GetComponent<LevelItemInCharacterBoneTransformOverride>()!.Point!;

        // A small pusher first moves the handle; the pusher of the row's size then sets it from where it started.
        var mira = Person("Mira");
        mira.GetComponent<CharacterSpineSkinsManager>()!.SizeType = AvatarSizeType.Small;
        DropOnHand(t, stroller, mira, AvatarHandType.RightHand);
        Assert.Same(mira, stroller.InAvatar);
        // Both hands are emptied so that Mira no longer holds the stroller when Tomo takes it, and
        // the 30 frames let the release play out.
        mira.FreeHand(AvatarHandType.RightHand);
        mira.FreeHand(AvatarHandType.LeftHand);
        t.Frames(30);

        // The size is set before the stroller goes into the hand, so that taking it already finds
        // the row's size.
        tomo.GetComponent<CharacterSpineSkinsManager>()!.SizeType = size;
        tomo.InteractionHandler!.PutInHand(stroller, AvatarHandType.RightHand, true, true);
        t.Frames(3);

        // The shift counts from the starting point, not from where Mira's push left the handle. In
        // the Medium row the result is the start plus (0.35, 0.55); adding it to Mira's (0.55,
        // 0.75) would give (0.9, 1.3) and fail. The Big row shows that the handle comes back to
        // its start.
        Assert.Equal(RoomStrollers.HandlePoint + new Vector2(dx, dy), new Vector2(handle.LocalPosition.X, handle.LocalPosition.Y));
        Assert.Same(tomo, stroller.InAvatar);
        // The stroller's direct parent must be the object that follows the pushing bone, so
        // hanging elsewhere on Tomo would not pass.
        Assert.Equal(StrollerPushing.BONE_NAME, stroller.Transform.Parent!.SceneObject.GetComponent<Engine.Skeletal.BoneFollow>()!.BoneName);
        Assert.Equal(StrollerPushing.LOCKED_ANIMATION_NAME, Track0(tomo));
        Assert.False(stroller.IsFlipped);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(RoomStrollers.STROLLER)]
    [InlineData(RoomStrollers.TWIN_STROLLER)]
    public void A_pushed_stroller_is_drawn_at_the_size_it_stood_at(string name)
    {
        using var t = Load();
        var stroller = Item(name);
        // Measured before the drag, because afterwards the stroller hangs under its pusher, where
        // any scale of the parents shows in its world bounds.
        var standing = stroller.GetRendererWorldBounds().Size;

        DropOnHand(t, stroller, Person("Mira"), AvatarHandType.RightHand);
        t.Frames(10);

        AssertPushedAtSize(stroller, standing);
        Assert.Empty(t.Errors);
    }

    /// <summary>The pushed <paramref name="item"/> hangs on its pusher's bone drawn at <paramref name="standing"/>, its size before.</summary>
    internal static void AssertPushedAtSize(LevelItem item, Vector3 standing)
    {
        // With exactMatch false, a class derived from LevelCharacter passes too, but null fails,
        // so a stroller that nobody holds stops here before its size is compared.
        Assert.IsType<LevelCharacter>(item.InAvatar, exactMatch: false);
        var pushed = item.GetRendererWorldBounds().Size;
        // Width and height may each differ by 0.02 units; depth is not compared.
        Assert.Equal(standing.X, pushed.X, 0.02f);
        Assert.Equal(standing.Y, pushed.Y, 0.02f);
    }

    [Fact]
    public void The_baby_put_in_the_stroller_goes_along_when_a_person_pushes_it()
    {
        using var t = Load();
        var baby = Objects.Find("Baby")!.GetComponent<LevelBaby>()!;
        var stroller = Item(RoomStrollers.STROLLER);
        var seat = Objects.Find("Stroller Seat")!.GetComponent<LevelBabyDropArea>()!;
        Seat(t, baby, seat);
        // Checked before the push, so that a failed seating is not mistaken for a baby left
        // behind. The message tells where the baby ended up.
        Assert.True(baby.Transform.IsChildOf(stroller.Transform), $"{baby.CurrentDropArea?.Name} {baby.CurrentRestArea?.Name} {baby.Transform.Parent?.SceneObject.Name} at {baby.Position2D} seat {seat.MyGameShape!.GetWorldBounds()}");

        var mira = Person("Mira");
        DropOnHand(t, stroller, mira, AvatarHandType.RightHand);
        Assert.Same(mira, stroller.InAvatar);
        // The baby hangs under the stroller and the stroller under Mira, so this holds only if
        // both links survive the drag.
        Assert.True(baby.Transform.IsChildOf(mira.Transform));
        Assert.Empty(t.Errors);
    }

    // A child aims the carried baby at the stroller, not at its seat: let go with the finger anywhere over its body or
    // hood, the baby sits in the seat there. In the room, the baby first on the floor beside the strollers.
    [Theory]
    [InlineData(RoomStrollers.STROLLER, "Stroller Seat", 0f, 0f)]
    [InlineData(RoomStrollers.STROLLER, "Stroller Seat", 0.3f, -0.25f)]
    [InlineData(RoomStrollers.STROLLER, "Stroller Seat", -0.25f, 0.3f)]
    [InlineData(RoomStrollers.TWIN_STROLLER, "Left Seat", -0.4f, 0f, false)]
    [InlineData(RoomStrollers.STROLLER, "Stroller Seat", 0f, 0f, true)]
    public void A_baby_let_go_anywhere_over_the_stroller_sits_in_its_seat(string stroller, string seatName, float dx, float dy, bool pushed = false)
    {
        using var t = RoomLittleOnesTrial.Load();
        var baby = RoomLittleOnesTrial.Baby();
        var pram = Item(stroller);
        var seat = RoomLittleOnesTrial.Area<LevelBabyDropArea>(seatName);
        Trov.GameCamera.Current!.FocusOnXPosition(RoomStrollers.STROLLER_X);
        // The baby starts 1.6 units left of the stroller, so only the carry below can bring it
        // into the seat.
        baby.Transform.Position = new Vector3(RoomStrollers.STROLLER_X - 1.6f, RoomLittleOnesTrial.GROUND, 0f);

        // Or the stroller is in Mira's hands already, pushed.
        if (pushed)
        {
            // Mira is moved to the stroller's own x before taking it, so that the pushed stroller
            // stays near where the camera was focused.
            var mira = Person("Mira");
            mira.Transform.Position = new Vector3(RoomStrollers.STROLLER_X, RoomLittleOnesTrial.GROUND, 0f);
            mira.InteractionHandler!.PutInHand(pram, AvatarHandType.RightHand, true, true);
            t.Frames(5);
            Assert.Same(mira, pram.InAvatar);
        }

        t.Frames(30);
        // Worked out only after the frames above, since a pushed stroller may be drawn elsewhere
        // than a standing one. The point then stays fixed for the whole carry: (0.3, -0.25) aims
        // 0.3 right of and 0.25 below the drawn middle.
        var aim = PointerGestures.DrawnMiddle(pram) + new Vector2(dx, dy);
        t.Carry(baby, () => aim);

        Assert.True(seat.Transform == baby.Transform.Parent, $"{baby.Transform.Parent?.SceneObject.Name} at {baby.Position2D}, aim {aim}");
        // The right parent alone would not show that the baby left the finger's height, so its own
        // height must also lie within a quarter unit of the seat's.
        Assert.InRange(baby.Position2D.Y, seat.Transform.Position.Y - 0.25f, seat.Transform.Position.Y + 0.25f);
        Assert.Empty(t.Errors);
    }

    // The dangling baby's body reaches the chair beside the stroller; the finger on the stroller says where it goes.
    [Fact]
    public void A_baby_let_go_over_the_stroller_beside_a_chair_sits_in_the_stroller()
    {
        using var t = Load();
        var baby = Objects.Find("Baby")!.GetComponent<LevelBaby>()!;
        var stroller = Item(RoomStrollers.STROLLER);
        // The aim has no offset here and is read again at each call, so it would follow the
        // stroller if that moved.
        t.Carry(baby, () => PointerGestures.DrawnMiddle(stroller));

        Assert.Same(Objects.Find("Stroller Seat")!.Transform, baby.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Rocking_Twins", true)]
    [InlineData("Rocking_Twins", false)]
    [InlineData("Rocking_Twins_Nervousley", true)]
    public void Rocking_the_twins_sends_each_baby_in_a_seat_to_sleep_within_half_a_second_and_rocking_nervously_makes_them_cry(string config, bool bothSeats)
    {
        using var t = Load();
        var twins = Item(RoomStrollers.TWIN_STROLLER);
        var handler = twins.GetComponent<LevelCABabyTwinsStrollerItemHandler>()!;
        var second = Objects.Find(RoomStrollers.SECOND_BABY)!.GetComponent<LevelBaby>()!;
        var first = Objects.Find("Baby")!.GetComponent<LevelBaby>()!;
        // The second baby sits in the right seat from the start, so a row with bothSeats false
        // leaves just the left seat empty.
        Assert.True(second.Transform.IsChildOf(handler._rightBaby!.Transform));
        if (bothSeats)
        {
            Seat(t, first, handler._leftBaby!);
            Assert.True(first.Transform.IsChildOf(handler._leftBaby!.Transform));
        }

        var tomo = Person("Tomo");
        DropOnHand(t, twins, tomo, AvatarHandType.RightHand);
        Assert.Same(tomo, twins.InAvatar);
        tomo.PlayContextualAnimation(handler, handler.GetAnimations().First(c => c.name == config));
        // Only babies in a seat are expected to react; the first baby joins them when it was
        // seated above.
        var seated = bothSeats ? new[] { first, second } : [second];
        var expected = config == "Rocking_Twins" ? LevelCABabyTwinsStrollerItemHandler.TIRED_ANIMATION : LevelCABabyTwinsStrollerItemHandler.CRY_ANIMATION;

        // Half a second is 30 frames at sixty a second, and two more are allowed as slack. All
        // seated babies must show the animation in the same frame.
        Assert.True(RunUntil(t, () => seated.All(b => b.GetCurrentAnimationName() == expected), 32));
        if (!bothSeats)
        {
            // The baby outside the stroller must not react to the rocking.
            Assert.NotEqual(expected, first.GetCurrentAnimationName());
        }

        if (config == "Rocking_Twins")
        {
            // Sleep comes after the tired animation, so these 200 frames are counted from the
            // moment that one was seen.
            Assert.True(RunUntil(t, () => seated.All(b => b.GetCurrentAnimationName() == LevelCABabyTwinsStrollerItemHandler.SLEEP_ANIMATION), 200));
            // Sleep has to loop, or it would end after one round. The second baby is checked
            // because she is seated in every row.
            Assert.True(second.GetSkeletonAnimation()!.Tracks!.Current(0)!.Looping);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Drops the baby 0.2 units above the middle of the seat's shape. The middle is read once
    /// before the drag, so the seat must stand still meanwhile.
    /// </summary>
    private static void Seat(TestEngine t, LevelBaby baby, LevelBabyDropArea seat)
    {
        var middle = seat.MyGameShape!.GetWorldBounds().Center;
        DragAndRelease(t, baby, () => new Vector2(middle.X, middle.Y + 0.2f));
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        // The scene is registered first because LoadImmediate finds it by this name; the builder
        // puts furniture, people, beings and strollers into one scene.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
            RoomStrollers.Build(new Vector2(STROLLER_X, ParkScene.GROUND_TOP), new Vector2(TWINS_X, ParkScene.GROUND_TOP));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Two frames let the new objects start up before a test looks for them.
        t.Frames(2);
        return t;
    }
}
