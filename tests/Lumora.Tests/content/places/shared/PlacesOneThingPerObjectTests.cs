using Engine;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Over every place: no object is two things at once. A second thing component on one object (a shelf's plain thing
/// given a kind of its own on top) keeps its own place and drop, and pulls the picture away from the hand it was given to.
/// </summary>
public sealed class PlacesOneThingPerObjectTests
{
    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_thing_of_a_place_is_one_thing(string sceneName)
    {
        using var t = PlaceChecks.Load(sceneName);
        var doubled = Objects.FindAll<LevelItem>(includeInactive: true)
            .GroupBy(i => i.SceneObject)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key.Name}: {string.Join(", ", g.Select(i => i.GetType().Name))}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(doubled.Count == 0, $"{sceneName}: {string.Join("; ", doubled)}");
    }
}
