/*
 * Drives the game from its home screen through the map into the hallway and taps things at their
 * world positions by way of TapAt. One test walks on through a door to see that the menu chosen in
 * one scene reaches another within the same run. The other two quit and relaunch, one to see state
 * restored and one to see a drawing dropped. Whatever launches anew must replace both the driver
 * and its engine variable, since the finally block disposes the engine held there.
 */
using System.Numerics;
using Engine;
using Flat3D;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.Cafeteria;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level.Paint;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.school;

/// <summary>The hallway's computer, chalkboard, projections and menu sign, tapped as a finger taps them, and the menu on the cafeteria's board and pudding poster.</summary>
public sealed class SchoolHallwayScreensTests
{
    [Fact]
    public void A_menu_picked_on_the_hallway_sign_shows_on_the_cafeteria_board_and_counter()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var sign = Objects.Find("Hallway Menu Sign")!;
            TapAt(game, sign.Transform.Position);
            // The sign is expected to move one menu per tap, so two taps from its first menu, 0,
            // give index 2.
            TapAt(game, sign.Transform.Position);
            Assert.Equal(2, sign.GetComponent<LevelToggleableSprite>()!.CurrentIndex);

            // Single makes the test fail here if the hallway has no door to the cafeteria, or more
            // than one.
            var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == CafeteriaScene.NAME);
            TapAt(game, door.Transform.Position);
            Assert.True(game.RunUntil(() => game.ActiveScene == CafeteriaScene.NAME, 5f), $"not in the cafeteria but {game.ActiveScene}");
            game.Seconds(0.5f);

            var display = Objects.FindFirst<LevelCafeteriaFoodDisplay>()!;
            Assert.Equal(2, display.MenuIndex);
            Assert.Same(display._menuDisplaySprites[2], display._menuDisplaySpriteRenderer!.Sprite);
            // Checking all the menus, not just the chosen one, also catches a counter that leaves
            // an earlier menu's food showing beside the new one.
            for (var menu = 0; menu < CafeteriaMenus.COUNT; menu++)
            {
                Assert.Equal(menu == 2, display._foodDisplaysPart1[menu].ActiveSelf);
                Assert.Equal(menu == 2, display._foodDisplaysPart2[menu].ActiveSelf);
            }

            // The lunch corner's poster shows that menu's pudding.
            var puddings = Objects.FindFirst<LevelActivateItemByIndexFromGlobalData>()!._objects;
            // The list comparison also fixes the number of puddings at three, so adding a menu
            // means changing this line.
            Assert.Equal([false, false, true], puddings.Select(pudding => pudding!.ActiveSelf));

            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    [Fact]
    public void The_computer_ignores_a_second_tap_while_it_starts_its_monitor_steps_through_the_pictures_and_switches_it_off_and_both_come_back_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var pc = Objects.FindFirst<LevelPC>()!;
            var monitor = Objects.FindFirst<LevelPCMonitor>()!;
            TapAt(game, pc.Transform.Position + new Vector3(0f, 0.45f, 0f));
            Assert.True(pc.IsOn);
            Assert.Equal(0, monitor.PictureIndex);

            // The start-up tune still plays: a second tap does nothing until it ends.
            TapAt(game, pc.Transform.Position + new Vector3(0f, 0.45f, 0f));
            // Still on means the second tap did not toggle the computer off; the next check names
            // the cause, as it takes no taps during start-up.
            Assert.True(pc.IsOn);
            Assert.False(pc.IsInteractable);
            Assert.True(game.RunUntil(() => pc.IsInteractable, 3f));
            // The player is still sounding once taps are accepted again, so silence is not the
            // sign that start-up has ended; IsInteractable is.
            Assert.True(pc._soundPlayer!.IsPlaying());

            var screen = monitor.Transform.Position + new Vector3(0f, 0.85f, 0f);
            TapAt(game, screen);
            TapAt(game, screen);
            // Counted from picture 0, which came up with the computer: the first tap gives 1, the
            // second 2.
            Assert.Equal(2, monitor.PictureIndex);
            Assert.Same(monitor._pictures[2], monitor._screenImage!.Sprite);

            // Past the last picture the screen blanks and the computer goes off; tapped blank, it comes on at the first.
            TapAt(game, screen);
            Assert.Equal(LevelPCMonitor.BLANK, monitor.PictureIndex);
            Assert.Null(monitor._screenImage.Sprite);
            Assert.False(pc.IsOn);
            // IsOn changes with the tap itself, while the sprite is only looked at after a short
            // run of the game.
            game.Seconds(0.2f);
            Assert.Same(pc._offSprite, pc.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
            TapAt(game, screen);
            Assert.True(pc.IsOn);
            Assert.Equal(0, monitor.PictureIndex);
            Assert.True(game.RunUntil(() => pc.IsInteractable, 3f));
            // Moves from picture 0 to 1 before quitting. Since 1 is neither the picture a fresh
            // start shows nor the blank screen, finding it after the relaunch proves that it was
            // restored.
            TapAt(game, screen);

            t.Engine.Lifecycle.Quit();
            // The new driver is made from the old one, and the computer and monitor must then be
            // found afresh, as the earlier references belong to the run that has quit.
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            game.Seconds(0.5f);
            pc = Objects.FindFirst<LevelPC>()!;
            monitor = Objects.FindFirst<LevelPCMonitor>()!;
            Assert.True(pc.IsOn);
            Assert.Same(pc._onSprite, pc.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
            Assert.Equal(1, monitor.PictureIndex);
            Assert.Same(monitor._pictures[1], monitor._screenImage!.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_projector_shows_its_pictures_on_the_walls_and_its_last_step_hides_them_and_the_chalkboard_starts_each_visit_clean_with_a_lesson()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var handler = Objects.FindFirst<LevelWallProjectionsDayCareHandler>()!;
            var projector = Objects.Find("Projector Switch")!;
            var planes = handler._projections;
            Assert.False(handler.IsActive);
            Assert.All(planes, p => Assert.False(p.SceneObject.ActiveSelf));

            TapAt(game, projector.Transform.Position);
            Assert.True(handler.IsActive);
            Assert.All(planes, p => Assert.True(p.SceneObject.ActiveSelf));
            Assert.All(planes, p => Assert.Same(handler._textures[0], p.texture));
            var offset = planes[0].textureOffset.X;
            game.Seconds(1f);
            // The picture drifts sideways at about 0.2 of texture offset a second; the range
            // leaves room for the frame steps. An offset of 0.1 at the start, for example, should
            // be between 0.25 and 0.35 now.
            Assert.InRange(planes[0].textureOffset.X - offset, 0.15f, 0.25f);

            TapAt(game, projector.Transform.Position);
            Assert.All(planes, p => Assert.Same(handler._textures[1], p.texture));
            TapAt(game, projector.Transform.Position);
            // This is the fourth tap: the first showed texture 0, the second texture 1, the third
            // goes by unchecked, and this one switches the projections off.
            TapAt(game, projector.Transform.Position);
            Assert.False(handler.IsActive);
            Assert.All(planes, p => Assert.False(p.SceneObject.ActiveSelf));
            offset = planes[0].textureOffset.X;
            game.Seconds(0.5f);
            // Exact equality is right for this float, because a hidden projection must not scroll
            // at all.
            Assert.Equal(offset, planes[0].textureOffset.X);

            // Chalk drawn across the board is gone on the next visit: the board shows one of its lessons again.
            var board = Objects.FindFirst<LevelClassroomBoard>()!;
            var surface = board._paintableArea!.GetPaintableTexture()!.GetLTexture()!;
            var chalk = Objects.Find("Chalk")!.GetComponent<Trov.Level.LevelItem>()!;
            var middle = board._paintableArea.Transform.Position;
            GameCamera.Current!.FocusOnXPosition(middle.X);
            t.Frames(2);
            // Measured once the camera has settled. Subtracting it from the target puts the
            // chalk's tip, not its origin, on the board: with a tip 0.4 above the origin, the
            // chalk is carried 0.4 lower.
            var tipOffset = Objects.Find("Chalk Tip")!.Transform.Position - chalk.Transform.Position;
            t.Carry(chalk, () => new Vector2(middle.X - 0.3f - tipOffset.X, middle.Y - 0.5f - tipOffset.Y), 2);
            // ToArray takes a copy of the pixels, so the drawing can still be compared after the
            // relaunch.
            var drawn = surface.colors!.ToArray();
            // Proves that the chalk really marked the board. Without this, the check after the
            // relaunch could pass on a board that had never been drawn on.
            Assert.DoesNotContain(board._textures, lesson => lesson.ReadBlock().SequenceEqual(drawn));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            game.Seconds(0.5f);
            board = Objects.FindFirst<LevelClassroomBoard>()!;
            var shown = board._paintableArea!.GetPaintableTexture()!.GetLTexture()!.colors!;
            Assert.Contains(board._textures, lesson => lesson.ReadBlock().SequenceEqual(shown));
            Assert.False(drawn.SequenceEqual(shown));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The camera has to move, and two frames have to run, before the world point is turned into a
    /// screen point, or the tap would be aimed with the old view. The camera is centred on x only,
    /// so the height must already be in view.
    /// </summary>
    private static void TapAt(StartupDriver game, Vector3 world)
    {
        GameCamera.Current!.FocusOnXPosition(world.X);
        game.T.Frames(2);
        game.Tap(PointerGestures.ToScreen(new Vector2(world.X, world.Y)));
    }
}
