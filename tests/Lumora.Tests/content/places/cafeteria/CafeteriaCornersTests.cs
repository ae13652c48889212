/*
 * Drives the whole game from the home screen into the cafeteria and solves its secrets by taps and
 * drags. Each test checks that the reward is absent until the last step, then that it appears, and
 * the tile and tray tests repeat the action to show that it comes only once. The tile test also
 * quits and launches again to check what was saved. Each test disposes its engine in a finally
 * block, so a failed assertion does not leave one running.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Cafeteria;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.cafeteria.CafeteriaSecretsTests;

namespace Lumora.Tests.content.places.cafeteria;

/// <summary>The cafeteria's wall tiles, food fight corner, flower pots and serving tray, played as a child plays them.</summary>
public sealed class CafeteriaCornersTests
{
    [Fact]
    public void The_wall_tiles_all_tapped_back_to_cream_drop_one_gift_for_good_and_show_their_colours_again_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var tiles = Tiles();
            var colours = CafeteriaWallTiles.Colours.Length;
            for (var i = 0; i < tiles.Count; i++)
            {
                // Taps needed to wrap round to index 0: with 5 colours, a tile starting at 3 needs
                // (5 - 3) % 5 = 2, and one starting at 0 needs 5 % 5 = 0.
                var taps = (colours - CafeteriaWallTiles.StartIndexes[i]) % colours;
                for (var tap = 0; tap < taps; tap++)
                {
                    // Checked before every tap, the last one included, so a gift dropped before
                    // all tiles are cream fails here.
                    Assert.Empty(Prefabs(CafeteriaWallTiles.GIFT_GUID));
                    TapAt(game, tiles[i].Transform.Position);
                }
            }

            Assert.All(tiles, tile => Assert.Equal(0, tile.CurrentIndex));
            Assert.True(game.RunUntil(() => Prefabs(CafeteriaWallTiles.GIFT_GUID).Count == 1, 2f), "no gift dropped");

            // Round once more to cream: no second gift. The first tile is left on its next colour.
            for (var tap = 0; tap < colours; tap++)
            {
                // As many taps as there are colours bring the tile back to index 0, so the whole
                // wall is cream a second time.
                TapAt(game, tiles[0].Transform.Position);
            }

            TapAt(game, tiles[0].Transform.Position);
            // A full second passes so that a late second gift would still be counted.
            game.Seconds(1f);
            Assert.Single(Prefabs(CafeteriaWallTiles.GIFT_GUID));
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // t must follow the new game, because the finally block disposes whatever t holds; the
            // tiles are looked up again below for the same reason, as the old ones belong to the
            // engine that quit.
            t = game.T;
            EnterCafeteria(game);
            tiles = Tiles();
            Assert.Equal(1, tiles[0].CurrentIndex);
            // The drawn colour is checked besides the index, since a restored index alone would
            // not prove that the sprite was repainted.
            Assert.Equal(CafeteriaWallTiles.Colours[1], WembSpriteUtils.GetWembSpriteColor(tiles[0]._spriteRenderer));
            Assert.Equal(CafeteriaWallTiles.Colours[0], WembSpriteUtils.GetWembSpriteColor(tiles[1]._spriteRenderer));
            Assert.True(Objects.FindFirst<LevelCafetariaWallSecret>()!.IsGiftSpawned);
            Assert.Single(Prefabs(CafeteriaWallTiles.GIFT_GUID));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_toy_in_every_box_lifts_the_hat_and_its_button_starts_the_food_fight_with_goo_for_each_pupil_on_the_mat()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var secret = Objects.FindFirst<LevelCafeteriaFoodFightSecret>()!;
            var button = secret._button!;
            for (var i = 0; i < CafeteriaFoodFight.BoxGuids.Length; i++)
            {
                // Runs at the start of each round, so the button must stay hidden with 0 toys
                // placed and on up to one short of all.
                Assert.False(button.ActiveSelf, "the hat lifted before every box had a toy");
                var box = secret._toys[i];
                // Toy names count from 1 and boxes from 0, so the first box gets "Toy Block 1".
                var toy = Objects.Find($"Toy Block {i + 1}")!.GetComponent<LevelItem>()!;
                GameCamera.Current!.FocusOnXPosition(box.Transform.Position.X);
                t.Frames(2);
                t.Carry(toy, () => new Vector2(box.Transform.Position.X, box.Transform.Position.Y + 0.15f));
                Assert.Same(box, toy.CurrentDropArea);
            }

            Assert.True(secret.IsHatOpen);
            Assert.True(button.ActiveSelf);
            // The open hat alone must not hand out goo; that waits for the tap on the button.
            Assert.Empty(Prefabs(CafeteriaFoodFight.GOO_GUID));

            TapAt(game, button.Transform.Position);
            Assert.True(secret.IsUnlocked);
            Assert.True(secret._foodFightArea!.IsFightEnabled);
            Assert.True(game.RunUntil(() => Prefabs(CafeteriaFoodFight.GOO_GUID).Count == CafeteriaFoodFight.PupilGuids.Length, 2f), "a pupil got no goo");

            // Each pupil throws at once, and the goo lands on the other pupil, who reacts.
            var pupils = CafeteriaFoodFight.PupilGuids.Select((_, i) => Person(CafeteriaFoodFight.PUPIL_ID_FIRST + i)!).ToList();
            // Catch animations are recognised by the folder at the start of their name; a pupil
            // with no skeleton or track counts as not hit yet.
            Assert.True(game.RunUntil(() => pupils.Any(p => p.MySkeletonAnimation?.Tracks?.CurrentAnimationName(0)?.StartsWith(LevelCAGooFoodFightItemHandler.CATCH_FOLDER, StringComparison.Ordinal) == true), 4f), "no goo landed on a pupil");

            // Carried off the mat and back, a pupil is armed again, with one goo in the right hand.
            var stand = secret._foodFightArea._dropArea!;
            var first = pupils[0];
            // The pupil must be back on the mat, with no locked handler and standing still, before
            // the drag, or it would start in the middle of a throw or a reaction.
            Assert.True(game.RunUntil(() => first.CurrentDropArea == stand && first.LockedCAHandler is null && !first.IsMoving, 6f), "the pupil is still busy");
            GameCamera.Current!.FocusOnXPosition(stand.Transform.Position.X);
            t.Frames(2);
            // Offsets are from the mat's middle: 2.2 to the left is off it, while 0.7 to the left,
            // used for the return, is still on it.
            TestKit.DragAndRelease(t, first, () => new Vector2(stand.Transform.Position.X - 2.2f, stand.Transform.Position.Y + 0.2f), grabHeight: 1f);
            Assert.True(stand != first.CurrentDropArea, $"still at {first.Position2D}");
            TestKit.DragAndRelease(t, first, () => new Vector2(stand.Transform.Position.X - 0.7f, stand.Transform.Position.Y + 0.2f), grabHeight: 1f);
            Assert.True(stand == first.CurrentDropArea, $"at {first.Position2D}, the mat at {stand.Transform.Position}");
            // Any item in the hand is not enough; it must carry the goo handler.
            Assert.True(first.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held) && held!.GetComponent<LevelCAGooFoodFightItemHandler>() is not null, "no goo in hand again");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Three_flowers_grown_in_every_pot_drop_the_toy_car_and_a_thing_served_on_the_tray_raises_its_flag_and_drops_the_crown_once()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var potter = Objects.FindFirst<LevelCaterpillarPotter>()!;
            // Toy cars already in the scene are counted first, so the reward is checked as one
            // more than before.
            var cars = Prefabs(CafeteriaSecrets.TOY_CAR_GUID).Count;
            foreach (var (pot, index) in potter._potDropAreas.Select((pot, index) => (pot, index)))
            {
                for (var flower = 0; flower < LevelCaterpillarPotter.FLOWERS_PER_POT; flower++)
                {
                    // Asked before each tap, so the car may not be granted until the last flower
                    // of the last pot.
                    Assert.False(potter.GotCar);
                    TapAt(game, pot.Transform.Position + new Vector3(0f, -0.3f, 0f));
                    // Each flower is awaited before the next tap, and the count must match
                    // exactly, so a tap that grows two flowers fails as well.
                    Assert.True(game.RunUntil(() => LevelCaterpillarPotter.CountFlowers(pot) == flower + 1, 2f), $"pot {index + 1} did not grow flower {flower + 1}");
                }
            }

            Assert.True(potter.GotCar);
            Assert.True(game.RunUntil(() => Prefabs(CafeteriaSecrets.TOY_CAR_GUID).Count == cars + 1, 2f), "no toy car");

            var crown = Objects.FindFirst<LevelSpawnOnBurgerFlag>()!;
            var table = Objects.FindFirst<LevelOrderTable>()!;
            var tray = table._dropArea!;
            var lemon = Objects.Find("Lemon 1")!.GetComponent<LevelItem>()!;
            // The camera goes midway between lemon and tray, so that the finger can reach both
            // ends of the carry.
            GameCamera.Current!.FocusOnXPosition((lemon.Transform.Position.X + tray.Transform.Position.X) / 2f);
            t.Frames(2);
            t.Carry(lemon, () => new Vector2(tray.Transform.Position.X, tray.Transform.Position.Y + 0.1f));
            Assert.Same(tray, lemon.CurrentDropArea);
            Assert.True(table.IsFull);
            Assert.True(crown.IsSpawned);
            Assert.True(game.RunUntil(() => Prefabs(CafeteriaGarden.CROWN_GUID).Count == 1, 2f), "no crown");

            // Taken off and served again: the flag rises again, the crown came once.
            t.Carry(lemon, () => new Vector2(tray.Transform.Position.X - 1.5f, CafeteriaScene.GROUND_TOP + 0.1f));
            Assert.False(table.IsFull);
            t.Carry(lemon, () => new Vector2(tray.Transform.Position.X, tray.Transform.Position.Y + 0.1f));
            Assert.True(table.IsFull);
            // Leaves time for a second crown to appear before the count.
            game.Seconds(1f);
            Assert.Single(Prefabs(CafeteriaGarden.CROWN_GUID));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The order matters, since tile i is matched with StartIndexes[i]. Ordinal sorting goes
    /// character by character, so "10" would come before "2".
    /// </summary>
    private static List<LevelChangeColorOnClick> Tiles() =>
        [.. Objects.FindAll<LevelChangeColorOnClick>().Where(tile => tile.SceneObject.Name.StartsWith("Wall Tile", StringComparison.Ordinal)).OrderBy(tile => tile.SceneObject.Name, StringComparer.Ordinal)];
}
