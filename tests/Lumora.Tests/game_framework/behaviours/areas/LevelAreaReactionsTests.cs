/*
 * Checks the reactions that can be added to a drop area: turning, masking, pairing, sounds, poses,
 * animations, forwarded taps and a cart that sheds its load. Load builds a common scene with
 * people, a shelf that accepts characters and a loose block, and runs the test's callback on the
 * shelf while the scene is still being built. Tests then drag people or the block with simulated
 * pointer input, step frames, and read the resulting state. Many first assert where the thing
 * landed, so that a missed drop is not mistaken for a failed reaction.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.areas;

public sealed class LevelAreaReactionsTests
{
    private const string TRIAL = "ReactionsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float SHELF_X = 3f;
    private const float SHELF_TOP = GROUND + 1.2f;

    // A mirrored shelf turns what lands on it the other way.
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void A_flipping_shelf_turns_what_lands_on_it(bool isMirrored, bool isFlipped, bool startsFlipped, bool expected)
    {
        using var t = Load(shelf =>
        {
            var flip = shelf.AddComponent<LevelDropAreaForceFlippedStateHandler>();
            flip._isFlipped = isFlipped;
            if (isMirrored)
            {
                // A negative x scale is what makes the shelf mirrored.
                shelf.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            }
        });
        var block = Item("Block");
        block.SetFlipped(startsFlipped, true);

        DragAndRelease(t, block, new Vector2(SHELF_X + 0.3f, SHELF_TOP + 0.2f));

        Assert.Same(Shelf(), block.CurrentDropArea);
        Assert.Equal(expected, block.IsFlipped);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0.5f, false)]
    public void A_per_side_shelf_turns_what_lands_by_the_half_it_lands_on(float offset, bool expected)
    {
        using var t = Load(shelf =>
        {
            var flip = shelf.AddComponent<LevelDropAreaForceFlippedStatePerSideHandler>();
            flip._isFlippedLeftSide = true;
            flip._isFlippedRightSide = false;
        });
        var block = Item("Block");
        // Starts on the wrong side, so the shelf has to turn the block for the test to pass.
        block.SetFlipped(!expected, true);

        DragAndRelease(t, block, new Vector2(SHELF_X + offset, SHELF_TOP + 0.2f));

        Assert.Same(Shelf(), block.CurrentDropArea);
        Assert.Equal(expected, block.IsFlipped);
    }

    [Fact]
    public void A_shelf_that_leaves_people_alone_still_turns_a_thing()
    {
        using var t = Load(shelf =>
        {
            var flip = shelf.AddComponent<LevelDropAreaForceFlippedStateHandler>();
            flip._isFlipped = true;
            flip._dontAffectAvatars = true;
        });
        var mira = Person("Mira");
        // Her side is remembered instead of assumed, as the test only asks that the shelf leave it
        // alone.
        var wasFlipped = mira.IsFlipped;
        DragAndRelease(t, mira, () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);
        // Lands 0.8 left of Mira, who stands in the middle, so both are on the shelf at once.
        DragAndRelease(t, Item("Block"), new Vector2(SHELF_X - 0.8f, SHELF_TOP + 0.2f));

        Assert.Same(Shelf(), mira.CurrentDropArea);
        Assert.Same(Shelf(), Item("Block").CurrentDropArea);
        Assert.Equal(wasFlipped, mira.IsFlipped);
        Assert.True(Item("Block").IsFlipped);
    }

    [Fact]
    public void A_masking_seat_masks_its_sitter_until_it_gets_up()
    {
        // The callback ignores the shelf and puts the handler on the chair's seat, which exists by
        // then because Load builds the furniture first.
        using var t = Load(_ => Objects.Find("Chair Seat")!.AddComponent<LevelSetAvatarMaskedSitAreaHandler>());
        var mira = Person("Mira");
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        // The search includes inactive objects, so the manager is found even if its object is
        // switched off at this moment.
        var materials = mira.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!;
        Assert.False(materials.IsMaskedInLevel);

        DropOnRestArea(t, mira, seat);
        Assert.Same(seat, mira.CurrentRestArea);
        Assert.True(materials.IsMaskedInLevel);

        // Let go 2.5 to the side of the seat at ground level, so she ends up on no rest area and
        // the mask has to come off.
        DragAndRelease(t, mira, () => new Vector2(seat.Transform.Position.X + 2.5f, GROUND), grabHeight: 1f);
        Assert.Null(mira.CurrentRestArea);
        Assert.False(materials.IsMaskedInLevel);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_shelf_without_pairs_switches_a_persons_pairing_off_only_while_the_person_stands_there()
    {
        using var t = Load(shelf => shelf.AddComponent<LevelDisallowPairInteractionsOnDropAreaHandler>());
        var mira = Person("Mira");
        // Pairing has to be on beforehand, or the false read on the shelf would prove nothing.
        Assert.True(mira.CanPairWithActionArea);

        DragAndRelease(t, mira, () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);
        Assert.Same(Shelf(), mira.CurrentDropArea);
        Assert.False(mira.CanPairWithActionArea);

        DragAndRelease(t, mira, () => new Vector2(SHELF_X + 4f, GROUND), grabHeight: 1f);
        Assert.NotSame(Shelf(), mira.CurrentDropArea);
        Assert.True(mira.CanPairWithActionArea);
        Assert.Empty(t.Errors);
    }

    // A looped landing sound is the shelf's one loop: any thing leaving stops it, whatever still lies there.
    [Fact]
    public void A_looped_landing_sound_plays_from_a_landing_until_any_thing_leaves()
    {
        using var t = Load(shelf =>
        {
            var sound = shelf.AddComponent<LevelDropAreaSoundOnItemEndDropHandler>();
            // This has to be one of the sounds that Load hands to the test sound manager.
            sound._soundName = TrovGameLevelUtils.PICKUP_SMALL_ITEM;
            sound._isLoop = true;
            sound._soundPlayer = shelf.AddComponent<GameSoundPlayer>();
        });
        var player = Objects.Find("Reaction Shelf")!.GetComponent<GameSoundPlayer>()!;
        Assert.False(player.IsPlaying());

        DragAndRelease(t, Person("Mira"), () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);
        DragAndRelease(t, Item("Block"), new Vector2(SHELF_X - 0.8f, SHELF_TOP + 0.2f));
        Assert.Same(Shelf(), Item("Block").CurrentDropArea);
        Assert.True(player.IsPlaying());

        // Only the block leaves and Mira stays on the shelf, yet the loop must stop: the sound
        // does not count who remains.
        DragAndRelease(t, Item("Block"), new Vector2(SHELF_X - 4f, GROUND));
        Assert.Same(Shelf(), Person("Mira").CurrentDropArea);
        Assert.False(player.IsPlaying());
        Assert.Empty(t.Errors);
    }

    // A cart picked up lets go of what it carries; its areas stay shut while it is carried and open once let go.
    [Fact]
    public void A_cart_picked_up_drops_what_lies_on_it_and_takes_things_again_once_let_go()
    {
        using var t = Load(_ => { });
        LevelDropArea top;
        LevelItem cart;
        // The cart is built after the scene has loaded, in a scope of its own that closes before
        // the cart is announced as spawned.
        using (Objects.BeginBuild())
        {
            var cartObject = new SceneObject("Cart");
            cartObject.Transform.Position = new Vector3(SHELF_X + 4f, GROUND, 0f);
            cartObject.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/reaction-cart", 60, 30, c => [VectorShape.RoundedRectangle(c, new Vector2(60f, 30f), ContentArt.Sky)]);
            cartObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
            cartObject.AddComponent<PDSceneObject>().SetSceneGuid("reaction-cart");
            cart = cartObject.AddComponent<LevelItem>();
            var topObject = new SceneObject("Cart Top", cartObject.Transform);
            // Level with the top of the cart's box, which reaches from 0 to 0.6.
            topObject.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            topObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.1f };
            topObject.AddComponent<PDSceneObject>().SetSceneGuid("reaction-cart-top");
            top = topObject.AddComponent<LevelDropArea>();
            // People would be left on the cart; the test carries only a thing, which is to be let
            // go.
            cartObject.AddComponent<LevelReleaseItemsChildrenDropAreaOnBeginDragHandler>()._dropAvatars = false;
        }

        // The load is over, so the spawn call is made by hand before the cart is used.
        LevelUtils.CallSpawnDuringGameplay(cart.SceneObject);
        t.Frames(2);
        DragAndRelease(t, Item("Block"), new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.1f));
        Assert.Same(top, Item("Block").CurrentDropArea);

        // 0.2 above the cart's base is inside its body and below its top strip, so the press takes
        // the cart and not the block lying on it.
        var grab = cart.Position2D + new Vector2(0f, 0.2f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // Returns where the finger ended, which the next step starts from so that the pointer
        // makes no jump.
        var pointer = StepFinger(t, grab, grab + new Vector2(1.5f, 1f));
        t.Frames(40);
        // The finger is still down here, so this is the state while carried: the top is shut and
        // the block belongs neither to the area nor to the cart's hierarchy.
        Assert.False(top.Enabled);
        Assert.NotSame(top, Item("Block").CurrentDropArea);
        Assert.False(Item("Block").Transform.IsChildOf(cart.Transform));

        // Undoes the rise of 1 before letting go, so the cart is released at the height it was
        // grabbed at.
        StepFinger(t, pointer, pointer + new Vector2(0f, -1f));
        t.Backend.PointerUp();
        // Gives the cart a second to settle and open its top before the block is dropped there
        // again.
        t.Frames(60);
        Assert.True(top.Enabled);
        DragAndRelease(t, Item("Block"), new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.1f));
        Assert.Same(top, Item("Block").CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    // A pose spot hands out its poses in turn, a tap moves a sitter on, and the record follows who holds which.
    [Fact]
    public void A_pose_spot_gives_the_next_pose_on_landing_and_on_each_tap_and_forgets_who_leaves()
    {
        using var t = Load(shelf =>
        {
            var poses = shelf.AddComponent<LevelAnimationDropAreaHandler>();
            // The order matters: the first landing gets the sitting pose, and the tap after it
            // gets the drinking one.
            poses._animationsNames = [LevelCharacterAnimations.Sit_On_Chair_Idle, LevelCharacterAnimations.Drink];
        });
        var mira = Person("Mira");
        var poses = Objects.Find("Reaction Shelf")!.GetComponent<LevelAnimationDropAreaHandler>()!;
        // Can only be filled once Mira exists with her skeleton, and has to be in place before she
        // lands.
        poses._skeletonDataAsset = mira.GetSkeletonAnimation()!.Data;

        DragAndRelease(t, mira, () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);
        Assert.Same(Shelf(), mira.CurrentDropArea);
        Assert.Equal(LevelCharacterAnimations.Sit_On_Chair_Idle, mira.GetCurrentAnimationName());

        var chest = mira.Position2D + new Vector2(0f, 1f);
        // Press and release at the same point with one frame between is a tap, so it changes the
        // pose without lifting her.
        t.Backend.PointerDown(PointerGestures.ToScreen(chest));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames(5);
        Assert.Equal(LevelCharacterAnimations.Drink, mira.GetCurrentAnimationName());
        // A single record, now holding the new pose: the tap replaces the entry and does not add a
        // second one for the same sitter.
        Assert.Equal(LevelCharacterAnimations.Drink, Assert.Single(poses.Data.dataList).animationName);

        DragAndRelease(t, mira, () => new Vector2(SHELF_X + 4f, GROUND), grabHeight: 1f);
        Assert.Empty(poses.Data.dataList);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Mira counts as a Character, so a spot meant for babies must leave her animation alone even
    /// though she lands on it.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, true)]
    [InlineData(SpineType.Baby, false)]
    public void An_arrival_spot_plays_its_animation_only_for_its_species(SpineType species, bool plays)
    {
        using var t = Load(shelf =>
        {
            var arrival = shelf.AddComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>();
            arrival._spineType = species;
            arrival._animationName = LevelCharacterAnimations.Drink;
            arrival._isLoop = true;
        });
        var mira = Person("Mira");

        DragAndRelease(t, mira, () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);

        Assert.Same(Shelf(), mira.CurrentDropArea);
        // Compares two truths, so the Baby row passes only when she is not playing the drinking
        // animation.
        Assert.Equal(plays, mira.GetCurrentAnimationName() == LevelCharacterAnimations.Drink);
    }

    // A tap on a thing lying on a forwarding shelf presses the shelf's button and the thing stays put; taken off, it hops again.
    [Fact]
    public void A_forwarding_shelf_passes_a_tap_on_what_lies_on_it_to_its_button()
    {
        // Filled by the callback while the scene is being built, so it is set once Load returns.
        Counter? button = null;
        using var t = Load(shelf =>
        {
            var buttonObject = new SceneObject("Shelf Button", shelf.Transform);
            button = buttonObject.AddComponent<Counter>();
            // The target is the button's object; the tap reaches the Counter on it as a pointer
            // click.
            shelf.AddComponent<LevelClickForwarderConsumerAreaHandler>()._target = buttonObject;
        });
        var block = Item("Block");
        DragAndRelease(t, block, new Vector2(SHELF_X, SHELF_TOP + 0.2f));
        Assert.Same(Shelf(), block.CurrentDropArea);

        var restY = block.Position2D.Y;
        var highest = Tap(t, block);
        Assert.Equal(1, button!.Clicks);
        // Equal to three decimals: the block must not hop at all while its tap is being forwarded.
        Assert.Equal(restY, highest, 3);

        DragAndRelease(t, block, new Vector2(SHELF_X - 3f, GROUND));
        restY = block.Position2D.Y;
        highest = Tap(t, block);
        // Still 1 from the earlier tap, so off the shelf nothing is forwarded any more.
        Assert.Equal(1, button.Clicks);
        Assert.True(highest > restY + 0.05f);
    }

    // Taps the thing in its middle and returns the highest it rose in the second after.
    private static float Tap(TestEngine t, LevelItem item)
    {
        // The block's box reaches from its base up to 0.4, so 0.2 is its middle.
        var middle = item.Position2D + new Vector2(0f, 0.2f);
        t.Backend.PointerDown(PointerGestures.ToScreen(middle));
        t.Frames();
        t.Backend.PointerUp();
        // Starts from the height at release, so a thing that does not move returns its resting
        // height.
        var highest = item.Position2D.Y;
        for (var i = 0; i < 60; i++)
        {
            t.Frames();
            highest = MathF.Max(highest, item.Position2D.Y);
        }

        return highest;
    }

    // A dance mat: a start of the named animation fires, its interruption and the dancer's being taken away end it.
    [Fact]
    public void A_watching_mat_fires_on_the_start_the_interruption_and_the_taking_away_of_a_named_animation()
    {
        // The callback only names the animation to watch; skeleton data and listeners follow after
        // loading, once Mira can be found.
        using var t = Load(shelf => shelf.AddComponent<LevelActionOnAnimationDropAreaHandler>()._animationsNames = [LevelCharacterAnimations.Drink]);
        var mira = Person("Mira");
        var mat = Objects.Find("Reaction Shelf")!.GetComponent<LevelActionOnAnimationDropAreaHandler>()!;
        mat._skeletonDataAsset = mira.GetSkeletonAnimation()!.Data;
        var log = new List<string>();
        mat._action.AddListener(() => log.Add("start"));
        mat._actionEnd.AddListener(() => log.Add("end"));

        DragAndRelease(t, mira, () => new Vector2(SHELF_X, SHELF_TOP + 0.1f), grabHeight: 1f);
        Assert.Same(Shelf(), mira.CurrentDropArea);
        // Landing alone fires nothing, as she is not playing the named animation yet.
        Assert.Empty(log);
        ((ILevelAnimatable)mira).SetAnimation(LevelCharacterAnimations.Drink, true, 0);
        // The mat gets a few frames to notice the change before the next animation replaces this
        // one.
        t.Frames(3);
        ((ILevelAnimatable)mira).SetAnimation(LevelCharacterAnimations.Sit_On_Chair_Idle, true, 0);
        t.Frames(3);
        // Switching to another animation while she still stands on the mat counts as the end.
        Assert.Equal(["start", "end"], log);

        ((ILevelAnimatable)mira).SetAnimation(LevelCharacterAnimations.Drink, true, 0);
        t.Frames(3);
        DragAndRelease(t, mira, () => new Vector2(SHELF_X + 4f, GROUND), grabHeight: 1f);
        // Only the first four entries are compared: the interrupted round, then the round ended by
        // taking her away.
        Assert.Equal(["start", "end", "start", "end"], log.Take(4));
        // Counted afresh after she has left: the same animation played off the mat must add
        // nothing to the log.
        var count = log.Count;
        ((ILevelAnimatable)mira).SetAnimation(LevelCharacterAnimations.Drink, true, 0);
        t.Frames(3);
        Assert.Equal(count, log.Count);

        var saved = mat.GetPersistentData();
        // Cleared by hand, so the true read below can only come from the data saved just before.
        mat._isSolved = false;
        mat.SetPersistentData(saved, null);
        Assert.True(mat.IsSolved);
    }

    private static LevelDropArea Shelf() => Objects.Find("Reaction Shelf")!.GetComponent<LevelDropArea>()!;

    /// <summary>
    /// The callback gets the shelf with its shape, guid and drop area in place, and can find
    /// furniture and people; the loose block does not exist yet.
    /// </summary>
    private static TestEngine Load(Action<SceneObject> addReaction)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            using var build = Objects.BeginBuild();
            var furniture = new SceneObject("Reaction Furniture");
            furniture.AddComponent<LevelEntity>();
            var shelf = new SceneObject("Reaction Shelf", furniture.Transform);
            // Half the board's height of 0.1 below SHELF_TOP, so the upper face lies at SHELF_TOP.
            shelf.Transform.Position = new Vector3(SHELF_X, SHELF_TOP - 0.05f, 0f);
            shelf.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.1f };
            shelf.AddComponent<PDSceneObject>().SetSceneGuid("reaction-shelf");
            // Makes the shelf take people as well, which the tests that drop Mira on it rely on.
            shelf.AddComponent<LevelDropArea>().SetCanConsumeCharacters(true);
            addReaction(shelf);

            var block = new SceneObject("Block");
            // Stands at x 0, clear of the shelf's span from 2 to 4.
            block.Transform.Position = new Vector3(SHELF_X - 3f, GROUND, 0f);
            block.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/reaction-block", 40, 40, c => [VectorShape.RoundedRectangle(c, new Vector2(40f, 40f), ContentArt.Sky)]);
            block.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
            block.AddComponent<PDSceneObject>().SetSceneGuid("reaction-block");
            block.AddComponent<LevelItem>();
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Set up before the first frames and before any drag, so the names a reaction may play are
        // known by then.
        TestSoundManager.Create([(TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.3f)]);
        t.Frames(2);
        return t;
    }

    /// <summary>A button that counts its taps.</summary>
    private sealed class Counter : Component, Engine.Input.IPointerClickReceiver
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Counts completed clicks, which is how a test tells a forwarded tap from one the block
        /// kept.
        /// </summary>
        public void OnPointerClick(Engine.Input.PointerEvent e) => Clicks++;
    }
}
