/*
 * Checks the frame around a message's replay, the host's choice of which messages to replay
 * itself, and how item messages resolve their GUIDs to scene objects. Small probes stand in for
 * game types: ProbeMessage runs a given action as its replay, and ConsumerProbe is a component
 * that counts as a consumer. The engine is created per test, and its log is read where a lookup or
 * check is meant to fail with an error.
 */
using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>What every replay is wrapped in, which messages the host replays itself, and the lookups of item messages.</summary>
public sealed class MPDataBaseTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_replay_runs_as_a_remote_call_with_the_senders_generators_and_clears_them_after()
    {
        var seen = new List<(bool Remote, string Guid)>();
        // The probe looks at the state from inside the replay, the only time the remote flag and
        // the one-call generator are set.
        var probe = new ProbeMessage(() => seen.Add((MPUtils.IsInsideRemoteCall, MPDataGenerator.GetNextGUID())))
        {
            sourceUID = 3,
            oneCallGeneratorData = new MPOneCallGeneratorData { guidPrefix = "0_3_OC1_" },
            dataGeneratorGuidPrefix = "0_3_7_",
        };

        probe.CallHandleReceviedData();

        // The GUID is the one-call prefix plus a counter starting at 1, so it did not come from
        // the frame's prefix 0_3_7_.
        Assert.Equal([(true, "0_3_OC1_1")], seen);
        Assert.False(MPUtils.IsInsideRemoteCall);
        // Unlike the remote flag, the frame's prefix outlives the replay.
        Assert.Equal("0_3_7_", MPDataGenerator.GuidPrefixForThisFrame);

        // A message without a prefix leaves the frame's prefix as it was; a failing replay still clears the flag.
        new ProbeMessage(() => throw new InvalidOperationException("replay failed")) { sourceUID = 3 }.CallHandleReceviedData();
        Assert.Equal("0_3_7_", MPDataGenerator.GuidPrefixForThisFrame);
        Assert.False(MPUtils.IsInsideRemoteCall);
    }

    [Fact]
    public void The_host_replays_targeted_messages_only_when_it_is_a_target()
    {
        // The host's UID is 1, so it replays the message for 1 and 3 but not the one for 2.
        Assert.True(new MPData_RandomGeneratorSeed { targetPlayerUIDs = [1, 3] }.ShouldHostHanldeData());
        Assert.False(new MPData_RandomGeneratorSeed { targetPlayerUIDs = [2] }.ShouldHostHanldeData());
        Assert.False(new MPData_RandomGeneratorSeed().ShouldHostHanldeData());
        Assert.Contains(_t.Errors, e => e.Message == "targetPlayerUIDs is null! type[MPData_RandomGeneratorSeed]");
        // These two types carry no target list here; the answer depends on the type of message.
        Assert.False(new MPData_MoveAvatar().ShouldHostHanldeData());
        Assert.True(new MPData_SceneChange().ShouldHostHanldeData());
    }

    [Fact]
    public void An_item_message_finds_its_objects_and_its_consumer_by_index()
    {
        Named("cup");
        var shelf = Named("shelf");
        shelf.SceneObject.AddComponent<ConsumerProbe>();
        // Named adds PDSceneObject first, so the probe added after it has index 1, while index 0
        // finds a component that is no consumer.
        var message = new MPData_ConsumerDropInteraction { itemSceneGuid = "cup", targetSceneGuid = "shelf", targetComponentIndex = 1 };

        Assert.True(message.TryGetSceneObjectsAndConsumer(out var item, out var handler, out var consumer));
        // Without a handlerSceneGuid the item serves as its own handler.
        Assert.Same(item, handler);
        Assert.IsType<ConsumerProbe>(consumer);

        message.targetComponentIndex = 0;
        Assert.False(message.TryGetSceneObjectsAndConsumer(out _, out _, out _));
        Assert.Contains(_t.Errors, e => e.Message.EndsWith("targetComponent is not consumer!", StringComparison.Ordinal));
        message.handlerSceneGuid = "gone";
        Assert.False(message.TryGetSceneObjects(out _, out _, out _));
        Assert.Contains(_t.Errors, e => e.Message == "No sceneObject found for sceneGuid[gone]!");
    }

    /// <summary>
    /// The GUID has to be set on the PDSceneObject, as messages look objects up by it and not by
    /// name.
    /// </summary>
    private static PDSceneObject Named(string guid)
    {
        var sceneObject = new SceneObject(guid).AddComponent<PDSceneObject>()!;
        sceneObject.SetSceneGuid(guid);
        return sceneObject;
    }

    private sealed class ProbeMessage(Action replay) : MPDataBase
    {
        public override void HandleReceviedData() => replay();
    }

    private sealed class ConsumerProbe : Component, ILevelConsumer
    {
        public ILevelEntity? GetEntity() => null;

        public Trov.Shapes.GameShape? GetGameShape() => null;
    }
}
