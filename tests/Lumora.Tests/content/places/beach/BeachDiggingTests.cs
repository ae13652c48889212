/*
 * Digs and detects on the beach by pointer, then reads the state of holes, chest, sand patch and
 * detector. DigOver performs one complete pass with the shovel and is repeated where a spot has
 * stages or must refuse a second dig. The detector test keeps one press alive across two targets,
 * and the draw test skips the finger and questions the manager directly. Load prepares the place
 * for all of them.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Beach;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's digging corner and the park's shovel, dug by the finger carrying the shovel over the ground.</summary>
public sealed class BeachDiggingTests
{
    [Fact]
    public void The_shovel_carried_over_a_grass_tuft_digs_its_hole_once_and_the_find_lies_in_it()
    {
        using var t = Load(BeachScene.NAME, BeachDigging.HoleXs[2]);
        // ToList fixes the selection before any digging; a lazy query would drop the hole once it
        // stops being interactable.
        var holes = Objects.FindAll<LevelDigHoleArea>().Where(h => h.IsInteractable).ToList();
        Assert.Equal(BeachDigging.HOLES, holes.Count);
        var hole = holes.OrderBy(h => MathF.Abs(h.Transform.Position.X - BeachDigging.SHOVEL_X)).First();
        var shovel = Item(BeachDigging.SHOVEL_NAME);

        DigOver(t, shovel, hole.Transform.Position);
        Assert.False(hole.IsInteractable);
        Assert.Equal(1, hole.DigCount);
        Assert.False(hole._plants!.SceneObject.ActiveSelf);
        Assert.True(hole._hole!.ActiveSelf);
        // Three prefabs may turn up as the find. The first two are constants and fit the pattern,
        // while the template's Guid is read at run time and needs its own comparison.
        var finds = Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid is BeachDigging.SHELL_GUID or BeachDigging.STARFISH_GUID || p.PrefabGuid == Lumora.Content.PlaceTraces.Templates[0].Guid).ToList();
        Assert.True(MathF.Abs(Assert.Single(finds).Transform.Position.X - hole.Transform.Position.X) < 0.6f);
        // A second pass over the same hole must leave the count at 1.
        DigOver(t, shovel, hole.Transform.Position);
        Assert.Equal(1, hole.DigCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_treasure_spot_shows_its_chest_shut_on_the_first_dig_and_opens_it_on_the_third()
    {
        using var t = Load(BeachScene.NAME, BeachDigging.TREASURE_X + 2f);
        var spot = Objects.FindFirst<LevelDigTreasureChestArea>()!;
        var chest = spot.TreasureChest!;
        Assert.False(chest.SceneObject.ActiveSelf);
        var shovel = Item(BeachDigging.SHOVEL_NAME);
        var at = spot.Transform.Position;

        // The chest shows, still shut, from the first dig and opens to a tap only at the third.
        for (var pass = 0; pass < 6 && spot.StagesCounter < 3; pass++)
        {
            // One pass is expected to show the chest but not necessarily to finish a stage, so the
            // loop allows six passes for three stages and cannot run on if digging stalls.
            DigOver(t, shovel, at);
            Assert.True(chest.SceneObject.ActiveSelf);
            // Ties the chest to the counter: at stages 1 and 2 it is visible but disabled, at 3 it
            // is enabled.
            Assert.Equal(spot.StagesCounter >= 3, chest.Enabled);
        }

        Assert.Equal(3, spot.StagesCounter);
        Assert.True(chest.Enabled);
        Assert.False(spot.IsInteractable);
        Assert.True(spot._xStages[3].ActiveSelf);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_metal_detector_rings_over_an_undug_hole_and_says_nothing_over_the_sand_patch()
    {
        using var t = Load(BeachScene.NAME, BeachDigging.SAND_X);
        var detector = Item(BeachDigging.DETECTOR_NAME);
        var reading = detector.GetComponent<LevelMetalDetectorItemHandler>()!;
        var hole = Objects.FindAll<LevelDigHoleArea>().First(h => h.IsInteractable);
        var sand = Objects.FindFirst<LevelDigSandArea>()!;
        // Minus 1 is the reading while nobody holds the detector, and it must return after
        // release. Held, it gives 0 over the sand patch and 2 over an undug hole.
        Assert.Equal(-1, reading.Reading);

        var grab = detector.Position2D + new Vector2(0f, 0.2f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // StepFinger returns where the finger ended, which the next leg takes as its start so that
        // the same hold continues without a jump.
        var finger = StepFinger(t, grab, new Vector2(sand.Transform.Position.X, sand.Transform.Position.Y + 0.3f));
        t.Frames(20);
        Assert.True(reading.IsHeld);
        Assert.Equal(0, reading.Reading);
        StepFinger(t, finger, new Vector2(hole.Transform.Position.X, hole.Transform.Position.Y + 0.3f));
        t.Frames(20);
        Assert.Equal(2, reading.Reading);
        t.Backend.PointerUp();
        t.Frames(90);
        Assert.Equal(-1, reading.Reading);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_sand_patch_throws_up_its_castles_in_turn()
    {
        using var t = Load(BeachScene.NAME, BeachDigging.SAND_X);
        var sand = Objects.FindFirst<LevelDigSandArea>()!;
        // Sets the turn to the first castle, so the dig has one known result, the tower.
        sand.NextIndex = 0;
        DigOver(t, Item(BeachDigging.SHOVEL_NAME), sand.Transform.Position);
        Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == BeachDigging.TOWER_GUID);
        // Unlike a hole, the patch stays diggable after a pass.
        Assert.True(sand.IsInteractable);
        Assert.Empty(t.Errors);
    }

    /// <summary>A limited find comes only as often as allowed; its share then goes to the next find, so draws still give one.</summary>
    [Fact]
    public void A_find_follows_its_share_of_the_draws_and_stops_at_its_limit()
    {
        using var t = Load(BeachScene.NAME, BeachDigging.SAND_X);
        var manager = Objects.FindFirst<LevelDigHolesManager>()!;
        var (shell, crown) = (new PDPrefabReference { prefabGuid = BeachDigging.SHELL_GUID }, new PDPrefabReference { prefabGuid = BeachDigging.CASTLE_GUID });
        // The crown has the larger share but a limit of one; the shell sets no limit.
        manager.references = [new ProbabilityPerPrefab { reference = crown, probability = 0.6f, maxInstantiations = 1 }, new ProbabilityPerPrefab { reference = shell, probability = 0.4f }];
        manager.SetPersistentData(null, null);
        // ToList runs the 200 draws once. Left lazy, each count below would draw again and see
        // different names.
        var draws = Enumerable.Range(0, 200).Select(_ => manager.GetRandomPrefab()?.Name).ToList();
        Assert.Equal(1, draws.Count(name => name!.EndsWith("SandCastle", StringComparison.Ordinal)));
        // 1 and 199 add up to 200, so once the crown is used up its 0.6 share falls to the shell
        // and no draw comes back empty.
        Assert.Equal(199, draws.Count(name => name!.EndsWith("Shell", StringComparison.Ordinal)));
        // The crown has 0 left. The shell's unset maximum is 0, giving 0 - 1 = -1, and since 199
        // shells came out, a maximum of 0 does not limit a find.
        Assert.Equal([0, -1], [manager.RemainingInstantiations[0], manager.references[1].maxInstantiations - 1]);

        manager.references = [new ProbabilityPerPrefab { reference = crown, probability = 0.3f }, new ProbabilityPerPrefab { reference = shell, probability = 0.7f }];
        // With a share of 0.3, about 600 of 2000 draws should be castles. The accepted range of
        // 0.25 to 0.35 means 500 to 700, wide enough for chance but not for swapped shares.
        var share = Enumerable.Range(0, 2000).Count(_ => manager.GetRandomPrefab()!.Name.EndsWith("SandCastle", StringComparison.Ordinal)) / 2000f;
        Assert.InRange(share, 0.25f, 0.35f);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(string scene, float x)
    {
        var t = LoadPlace(scene, x);
        Lumora.Content.Effects.VanishEffectContent.Register();
        return t;
    }

    // Carries the shovel over the spot, holds it there while the blade digs once, and takes it away again.
    private static void DigOver(TestEngine t, LevelItem shovel, Vector3 spot)
    {
        // Reads the shovel's position afresh on each call, so repeated passes work from wherever
        // it came to rest.
        var grab = shovel.Position2D + new Vector2(0f, 0.3f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var over = new Vector2(spot.X, spot.Y + 0.3f);
        var finger = StepFinger(t, grab, over);
        t.Frames(60);
        // Lifts the shovel 2.5 above the digging height before release, so it is not let go right
        // at the spot. The 60 frames after that give it a second to come down before its position
        // is read again.
        StepFinger(t, finger, over + new Vector2(0f, 2.5f));
        t.Backend.PointerUp();
        t.Frames(60);
    }
}
