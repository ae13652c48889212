/*
 * Drives a lemon basket by pointer in a fixture room and listens for its success sound. Basket
 * turns the room's table into the basket while the scene is built, PutInBasket drags lemons onto
 * it, and TakeOut carries one away and returns what was playing after each frame of the carry. The
 * test empties the basket twice, first from its starting height and then after it has landed, so
 * the order of the two halves matters.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;

namespace Lumora.Tests.locations.secrets;

/// <summary>The lemon basket's cheer: only a basket that had sunk rises with it, never one that hung up from the start.</summary>
public sealed class LemonBasketTests
{
    private static readonly Vector2 s_onFloor = new(-3f, LevelTestScene.FLOOR_TOP + 0.3f);

    [Fact]
    public void A_basket_hung_up_at_the_start_already_floats_so_emptying_it_there_plays_no_success_but_one_that_sank_does()
    {
        using var scene = FixtureRoom.Create(Basket, [("Lemon 1", s_onFloor), ("Lemon 2", s_onFloor + new Vector2(0.8f, 0f)), ("Lemon 3", s_onFloor + new Vector2(1.6f, 0f))]);
        var basket = Objects.FindFirst<LevelLemonBasket>()!;
        Assert.True(basket.IsFloating);
        var lemons = new[] { scene.Item("Lemon 1"), scene.Item("Lemon 2"), scene.Item("Lemon 3") };

        // One lemon is below the landing count of 2, so the basket still floats when this lemon
        // leaves.
        PutInBasket(scene, lemons[0], 0);
        Assert.Same(scene.TableTop, lemons[0].CurrentDropArea);
        Assert.DoesNotContain(LevelLemonBasket.SUCCESS_SOUND, TakeOut(scene, lemons[0], s_onFloor));
        Assert.True(basket.IsFloating);

        for (var i = 0; i < lemons.Length; i++)
        {
            PutInBasket(scene, lemons[i], i);
        }

        Assert.True(basket.HasLanded);
        var heard = new List<string>();
        // Lemons leave in reverse order, and i * 0.8 gives each its own spot on the floor: 1.6,
        // 0.8, then 0.
        for (var i = lemons.Length - 1; i >= 0; i--)
        {
            heard.AddRange(TakeOut(scene, lemons[i], s_onFloor + new Vector2(i * 0.8f, 0f)));
        }

        Assert.Contains(LevelLemonBasket.SUCCESS_SOUND, heard);
        scene.Test.Frames(120);
        Assert.True(basket.IsFloating);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    // Lifts the lemon out and sets it down, listening all the way: the basket answers as the lemon leaves it.
    private static List<string> TakeOut(LevelTestScene scene, LevelItem lemon, Vector2 target)
    {
        var heard = new List<string>();
        var pointer = lemon.Position2D;
        scene.Press(pointer);
        // Two legs: one unit straight up to clear the basket, then across to the target, less the
        // lemon's FixedOffset.
        foreach (var end in new[] { pointer + new Vector2(0f, 1f), target - lemon.FixedOffset })
        {
            while (Vector2.Distance(pointer, end) > 0.001f)
            {
                var step = end - pointer;
                // Moves at most 0.1 a frame, so the one-unit lift takes about ten frames. The last
                // step is the exact remainder, which lands on the end and stops the loop.
                pointer += step.Length() > 0.1f ? Vector2.Normalize(step) * 0.1f : step;
                scene.Test.Backend.PointerMove(scene.Screen(pointer));
                scene.Test.Frames();
                heard.Add(FixtureRoom.Playing());
            }
        }

        scene.Release(30);
        return heard;
    }

    private static void PutInBasket(LevelTestScene scene, LevelItem lemon, int slot)
    {
        var top = scene.TableTop.Transform.Position;
        // Slots 0, 1 and 2 fall at -0.8, 0 and +0.8 from the table top's centre.
        scene.DragItemTo(lemon, new Vector2(top.X - 0.8f + slot * 0.8f, top.Y + 0.4f));
        scene.Release(90);
    }

    // The level's table is the basket: it hangs where it stands and sinks a little when loaded.
    private static void Basket()
    {
        var top = Objects.Find("Table Top")!.GetComponent<LevelDropArea>()!;
        var moving = top.Transform.Parent!;
        using (Objects.BeginBuild())
        {
            var basket = new SceneObject("Lemon Basket Secret").AddComponent<LevelLemonBasket>();
            basket._movingObject = moving;
            basket._basketDropArea = top;
            basket._countValueForLand = 2;
            basket._countValueForLift = 1;
            // The height at build time becomes the upper one, so the basket starts out floating,
            // with its landing height 0.5 below.
            basket._upValue = moving.Position.Y;
            basket._downValue = moving.Position.Y - 0.5f;
        }
    }
}
