using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's 3D printer, driven through its screen's arrows and start button as a finger presses them.</summary>
public sealed class MallPrinterTests
{
    [Fact]
    public void The_chosen_toy_is_revealed_from_the_bed_up_under_a_black_copy_and_can_be_taken_when_the_print_ends()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            var printer = LookAtPrinter(game);
            var screen = printer._screen!;

            // Back from the first model wraps to the last; on from the last wraps to the first; then the bear.
            Press(t, screen._prevButton!);
            Assert.Equal(MallPrinter.TemplateGuids.Length - 1, screen.GetCurrentItemOnScreen());
            Press(t, screen._nextButton!);
            Press(t, screen._nextButton!);
            Press(t, screen._nextButton!);
            Assert.Equal(2, screen.GetCurrentItemOnScreen());
            Assert.Same(screen._printablesSprites[2], screen._screenDisplay!.Sprite);

            Press(t, printer._startButton!);
            Assert.True(printer.IsWorking);
            var toy = printer.CurrentPrintedToy!;
            var black = printer.CurrentMaskToy!;
            Assert.Equal(MallPrinter.TemplateGuids[2], toy.GetComponent<PDPrefab>()!.PrefabGuid);
            Assert.False(toy.Enabled);
            Assert.Equal(SpriteMaskMode.OutsideMask, toy.GetComponent<SpriteView>()!.MaskMode);
            Assert.True(printer._mask!.Enabled);

            // The black copy is drawn over the toy and is never written to a save.
            Assert.Same(toy.Transform, black.Transform.Parent);
            Assert.True(black.GetSortingOrder() > toy.GetComponent<SpriteView>()!.SortingOrder);
            Assert.Null(black.GetComponent<PDSceneObject>());

            // Start and the arrows do nothing while it prints.
            Press(t, printer._startButton!);
            Press(t, screen._nextButton!);
            Assert.Same(toy, printer.CurrentPrintedToy);
            Assert.Equal(2, screen.GetCurrentItemOnScreen());

            // Half way the mask's edge and the handle have both risen off the bed.
            game.Seconds(Level3DPrinter.PRINT_DELAY_SECONDS + (Level3DPrinter.PRINT_SECONDS / 2f));
            Assert.InRange(printer._mask.Transform.LocalPosition.Y, 0.1f, MallPrinter.HANDLE_HIGH - MallPrinter.HANDLE_LOW - 0.1f);
            Assert.InRange(printer._printerHandle!.Transform.LocalPosition.Y, MallPrinter.HANDLE_LOW + 0.1f, MallPrinter.HANDLE_HIGH - 0.1f);

            Assert.True(game.RunUntil(() => !printer.IsWorking, Level3DPrinter.PRINT_SECONDS));
            Assert.False(black.IsAlive() && black.SceneObject.ActiveInHierarchy && !black.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
            Assert.True(toy.Enabled);
            Assert.Equal(SpriteMaskMode.None, toy.GetComponent<SpriteView>()!.MaskMode);
            Assert.False(printer._mask.Enabled);

            // The finished toy is taken off the bed by the finger.
            var floor = new Vector2(MallVendingCorner.PACKER_X + 1.6f, MallScene.GROUND_TOP + 0.05f);
            t.Carry(toy, () => floor);
            Assert.NotSame(printer._dropArea, toy.CurrentDropArea);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_toy_left_on_the_bed_falls_off_at_the_next_print_and_a_save_mid_print_brings_back_one_toy_each()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            var printer = LookAtPrinter(game);
            Press(t, printer._startButton!);
            var first = printer.CurrentPrintedToy!;
            Assert.True(game.RunUntil(() => !printer.IsWorking, Level3DPrinter.PRINT_DELAY_SECONDS + Level3DPrinter.PRINT_SECONDS + 1f));
            Assert.Same(printer._dropArea, first.CurrentDropArea);

            Press(t, printer._startButton!);
            game.Seconds(1f);
            Assert.NotSame(printer._dropArea, first.CurrentDropArea);
            Assert.True(first.Transform.Position.Y < printer._dropArea!.Transform.Position.Y - 0.3f);

            // Saved while the second print runs: the two toys come back, the black copy does not.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MallScene.NAME);
            LookAtPrinter(game);
            var printed = Objects.FindAll<LevelItem>().Where(i => i.IsAlive() && i.GetComponent<PDPrefab>()?.PrefabGuid == MallPrinter.TemplateGuids[0]).ToList();
            Assert.Equal(2, printed.Count);
            Assert.All(printed, p => Assert.True(p.Enabled));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static Level3DPrinter LookAtPrinter(StartupDriver game)
    {
        GameCamera.Current!.FocusOnXPosition(MallPrinter.PRINTER_X);
        game.T.Frames(2);
        return Objects.FindFirst<Level3DPrinter>()!;
    }

    private static void Press(TestEngine t, LevelButton button)
    {
        var at = button.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 20);
    }
}
