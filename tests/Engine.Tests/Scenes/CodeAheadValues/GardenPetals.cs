namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>The garden's petals, kept in a list and summed through a query.</summary>
internal static class GardenPetals
{
    public static float Total(int count)
    {
        var petals = new List<GardenPetal>();
        for (var i = 0; i < count; i++)
        {
            petals.Add(new GardenPetal(i, i * 0.5f));
        }

        return petals.Select(p => p.Size).Sum();
    }
}
