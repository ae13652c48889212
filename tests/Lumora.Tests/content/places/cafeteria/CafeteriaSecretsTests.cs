/*
 * Launches the whole game, walks through the hallway into the cafeteria and solves its secrets by
 * taps and carries, then checks the prize and, for most secrets, that it outlasts a restart. Tests
 * begin with StartupDriver.LaunchToHome and EnterCafeteria, except the one on angles, which is
 * plain arithmetic. A restart follows a fixed order: quit the engine, launch from the old driver,
 * take over the new driver and its engine, enter again and look the objects up anew. TapAt moves
 * the camera to its target first, so the view after a tap depends on the last thing tapped.
 * EnterCafeteria, TapAt and Prefabs also serve neighbouring test classes.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Cafeteria;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.cafeteria;

/// <summary>The cafeteria behind the hallway's door and its secrets, played with taps and carries as a child plays them.</summary>
public sealed class CafeteriaSecretsTests
{
    /// <summary>
    /// Checks both directions in one visit: EnterCafeteria asserts the way in, and the way back is
    /// found by the door's target scene and not by its name.
    /// </summary>
    [Fact]
    public void The_hallway_door_leads_into_the_cafeteria_and_its_door_leads_back()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            EnterCafeteria(game);
            // Single makes the test fail if the cafeteria had no door to the hallway, or more than
            // one.
            var back = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == SchoolHallwayScene.NAME);
            TapAt(game, back.Transform.Position);
            Assert.True(game.RunUntil(() => game.ActiveScene == SchoolHallwayScene.NAME, 5f), $"not back in the hallway but {game.ActiveScene}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// Sets each burger upright by taps, with one of them deliberately off a right angle, then
    /// checks that the solved state blocks further turning, both at once and after a restart.
    /// </summary>
    [Fact]
    public void Burgers_turned_upright_open_the_cupboard_for_good_and_one_a_hair_short_of_a_full_turn_counts_as_upright()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            // The array is sorted by name, and its index must match the order of
            // BurgerStartDegrees, which gives the taps below.
            var burgers = Burgers();
            var cupboard = Objects.Find("Burger Cupboard")!.GetComponent<LevelDoor>()!;

            // Tapped while shut and unsolved, the cupboard stays shut.
            TapAt(game, cupboard.Transform.Position);
            Assert.False(cupboard.IsOpen);

            // The last sign stands a little off: its final turn ends at 359.6 degrees, which is upright.
            burgers[2]._rotatingObject!.LocalEulerAngles = new Vector3(0f, 0f, 89.6f);
            for (var i = 0; i < burgers.Length; i++)
            {
                // A tap takes a quarter turn off the angle, so a start of 270 would need 270 / 90
                // = 3 taps. The burger set to 89.6 needs one: 89.6 - 90 = -0.4, which reads as
                // 359.6.
                var taps = i == 2 ? 1 : (int)(CafeteriaSecrets.BurgerStartDegrees[i] / 90f);
                for (var tap = 0; tap < taps; tap++)
                {
                    TapAt(game, burgers[i].Transform.Position);
                    // The turn has to end before the next tap, since the count of taps holds only
                    // if each one starts a turn of its own.
                    Assert.True(game.RunUntil(() => !burgers[i].IsRotating, 2f));
                }
            }

            // The raw angle is checked first, to show that the burger really stopped short of a
            // full turn and that IsFinalDegree accepts it there.
            Assert.Equal(359.6f, burgers[2]._rotatingObject!.EulerAnglesWorld.Z, 1);
            Assert.All(burgers, b => Assert.True(b.IsFinalDegree));
            Assert.True(cupboard.IsOpen);

            // Solved, the signs no longer turn, and after a relaunch they stand still and the cupboard is open.
            TapAt(game, burgers[0].Transform.Position);
            game.Seconds(0.5f);
            Assert.False(burgers[0].IsRotating);
            // No save is called for here: what the next launch shows is what was stored by the end
            // of the quit.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // Both variables move on to the new launch; the finally block disposes t, so leaving
            // it behind would dispose the wrong engine.
            t = game.T;
            EnterCafeteria(game);
            burgers = Burgers();
            Assert.True(Objects.Find("Burger Cupboard")!.GetComponent<LevelDoor>()!.IsOpen);
            Assert.All(burgers, b => Assert.True(b.IsFinalDegree));
            TapAt(game, burgers[1].Transform.Position);
            game.Seconds(0.5f);
            // Compared after settling, so a resting angle such as 359.6 also counts as 0 and only
            // a real turn fails.
            Assert.Equal(0f, LevelRotateInteractable.SettledDegree(burgers[1]._rotatingObject!.EulerAnglesWorld.Z));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Cells count from 0, row by row: 0, 1, 2 is the top row and 2, 4, 6 a diagonal. Taps lead
    /// from empty to nought to cross and back to empty, so three taps on 0, 4, 8 leave the diagonal
    /// blank. Cells 0, 1, 5 hold three noughts but form no line.
    /// </summary>
    [Theory]
    // A line of noughts (one tap each) or of crosses (two taps each) wins the car; a cell tapped back to empty never does.
    [InlineData(new[] { 0, 1, 2 }, 1, true)]
    [InlineData(new[] { 2, 4, 6 }, 2, true)]
    [InlineData(new[] { 0, 4, 8 }, 3, false)]
    [InlineData(new[] { 0, 1, 5 }, 1, false)]
    public void A_line_of_three_alike_on_the_board_drops_the_toy_car_once(int[] cells, int tapsEach, bool wins)
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            EnterCafeteria(game);
            // Sorted by name so that the list index is the cell number used in the rows above.
            var board = Objects.FindAll<LevelTicTacToe>().OrderBy(c => c.SceneObject.Name, StringComparer.Ordinal).ToList();
            foreach (var cell in cells)
            {
                for (var tap = 0; tap < tapsEach; tap++)
                {
                    TapAt(game, board[cell].Transform.Position);
                    // Long enough for the spin to end. A tap during a spin is ignored, so a
                    // shorter wait would lose the second or third tap on a cell.
                    game.Seconds(0.6f);
                }
            }

            // Gives a won car time to fall and come to rest before it is counted and its position
            // is checked, and a wrongly given one time to appear.
            game.Seconds(2f);
            Assert.Equal(wins ? 1 : 0, Cars().Count);
            Assert.Equal(wins, Objects.FindFirst<LevelTicTacToeSecret>()!.GotCar);
            if (wins)
            {
                // The car comes to rest in the view the line was drawn in, on the floor.
                var car = Assert.Single(Cars()).GetComponent<LevelItem>()!;
                var seen = car.MyRenderer!.Bounds;
                // The camera has not moved since the last winning tap, so these are the bounds of
                // the view in which the line was completed. Another TapAt before this point would
                // shift them.
                var view = Trov.TrovUtils.GetCameraBounds(Trov.CameraGetter.GetMainCamera());
                Assert.True(seen.Min.X >= view.Min.X && seen.Max.X <= view.Max.X && seen.Min.Y >= view.Min.Y && seen.Max.Y <= view.Max.Y,
                    $"the car rests at {car.Position2D}, the view spans {view.Min}..{view.Max}");
                // A drop area shows that the car has landed on something and is not merely passing
                // through the view.
                Assert.NotNull(car.CurrentDropArea);

                // Another line after the first wins nothing more.
                foreach (var cell in new[] { 3, 4, 5, 6, 7, 8 }.Except(cells).Take(3))
                {
                    // After 0, 1, 2 the three cells taken here are 3, 4, 5, which get a nought
                    // each and make a second full row.
                    TapAt(game, board[cell].Transform.Position);
                    game.Seconds(0.6f);
                }

                game.Seconds(1f);
                Assert.Single(Cars());
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// Covers the two ways a spin can be interrupted: by more taps, which must be dropped and not
    /// queued, and by a quit, after which the cell must show the mark it was turning to.
    /// </summary>
    [Fact]
    public void A_cell_tapped_thrice_quickly_spins_once_and_one_saved_mid_spin_comes_back_resting_on_its_new_mark()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var cell = Objects.Find("Tic Tac Toe Cell 5")!.GetComponent<LevelTicTacToe>()!;
            var changes = new List<TicTacToeState>();
            // Records each change, not just the last state: three accepted taps would also have
            // passed through a cross and back to empty.
            cell.StateChanged += (_, mark) => changes.Add(mark);
            for (var tap = 0; tap < 3; tap++)
            {
                // No wait beyond the two frames TapAt runs, so the second and third taps arrive
                // while the first spin is still going.
                TapAt(game, cell.Transform.Position);
            }

            game.Seconds(1f);
            Assert.Equal([TicTacToeState.O], changes);
            Assert.Equal(TicTacToeState.O, cell.CurrentState);
            Assert.Equal("O_idle", cell.CurrentAnimationName);

            // Tapped again and saved while the cross spins in: it comes back as a cross at rest.
            TapAt(game, cell.Transform.Position);
            Assert.Equal("O_to_X", cell.CurrentAnimationName);
            // Quit with the spin still running, as the animation name just checked shows. The
            // state is already the cross by then, and the rest pose has to be derived from it on
            // loading.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            cell = Objects.Find("Tic Tac Toe Cell 5")!.GetComponent<LevelTicTacToe>()!;
            Assert.Equal(TicTacToeState.X, cell.CurrentState);
            Assert.Equal("X_idle", cell.CurrentAnimationName);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Follows one piece and the board's drop area through shutting, a restart and opening again.
    /// The drop area must be off whenever the board is not lying fully open.
    /// </summary>
    [Fact]
    public void The_game_board_drops_its_pieces_when_tapped_shut_stays_shut_after_a_relaunch_and_takes_them_again_once_open()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var board = Objects.FindFirst<LevelBoardGameBoard>()!;
            var piece = TestKit.Item("Board Game Piece 1");
            var play = board._dropArea!;
            // The piece has to start on the board, or its absence after the shutting would prove
            // nothing.
            Assert.Same(play, piece.CurrentDropArea);

            // Tapped shut, the board folds and the piece falls off.
            TapAt(game, board.Transform.Position + new Vector3(-0.3f, 0.25f, 0f));
            game.Seconds(1f);
            Assert.False(board.IsOpen);
            Assert.False(play.Enabled);
            Assert.NotSame(play, piece.CurrentDropArea);
            Assert.Equal(LevelBoardGameBoard.CLOSED_BOTTOM_WIDTH, board.BottomWidth);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            board = Objects.FindFirst<LevelBoardGameBoard>()!;
            Assert.False(board.IsOpen);
            // The loaded board must take the closed pose directly: the offset of the skeleton and
            // the idle animation are checked, not only the flag.
            Assert.Equal(LevelBoardGameBoard.SPINE_CLOSED_X_POSITION, board._skeletonAnimation!.Transform.LocalPosition.X);
            Assert.Equal(LevelBoardGameBoard.CLOSE_IDLE_ANIMATION_NAME, board._skeletonAnimation.Tracks!.CurrentAnimationName(0));

            // Tapped open again, it takes pieces once it lies flat.
            // Beside the pieces that fell in front of it.
            TapAt(game, board.Transform.Position + new Vector3(0.7f, 0.25f, 0f));
            // Checked straight after the tap, while the board is still unfolding: pieces are
            // refused until the opening has finished, a second later at the latest.
            Assert.False(board._dropArea!.Enabled);
            game.Seconds(1f);
            Assert.True(board.IsOpen);
            Assert.True(board._dropArea.Enabled);
            piece = TestKit.Item("Board Game Piece 1");
            // TapAt brings its own target into view, but for a carry the test has to do it, with
            // two frames for the camera to take its new place.
            GameCamera.Current!.FocusOnXPosition(board.Transform.Position.X);
            t.Frames(2);
            t.Carry(piece, () => new Vector2(board.Transform.Position.X, board.Transform.Position.Y + 0.25f));
            Assert.Same(board._dropArea, piece.CurrentDropArea);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Gives the sign the spoon, then a double of it, then the fork, so that each slot is checked
    /// by itself before the hatch opens. The double is the fork with its label changed, which shows
    /// that the sign goes by the label.
    /// </summary>
    [Fact]
    public void The_spoon_and_the_fork_given_to_the_sign_open_its_hatch_and_a_second_spoon_is_left_to_fall_not_swallowed()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var sign = Objects.FindFirst<LevelCafeteriaSignSecret>()!;
            var hatch = Objects.Find("Sign Hatch")!.GetComponent<LevelDoor>()!;
            var spoon = Objects.Find("Spoon")!.GetComponent<LevelItem>()!;
            var fork = Objects.Find("Fork")!.GetComponent<LevelItem>()!;
            GameCamera.Current!.FocusOnXPosition(sign.Transform.Position.X);
            t.Frames(2);

            // Shut and unsolved, a tap on the hatch does nothing.
            TapAt(game, hatch.Transform.Position);
            Assert.False(hatch.IsOpen);

            t.Carry(spoon, () => Middle(sign));
            // Taken means either destroyed or switched off; both count, so the check does not
            // depend on how the sign removes the item.
            Assert.False(spoon.IsAlive() && spoon.SceneObject.ActiveInHierarchy);
            Assert.True(sign._spoonSprite!.ActiveSelf);
            // One of the two is not enough: the hatch stays shut until the fork is in as well.
            Assert.False(hatch.IsOpen);

            // A second spoon (the fork, labelled a spoon for the moment): the sign has one, so it is not taken.
            fork.GetComponent<LevelLabelHandler>()!.Label = sign._spoonLabel;
            t.Carry(fork, () => Middle(sign));
            Assert.True(fork.IsAlive() && fork.SceneObject.ActiveInHierarchy);
            // A refused item must be released to fall and find a drop area within three seconds,
            // not stay where the finger left it.
            Assert.True(game.RunUntil(() => fork.CurrentDropArea is not null, 3f), "the second spoon hangs where it was let go");
            Assert.False(sign._forkSprite!.ActiveSelf);

            // The true label goes back on before the last carry, or the sign would refuse the fork
            // again as a second spoon.
            fork.GetComponent<LevelLabelHandler>()!.Label = sign._forkLabel;
            t.Carry(fork, () => Middle(sign));
            Assert.True(sign._forkSprite!.ActiveSelf);
            Assert.True(sign.IsOpen);
            Assert.True(hatch.IsOpen);

            // From now on a tap on the sign shuts and opens the hatch.
            TapAt(game, Middle(sign));
            Assert.False(hatch.IsOpen);
            // The hatch is shut at this moment, yet the sign must report IsOpen after the restart:
            // that flag does not follow the hatch's last position.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            sign = Objects.FindFirst<LevelCafeteriaSignSecret>()!;
            Assert.True(sign.IsOpen);
            Assert.True(sign._spoonSprite!.ActiveSelf && sign._forkSprite!.ActiveSelf);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Loads the basket until it lands, restarts, then empties it until it floats. The coupon's
    /// drop area must be the opposite of the basket's position: active while it floats, inactive
    /// once it is down.
    /// </summary>
    [Fact]
    public void The_lemon_basket_sinks_when_loaded_stays_down_after_a_restart_and_rises_when_emptied()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var basket = Objects.FindFirst<LevelLemonBasket>()!;
            var inside = basket._basketDropArea!;
            // Sorted by name, so the lemons go in by a known order that the emptying can reverse.
            var lemons = Objects.FindAll<LevelItem>().Where(i => i.Name.StartsWith("Lemon ", StringComparison.Ordinal)).OrderBy(i => i.Name, StringComparer.Ordinal).ToList();
            GameCamera.Current!.FocusOnXPosition(CafeteriaSecrets.BASKET_X);
            t.Frames(2);
            Assert.True(basket.IsFloating);
            Assert.True(basket._couponDropArea!.SceneObject.ActiveSelf);

            // Up from the start: one lemon in and out again is no lift, and no cheer.
            t.Carry(lemons[0], () => Middle(inside));
            Assert.Same(inside, lemons[0].CurrentDropArea);
            t.Carry(lemons[0], () => new Vector2(CafeteriaSecrets.BASKET_X - 2f, CafeteriaScene.GROUND_TOP + 0.2f));
            Assert.True(basket.IsFloating);

            foreach (var lemon in lemons)
            {
                // The camera stays on the basket for all the carries, which is why it was focused
                // once before the loop.
                t.Carry(lemon, () => Middle(inside));
            }

            // Sinking takes time, so the landing is waited for; the height and the coupon area are
            // only meaningful after it.
            Assert.True(game.RunUntil(() => basket.HasLanded, 5f));
            Assert.Equal(CafeteriaScene.GROUND_TOP + 0.05f, basket._movingObject!.Position.Y, 2);
            Assert.False(basket._couponDropArea.SceneObject.ActiveSelf);

            // Back after a relaunch it still sits on the ground with its lemons.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            basket = Objects.FindFirst<LevelLemonBasket>()!;
            // Already landed when the place has been entered, with no wait for a second descent.
            Assert.True(basket.HasLanded);
            // Only the count of the old list is used, since its lemons belong to the launch
            // before.
            Assert.Equal(lemons.Count, basket.ItemsCount);
            GameCamera.Current!.FocusOnXPosition(CafeteriaSecrets.BASKET_X);
            t.Frames(2);
            // The lemons lie piled, the last one put in on top: a finger takes that one first.
            var inBasket = basket._basketDropArea!.GetImmediateChildrenItems().OrderByDescending(l => l.Name, StringComparer.Ordinal).ToList();
            // The loop runs over a list made beforehand, because each carry takes a child out of
            // the basket.
            foreach (var lemon in inBasket)
            {
                t.Carry(lemon, () => new Vector2(CafeteriaSecrets.BASKET_X - 2.5f, CafeteriaScene.GROUND_TOP + 0.2f));
            }

            Assert.True(game.RunUntil(() => basket.IsFloating, 5f));
            Assert.True(basket._couponDropArea!.SceneObject.ActiveSelf);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Taps the display two times more than the key needs, so the test sees the key missing,
    /// arriving and not arriving a second time.
    /// </summary>
    [Fact]
    public void The_fifth_dish_set_out_by_the_food_display_brings_the_key_once()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            EnterCafeteria(game);
            var display = Objects.Find("Food Display")!;
            GameCamera.Current!.FocusOnXPosition(CafeteriaSecrets.DISPLAY_X);
            game.T.Frames(2);
            for (var i = 0; i < CafeteriaSecrets.DISHES_FOR_KEY + 2; i++)
            {
                // Checked before the tap, so at step i exactly i dishes have been asked for. The
                // key is first expected when i equals DISHES_FOR_KEY, and the last tap is covered
                // by the check after the loop.
                Assert.Equal(i >= CafeteriaSecrets.DISHES_FOR_KEY ? 1 : 0, Keys().Count);
                TapAt(game, display.Transform.Position + new Vector3(0f, 0.6f, 0f));
                game.Seconds(0.5f);
            }

            Assert.Single(Keys());
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// 359.6 rounds to 360 and wraps to 0, 450.2 rounds to 450 and wraps to 90, and -90 gains a
    /// full turn to become 270. Wrapping first would leave 359.6 to round up to 360, which is no
    /// longer below a full turn.
    /// </summary>
    [Theory]
    // The angle a turn ends on, and the whole degree it settles to: rounded first, halves to even, then wrapped.
    [InlineData(359.6f, 0f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-90f, 270f)]
    [InlineData(450.2f, 90f)]
    public void A_turned_angle_settles_to_a_whole_degree_below_a_full_turn(float degrees, float settled) =>
        Assert.Equal(settled, LevelRotateInteractable.SettledDegree(degrees));

    /// <summary>
    /// Goes by way of the hallway, since the cafeteria is reached through its door, and fails with
    /// the name of the scene it is stuck in. The closing half second lets the place settle before
    /// callers look up objects or tap.
    /// </summary>
    internal static void EnterCafeteria(StartupDriver game)
    {
        game.EnterFromMap(SchoolHallwayScene.NAME);
        var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == CafeteriaScene.NAME);
        TapAt(game, door.Transform.Position);
        Assert.True(game.RunUntil(() => game.ActiveScene == CafeteriaScene.NAME, 5f), $"not in the cafeteria but {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    /// <summary>
    /// The camera is moved before the point is turned into screen coordinates; the other way round
    /// the tap would use the old view and miss. The camera stays at the target afterwards.
    /// </summary>
    internal static void TapAt(StartupDriver game, Vector3 world)
    {
        GameCamera.Current!.FocusOnXPosition(world.X);
        game.T.Frames(2);
        game.Tap(PointerGestures.ToScreen(new Vector2(world.X, world.Y)));
    }

    internal static void TapAt(StartupDriver game, Vector2 world) => TapAt(game, new Vector3(world, 0f));

    /// <summary>
    /// Uses the transform's position, not the bounds of a picture, because the areas carried to
    /// here are components that need no sprite.
    /// </summary>
    private static Vector2 Middle(Component area)
    {
        var p = area.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Sorted by name to give each burger a stable index; the order in which the objects are found
    /// is not relied on.
    /// </summary>
    private static LevelRotateInteractable[] Burgers() =>
        [.. Objects.FindAll<LevelRotateInteractable>().OrderBy(b => b.SceneObject.Name, StringComparer.Ordinal)];

    private static List<PDPrefab> Cars() => Prefabs(CafeteriaSecrets.TOY_CAR_GUID);

    private static List<PDPrefab> Keys() => Prefabs(CafeteriaSecrets.KEY_GUID);

    /// <summary>
    /// Counts what exists now: destroyed objects are left out by IsAlive, and the list is a copy,
    /// so it has to be asked for again after each step.
    /// </summary>
    internal static List<PDPrefab> Prefabs(string guid) => [.. Objects.FindAll<PDPrefab>().Where(p => p.IsAlive() && p.PrefabGuid == guid)];
}
