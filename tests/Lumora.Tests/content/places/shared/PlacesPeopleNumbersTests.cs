/*
 * Loads the level scenes one after another into one engine and carries a table from person number
 * to first owner across them, so a clash between two places is caught as well as one within a
 * place.
 */
using Engine;
using Lumora.Content;
using Trov.Avatars;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacesPeopleNumbersTests
{
    // A person's number keys its saved look: two people sharing one would wear each other's clothes after a restart.
    [Fact]
    public void No_two_people_of_the_places_share_a_number()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var owners = new Dictionary<int, string>();
        var shared = new List<string>();
        foreach (var scene in PlacesTouchShapesTests.LevelSceneNames(t))
        {
            t.Engine.Scenes.LoadImmediate(scene);
            t.Frames(1);
            foreach (var person in Objects.FindAll<LevelCharacter>().Where(c => c.ID > 0))
            {
                var who = $"{person.SceneObject.Name} in {scene}";
                // The first owner stays in the table: if A holds 5, then B and C with 5 are each
                // reported against A. An equal label does not count as a clash.
                if (!owners.TryAdd(person.ID, who) && owners[person.ID] != who)
                {
                    shared.Add($"{person.ID}: {owners[person.ID]} and {who}");
                }
            }
        }

        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }
}
