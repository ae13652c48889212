namespace Game.Level;

/// <summary>One sequence of a sequence listener, as the scene sets it.</summary>
public sealed class IntArrayWrapper
{
    public int[] Values = [];
}
