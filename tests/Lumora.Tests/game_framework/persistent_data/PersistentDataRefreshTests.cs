using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>After a load, restored objects run their enable handling again unless every record component says it needs none.</summary>
public sealed class PersistentDataRefreshTests
{
    private const string ROOM = "RefreshRoom";
    private const string HOME = "RefreshHome";
    private const string THING_GUID = "3e1b7c52-0a9d-4f6e-8b21-5c7d9e0f1a04";

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_restored_object_runs_its_enable_handling_again_only_when_it_asks(bool refresh, int extraEnables)
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, () => Build(refresh)), (HOME, () => { }));
        Thing().Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        SavedScenes.Enter(t, HOME);

        // The scene is built anew on entering: one enable when created, one more from the refresh when it asks.
        SavedScenes.Enter(t, ROOM);

        var thing = Thing();
        Assert.Equal(new Vector3(2f, 1f, 0f), thing.Transform.LocalPosition);
        Assert.Equal(1 + extraEnables, thing.enables);
        Assert.Empty(t.Errors);
    }

    private static void Build(bool refresh)
    {
        var thing = new SceneObject("Thing");
        thing.AddComponent<PDSceneObject>()!.SetSceneGuid(THING_GUID);
        thing.AddComponent<EnableCountingThing>()!.refresh = refresh;
    }

    private static EnableCountingThing Thing() => PDSceneObject.Find(THING_GUID)!.GetComponent<EnableCountingThing>()!;
}
