using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>A piece of clothing with one look that hangs on hooks as it is: a hook it is let go over comes before a wearer.</summary>
public class LevelHangableClothingSingleStateItem : LevelClothingItem
{
    public const string MULTIPLAYER_SINGLE_STATE_KEY = "LevelHangableClothingSingleStateItem";

    private LevelHangHandler? _hangHandler;

    /// <summary>Scene data: the hang point goes to the top of the look once the look is known.</summary>
    public bool AdjustHangPoint { get; set; }

    public LevelHangHandler? HangHandler => _hangHandler.IsAlive() ? _hangHandler : _hangHandler = GetComponent<LevelHangHandler>();

    /// <summary>One look: the hung one.</summary>
    public override void SetSprites(Sprite? folded, Sprite? hanged) => SetSprites(hanged);

    public void SetSprites(Sprite? hanged)
    {
        MarkInitDone();
        SetSprite(hanged);
        AdjustHangPointIfNeeded();
    }

    public override void InitIfNeeded()
    {
        if (IsInitDone)
        {
            return;
        }

        base.InitIfNeeded();
        AdjustHangPointIfNeeded();
    }

    /// <summary>Hangs on the hook it was let go over; else it is offered as clothing.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        if (HangHandler?.TryHangOnConsumer(consumer) == true)
        {
            mpData = MPManager.ShouldSendGameplayEvents() ? new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_SINGLE_STATE_KEY, null) : null;
            return true;
        }

        return base.TryDropInteraction(consumer, out mpData);
    }

    public override void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_SINGLE_STATE_KEY)
        {
            base.Multiplayer_DropInteract(consumer, data);
            return;
        }

        if (consumer is LevelHangArea area)
        {
            HangHandler?.Multiplayer_HangOn(area);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        HangHandler?.OnBeginDrag();
    }

    private void AdjustHangPointIfNeeded()
    {
        if (AdjustHangPoint && MyRenderer is SpriteView { Sprite: { } sprite } && HangHandler is { } handler)
        {
            handler.HangPoint = new System.Numerics.Vector2(0f, sprite.Rect.W / sprite.PixelsPerUnit);
        }
    }
}
