/*
 * Plays the playground's toy corner and magic corner with a simulated finger and then checks what
 * the level's components report. A test enters the playground from home, through Load or by its
 * own steps when it needs the game object for a relaunch, moves the camera with Focus, and acts
 * through Tap, DragAndRelease or raw pointer events. The relaunch tests quit the engine, launch
 * again from the same game and look their objects up anew, because the earlier references belong
 * to the engine that was quit. Frames are stepped by hand, so a check moved ahead of its frames
 * would read the state from before the gesture.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content.Places.Playground;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.playground;

/// <summary>The playground's toy corner and magic corner, reached from home and played with the finger.</summary>
public sealed class PlaygroundCornersTests
{
    /// <summary>
    /// World height of the ground's top; finger targets and starting places are written as offsets
    /// from it, so they follow the scene if its ground is moved.
    /// </summary>
    private const float GROUND = PlaygroundScene.GROUND_TOP;

    /// <summary>
    /// The steps depend on each other: the chest's inside is inactive until the lid is off, and the
    /// teddy must be in the bag before the bag is tapped shut. What is checked after the relaunch
    /// is exactly the state these gestures leave behind.
    /// </summary>
    [Fact]
    public void The_chest_and_the_bag_keep_what_a_child_put_in_them_shut_after_a_relaunch_and_the_rug_lies_flat_under_a_toy()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        Focus(t, PlaygroundToyCorner.CHEST_X);
        var rug = Item(PlaygroundToyCorner.RUG).GetComponent<LevelFlatItemHandler>()!;
        Assert.True(rug.IsFlat);

        // The lid lifted off opens the chest; the teddy comes out onto the rug.
        var chestInside = Item(PlaygroundToyCorner.CHEST).GetComponent<LevelRemovableCoverBoxItemHandler>()!._containerArea!;
        // The chest is judged open or shut by whether its container area is active, here, after
        // the lid returns and again after the relaunch.
        Assert.False(chestInside.ActiveSelf);
        DragAndRelease(t, Item(PlaygroundToyCorner.CHEST_LID), () => new Vector2(PlaygroundToyCorner.CHEST_X - 4.3f, GROUND), grabHeight: 0.12f);
        Assert.True(chestInside.ActiveSelf);
        DragAndRelease(t, Item("Chest Teddy"), () => new Vector2(PlaygroundToyCorner.RUG_X + 0.3f, GROUND + 0.2f), grabHeight: 0.2f);
        Assert.Same(Objects.Find(PlaygroundToyCorner.RUG_TOP)!.GetComponent<LevelDropArea>(), Item("Chest Teddy").CurrentDropArea);
        // The sorting order shows that the rug treats the teddy as something lying on a flat item,
        // which its drop area alone would not prove.
        Assert.Equal(LevelFlatItemHandler.ON_FLAT_SORTING_ORDER, Item("Chest Teddy").GetSortingOrder());

        // The bag, tapped open, takes the teddy; tapped again it is shut with the teddy inside.
        var bag = Item(PlaygroundToyCorner.BAG).GetComponent<LevelBagItemHandler>()!;
        Tap(t, Item(PlaygroundToyCorner.BAG).Position2D + new Vector2(0f, 0.3f));
        Assert.True(bag.IsOpen);
        // The finger lets go 0.2 below the bag's top edge, and the bag has just been tapped open
        // to take the teddy.
        DragAndRelease(t, Item("Chest Teddy"), () => new Vector2(PlaygroundToyCorner.BAG_X, GROUND + PlaygroundToyCorner.BAG_HEIGHT - 0.2f), grabHeight: 0.2f);
        Assert.Same(Objects.Find(PlaygroundToyCorner.BAG_INSIDE)!.GetComponent<LevelDropArea>(), Item("Chest Teddy").CurrentDropArea);
        Tap(t, Item(PlaygroundToyCorner.BAG).Position2D + new Vector2(0f, 0.3f));
        Assert.False(bag.IsOpen);

        // The lid goes back on the chest.
        var cover = Objects.Find(PlaygroundToyCorner.CHEST_COVER)!.GetComponent<LevelDropArea>()!;
        // The aim is taken from the cover area itself, since the lid counts as back on the chest
        // only when that very area holds it.
        DragAndRelease(t, Item(PlaygroundToyCorner.CHEST_LID), () => cover.Transform.Position.AsVector2() + new Vector2(0f, 0.1f), grabHeight: 0.12f);
        Assert.Same(cover, Item(PlaygroundToyCorner.CHEST_LID).CurrentDropArea);
        Assert.False(chestInside.ActiveSelf);
        Assert.Empty(t.Errors);

        // The test makes no save of its own. Quitting is the only step between the last gesture
        // and the new launch, so the state checked below must have been written by the time it is
        // done.
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        // Inactive objects are searched too, because a shut bag may hide what is inside it. Single
        // also fails if the relaunch brings back two teddies or none.
        var teddy = Objects.FindAll<LevelItem>(includeInactive: true).Single(i => i.SceneObject.Name == "Chest Teddy");
        // Areas are compared by name here and not by reference, since the relaunched place has new
        // objects. On failure the message tells where the teddy ended up and whether it is active.
        Assert.True(PlaygroundToyCorner.BAG_INSIDE == teddy.CurrentDropArea?.SceneObject.Name, $"{teddy.Transform.Parent?.SceneObject.GetHierarchyPath()} {teddy.SceneObject.ActiveInHierarchy}");
        Assert.False(Item(PlaygroundToyCorner.BAG).GetComponent<LevelBagItemHandler>()!.IsOpen);
        Assert.Equal(PlaygroundToyCorner.CHEST_COVER, Item(PlaygroundToyCorner.CHEST_LID).CurrentDropArea?.SceneObject.Name);
        Assert.False(Item(PlaygroundToyCorner.CHEST).GetComponent<LevelRemovableCoverBoxItemHandler>()!._containerArea!.ActiveSelf);
        Assert.True(Item(PlaygroundToyCorner.RUG).GetComponent<LevelFlatItemHandler>()!.IsFlat);
        Assert.Empty(relaunched.Errors);
    }

    /// <summary>
    /// One ball goes through the bin's whole cycle: it rests on the shut lid, is thrown off when
    /// the lid opens, and is then dropped into the open bin.
    /// </summary>
    [Fact]
    public void The_bins_lid_tapped_open_drops_what_lay_on_it_and_a_toy_put_in_is_swallowed()
    {
        using var t = Load(PlaygroundToyCorner.BIN_X);
        var lidTop = Objects.Find(PlaygroundToyCorner.BIN_LID_TOP)!.GetComponent<LevelDropArea>()!;
        var ball = Item(PlaygroundMagicCorner.BALL);
        // The ball comes from the magic corner, so it is set down 1.2 to the left of the bin by
        // writing its position, and gets five frames before the finger takes it.
        ball.Transform.Position = new Vector3(PlaygroundToyCorner.BIN_X - 1.2f, GROUND, 0f);
        t.Frames(5);
        DragAndRelease(t, ball, () => lidTop.Transform.Position.AsVector2() + new Vector2(0f, 0.1f), grabHeight: 0.2f);
        Assert.Same(lidTop, ball.CurrentDropArea);

        Tap(t, new Vector2(PlaygroundToyCorner.BIN_X, GROUND + 0.4f));
        Assert.True(Objects.Find(PlaygroundToyCorner.BIN + " Lid")!.GetComponent<LevelSpineDoor>()!.IsOpen);
        // Leaving the lid's area is not enough: the ball must also have stopped moving, because
        // the next drag starts from where it lies.
        Assert.True(RunUntil(t, () => ball.CurrentDropArea != lidTop && !ball.IsMoving, 120));
        // Asked a second time after the ball has settled, since the drop that follows needs the
        // lid to have stayed open.
        Assert.True(Objects.Find(PlaygroundToyCorner.BIN + " Lid")!.GetComponent<LevelSpineDoor>()!.IsOpen);

        DragAndRelease(t, ball, () => new Vector2(PlaygroundToyCorner.BIN_X, GROUND + PlaygroundToyCorner.BIN_HEIGHT - 0.1f), grabHeight: 0.2f);
        // ActiveSelf looks at the ball's own switch, so a hidden parent would not pass for a
        // swallowed ball.
        Assert.True(RunUntil(t, () => !ball.SceneObject.ActiveSelf, 120));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Poses follow the list's order: being let go on the stage gives Poses[0] and one tap gives
    /// Poses[1]. The relaunch therefore has to restore index 1, and a person who simply began again
    /// with the first pose would fail.
    /// </summary>
    [Fact]
    public void A_person_on_the_photo_spot_strikes_the_next_pose_on_each_tap_and_holds_it_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        var noa = Bring(t, "Noa", PlaygroundToyCorner.POSE_X);
        var stage = Objects.Find(PlaygroundToyCorner.POSE_SPOT + " Stage")!.Transform;
        DragAndRelease(t, noa, () => new Vector2(PlaygroundToyCorner.POSE_X, stage.Position.Y + 0.3f), grabHeight: 1f);
        Assert.True(PlaygroundToyCorner.POSE_SPOT + " Stage" == noa.CurrentDropArea?.SceneObject.Name, $"{noa.CurrentDropArea?.SceneObject.Name} {noa.Position2D}");
        Assert.Equal(PlaygroundToyCorner.Poses[0], noa.GetCurrentAnimationName());
        AssertStandsOn(noa, GROUND + PlaygroundToyCorner.STAGE_HEIGHT);
        Tap(t, noa.Position2D + new Vector2(0f, 1f));
        Assert.Equal(PlaygroundToyCorner.Poses[1], noa.GetCurrentAnimationName());
        Assert.Empty(t.Errors);

        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        relaunched.Frames(5);
        Assert.Equal(PlaygroundToyCorner.Poses[1], Person("Noa").GetCurrentAnimationName());
        AssertStandsOn(Person("Noa"), GROUND + PlaygroundToyCorner.STAGE_HEIGHT);
        Assert.Empty(relaunched.Errors);
    }

    /// <summary>
    /// The lamp is switched by two routes in turn: a dancer arriving on and leaving the mat, then a
    /// tap on a toy that stands on the lamp's table.
    /// </summary>
    [Fact]
    public void A_person_let_go_on_the_dance_mat_dances_and_lights_the_lamp_until_carried_off_and_a_toy_on_the_lamp_table_switches_it()
    {
        using var t = Load(PlaygroundToyCorner.DANCE_X);
        var lamp = Objects.Find(PlaygroundToyCorner.LAMP)!.GetComponent<LevelLight>()!;
        var noa = Bring(t, "Noa", PlaygroundToyCorner.DANCE_X);
        // The person stands beside the mat and not on it yet. Without this check a lamp that was
        // lit from the start would pass the wait below.
        Assert.False(lamp.IsOn);

        var mat = Objects.Find(PlaygroundToyCorner.DANCE_MAT + " Top")!.Transform;
        DragAndRelease(t, noa, () => new Vector2(PlaygroundToyCorner.DANCE_X, mat.Position.Y + 0.3f), grabHeight: 1f);
        Assert.True(PlaygroundToyCorner.DANCE_MAT + " Top" == noa.CurrentDropArea?.SceneObject.Name, $"{noa.CurrentDropArea?.SceneObject.Name} {noa.Position2D}");
        AssertStandsOn(noa, GROUND + PlaygroundToyCorner.MAT_HEIGHT);
        Assert.True(RunUntil(t, () => lamp.IsOn, 30));
        Assert.Equal(PlaygroundToyCorner.DANCE, noa.GetCurrentAnimationName());
        DragAndRelease(t, noa, () => new Vector2(PlaygroundToyCorner.DANCE_X - 2.5f, GROUND), grabHeight: 1f);
        Assert.True(RunUntil(t, () => !lamp.IsOn, 30));

        var ball = Item(PlaygroundMagicCorner.BALL);
        ball.Transform.Position = new Vector3(PlaygroundToyCorner.LAMP_X - 2f, GROUND, 0f);
        t.Frames(5);
        var tableTop = Objects.Find(PlaygroundToyCorner.LAMP_TABLE + " Top")!;
        DragAndRelease(t, ball, () => tableTop.Transform.Position.AsVector2() + new Vector2(0f, 0.1f), grabHeight: 0.2f);
        Assert.Same(tableTop.GetComponent<LevelDropArea>(), ball.CurrentDropArea);
        // The tap is aimed at the toy, not at the table or the lamp. The lamp went out when the
        // dancer was carried off, so this one tap has to turn it on.
        Tap(t, ball.Position2D + new Vector2(0f, 0.2f));
        Assert.True(lamp.IsOn);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The wand stays in the hand from the board to the lock, and the sparkles are checked while it
    /// is held. That is why the test sends raw pointer events: DragAndRelease would let go at the
    /// first stop.
    /// </summary>
    [Fact]
    public void The_wand_waved_sparkles_fills_the_star_board_and_opens_the_magic_boxs_lock_for_good()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        Focus(t, PlaygroundMagicCorner.BOARD_X);
        var wand = Item(PlaygroundMagicCorner.WAND);
        var sparkles = wand.GetComponent<LevelParticleSystemOnDragItemHandler>()!.GetParticleSystem()!;
        var board = Objects.Find(PlaygroundMagicCorner.BOARD + " Face")!.GetComponent<LevelTargetsArea>()!;
        Assert.True(board.HasEmptySpot());

        // Waved over the board, then over the box's lock, then put down.
        var grab = wand.Position2D + new Vector2(0f, 0.2f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // StepFinger returns where the finger ended, and the next leg starts from that point, so
        // the path has no jumps while the wand is held.
        var finger = StepFinger(t, grab, new Vector2(PlaygroundMagicCorner.BOARD_X, GROUND + 1.1f));
        t.Frames(10);
        Assert.True(sparkles.Emitting);
        Assert.False(board.HasEmptySpot());
        // A spot counts as filled when it has exactly one child, so a spot filled twice would fail
        // here although the board no longer has an empty one.
        Assert.Equal(3, board.Targets.Count(spot => spot.Transform.ChildCount == 1));
        finger = StepFinger(t, finger, new Vector2(PlaygroundMagicCorner.MAGIC_BOX_X, GROUND + 0.35f));
        t.Frames(10);
        StepFinger(t, finger, new Vector2(PlaygroundMagicCorner.MAGIC_BOX_X + 1.6f, GROUND + 0.3f));
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.False(sparkles.Emission.Enabled);

        // The lock opened the box; unlocked now, taps shut it and open it again.
        var box = Objects.Find(PlaygroundMagicCorner.MAGIC_BOX)!;
        var door = box.GetComponent<LevelDoor>()!;
        // Three separate states are checked: the secret is solved, the lock is off and the door is
        // open. An open door alone would not tell whether later taps can work it.
        Assert.True(box.GetComponent<LevelSecretSolvedActionsListenerWithCounter>()!.IsSolved);
        Assert.False(box.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
        Assert.True(door.IsOpen);
        Tap(t, new Vector2(PlaygroundMagicCorner.MAGIC_BOX_X - 0.4f, GROUND + 0.8f));
        Assert.False(door.IsOpen);
        // Besides proving that the box opens again, this tap leaves it open, which is the state
        // looked for after the relaunch.
        Tap(t, new Vector2(PlaygroundMagicCorner.MAGIC_BOX_X - 0.4f, GROUND + 0.8f));
        Assert.True(door.IsOpen);
        Assert.Empty(t.Errors);

        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        Assert.False(Objects.Find(PlaygroundMagicCorner.MAGIC_BOX)!.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
        Assert.True(Objects.Find(PlaygroundMagicCorner.MAGIC_BOX)!.GetComponent<LevelDoor>()!.IsOpen);
        Assert.Equal(3, Objects.Find(PlaygroundMagicCorner.BOARD + " Face")!.GetComponent<LevelTargetsArea>()!.Targets.Count(spot => spot.Transform.ChildCount == 1));
        Assert.Empty(relaunched.Errors);
    }

    [Fact]
    public void The_chalks_tip_colours_the_square_it_touches_and_carried_things_show_their_effects_only_while_carried()
    {
        using var t = Load(PlaygroundMagicCorner.HOPSCOTCH_X);
        // Sorted by X so that index 0 is the leftmost square and the list of flags further down
        // reads from left to right.
        var squares = Objects.FindAll<PlaygroundChalkSquare>().OrderBy(s => s.Transform.Position.X).ToList();
        Assert.Equal(PlaygroundMagicCorner.HOPSCOTCH_SQUARES, squares.Count);

        // Drawn onto the first square only.
        Assert.DoesNotContain(squares, s => s.IsChalked);
        var chalk = Item(PlaygroundMagicCorner.CHALK);
        var grab = chalk.Position2D + new Vector2(0f, 0.1f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var finger = grab;
        StepFinger(t, finger, squares[0].Transform.Position.AsVector2() + new Vector2(0f, 0.2f));
        t.Frames(10);

        t.Backend.PointerUp();
        t.Frames(30);
        // The whole list is compared, so a chalk mark that spilled onto the second square would
        // fail as surely as a first square left blank.
        Assert.Equal([true, false, false, false], squares.Select(s => s.IsChalked));

        var tail = Objects.Find(PlaygroundMagicCorner.KITE + " Tail")!.GetComponent<LineView>()!;
        var chatter = Item(PlaygroundMagicCorner.CHATTER_BOX).GetComponent<RigPlayer>()!;
        Assert.False(tail.Enabled);
        Assert.Equal("idle", chatter.Tracks!.CurrentAnimationName(0));
        // Each pair holds an item and a function telling whether its effect shows: the kite's tail
        // line is enabled, or the chatter box plays "open" and not "idle". The function is called
        // once while the item is held and again after it is let go, so it must read the live state
        // each time.
        foreach (var (name, shown) in new (string, Func<bool>)[] { (PlaygroundMagicCorner.KITE, () => tail.Enabled), (PlaygroundMagicCorner.CHATTER_BOX, () => chatter.Tracks!.CurrentAnimationName(0) == "open") })
        {
            var item = Item(name);
            // The camera moves first and the press point is worked out afterwards, because a
            // screen point found before the move would miss the item.
            Focus(t, item.Position2D.X);
            var at = PointerGestures.DrawnMiddle(item);
            t.Backend.PointerDown(PointerGestures.ToScreen(at));
            t.Frames();
            StepFinger(t, at, item.Position2D + new Vector2(0.5f, 1.5f));
            t.Frames(5);
            Assert.True(shown(), name);
            t.Backend.PointerUp();
            // The effect need not stop at the moment of release; it has 90 frames to end.
            t.Frames(90);
            Assert.False(shown(), name);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_music_box_tapped_plays_its_tune_and_stays_on_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        Focus(t, PlaygroundMagicCorner.MUSIC_BOX_X);
        var music = Item(PlaygroundMagicCorner.MUSIC_BOX).GetComponent<LevelToggleableAudioItemHandler>()!;
        Tap(t, Item(PlaygroundMagicCorner.MUSIC_BOX).Position2D + new Vector2(0f, 0.25f));
        Assert.True(music.IsOn);
        // The drawn sprite must be the handler's own "on" picture, so a flag that changed without
        // the picture changing would fail.
        Assert.Same(music._onSprite, Item(PlaygroundMagicCorner.MUSIC_BOX).GetComponent<SpriteView>()!.Sprite);

        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        // Nothing is tapped after the relaunch, so the box can be on only because its state was
        // kept.
        Assert.True(Item(PlaygroundMagicCorner.MUSIC_BOX).GetComponent<LevelToggleableAudioItemHandler>()!.IsOn);
        Assert.Empty(relaunched.Errors);
    }

    /// <summary>
    /// Sets the named person on the ground 1.6 to the left of x by writing the position, then lets
    /// Focus turn the camera to x and run its frames. The person is beside the target and not on
    /// it, so the caller's drag is a real carry onto it.
    /// </summary>
    private static LevelCharacter Bring(TestEngine t, string name, float x)
    {
        var person = Person(name);
        person.Transform.Position = new Vector3(x - 1.6f, GROUND, 0f);
        Focus(t, x);
        return person;
    }

    /// <summary>
    /// Needs a current camera, so the place must be loaded first. The five frames let the view move
    /// before a caller turns world points into screen points.
    /// </summary>
    private static void Focus(TestEngine t, float x)
    {
        GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(5);
    }

    /// <summary>
    /// The world point is turned into a screen point at the moment of the call, so the camera must
    /// already be where the tap needs it.
    /// </summary>
    private static void Tap(TestEngine t, Vector2 world) => t.Click(PointerGestures.ToScreen(world), 5);

    /// <summary>
    /// Hands the engine to the caller, who must dispose it. A test that relaunches repeats these
    /// steps itself, because it needs the game object that is not returned here.
    /// </summary>
    private static TestEngine Load(float focusX)
    {
        var game = StartupDriver.LaunchToHome();
        game.EnterFromMap(PlaygroundScene.NAME);
        Focus(game.T, focusX);
        return game.T;
    }

    // Let go over a low stage, the person's feet come down onto its top, neither hanging above it nor sunk into it.
    private static void AssertStandsOn(LevelCharacter person, float top) =>
        Assert.True(MathF.Abs(person.Transform.Position.Y - top) < 0.08f, $"her feet at {person.Transform.Position.Y}, the top at {top}");
}
