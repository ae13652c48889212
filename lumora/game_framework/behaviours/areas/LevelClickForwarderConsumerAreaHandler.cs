/*
 * Listens to the drop area or rest area on the same object and gives each thing that arrives a
 * click listener, which it takes off again when the thing leaves. Both kinds of area end in
 * OnItemArrive and OnItemLeave, because a resting avatar is first turned into its LevelItem.
 * OnItemClick then sends the tap on to _target.
 */
using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.LevelMaker;

namespace Trov.Level;

/// <summary>
/// While a thing or a being lies on the area on its object, a tap on it is a tap on another object (a tray's button, a
/// machine), and the thing no longer hops when tapped. Off while the level maker edits.
/// </summary>
public class LevelClickForwarderConsumerAreaHandler : Component, ILevelMakerDisabledWhileInEditMode
{
    public SceneObject? _target;

    private LevelConsumerAreaBase? _consumerArea;

    protected override void OnCreate()
    {
        _consumerArea = GetComponent<LevelConsumerAreaBase>();
        switch (_consumerArea)
        {
            case null:
                TrovUtils.LogErrorWithInfo("No LevelConsumerAreaBase found!", this);
                break;
            case LevelDropArea dropArea:
                dropArea.OnItemBeginDropAction += OnItemArrive;
                dropArea.OnItemPickUpAction += OnItemLeave;
                break;
            case LevelAvatarRestAreaBase restArea:
                restArea.OnAvatarBeginDropAction += OnAvatarArrive;
                restArea.OnAvatarPickUpAction += OnAvatarLeave;
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The area may be destroyed before this component, and then there is nothing left to
        // unsubscribe from.
        if (!_consumerArea.IsAlive())
        {
            return;
        }

        switch (_consumerArea)
        {
            case LevelDropArea dropArea:
                dropArea.OnItemBeginDropAction -= OnItemArrive;
                dropArea.OnItemPickUpAction -= OnItemLeave;
                break;
            case LevelAvatarRestAreaBase restArea:
                restArea.OnAvatarBeginDropAction -= OnAvatarArrive;
                restArea.OnAvatarPickUpAction -= OnAvatarLeave;
                break;
        }
    }

    private void OnItemArrive(LevelItem item)
    {
        item.SetShouldJumpOnClick(false);
        // Removing a handler that is not subscribed does nothing, so this keeps a single
        // subscription when an item arrives twice without leaving. Without it one tap would be
        // forwarded twice.
        item.OnClickAction -= OnItemClick;
        item.OnClickAction += OnItemClick;
    }

    private void OnItemLeave(LevelItem item)
    {
        item.SetShouldJumpOnClick(true);
        item.OnClickAction -= OnItemClick;
    }

    private void OnAvatarArrive(ILevelCanRest avatar)
    {
        if (avatar.GetLevelItem() is { } item)
        {
            OnItemArrive(item);
        }
    }

    private void OnAvatarLeave(ILevelCanRest avatar)
    {
        if (avatar.GetLevelItem() is { } item)
        {
            OnItemLeave(item);
        }
    }

    private void OnItemClick(DragDropItemBase item, PointerEvent e)
    {
        // Checked at the moment of the click, so disabling this component stops the forwarding
        // while items on the area stay subscribed. Events flagged as dragging are not passed on.
        if (IsActiveAndEnabled && !e.Dragging && _target.IsAlive())
        {
            PointerDispatch.ExecuteUpHierarchy(_target, PointerEventKind.PointerClick, e);
        }
    }
}
