/*
 * Checks the saved state and the one-time readiness of handlers for things held in a mouth, using
 * bare objects in a test engine without a level. CountingMouthHandler counts how often the
 * readiness hook runs.
 */
using Engine;
using Game.Level;
using Trov.Level;

namespace Lumora.Tests.locations.behaviours;

public sealed class MouthItemTests
{
    [Theory]
    [InlineData(typeof(LevelItemOnAnimalMouthHandler), "LevelItemOnAnimalMouthHandler")]
    [InlineData(typeof(LevelBabyPacifierHandler), "LevelItemOnAvatarMouthHandlerBase")]
    public void A_mouth_thing_saves_whether_it_is_in_a_mouth_under_its_own_key(Type kind, string key)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Bone");
        var handler = (LevelItemOnAvatarMouthHandlerBase)obj.AddComponent(kind)!;
        handler.SetState(true);

        var data = handler.GetPersistentData();
        // The animal handler saves under its own name, while the pacifier saves under that of the
        // base class. Changing a key would stop existing saves from being found.
        Assert.Equal([key], data.Keys);

        var copy = (LevelItemOnAvatarMouthHandlerBase)new SceneObject("Bone Copy").AddComponent(kind)!;
        copy.SetPersistentData(data, null);
        Assert.True(copy.IsOnMouth);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Three routes lead to readiness: the spawn call, the level's post-init and a direct request.
    /// The first does the work and the other two must add nothing.
    /// </summary>
    [Fact]
    public void A_thing_spawned_during_play_gets_ready_once_even_when_the_level_gets_ready_later()
    {
        using var t = TestEngine.Create();
        var handler = new SceneObject("Chew Toy").AddComponent<CountingMouthHandler>();

        LevelUtils.CallSpawnDuringGameplay(handler.SceneObject);
        LevelManager.OnPostInitAction.Invoke();
        handler.EnsureOnReadyPostLoad();

        Assert.Equal(1, handler.Readied);
        Assert.Empty(t.Errors);
    }

    private sealed class CountingMouthHandler : LevelItemOnAvatarMouthHandlerBase
    {
        public int Readied { get; private set; }

        protected override void OnReadyPostLoad() => Readied++;
    }
}
