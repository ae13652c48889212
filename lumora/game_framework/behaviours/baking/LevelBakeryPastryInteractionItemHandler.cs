namespace Trov.Level;

/// <summary>A raw or baked pastry: a target for dropped decorations, which read its shape and size.</summary>
public class LevelBakeryPastryInteractionItemHandler : LevelSimpleItemHandlerConsumerBase
{
    public bool _isBigPastry;
    public LevelBakingMoldItemHandler.MoldShape _shape;

    public LevelBakingMoldItemHandler.MoldShape GetShape() => _shape;

    public bool IsBigPastry() => _isBigPastry;
}
