/*
 * Taps a crate and checks that exactly one new item comes out, comes to rest and is the frontmost
 * thing drawn at its own spot. The scene is loaded directly into a fresh engine, so scenes and
 * game sounds are set up first.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Supermarket;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>What a tap on a crate gives lands on the shelf in front of the crates, where a child sees it and can take it.</summary>
public sealed class SupermarketCratesTests
{
    [Theory]
    [InlineData("Apple")]
    [InlineData("Cheese")]
    [InlineData("Milk")]
    public void A_tapped_crate_gives_a_thing_drawn_in_front_of_the_crates(string name)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(SupermarketScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(SupermarketScene.SHELF_X + 2f);
        t.Frames(30);
        var crate = Objects.Find(name + " Crate")!;
        var before = Objects.FindAll<LevelItem>().ToHashSet();

        t.Click(PointerGestures.ToScreen(new Vector2(crate.Transform.Position.X, crate.Transform.Position.Y + 0.25f)));
        // The item needs time to land, as it must no longer be moving when checked.
        t.Frames(90);

        var given = Assert.Single(Objects.FindAll<LevelItem>(), i => !before.Contains(i));
        Assert.False(given.IsMoving);
        // The point is taken from what is drawn near the item, slightly above its position, and
        // then looked up in the last rendered frame; a crate drawn over the item would be returned
        // instead.
        var middle = PointerGestures.ToScreen(TestKit.DrawnNear(given, given.Position2D + new Vector2(0f, 0.12f)));
        Assert.Same(given, new DrawnInFront(t.Backend.LastFrame).ItemAt(middle));
        Assert.Empty(t.Errors);
    }
}
