using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>A piece of clothing that hangs on hooks: hung it shows its hanged look, on the floor its folded look.</summary>
public class LevelHangableClothingItem : LevelClothingItem, IMultiplayer_PrepareForDrop
{
    public const string MULTIPLAYER_HANGABLE_KEY = "LevelHangableClothingItem";

    private LevelTwoStateHangHandler? _hangHandler;

    /// <summary>Scene data: the looks keep the places the template gives them.</summary>
    public bool KeepPrefabPositions { get; set; }

    public LevelTwoStateHangHandler? HangHandler => _hangHandler.IsAlive() ? _hangHandler : _hangHandler = GetComponent<LevelTwoStateHangHandler>();

    /// <summary>Both looks: the hung one on the hanged shape's renderer, the folded one on the folded shape's.</summary>
    public override void SetSprites(Sprite? folded, Sprite? hanged)
    {
        MarkInitDone();
        if (HangHandler is not { } handler)
        {
            return;
        }

        if (handler.HangedRenderer is { } hangedView)
        {
            hangedView.Sprite = hanged;
        }

        if (handler.FoldedRenderer is { } foldedView)
        {
            foldedView.Sprite = folded;
        }

        SyncPositions(handler.HangedRenderer);
        handler.EnsureStates();
        SetDraggingOffset();
    }

    /// <summary>The hang point goes to the top of the hung look, which sits on the item's origin.</summary>
    public void SyncPositions(SpriteView? hangedRenderer)
    {
        if (KeepPrefabPositions || hangedRenderer?.Sprite is not { } sprite || HangHandler is not { } handler)
        {
            return;
        }

        hangedRenderer.Transform.LocalPosition = Vector3.Zero;
        handler.HangPoint = new Vector2(0f, sprite.Rect.W / sprite.PixelsPerUnit);
    }

    public override void InitIfNeeded()
    {
        if (IsInitDone)
        {
            return;
        }

        MarkInitDone();
        var path = LevelUtils.GetResourcesPathForClothing(GetSpineType(), GetCategoryType(), GetSkinName());
        var folded = TryLoadSpriteFromAssets(path + FOLDED_SUFFIX);
        var hanged = TryLoadSpriteFromAssets(path + HANGED_SUFFIX);
        if (folded is null || hanged is null)
        {
            TrovUtils.LogErrorWithInfo($"No folded or hanged sprite at path[{path}]", this);
            LevelUtils.DestroyLevelItem(this, true);
            return;
        }

        SetSprites(folded, hanged);
    }

    public override void SetColorsMaterial(Material material)
    {
        if (HangHandler?.HangedRenderer is { } hanged)
        {
            hanged.SharedMaterial = material;
        }

        if (HangHandler?.FoldedRenderer is { } folded)
        {
            folded.SharedMaterial = material;
        }
    }

    /// <summary>Offered as clothing first; else it hangs on the hook it was let go over.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        if (base.TryDropInteraction(consumer, out mpData))
        {
            return true;
        }

        if (HangHandler?.TryHangOnConsumer(consumer) != true)
        {
            return false;
        }

        mpData = MPManager.ShouldSendGameplayEvents() ? new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_HANGABLE_KEY, null) : null;
        return true;
    }

    public override void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_HANGABLE_KEY)
        {
            base.Multiplayer_DropInteract(consumer, data);
            return;
        }

        if (consumer is LevelHangArea area)
        {
            HangHandler?.Multiplayer_HangOn(area);
        }
    }

    /// <summary>Before another device's drop on an area lands here, the piece lies folded.</summary>
    public void Multiplayer_PrepareForDrop(Trov.Multiplayer.DataTypes.MPDataType dataType) => HangHandler?.SetState(LevelTwoStateHangHandler.StateType.Folded, false);

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        HangHandler?.OnBeginDrag();
        base.OnBeginDragInternal(e);
    }

    /// <summary>
    /// Let go anywhere but on a hook or a wearer, the piece folds and is dropped anew with its folded shape, through the
    /// level item's own drag steps (its own would unfold it again).
    /// </summary>
    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (this.IsAlive() && !IsDressed && !TrovUtils.IsDestroyed(this) && HangHandler?.TrySetFoldedState() == true)
        {
            base.OnBeginDragInternal(e);
            base.OnEndDragInternal(e);
        }
    }
}
