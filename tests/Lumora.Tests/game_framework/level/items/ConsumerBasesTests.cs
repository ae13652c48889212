/*
 * Checks the two base classes for consumers, one for a handler beside a LevelItem and one for a
 * stand on its own. Each theory row builds a bowl of one kind, drops a cup on it, then disables
 * the consumer and drops the cup again. The nested classes record the names they are offered, so
 * the list shows which drops reached them.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.items;

public sealed class ConsumerBasesTests
{
    /// <summary>
    /// Half the bowl's height of 1.5 above the floor, so the bowl stands on it.
    /// </summary>
    private static readonly Vector2 s_bowl = new(-2f, LevelTestScene.FLOOR_TOP + 0.75f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thing_dropped_on_a_consumer_is_offered_to_it_only_while_it_is_enabled(bool besideAnItem)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-6f, LevelTestScene.FLOOR_TOP))], () =>
        {
            var bowl = new SceneObject("Bowl");
            bowl.Transform.Position = new Vector3(s_bowl, 0f);
            using (Objects.BeginBuild())
            {
                bowl.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1.5f };
                if (besideAnItem)
                {
                    bowl.AddComponent<LevelItem>();
                    bowl.AddComponent<TakingHandler>();
                }
                else
                {
                    bowl.AddComponent<TakingStand>();
                }
            }
        });
        // Only one of the two kinds exists in a row, so a missing handler means the stand was
        // built.
        var consumer = (ILevelConsumer?)Objects.FindFirst<TakingHandler>() ?? Objects.FindFirst<TakingStand>()!;
        // This is the consumer's own list, not a copy, so later drops show up in it without
        // reading it again.
        var taken = consumer is TakingHandler handler ? handler.Taken : ((TakingStand)consumer).Taken;
        var cup = scene.Item("Cup");
        // A handler answers with the LevelItem beside it, a stand with itself.
        Assert.Same(besideAnItem ? Objects.Find("Bowl")!.GetComponent<LevelItem>() : consumer, consumer.GetEntity());

        scene.DragItemTo(cup, s_bowl);
        scene.Release(30);
        Assert.Equal(["Cup"], taken);

        ((Component)consumer).Enabled = false;
        // The cup is first put down away from the bowl, so the next release is a new drop on it;
        // the list must still hold one entry.
        scene.DragItemTo(cup, new Vector2(-6f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(30);
        scene.DragItemTo(cup, s_bowl);
        scene.Release(30);
        Assert.Equal(["Cup"], taken);
        // Disabling also takes the consumer out of the shared list.
        Assert.DoesNotContain(consumer, LevelConsumers.List);
    }

    private sealed class TakingHandler : LevelSimpleItemHandlerConsumerBase
    {
        public List<string> Taken { get; } = new();

        /// <summary>
        /// Returning true accepts the drop; there is no multiplayer data to pass on, so mpData is
        /// null.
        /// </summary>
        public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
        {
            mpData = null;
            Taken.Add(levelItem.SceneObject.Name);
            return true;
        }
    }

    private sealed class TakingStand : LevelSimpleStationaryConsumerBase
    {
        public List<string> Taken { get; } = new();

        public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
        {
            mpData = null;
            Taken.Add(levelItem.SceneObject.Name);
            return true;
        }
    }
}
