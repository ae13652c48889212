namespace Trov;

/// <summary>Floats from a seeded generator, so that shared play draws the same numbers on every device.</summary>
public static class SystemRandomExtensionMethods
{
    public static float Next(this Random random, float min, float max) => min + (max - min) * Math.Clamp((float)random.NextDouble(), 0f, 1f);

    /// <summary>The generator's next fraction, 0 included, 1 excluded.</summary>
    public static float NextFloat(this Random random) => random.NextSingle();
}
