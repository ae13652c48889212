/*
 * Strikes a hanging pinata with a toy sword in a test level and checks when a touch counts as a
 * hit, what falls out and what is stored. A hit needs two nested areas in order: the sword enters
 * the wide surroundings first and the body after that. BuildPinata sets up both areas, the
 * animated pinata and the sword. The first two tests drag the sword with a simulated finger, while
 * the gift test calls the body's hit method directly.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Level.Toys;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.toys.toys;

public sealed class PinataTests
{
    private static readonly Vector2 s_hanging = new(2f, 3f);
    private static readonly Vector2 s_body = s_hanging - new Vector2(0f, ParkPinata.BODY_DROP);
    private static readonly Vector2 s_swordStart = new(-3f, LevelTestScene.FLOOR_TOP);

    [Fact]
    public void Five_sword_hits_break_the_pinata_into_three_to_five_candies_and_a_sixth_does_nothing()
    {
        using var scene = new LevelTestScene(null, BuildPinata);
        var pinata = Objects.FindFirst<LevelPinata>()!;
        var sword = Objects.Find("Toy Sword")!.GetComponent<LevelItem>()!;
        var handler = sword.GetComponent<LevelDragActionPinataSwordItemHandler>()!;
        var pointer = sword.Position2D;
        scene.Press(pointer);
        // 1.6 left of the centre lies between the body's half width of 0.8 and the surroundings'
        // 1.8, so the sword is in the outer area without touching the body.
        scene.MoveFingerTo(ref pointer, s_body + new Vector2(-1.6f, 0f));
        Assert.True(handler.IsInAreaOfPinata);

        // Six rounds against five hit points: the expected count runs 1 to 5 and then stays at 5.
        // Pulling back to 1.4 leaves the body but not the surroundings, so the next stroke can
        // count without entering them again.
        for (var hit = 0; hit < 6; hit++)
        {
            scene.MoveFingerTo(ref pointer, s_body);
            scene.MoveFingerTo(ref pointer, s_body + new Vector2(-1.4f, 0f));
            scene.Test.Frames(70);
            Assert.Equal(Math.Min(hit + 1, LevelPinata.MAX_HIT_POINTS), pinata.Hits);
        }

        scene.Release(90);

        // Let go by the pinata, the sword falls to the ground upright, not held up by the pinata's surroundings.
        Assert.Equal(LevelTestScene.FLOOR_TOP, sword.Position2D.Y, 1);
        Assert.Equal(0f, sword.Transform.LocalEulerAngles.Z, 1);
        // The sword is a LevelItem as well, so candies are told apart by name.
        var candies = Objects.FindAll<LevelItem>().Count(i => i.Name.Contains("Candy", StringComparison.Ordinal));
        Assert.InRange(candies, 3, 5);
        Assert.False(pinata.CanHit);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_touch_of_the_body_without_passing_through_the_surroundings_is_no_hit()
    {
        using var scene = new LevelTestScene(null, BuildPinata);
        var handler = Objects.FindFirst<LevelDragActionPinataSwordItemHandler>()!;
        var around = Objects.Find("Pinata Surroundings")!.GetComponent<LevelPinataArea>()!;
        var body = Objects.Find("Pinata Body")!.GetComponent<LevelPinataArea>()!;
        var hits = 0;
        // Counts what the body reports, independently of the pinata's own hit total.
        body.OnHitAction += () => hits++;

        // The surroundings switched off, a sword reaching the body has not entered them first.
        around.SceneObject.SetActive(false);
        var sword = Objects.Find("Toy Sword")!.GetComponent<LevelItem>()!;
        var pointer = sword.Position2D;
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, s_body);
        scene.Release(10);
        Assert.Equal(0, hits);
        Assert.False(handler.IsInAreaOfPinata);
        // The message proves that the sword did reach the body; without this check, zero hits
        // could also mean that it missed.
        Assert.Contains(scene.Test.Logged, e => e.Message.Contains(LevelDragActionPinataSwordItemHandler.HIT_BEFORE_AREA_MESSAGE));
    }

    [Fact]
    public void A_gift_pinata_whose_wrapper_cannot_spawn_keeps_its_turn_and_time()
    {
        // The references are replaced inside the build callback, after BuildPinata has registered
        // the templates. The gift points at a real candy template and the wrapper at a GUID meant
        // to match none, so only the wrapping can fail.
        using var scene = new LevelTestScene(null, () =>
        {
            BuildPinata();
            var pinata = Objects.FindFirst<LevelPinata>()!;
            pinata._gifts = [new PDPrefabReference { prefabGuid = ParkPinata.Candies[0].PrefabGuid }];
            pinata._giftWrapper = new PDPrefabReference { prefabGuid = "00000000-0000-0000-0000-00000000dead" };
        });
        var pinata = Objects.FindFirst<LevelPinata>()!;
        var body = Objects.Find("Pinata Body")!.GetComponent<LevelPinataArea>()!;
        for (var i = 0; i < LevelPinata.MAX_HIT_POINTS; i++)
        {
            // Hits go straight to the body, since the order of the areas does not matter to this
            // test.
            body.OnHit();
            scene.Test.Frames(70);
        }

        var record = PDUtils.TryGetData<LongArrayPD>(pinata.GetPersistentData(), out var saved, true, LevelPinata.PD_KEY) ? saved : null;
        // A missing record fails the test too, because reading values from null throws. The pair
        // must still be -1 and 0 after the pinata has broken.
        Assert.Equal([-1L, 0L], record!.values);
    }

    private static void BuildPinata()
    {
        ParkPinata.RegisterTemplates();
        var stand = new SceneObject("Pinata Stand");
        var pinataObject = new SceneObject("Pinata", stand.Transform);
        pinataObject.Transform.Position = new Vector3(s_hanging, 0f);
        var body = new SceneObject("Pinata Body", pinataObject.Transform);
        body.Transform.Position = new Vector3(s_body, 0f);
        var around = new SceneObject("Pinata Surroundings", pinataObject.Transform);
        around.Transform.Position = new Vector3(s_body, 0f);
        using (Objects.BeginBuild())
        {
            stand.AddComponent<TrovSortingGroup>();
            stand.AddComponent<LevelEntity>();
            pinataObject.AddComponent<PDSceneObject>().SetSceneGuid(ParkPinata.PINATA_GUID);
            var player = pinataObject.AddComponent<RigPlayer>();
            player.Data = Resources.Load<RigData>(ParkPinata.SKELETON);
            body.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 1.1f };
            var bodyArea = body.AddComponent<LevelPinataArea>();
            // Shares its centre with the body but reaches 1 unit further left and right and 1.05
            // further up and down, so a dragged sword crosses it on the way in. IsAreaOfPiniata is
            // what sets this area apart from the body, which uses the same component.
            around.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.6f, height = 3.2f };
            around.AddComponent<LevelPinataArea>().IsAreaOfPiniata = true;
            var pinata = pinataObject.AddComponent<LevelPinata>();
            pinata._pinataArea = bodyArea;
            pinata._aroundPinataArea = around;
            pinata._candies = [.. ParkPinata.Candies.Select(c => new PDPrefabReference { prefabGuid = c.PrefabGuid })];
            // The upper end is exclusive: 3 to 6 yields 3, 4 or 5 candies, the range the first
            // test accepts.
            pinata._numberOfCandiesRange = new Vector2(3f, 6f);
            pinata._skeletonAnimation = player;
            // One hit and one idle animation for each hit point, numbered from 0, so a change of
            // MAX_HIT_POINTS needs matching names in the skeleton.
            pinata._hitAnimations = [.. Enumerable.Range(0, LevelPinata.MAX_HIT_POINTS).Select(i => "Hit_" + i)];
            pinata._idleAnimations = [.. Enumerable.Range(0, LevelPinata.MAX_HIT_POINTS).Select(i => "Idle_" + i)];
        }

        var sword = LevelTestScene.CreateItem("Toy Sword", s_swordStart + new Vector2(0f, 0.6f), ParkPinata.SWORD_GUID);
        using (Objects.BeginBuild())
        {
            sword.SceneObject.AddComponent<LevelDragActionPinataSwordItemHandler>();
        }
    }
}
