namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>The garden's petals counted by shade, in a dictionary keyed by the game's own enum.</summary>
internal static class GardenTally
{
    public static int Deep(int count)
    {
        var tally = new Dictionary<GardenShade, int>();
        for (var i = 0; i < count; i++)
        {
            var shade = i % 2 == 0 ? GardenShade.Pale : GardenShade.Deep;
            tally[shade] = tally.GetValueOrDefault(shade) + 1;
        }

        return tally[GardenShade.Deep];
    }
}
