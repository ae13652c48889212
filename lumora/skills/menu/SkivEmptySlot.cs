namespace Skiv;

/// <summary>A filler that takes no tap.</summary>
public sealed class SkivEmptySlot : SkivSlotBase
{
    public override bool OnClickInternal() => false;
}
