/*
 * Taps one jar and checks the single item that appears: it must have come to rest and be the thing
 * drawn in front at its own place. What lies in front is read from the last drawn frame, not from
 * positions, so an item hidden behind the jars fails.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Bakery;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.bakery;

/// <summary>What a tap on a jar gives lands on the shelf in front of the jars, where a child sees it and can take it.</summary>
public sealed class BakeryJarsTests
{
    [Theory]
    [InlineData("Flour")]
    [InlineData("BakeryTopping02")]
    [InlineData("BakeryTopping08")]
    public void A_tapped_jar_gives_a_thing_drawn_in_front_of_the_jars(string name)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BakeryScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(BakeryScene.MACHINES_X + 4f);
        t.Frames(30);
        var jar = Objects.Find(name + " Jar")!;
        // Taken before the tap, so the new item can be told from those already in the bakery.
        var before = Objects.FindAll<LevelItem>().ToHashSet();

        t.Click(PointerGestures.ToScreen(new Vector2(jar.Transform.Position.X, jar.Transform.Position.Y + 0.25f)));
        t.Frames(90);

        var given = Assert.Single(Objects.FindAll<LevelItem>(), i => !before.Contains(i));
        Assert.False(given.IsMoving);
        // Starts from a point 0.12 above the item's position, so the test asks about the item's
        // picture and not its foot.
        var middle = PointerGestures.ToScreen(TestKit.DrawnNear(given, given.Position2D + new Vector2(0f, 0.12f)));
        Assert.Same(given, new DrawnInFront(t.Backend.LastFrame).ItemAt(middle));
        Assert.Empty(t.Errors);
    }
}
