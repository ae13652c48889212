using Engine.Input;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.Level;

/// <summary>
/// A thing that hangs itself on a hook it is let go over (a bag, a towel); one that folds when off its hook is dropped
/// again in its folded shape.
/// </summary>
public class LevelSimpleHangableItem : LevelItem, MPDataHelper_ItemDropInteraction.IInteractableItem, IMultiplayer_PrepareForDrop
{
    public const string MULTIPLAYER_KEY_HANGABLE = "LevelHangableItemHandler";

    public LevelHangHandler? _hangHandler;

    public new string Multiplayer_GetKey() => MULTIPLAYER_KEY_HANGABLE;

    /// <summary>Hangs on the hook it was let go over unless it carries things; else it drops as any item.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (HasLevelItemsOnSelf() || _hangHandler?.TryHangOnConsumer(consumer) != true)
        {
            return base.TryDropInteraction(consumer, out mpData);
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY_HANGABLE, null);
        }

        return true;
    }

    /// <summary>Another player's hang, replayed here.</summary>
    public virtual void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (idData?.key != MULTIPLAYER_KEY_HANGABLE || consumer is not LevelHangArea area || _hangHandler is null)
        {
            return;
        }

        _hangHandler.HangOnArea(area, false);
        if (_hangHandler is LevelTwoStateHangHandler twoState && !IsDragging)
        {
            twoState.SetState(LevelTwoStateHangHandler.StateType.Hanged, false);
        }
    }

    /// <summary>Before another player's drop on an area lands here, a folding thing folds, so it lands in its folded shape.</summary>
    public virtual void Multiplayer_PrepareForDrop(MPDataType dataType)
    {
        if (dataType == MPDataType.ItemDropArea && _hangHandler is LevelTwoStateHangHandler twoState)
        {
            twoState.TrySetFoldedState();
        }
    }

    protected override void OnCreate()
    {
        _hangHandler ??= GetComponent<LevelHangHandler>();
        base.OnCreate();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        _hangHandler?.OnBeginDrag();
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (_hangHandler is LevelTwoStateHangHandler twoState && twoState.TrySetFoldedState())
        {
            // Dropped once more, so that it lands with its folded shape.
            base.OnBeginDragInternal(e);
            base.OnEndDragInternal(e);
        }
    }
}
