/*
 * Carries pointer input between devices. The sender reduces a local pointer event to saved
 * identities and a world position; the receiver finds the object by its identity, rebuilds an
 * event and dispatches it there. While the handlers run, the message's sender owns the object and
 * any one-call draws sit in static state of MPDataGenerator. Both must be set before the dispatch
 * and cleared after it, or they would carry over into later input.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Json;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Sends a local tap on a level object and replays a received one on the same object.</summary>
public static class MPDataHelper_Input
{
    /// <summary>The pointer id of a replayed event: no local touch or mouse button uses it.</summary>
    public const int REPLAY_POINTER_ID = -1123452365;

    /// <summary>
    /// False when the target has no saved identity (logged); otherwise the result of the send.
    /// </summary>
    public static bool TrySendEvent(SceneObject target, MPInputEventType type, PointerEvent pointer, MPOneCallGeneratorData? oneCall)
    {
        if (MPUtils.GetSceneGuidOrLog(target) is not { } guid)
        {
            return false;
        }

        var hit = pointer.CurrentHit.Object;
        // Null when the pointer hit nothing, the target itself or an object without a saved
        // identity; the receiver then uses the target as the hit.
        var hitGuid = hit is not null && hit != target ? hit.GetComponent<PDSceneObject>()?.sceneGuid : null;
        var world = pointer.CurrentHit.WorldPosition;
        return MPManager.SendMessageToNetwork(new MPData_Input
        {
            type = type,
            sceneGuid = guid,
            position = new YelvVector2(world.X, world.Y),
            intputOneCallGeneratorData = oneCall,
            pointerRaycastGameObjectSceneGuid = hitGuid,
        });
    }

    /// <summary>Delivers the tap (down, up, click) or drag step to the object's own components with the sender's draws.</summary>
    public static void HandleData(MPData_Input data)
    {
        if (PDSceneObject.Find(data.sceneGuid) is not { } found)
        {
            return;
        }

        var target = found.SceneObject;
        if (data.intputOneCallGeneratorData is { } oneCall)
        {
            MPDataGenerator.OneCallDataGeneratorHandle = new MPDataGeneratorHandle(oneCall);
        }

        MPOwnership.Set(target, data.sourceUID);
        var pointer = CreatePointerEventData(target, data);
        // One message unfolds into events in list order: EndDrag gives PointerUp, then EndDrag. An
        // unlisted type gives none and is logged, yet the clearing at the end still runs.
        PointerEventKind[] kinds = data.type switch
        {
            MPInputEventType.Click => [PointerEventKind.PointerDown, PointerEventKind.PointerUp, PointerEventKind.PointerClick],
            MPInputEventType.BeginDrag => [PointerEventKind.PointerDown, PointerEventKind.BeginDrag],
            MPInputEventType.EndDrag => [PointerEventKind.PointerUp, PointerEventKind.EndDrag],
            MPInputEventType.Drag => [PointerEventKind.Drag],
            _ => [],
        };
        if (kinds.Length == 0)
        {
            Log.Error($"No case found for type[{data.type}]");
        }

        foreach (var kind in kinds)
        {
            PointerDispatch.Execute(target, kind, pointer);
        }

        MPOwnership.Clear(target);
        MPDataGenerator.OneCallDataGeneratorHandle = null;
        MPDataGenerator.ClearOneCallGenerator();
    }

    public static PointerEvent CreatePointerEventData(SceneObject target, MPData_Input data)
    {
        var world = new Vector3(data.position?.x ?? 0f, data.position?.y ?? 0f, 0f);
        // The screen point comes from this device's own camera, as only the world position is
        // sent; without a main camera it is zero.
        var screen = CameraGetter.GetMainCamera() is { } camera ? camera.WorldToScreenPoint(world) : Vector2.Zero;
        var hitObject = PDSceneObject.Find(data.pointerRaycastGameObjectSceneGuid)?.SceneObject ?? target;
        var hit = new PointerHit { Object = hitObject, WorldPosition = world, ScreenPosition = screen };
        return new PointerEvent(PointerEventSystem.Current) { Position = screen, PointerId = REPLAY_POINTER_ID, CurrentHit = hit, PressHit = hit };
    }
}
