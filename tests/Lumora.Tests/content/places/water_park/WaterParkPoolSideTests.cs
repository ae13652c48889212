/*
 * Taps the folding stool and the folding trampoline by the pool and checks that each folds, and
 * that a second tap opens the trampoline again.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.water_park;

public sealed class WaterParkPoolSideTests
{
    [Fact]
    public void A_tap_folds_the_stool_lowering_its_seat_and_the_trampoline_putting_its_bed_away_and_back()
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkPoolScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(WaterParkPoolSide.STOOL_X + 1.5f);
        t.Frames(30);
        var seat = Objects.Find("Folding Stool Seat")!;
        var bed = Objects.Find("Folding Trampoline Bed")!;
        var trampoline = Item("Folding Trampoline");

        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(Item("Folding Stool"))), 30);
        // Folded, the seat must have come down to the folded height or lower, but not below its
        // parent's origin.
        Assert.InRange(seat.Transform.LocalPosition.Y, 0f, WaterParkPoolSide.FOLDED_STOOL_HEIGHT);

        // The open trampoline is tapped at a fixed height above its position; once folded it looks
        // different, so the second tap goes to its drawn middle instead.
        t.Click(PointerGestures.ToScreen(trampoline.Position2D + new Vector2(0f, 0.35f)), 30);
        Assert.True(((LevelFoldableItem)trampoline).IsFolded);
        Assert.False(bed.ActiveSelf);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(trampoline)), 30);
        Assert.False(((LevelFoldableItem)trampoline).IsFolded);
        // The bed is the same object throughout, switched off while folded and on again
        // afterwards.
        Assert.True(bed.ActiveSelf);
        Assert.Empty(t.Errors);
    }
}
