/*
 * Opens the mall's surprise pack with pointer taps and checks what remains at each stage: a big
 * box releases two small ones, and a small one scatters its toys. Three ways of ending a visit are
 * covered: a saved relaunch after opening, a killed game before opening, and leaving for another
 * scene with the box unopened. Things finds spawned objects by template guid, and Tap aims at a
 * box's drawn middle. Tests that relaunch reassign the engine and dispose the current one in
 * finally.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's surprise pack, tapped through the pointer: the big box, its two small boxes, their things, once.</summary>
public sealed class MallGiftBoxesTests
{
    /// <summary>
    /// Frames that stand for one second, so the limits below read as multiples of seconds.
    /// </summary>
    private const int SECONDS = 60;

    [Fact]
    public void The_big_box_opens_once_into_two_small_boxes_whose_things_land_in_view_and_nothing_comes_back_after_a_relaunch()
    {
        var t = LoadSavedPlace(MallScene.NAME, MallGiftBoxes.BOX_X);
        try
        {
            var big = Objects.FindFirst<LevelShopPack>()!;
            Assert.NotNull(big);
            // The big box carries no PDPrefab, unlike the things that are looked up by guid after
            // they are spawned.
            Assert.Null(big.GetComponent<PDPrefab>());
            Assert.All(big._boxes, box => Assert.False(box.ActiveSelf));
            // The save that follows arrival has to be over before the tap, so that it cannot fall
            // in the middle of the opening.
            Assert.True(RunUntil(t, () => !PersistentDataManager.Instance!.IsSaveDue, 2 * SECONDS), "the arrival's save point passes");

            Tap(t, big.SceneObject);
            Assert.True(big.IsClicked);
            // The order matters: the small boxes become visible while the big one still exists,
            // and only later is the big one destroyed.
            Assert.True(RunUntil(t, () => big._boxes.All(box => box.ActiveInHierarchy), SECONDS), "the opening shows the small boxes");
            Assert.False(big.IsDestroyed);
            Assert.True(RunUntil(t, () => big.IsDestroyed, 5 * SECONDS), "the big box goes after its few seconds");
            // Sorted from left to right, so small[0] is the box opened here and small[1] the one
            // expected to be left after the relaunch.
            var small = Objects.FindAll<LevelPDBulkDataShopPack>().OrderBy(box => box.Transform.Position.X).ToList();
            Assert.Equal(2, small.Count);
            // The small boxes began as objects held by the big one. With no parent they can
            // outlive its destruction.
            Assert.All(small, box => Assert.Null(box.Transform.Parent));

            var toysBox = small[0];
            Tap(t, toysBox.SceneObject);
            Assert.True(toysBox.IsClicked);
            Assert.True(RunUntil(t, () => toysBox.DidSpawnScatter, 2 * SECONDS), "the toys come out a second after the tap");
            // One more second lets the scattered toys land before their positions are measured.
            t.Frames(SECONDS);
            var camera = Camera.Main!;
            var toys = Things(MallArcadeClaw.Toys.Select(toy => toy.Guid));
            Assert.Equal(MallArcadeClaw.Toys.Length, toys.Count);
            foreach (var toy in toys)
            {
                // The toys are projected through the main camera and compared with the screen's
                // size, so a toy that landed outside the view fails although it exists.
                var screen = camera.WorldToScreenPoint(toy.Transform.Position);
                Assert.InRange(screen.X, 0f, t.Backend.ScreenWidth);
                Assert.InRange(screen.Y, 0f, t.Backend.ScreenHeight);
            }

            // An opened box takes no second tap.
            Tap(t, toysBox.SceneObject);
            t.Frames(2 * SECONDS);
            Assert.Equal(MallArcadeClaw.Toys.Length, Things(MallArcadeClaw.Toys.Select(toy => toy.Guid)).Count);
            // Saved after the toys have settled, so that the relaunch has an opened box, a closed
            // box and the toys to account for.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = LoadSavedPlace(MallScene.NAME, MallGiftBoxes.BOX_X, t.Relaunch());
            Assert.Null(Objects.FindFirst<LevelShopPack>());
            // Only the unopened box may return. Its position is compared with the one small[1] had
            // before the relaunch, and the toys must be neither lost nor doubled.
            var left = Assert.Single(Objects.FindAll<LevelPDBulkDataShopPack>());
            Assert.False(left.IsClicked);
            Assert.Equal(small[1].Transform.Position.X, left.Transform.Position.X, 2);
            Assert.Equal(MallArcadeClaw.Toys.Length, Things(MallArcadeClaw.Toys.Select(toy => toy.Guid)).Count);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_save_point_leaves_the_big_box_standing_and_a_game_ended_then_brings_it_again()
    {
        var t = LoadSavedPlace(MallScene.NAME, MallGiftBoxes.BOX_X);
        try
        {
            var big = Objects.FindFirst<LevelShopPack>()!;
            // A save point is different from leaving: the pack must not be marked delivered while
            // the big box stands closed. Otherwise a game killed after it would come back without
            // the pack.
            PersistentDataManager.Instance!.SaveAtSavePoint();
            t.Frames();
            Assert.False(big.IsDestroyed);
            Assert.False(Objects.FindFirst<Content.Places.PlacePackDelivery>()!.Delivered);
            Assert.Empty(t.Errors);

            t = LoadSavedPlace(MallScene.NAME, MallGiftBoxes.BOX_X, t.RelaunchAfterKill());
            // The relaunch after a kill brings the big box whole, with no small boxes beside it,
            // so the pack is never present in both forms.
            Assert.NotNull(Objects.FindFirst<LevelShopPack>());
            Assert.Empty(Objects.FindAll<LevelPDBulkDataShopPack>());
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Leaving_before_the_big_box_is_opened_leaves_its_two_small_boxes_standing_for_the_next_visit()
    {
        using var t = LoadSavedPlace(MallScene.NAME, MallGiftBoxes.BOX_X);
        // Read before the scene changes, because the location object belongs to the mall that is
        // about to be left.
        var spot = Objects.FindFirst<LevelStorePackSpawnLocation>()!.GetSpawnPosition();
        GameSceneManager.LoadScene(MallArcadeScene.NAME);
        t.Frames(60);
        GameSceneManager.LoadScene(MallScene.NAME);
        t.Frames(60);

        Assert.Null(Objects.FindFirst<LevelShopPack>());
        var small = Objects.FindAll<LevelPDBulkDataShopPack>();
        Assert.Equal(2, small.Count);
        Assert.All(small, box =>
        {
            // The small boxes must be active and their shape enabled, since boxes that merely
            // exist could not be tapped open.
            Assert.True(box.SceneObject.ActiveInHierarchy && box._cShape!.Enabled);
            Assert.InRange(box.Transform.Position.X, spot.X - 2f, spot.X + 2f);
        });
        // Scenes are switched here without a loading screen, which logs an error of its own. That
        // message is tolerated, and other errors still fail the test.
        Assert.DoesNotContain(t.Errors, e => !e.Message.StartsWith("LoadScene: no loading screen", StringComparison.Ordinal));
    }

    private static List<SceneObject> Things(IEnumerable<string> templateGuids) =>
        [.. Objects.FindAll<PDPrefab>().Where(prefab => templateGuids.Contains(prefab.PrefabGuid)).Select(prefab => prefab.SceneObject)];

    // A finger's tap on the middle of the box as drawn.
    private static void Tap(TestEngine t, SceneObject box)
    {
        // The box's position is at its base, so half its size, scaled by its world scale, is added
        // to reach the middle. A size of 2 at scale 0.5 gives an offset of 0.5.
        var middle = box.Transform.Position + new Vector3(0f, Content.Places.PlaceGiftBoxes.BOX_SIZE / 2f * box.Transform.LossyScale.Y, 0f);
        t.Click(PointerGestures.ToScreen(new Vector2(middle.X, middle.Y)));
    }
}
