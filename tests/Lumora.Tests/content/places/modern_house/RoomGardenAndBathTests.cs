/*
 * Plays through the mattress, baby bathtub, cast mould and flower pots in the full registered
 * house scene instead of a reduced trial. Load sets up persistence, scenes and sounds, then points
 * the camera at the piece under test, because clicks and drags go through screen positions. Some
 * tests use only pointer gestures, while others call handlers or plants directly to skip long
 * animations and watering. The mattress and garden tests also save, relaunch and look their
 * objects up again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's mattress, bathtub, cast mould and little garden, in the real room.</summary>
public sealed class RoomGardenAndBathTests
{
    /// <summary>
    /// Rolling up has to disable the top area and release the jug lying on it; after the relaunch
    /// both the folded state and the disabled area must return.
    /// </summary>
    [Fact]
    public void A_tapped_mattress_rolls_up_and_lets_go_of_what_lies_on_it_and_a_reload_keeps_it_rolled()
    {
        var t = Load(TestEngine.Create(), RoomGardenAndBath.MATTRESS_X);
        try
        {
            var mattress = (LevelFoldableMattress)Item("Mattress");
            var top = Objects.Find("Mattress Top")!.GetComponent<LevelDropArea>()!;
            var jug = Item("Plaster Jug");
            DragAndRelease(t, jug, mattress.Position2D + new Vector2(0.4f, RoomGardenAndBath.MATTRESS_HEIGHT));
            Assert.Same(top, jug.CurrentDropArea);

            // The jug was let go 0.4 to the right of the mattress position, so a click 0.6 to the
            // left is a full unit away and hits the mattress itself.
            t.Click(PointerGestures.ToScreen(mattress.Position2D + new Vector2(-0.6f, 0.15f)));
            t.Frames(60);
            Assert.True(mattress.GetIsFolded());
            Assert.False(top.Enabled);
            Assert.NotSame(top, jug.CurrentDropArea);
            Assert.Same(mattress._foldedSprite, mattress.GetComponent<SpriteView>()!.Sprite);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch(), RoomGardenAndBath.MATTRESS_X);
            mattress = (LevelFoldableMattress)Item("Mattress");
            Assert.True(mattress.GetIsFolded());
            Assert.False(Objects.Find("Mattress Top")!.GetComponent<LevelDropArea>()!.Enabled);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The tub offers its action through IsValidForTarget. Ines holds the tub throughout, so taking
    /// the baby out is the one change between the two answers.
    /// </summary>
    [Fact]
    public void Ines_given_the_tub_with_its_baby_can_wash_her_and_the_empty_tub_offers_nothing()
    {
        using var t = Load(TestEngine.Create(), RoomGardenAndBath.TUB_X);
        var tub = Objects.Find("Baby Bathtub")!.GetComponent<LevelCABabyBathtubCharacterItemHandler>()!;
        var ines = Person(RoomGardenAndBath.NANNY);
        Assert.True(tub.HasBaby);

        DropOnHand(t, tub.MyLevelItem!, ines, AvatarHandType.LeftHand);
        Assert.True(tub.IsValidForTarget(ines));

        var baby = Objects.Find(RoomGardenAndBath.TUB_BABY)!.GetComponent<LevelBaby>()!;
        DragAndRelease(t, baby, new Vector2(RoomGardenAndBath.MATTRESS_X, ParkScene.GROUND_TOP + RoomGardenAndBath.MATTRESS_HEIGHT));
        Assert.False(tub.HasBaby);
        Assert.False(tub.IsValidForTarget(ines));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Drives the handler's callbacks by hand in the order an animation would raise them, then
    /// checks that one casting uses up the mould.
    /// </summary>
    [Fact]
    public void The_full_mould_casts_one_star_beside_its_holder_and_then_offers_nothing_until_refilled()
    {
        using var t = Load(TestEngine.Create(), RoomGardenAndBath.MOULD_X);
        var mould = Objects.Find("Cast Mould")!.GetComponent<LevelCACastMoldItemHandler>()!;
        var ines = Person(RoomGardenAndBath.NANNY);
        DropOnHand(t, mould.MyLevelItem!, ines, AvatarHandType.RightHand);
        Assert.True(mould.IsRelevantForTarget(ines));

        // The event callback needs the entry of a playing animation, so one is set on the animator
        // before the begin and event calls.
        var play = ines.Animator!.SetAnimation("CA/Crafting/Crafting_Scissors", false, 0)!;
        mould.OnAnimationBegin(ines, mould.GetAnimations()[0]);
        mould.OnAnimationEvent(ines, play, Event(LevelCACastMoldItemHandler.CRAFT_EVENT));
        t.Frames(60);

        var star = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == RoomGardenAndBath.Casts[0].Guid);
        // The star may land within one unit of the holder's position plus the cast offset: a
        // holder at 2 with an offset of 0.5 allows 1.5 to 3.5.
        Assert.True(MathF.Abs(star.Transform.Position.X - (ines.Transform.Position.X + LevelCACastMoldItemHandler.CAST_OFFSET.X)) < 1f);
        Assert.False(mould.IsRelevantForTarget(ines));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Grows two flowers fully, checks that nothing has appeared, then grows the third. This
    /// separates "all grown" from "some grown".
    /// </summary>
    [Fact]
    public void The_garden_brings_its_butterflies_once_all_three_flowers_have_grown_and_they_stay_after_a_relaunch()
    {
        var t = Load(TestEngine.Create(), RoomGardenAndBath.PotXs[1]);
        try
        {
            var butterflies = Objects.FindFirst<RoomGardenButterflies>()!.Butterflies!;
            var plants = Objects.FindAll<LevelStationaryPlant>().Where(p => p.SceneObject.Name.StartsWith("Flower ", StringComparison.Ordinal)).ToList();
            Assert.Equal(3, plants.Count);
            foreach (var plant in plants.Take(2))
            {
                // TryIncrementPlant does the growing inside the condition and returns false once
                // it can go no further, so the loop needs no body.
                while (plant.TryIncrementPlant())
                {
                }
            }

            Assert.False(butterflies.ActiveSelf);
            Assert.All(plants.Take(2), p => Assert.True(p.DidGrowComplete()));
            while (plants[2].TryIncrementPlant())
            {
            }

            Assert.True(Objects.FindFirst<LevelEventOnGrowthPlantsManager>()!.IsSolved);
            Assert.True(Objects.FindFirst<LevelEventOnGrowthPlantsManager>()!._oneTimeEvent!.HasFiredEvent);
            Assert.True(butterflies.ActiveSelf);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch(), RoomGardenAndBath.PotXs[1]);
            // No plant is grown after the relaunch, so the butterflies are active here because of
            // what was saved.
            Assert.True(Objects.FindFirst<RoomGardenButterflies>()!.Butterflies!.ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Here the flower grows through a real drag with the can held in place, unlike the garden
    /// test, which increments the plants directly.
    /// </summary>
    [Fact]
    public void The_watering_can_held_over_a_pot_grows_its_flower_a_stage_at_a_time()
    {
        using var t = Load(TestEngine.Create(), RoomGardenAndBath.PotXs[0]);
        var can = Item("Room Watering Can");
        var plant = Objects.Find("Flower 1")!.GetComponent<LevelStationaryPlant>()!;
        var finger = PointerGestures.ToScreen(can.Position2D + new Vector2(0f, 0.25f));
        t.Backend.PointerDown(finger);
        t.Frames();
        var target = PointerGestures.ToScreen(new Vector2(RoomGardenAndBath.PotXs[0] - 0.4f, ParkScene.GROUND_TOP + 1.1f));
        // Moves the finger in 40 equal steps, one per frame, so the can is carried along instead
        // of jumping. Step 10 is a quarter of the way and step 40 is exactly the target.
        for (var i = 1; i <= 40; i++)
        {
            t.Backend.PointerMove(finger + ((target - finger) * (i / 40f)));
            t.Frames();
        }

        // The pointer stays down while waiting up to 300 frames, because the can has to be held
        // over the pot until the flower is fully grown.
        Assert.True(RunUntil(t, plant.DidGrowComplete, 60 * 5), $"the flower stayed at stage {plant.PlantIndex}");
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Takes a new or relaunched engine and the x position to look at. The camera is focused after
    /// the scene has loaded and gets 30 frames to settle before any test converts world points to
    /// screen points.
    /// </summary>
    private static TestEngine Load(TestEngine t, float focusX)
    {
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        // Keeps the save manager alive through the scene load that follows; the tests reach it
        // later to save.
        saves.KeepAlive();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }
}
