using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>
    /// Gives every object a message may address a scene GUID that is the same on every device: the GUID base, "_D"
    /// and a counter in the order of the walk. Saved template instances are prepared under their own GUIDs.
    /// </summary>
    public static void PrepareSceneForMultiplayer(Scene scene, bool forPDPrefabs)
    {
        var roots = scene.Roots.OrderBy(r => r.Transform.GetSiblingIndex()).ToList();
        if (forPDPrefabs)
        {
            foreach (var root in roots)
            {
                foreach (var prefab in root.GetComponentsInChildren<PDPrefab>(includeInactive: true))
                {
                    if (prefab.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } own)
                    {
                        var counter = 0;
                        EnsureSceneObjectsForMultiplayer(prefab.SceneObject, own.SceneGuid, ref counter, true);
                    }
                }
            }

            return;
        }

        var sceneCounter = 0;
        foreach (var root in roots)
        {
            if (root.IsAlive() && root.GetComponent<PDPrefab>() is null)
            {
                EnsureSceneObjectsForMultiplayer(root, scene.Name, ref sceneCounter, true);
            }
        }
    }

    public static void PrepareTransformForMultiplayer(SceneObject? target, string? guidBase)
    {
        if (target is null)
        {
            Log.Error("target is null!");
            return;
        }

        if (string.IsNullOrEmpty(guidBase))
        {
            Log.Error($"{target.Name}: guidBase is null or empty!");
            return;
        }

        var counter = 0;
        foreach (var child in target.Transform.Children.ToList())
        {
            EnsureSceneObjectsForMultiplayer(child.SceneObject, guidBase, ref counter, true);
        }
    }

    public static void EnsureSceneObjectsForMultiplayer(SceneObject target, string guidBase, ref int counter, bool isFirstIteraction)
    {
        if (!target.IsAlive() || target.GetComponent<UiCanvas>() is not null || (!isFirstIteraction && target.GetComponent<PDPrefab>() is not null))
        {
            return;
        }

        if (target.GetComponent<IMultiplayer_RequireSceneObject>()?.Multiplayer_GetGameObjectToEnsureSceneObjectOn() is { } required && required.IsAlive())
        {
            EnsureSceneObject(required, guidBase, ref counter);
        }

        var consumer = target.GetComponent<ILevelConsumer>();
        var clickable = target.GetComponent<IPointerClickReceiver>() is not null;
        var isConsumer = consumer is not null && consumer is not LevelUndroppableArea && target.GetComponent<ClickBlocker>() is null;

        // A thing that acts on what it is dragged over names itself in its messages, whether or not it takes drops.
        var actsWhileDragged = consumer is null && target.GetComponent<MPDataHelper_ItemDragInteraction.IInteractableItem>() is not null;
        if (clickable || isConsumer || actsWhileDragged)
        {
            EnsureSceneObject(target, guidBase, ref counter);
        }

        foreach (var child in target.Transform.Children.ToList())
        {
            EnsureSceneObjectsForMultiplayer(child.SceneObject, guidBase, ref counter, false);
        }
    }

    /// <summary>An object without a saved identity gets one named after the base and the next count; one that has it keeps it.</summary>
    public static void EnsureSceneObject(SceneObject target, string guidBase, ref int counter)
    {
        if (target.GetComponent<PDSceneObject>() is not null)
        {
            return;
        }

        counter++;
        target.AddComponent<PDSceneObject>()!.SetSceneGuid(guidBase + "_D" + counter.ToString(CultureInfo.InvariantCulture));
    }
}
