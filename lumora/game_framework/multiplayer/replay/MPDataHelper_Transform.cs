using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Sends the recorded local positions of a moving thing, to be replayed on the other devices over a duration.</summary>
public static class MPDataHelper_Transform
{
    /// <summary>The longest path a received message may play, in seconds; a drag sends one every 0.3 s.</summary>
    public const float MAX_DURATION = 10f;

    private const float SAME_POINT_SQUARED = 1e-10f;

    /// <summary>False when nothing was sent: the scene object is missing (logged), has no saved identity, or no session shares the scene.</summary>
    public static bool TrySendEvent(SceneObject? sceneObject, IReadOnlyList<Vector2> positions, bool isFlipped, float duration, bool shouldAddParent)
    {
        if (!sceneObject.IsAlive())
        {
            Log.Error("sceneObject is null!");
            return false;
        }

        if (!MPManager.ShouldSendGameplayEvents() || MPUtils.GetSceneGuidOrLog(sceneObject) is not { } guid)
        {
            return false;
        }

        var data = new MPData_Transform
        {
            sceneGuid = guid,
            positions = positions.Select(YelvVector2.CreateTruncated).ToList(),
            isFlipped = isFlipped,
            duration = duration,
        };
        if (shouldAddParent)
        {
            data.shouldSetParent = true;
            data.parentSceneGuid = sceneObject!.Transform.Parent?.SceneObject.GetComponent<PersistentData.PDSceneObject>()?.sceneGuid;
        }

        return MPManager.SendMessageToNetwork(data);
    }

    /// <summary>
    /// Plays the path: each point a step of the duration over the count; a point equal to the one before (the first
    /// against the local origin) is a pause. The object's transform-change components hear every step, a pause at its end.
    /// </summary>
    public static void HandleData(MPData_Transform data)
    {
        if (!MPUtils.TryGetSceneObject(data.sceneGuid, out var found) || found is null)
        {
            return;
        }

        if (data.positions is not { Count: > 0 } positions)
        {
            Log.Error("positions.Count == 0!");
            return;
        }

        // A peer is outside input: a point off every level or a path of no sane length is refused.
        foreach (var point in positions)
        {
            if (point is null || !MPUtils.TryReadReceivedPosition(point, "path", out _))
            {
                Log.Error("positions hold a bad point!");
                return;
            }
        }

        if (!float.IsFinite(data.duration) || data.duration > MAX_DURATION)
        {
            Log.Error($"Refused path duration[{data.duration}]");
            return;
        }

        var target = found.SceneObject;
        if (data.shouldSetParent == true)
        {
            if (string.IsNullOrEmpty(data.parentSceneGuid))
            {
                target.Transform.SetParent(null, keepWorldPose: true);
            }
            else if (MPUtils.TryGetSceneObject(data.parentSceneGuid, out var parent) && parent is not null && target.Transform.Parent != parent.Transform)
            {
                target.Transform.SetParent(parent.Transform, keepWorldPose: true);
            }
        }

        target.GetComponent<LevelItem>()?.SetFlipped(data.isFlipped);
        Tweens.Cancel(target);

        // Several paths arrive a frame in a full room: only things that listen get a list and one step callback.
        var listeners = TransformListeners(target);
        if (data.duration <= 0f)
        {
            var last = positions[^1].GetVector2();
            target.Transform.LocalPosition = new Vector3(last, 0f);
            Notify(listeners);
            return;
        }

        Action? notify = listeners is null ? null : () =>
        {
            if (target.IsAlive())
            {
                Notify(listeners);
            }
        };
        Action<Vector3>? onStep = notify is null ? null : _ => notify();
        var step = data.duration / positions.Count;
        var chain = Tweens.Chain(target);
        var previous = Vector2.Zero;
        for (var i = 0; i < positions.Count; i++)
        {
            var point = positions[i].GetVector2();
            if (Vector2.DistanceSquared(point, previous) < SAME_POINT_SQUARED)
            {
                // A finger held still: the listeners hear a step that went nowhere, as a local drag's frames tell a
                // being it stopped.
                chain = chain.Wait(step);
                if (notify is not null)
                {
                    chain = chain.Do(notify);
                }
            }
            else
            {
                var move = Tweens.MoveLocal(target.Transform, new Vector3(point, 0f), step);
                chain = chain.Then(onStep is null ? move : move.OnStep(onStep));
            }

            previous = point;
        }
    }

    private static List<IMultiplayer_TransformChange>? TransformListeners(SceneObject target)
    {
        List<IMultiplayer_TransformChange>? listeners = null;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IMultiplayer_TransformChange listener)
            {
                (listeners ??= new List<IMultiplayer_TransformChange>()).Add(listener);
            }
        }

        return listeners;
    }

    private static void Notify(List<IMultiplayer_TransformChange>? listeners)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners)
        {
            if (listener is not Component component || component.IsAlive())
            {
                listener.Multiplayer_OnTransformChange();
            }
        }
    }
}
