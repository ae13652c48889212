using System.Numerics;
using KelmPaint;
using Trov.Level;

namespace Game.Level;

/// <summary>A stencil to hang on a graffiti wall: while it hangs there, paint reaches the wall only through its openings.</summary>
public class LevelStencilItemHandler : LevelConsumerAreaBase
{
    public static readonly Vector3 MaskOffset = new(-0.67f, 0f, 0f);

    public LevelGraffitiPaintableItemHandler? _levelGraffitiPaintableItemHandler;

    /// <summary>From the stencil's position to its mask's lower-left corner; a stencil of another size sets its own.</summary>
    public Vector3 _maskOffset = MaskOffset;

    private bool _isPlacedOnTheWall;

    public bool IsPlacedOnTheWall
    {
        get => _isPlacedOnTheWall;
        set => _isPlacedOnTheWall = value;
    }

    public void SetIsPaintable(bool isPaintable) => _levelGraffitiPaintableItemHandler?.SetIsPaintable(isPaintable);

    public LMask? GetMask() => _levelGraffitiPaintableItemHandler?.GetMask();

    public LMask? GetNegativeMask() => _levelGraffitiPaintableItemHandler?.GetNegativeMask();

    public Vector3 GetMaskOffset() => _maskOffset;

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPostInit()
    {
        _isPlacedOnTheWall = SceneObject.GetComponentInParent<LevelFreePositionDropArea>() is not null;
        SetIsPaintable(_isPlacedOnTheWall);
    }
}
