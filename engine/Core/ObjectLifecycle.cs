/*
 * Turns attaching, activating, enabling and destroying into create, enable, disable and destroy
 * callbacks on components. Two flags on each component hold its state: IsCreated lets creation run
 * once, and IsEnableDelivered keeps enable and disable alternating. An added component on an
 * active object goes straight through CreateAndEnable, or waits in the runner's DeferredCreation
 * while a build scope is open, until EndBuildScope. Activate and Deactivate walk a subtree parents
 * first, while destruction disables, stops routines and runs destroy callbacks before it sets
 * IsDestroyed. Callbacks may change the tree midway, so the walks that run them go over snapshots
 * and recheck state.
 */
using Engine.Routines;

namespace Engine;

/// <summary>The rules of creation, enabling, disabling and destruction of objects and components.</summary>
internal static class ObjectLifecycle
{
    private static ComponentRunner Runner => GameEngine.Current.Runner;

    /// <summary>
    /// Logs a throwing callback and returns normally, so one faulty component does not cut short a
    /// walk over the others; state flags set before the call stay set.
    /// </summary>
    public static void Invoke(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, c);
        }
    }

    /// <summary>Runs a frame step, which a component gets only once it has started.</summary>
    public static void InvokeStarted(Component c, Action<Component> step)
    {
        if (c.IsStarted)
        {
            Invoke(c, step);
        }
    }

    public static void OnObjectCreated(SceneObject obj)
    {
        // Nothing to call yet: an object without components has no callbacks.
    }

    public static void OnComponentAdded(Component c)
    {
        var runner = Runner;
        runner.TrackAppCallbacks(c);
        if (runner.BuildDepth > 0)
        {
            runner.DeferredCreation.Add(c);
            return;
        }

        // A component on an inactive object gets no callback now; Activate creates it when the
        // object is switched on.
        if (c.SceneObject.ActiveInHierarchy)
        {
            CreateAndEnable(c);
        }
    }

    /// <summary>Runs creation and enable callbacks of everything built inside the scope that just ended, in the order it was added.</summary>
    public static void EndBuildScope()
    {
        var runner = Runner;
        var pending = ListPool<Component>.Get();
        // The list is copied and cleared before any callback runs, because a callback may open a
        // build scope of its own, which fills DeferredCreation again and re-enters this method
        // when it closes.
        pending.AddRange(runner.DeferredCreation);
        runner.DeferredCreation.Clear();
        foreach (var c in pending)
        {
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                CreateAndEnable(c);
            }
        }

        ListPool<Component>.Release(pending);
    }

    public static void OnComponentEnabledChanged(Component c)
    {
        // Nothing is lost by returning here: CreateAndEnable reads Enabled itself once the
        // component is created or its object becomes active.
        if (!c.IsCreated || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    // The walks take pooled lists: a thrown thing is switched off and destroyed within a second of being made.
    public static void Activate(SceneObject root)
    {
        var stack = ListPool<SceneObject>.Get();
        stack.Add(root);
        while (stack.Count > 0)
        {
            var obj = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (obj.IsDestroyed || !obj.ActiveSelf)
            {
                continue;
            }

            // A callback run earlier in this walk may have switched the parent off again, and a
            // child must not become active under an inactive parent.
            var parent = obj.Transform.Parent;
            if (parent is not null && !parent.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            obj.SetActiveInHierarchyFlag(true);
            var components = Snapshot(obj);
            foreach (var c in components)
            {
                if (Runner.BuildDepth > 0)
                {
                    // Inside a build scope everything waits for the scope's end, in attach order.
                    if (!Runner.DeferredCreation.Contains(c))
                    {
                        Runner.DeferredCreation.Add(c);
                    }
                }
                else if (!c.IsDestroyed && obj.ActiveInHierarchy)
                {
                    CreateAndEnable(c);
                }
            }

            ListPool<Component>.Release(components);
            var children = obj.Transform.Children;
            // Pushed last to first, so that the stack gives them back in order: children A, B, C
            // go on as C, B, A and come off as A, B, C, each followed by its own descendants
            // before the next sibling.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                stack.Add(children[i].SceneObject);
            }
        }

        ListPool<SceneObject>.Release(stack);
    }

    public static void Deactivate(SceneObject root)
    {
        var stack = ListPool<SceneObject>.Get();
        stack.Add(root);
        while (stack.Count > 0)
        {
            var obj = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            // An object that is already inactive has an inactive branch below it, so the walk need
            // not go deeper.
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            // Cleared before the callbacks, so they see the object as inactive, and a component
            // they enable on it is not switched on by OnComponentEnabledChanged.
            obj.SetActiveInHierarchyFlag(false);
            var components = Snapshot(obj);
            foreach (var c in components)
            {
                if (c.IsEnableDelivered)
                {
                    Disable(c);
                }

                RoutineScheduler.StopAll(c);
            }

            ListPool<Component>.Release(components);
            var children = obj.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                stack.Add(children[i].SceneObject);
            }
        }

        ListPool<SceneObject>.Release(stack);
    }

    public static void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case SceneObject obj:
                DestroyObjectNow(obj);
                break;
            case Component c:
                DestroyComponentNow(c);
                break;
            default:
                if (!target.IsDestroyed)
                {
                    target.IsDestroyed = true;
                    target.IsDestroyPending = false;
                    (target as IDisposable)?.Dispose();

                    // A destroyed texture, sprite or material is no longer drawn.
                    Rendering.DrawLookVersion.Bump();
                }

                break;
        }
    }

    private static void CreateAndEnable(Component c)
    {
        if (!c.IsCreated)
        {
            // Set before the callback, so that a nested activation or enabled change during
            // creation cannot create the component twice.
            c.IsCreated = true;
            Invoke(c, static x => x.CallCreate());
        }

        // Checked after creation because the create callback may itself disable or destroy the
        // component or switch its object off.
        if (c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            Enable(c);
        }
    }

    private static void Enable(Component c)
    {
        if (c.IsEnableDelivered)
        {
            return;
        }

        c.IsEnableDelivered = true;
        var runner = Runner;
        // Flag and registration both come before the callback, so a component that disables itself
        // while being enabled passes Disable's check and has its frame calls removed again.
        runner.RegisterFrameCalls(c);
        Invoke(c, static x => x.CallEnable());
        // Only a component that has not started is queued, so switching it off and on after its
        // start does not start it again.
        if (!c.IsStarted)
        {
            runner.QueueStart(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.IsEnableDelivered)
        {
            return;
        }

        c.IsEnableDelivered = false;
        Runner.UnregisterFrameCalls(c);
        Invoke(c, static x => x.CallDisable());
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Disable(c);
        RoutineScheduler.StopAll(c);
        // A component whose object was never active got no create callback, so it gets no destroy
        // callback either.
        if (c.IsCreated)
        {
            Invoke(c, static x => x.CallDestroy());
        }

        // Again after the callback, so that a routine it started ends too.
        RoutineScheduler.StopAll(c);

        var runner = Runner;
        runner.UnregisterFrameCalls(c);
        runner.UntrackAppCallbacks(c);
        c.SceneObject.RemoveComponentFromList(c);
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
    }

    private static void DestroyObjectNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        // The subtree is gathered up front, so all three passes below cover the same objects even
        // if callbacks move or add children.
        var subtree = ListPool<SceneObject>.Get();
        Collect(root, subtree);

        foreach (var obj in subtree)
        {
            obj.IsDestroyPending = true;
            var components = Snapshot(obj);
            foreach (var c in components)
            {
                Disable(c);
                RoutineScheduler.StopAll(c);
            }

            ListPool<Component>.Release(components);
        }

        // A separate pass, so every component collected above has been disabled before the first
        // destroy callback runs anywhere in the subtree.
        foreach (var obj in subtree)
        {
            var components = Snapshot(obj);
            foreach (var c in components)
            {
                // An earlier destroy callback may already have destroyed this component by itself,
                // which ran its callback then.
                if (c.IsCreated && !c.IsDestroyed)
                {
                    Invoke(c, static x => x.CallDestroy());
                }
            }

            ListPool<Component>.Release(components);
        }

        // Only the root is unlinked, from the scene's roots or from its parent; the descendants
        // leave the scene with it.
        if (root.Transform.Parent is null)
        {
            root.Scene.RemoveRoot(root);
        }
        else
        {
            root.Transform.DetachForDestroy();
        }

        var runner = Runner;
        foreach (var obj in subtree)
        {
            // Reads the live list, not a snapshot, so components attached by the destroy callbacks
            // are also unregistered and marked destroyed.
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];

                // Routines started from a destroy callback end with their owner.
                RoutineScheduler.StopAll(c);
                runner.UnregisterFrameCalls(c);
                runner.UntrackAppCallbacks(c);
                c.IsDestroyed = true;
                c.IsDestroyPending = false;
            }

            obj.SetActiveInHierarchyFlag(false);
            obj.IsDestroyed = true;
            obj.IsDestroyPending = false;
        }

        ListPool<SceneObject>.Release(subtree);
    }

    // The object's components as they stand, for a walk whose callbacks may add or remove some; give it back to the pool.
    private static List<Component> Snapshot(SceneObject obj)
    {
        var components = ListPool<Component>.Get();
        var attached = obj.Components;
        for (var i = 0; i < attached.Count; i++)
        {
            components.Add(attached[i]);
        }

        return components;
    }

    /// <summary>
    /// Lists parents before children, depth first: a root with children A and B, where A has child
    /// A1, gives root, A, A1, B.
    /// </summary>
    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }
}
