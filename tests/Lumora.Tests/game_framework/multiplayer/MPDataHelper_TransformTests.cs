using System.Numerics;
using Engine;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A received drag path plays on the named object: at once without a duration, step by step with one, a repeated point a pause.</summary>
public sealed class MPDataHelper_TransformTests : IDisposable
{
    private const string GUID = "mug-guid";

    private readonly TestEngine _t = TestEngine.Create();
    private readonly SceneObject _mug;

    public MPDataHelper_TransformTests()
    {
        _mug = new SceneObject("Mug");
        _mug.AddComponent<PDSceneObject>()!.SetSceneGuid(GUID);
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.3f, 3f)]
    public void The_path_ends_at_its_last_point(float duration, float lastX)
    {
        MPDataHelper_Transform.HandleData(Path(duration, (1f, 1f), (2f, 1f), (lastX, 1f)));
        _t.Frames(40);

        Assert.Equal(new Vector3(lastX, 1f, 0f), _mug.Transform.LocalPosition);
    }

    [Fact]
    public void A_repeated_point_is_a_pause_and_a_new_path_cancels_the_old_one()
    {
        // Two points, the second the same: the move takes the first half of the duration, then the object stands.
        MPDataHelper_Transform.HandleData(Path(1f, (2f, 0f), (2f, 0f)));
        _t.Frames(33);
        Assert.Equal(2f, _mug.Transform.LocalPosition.X, 0.01f);

        MPDataHelper_Transform.HandleData(Path(1f, (5f, 0f)));
        MPDataHelper_Transform.HandleData(Path(0f, (-1f, 0f)));
        _t.Frames(70);
        Assert.Equal(new Vector3(-1f, 0f, 0f), _mug.Transform.LocalPosition);
    }

    // Each listener hears every step of a moving point where the object stands, a pause once at its end, a path without a duration once.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 2)]
    public void Listeners_hear_the_moves_of_the_path_while_they_live(float duration, int atLeastPerListener)
    {
        var first = _mug.AddComponent<CountingListener>()!;
        var second = _mug.AddComponent<CountingListener>()!;
        MPDataHelper_Transform.HandleData(Path(duration, (1f, 0f), (1f, 0f), (2f, 0f)));
        _t.Frames(4);
        Objects.Destroy(second);
        _t.Frames(40);

        Assert.Equal(new Vector3(2f, 0f, 0f), _mug.Transform.LocalPosition);
        Assert.InRange(first.Heard, atLeastPerListener, duration == 0f ? 1 : 40);
        Assert.InRange(second.Heard, 1, duration == 0f ? 1 : 5);
        Assert.True(first.Heard > second.Heard || duration == 0f);
    }

    [Fact]
    public void A_path_that_holds_still_tells_its_listeners_at_each_pause_without_moving()
    {
        // The first point is measured against the local origin, where the mug stands: three pauses.
        var listener = _mug.AddComponent<CountingListener>()!;
        MPDataHelper_Transform.HandleData(Path(0.3f, (0f, 0f), (0f, 0f), (0f, 0f)));
        _t.Frames(40);

        Assert.Equal(Vector3.Zero, _mug.Transform.LocalPosition);
        Assert.Equal(3, listener.Heard);
    }

    [Fact]
    public void An_empty_path_is_logged_and_moves_nothing()
    {
        MPDataHelper_Transform.HandleData(new MPData_Transform { sceneGuid = GUID, positions = [], duration = 0.3f });

        Assert.Equal(Vector3.Zero, _mug.Transform.LocalPosition);
        Assert.Contains(_t.Logged, e => e.Message == "positions.Count == 0!");
    }

    private sealed class CountingListener : Component, IMultiplayer_TransformChange
    {
        public int Heard { get; private set; }

        public void Multiplayer_OnTransformChange() => Heard++;
    }

    private static MPData_Transform Path(float duration, params (float X, float Y)[] points) =>
        new() { sceneGuid = GUID, duration = duration, positions = points.Select(p => new YelvVector2(p.X, p.Y)).ToList() };
}
