using Engine;
using Engine.Input;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// Hands presses on this object over to another one, the receiver: pointer down, up and click are passed on, and a
/// drag that begins here becomes the receiver's drag, after which this trigger removes itself. Record players use it:
/// pressing the player drags the record lying on it. Pre-calls may veto each kind of event.
/// </summary>
public sealed class GameInputEventTrigger : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IDragReceiver, IBeginDragReceiver
{
    public const string GUID_SUFFIX = "_GIET";

    private readonly Dictionary<PointerEventKind, Func<SceneObject, PointerEvent, bool>> _preCalls = new();
    private SceneObject? _receiver;

    public SceneObject? Receiver => _receiver.IsAlive() ? _receiver : null;

    public void SetReceiver(SceneObject? receiver) => _receiver = receiver;

    /// <summary>Sets or replaces the pre-call of one kind of event (pointer down, pointer up, click, begin drag); false vetoes the event.</summary>
    public void SetPreCall(PointerEventKind kind, Func<SceneObject, PointerEvent, bool> preCall) => _preCalls[kind] = preCall;

    public void OnPointerDown(PointerEvent e) => PassOn(PointerEventKind.PointerDown, e);

    public void OnPointerUp(PointerEvent e) => PassOn(PointerEventKind.PointerUp, e);

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            PassOn(PointerEventKind.PointerClick, e);
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>The rest of this pointer's drag goes to the receiver; the trigger has done its work and goes.</summary>
    public void OnBeginDrag(PointerEvent e)
    {
        var receiver = Receiver;
        if (receiver is null || !Allows(PointerEventKind.BeginDrag, receiver, e) || !PointerDispatch.HasReceiver(receiver, PointerEventKind.BeginDrag))
        {
            return;
        }

        e.DraggedObject = receiver;
        _receiver = null;
        PointerDispatch.Execute(receiver, PointerEventKind.BeginDrag, e);
        Objects.Destroy(this);
    }

    protected override void OnCreate()
    {
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_EnsureSceneObject();
        }
    }

    /// <summary>Gives the trigger a saved identity of its own, derived from the nearest identified ancestor's.</summary>
    private void Multiplayer_EnsureSceneObject()
    {
        if (GetComponent<PDSceneObject>() is not null)
        {
            return;
        }

        var ancestor = TrovUtils.GetComponentInParentIncludeInactive<PDSceneObject>(SceneObject);
        if (ancestor is null && MPUtils.IsLevelInitialising())
        {
            // Armed before the level is ready: the level's walk for shared play names this pressable object alike on
            // every device. An identity made up now would be one no other device knows.
            return;
        }

        var own = SceneObject.AddComponent<PDSceneObject>();
        if (ancestor is null)
        {
            TrovUtils.LogWarningWithInfo($"GameInputEventTrigger: {SceneObject.Name}: Missing PDScenePrefab!", SceneObject);
            return;
        }

        own?.SetSceneGuid(ancestor.sceneGuid + GUID_SUFFIX);
    }

    private void PassOn(PointerEventKind kind, PointerEvent e)
    {
        var receiver = Receiver;
        if (receiver is not null && Allows(kind, receiver, e))
        {
            PointerDispatch.Execute(receiver, kind, e);
        }
    }

    private bool Allows(PointerEventKind kind, SceneObject receiver, PointerEvent e) => !_preCalls.TryGetValue(kind, out var preCall) || preCall(receiver, e);
}
