using Engine;
using Engine.Routines;
using Engine.Tweening;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>The component's place among the components of type <typeparamref name="T"/> on its object; -1 when it is not one.</summary>
    public static int GetComponentIndex<T>(T component)
        where T : class
    {
        if (component is not Component { SceneObject: { } owner } || !owner.IsAlive())
        {
            return -1;
        }

        return owner.GetComponents<T>().IndexOf(component);
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="duration"/> seconds of game time, with the handle of the call in force.</summary>
    public static Routine SetTimer(Component host, float duration, Action<MPDataGeneratorHandle?> callback) =>
        SetTimer(host, duration, MPDataGenerator.OneCallDataGeneratorHandle, callback);

    public static Routine SetTimer(Component host, float duration, MPDataGeneratorHandle? handle, Action<MPDataGeneratorHandle?> callback) =>
        KelmCore.Utils.SetTimer(host, duration, () => CallActionPostTimer(handle, callback));

    /// <summary>A delayed call of the tween engine on <paramref name="owner"/>, with the handle current now in force when it runs.</summary>
    public static Tween TweenDelayCall(EngineObject? owner, float duration, Action<MPDataGeneratorHandle?> callback) =>
        TweenDelayCall(owner, duration, MPDataGenerator.OneCallDataGeneratorHandle, callback);

    /// <summary>As above with a given handle: what the callback spawns gets the same identifiers on every device.</summary>
    public static Tween TweenDelayCall(EngineObject? owner, float duration, MPDataGeneratorHandle? handle, Action<MPDataGeneratorHandle?> callback) =>
        Tweens.Call(owner, duration, () => CallActionPostTimer(handle, callback));

    /// <summary>Calls back with the handle's one-call generators active, so a delayed effect draws alike on every device.</summary>
    public static void CallActionPostTimer(MPDataGeneratorHandle? handle, Action<MPDataGeneratorHandle?> callback)
    {
        if (handle is not null)
        {
            MPDataGenerator.SetActiveOneCallHandle(handle);
        }

        try
        {
            callback(handle);
        }
        finally
        {
            if (handle is not null)
            {
                MPDataGenerator.ClearOneCallGenerator();
            }
        }
    }

    public static void TrySetOneCallGuidGenerator(MPDataGeneratorHandle? handle)
    {
        if (MPManager.IsMultiplayerGame && handle is { HasOneCallGeneratorData: true })
        {
            MPDataGenerator.SetOneCallGuidGenerator(handle.GetGuidGenerator());
        }
    }

    public static void TrySetOneCallRandomGenerator(MPDataGeneratorHandle? handle)
    {
        if (MPManager.IsMultiplayerGame && handle is { HasOneCallGeneratorData: true })
        {
            MPDataGenerator.SetOneCallRandomGenerator(handle.GetRandomGenerator());
        }
    }

    public static void TryClearOneCallGenerator(MPDataGeneratorHandle? handle)
    {
        if (MPManager.IsMultiplayerGame && handle is { HasOneCallGeneratorData: true })
        {
            MPDataGenerator.ClearOneCallGenerator();
        }
    }

    /// <summary>Destroys every root object of every loaded scene: the step before a negotiated scene change.</summary>
    public static void DestroyAllGameObjectsInLoadedScenes()
    {
        foreach (var scene in GameEngine.Current.Scenes.LoadedScenes.ToList())
        {
            foreach (var root in scene.Roots.ToList())
            {
                Objects.Destroy(root);
            }
        }
    }
}
