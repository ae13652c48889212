namespace Lumora.Content.Places.WaterPark;

/// <summary>What stands by the pool.</summary>
public static class WaterParkPoolSide
{
    public static void Build(float groundTop)
    {
    }
}
