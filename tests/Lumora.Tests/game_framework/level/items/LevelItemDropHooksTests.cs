using System.Numerics;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.game_framework.level.items;

/// <summary>The order in which a released item offers its drop to its behaviours, and that the first to take it ends the drop.</summary>
public sealed class LevelItemDropHooksTests
{
    // Every hook a drop can reach, in the order a drop reaches them.
    private static readonly string[] s_hookOrder = ["on drop", "basic drop", "after the drop query", "before the fall"];

    private static readonly Vector2 s_air = new(2f, 2f);

    // Each row: where the cup is let go, the hook that takes the drop (none: every hook lets it go on), how many of
    // the hooks in order it reaches.
    [Theory]
    [InlineData("on the table top", "none", 3)]
    [InlineData("on a person's hand", "none", 1)]
    [InlineData("in the air", "none", 4)]
    [InlineData("in the air", "on drop", 1)]
    [InlineData("in the air", "basic drop", 2)]
    [InlineData("in the air", "after the drop query", 3)]
    [InlineData("in the air", "before the fall", 4)]
    public void A_released_item_offers_its_drop_to_the_hooks_in_order_until_one_takes_it(string where, string takenBy, int reached)
    {
        using var scene = new LevelTestScene(
            [("Cup", new Vector2(2f, LevelTestScene.FLOOR_TOP))],
            () => PlacePeople.Build(LevelTestScene.FLOOR_TOP, SceneUi.CreateCanvas()));
        var cup = scene.Item("Cup");
        var journal = new List<string>();
        bool Hook(string name)
        {
            journal.Add(name);
            return name == takenBy;
        }

        cup.OverrideOnDropBehaviorAction += (_, _) => Hook("on drop");
        cup.OverrideBasicDropBehaviorAction += _ => Hook("basic drop");
        cup.OverridePostLevelDropQueryBehaviorAction += _ => Hook("after the drop query");
        cup.OverridePreFallDropBehaviorAction += _ => Hook("before the fall");

        scene.DragItemTo(cup, Target(cup, where));
        var released = cup.Position2D;
        scene.Release(120);

        Assert.Equal(s_hookOrder.Take(reached), journal);
        if (takenBy != "none")
        {
            // Taken: nothing of the ordinary drop follows, the cup stays where it was let go.
            Assert.True(Vector2.Distance(released, cup.Position2D) < 0.01f, $"{takenBy}: at {cup.Position2D}");
            Assert.Null(cup.CurrentDropArea);
        }
        else
        {
            Assert.Equal(where == "on a person's hand", cup.MyItemOnAvatarType == ItemOnAvatarType.RightHand);
            Assert.Same(where switch { "on the table top" => scene.TableTop, "in the air" => scene.Floor, _ => null }, cup.CurrentDropArea);
        }

        Assert.Empty(scene.Test.Errors);
    }

    private static Vector2 Target(LevelItem cup, string where)
    {
        switch (where)
        {
            case "on the table top":
                return new Vector2(LevelTestScene.TABLE_X + 0.5f, LevelTestScene.TABLE_TOP_Y);
            case "in the air":
                return s_air;
            default:
                // The cup's middle over the person's right hand.
                var person = Objects.Find("Tomo")!.GetComponent<LevelCharacter>()!;
                var hand = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter();
                var middle = cup.MyGameShape!.GetWorldBounds().Center;
                return hand - (new Vector2(middle.X, middle.Y) - cup.Position2D);
        }
    }
}
