namespace Lumora.Tests.contextual_animations.animals;

/// <summary>A generator that hands out the given numbers in turn, each kept inside the asked range.</summary>
internal sealed class ScriptedDraws(params int[] draws) : Random
{
    private int _next;

    public int Used => _next;

    public override int Next(int minValue, int maxValue)
    {
        Assert.True(_next < draws.Length, $"draw {_next + 1} asked for, {draws.Length} scripted");
        var value = draws[_next++];
        Assert.InRange(value, minValue, maxValue - 1);
        return value;
    }

    public override int Next(int maxValue) => Next(0, maxValue);
}
