using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Bakery;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>The bakery's moulds in the real bakery: dough carried onto a mould by the finger is cut there.</summary>
public sealed class BakeryMouldsTests
{
    /// <summary>
    /// The moulds lie flat, under a finger that carries dough hanging above it: let go on the mould's picture or just
    /// over it, the dough is cut (let go 0.4 over the heart mould's bottom, above its picture, it landed beside it).
    /// </summary>
    [Theory]
    [InlineData("Heart Mould", 0.14f)]
    [InlineData("Heart Mould", 0.4f)]
    [InlineData("Muffin Mould", 0.4f)]
    public void Dough_let_go_on_a_mould_in_the_bakery_becomes_its_pastry(string mouldName, float fingerAboveMould)
    {
        using var t = Load();
        var mould = Objects.Find(mouldName)!.GetComponent<LevelItem>()!;
        var dough = PDUtils.Spawn(BakeryPastries.DOUGH_GUID, mould.Position2D + new Vector2(-1.2f, 0.5f), null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(dough.SceneObject);
        Assert.True(RunUntil(t, () => !dough.IsMoving, 180));

        t.Carry(dough, () => mould.Position2D + new Vector2(0f, fingerAboveMould));

        Assert.False(dough.IsAlive(), $"the dough lies at {dough.Position2D}, the mould at {mould.Position2D}");
        Assert.Single(Objects.FindAll<LevelBakeryPastryInteractionItemHandler>());
        Assert.Empty(t.Errors);
    }

    /// <summary>Flour and a topping tapped out of their jars into the bowl, the mixer's button, and its dough carried onto the heart mould.</summary>
    [Fact]
    public void Dough_mixed_in_the_bakery_and_let_go_on_the_heart_mould_becomes_a_heart_cake()
    {
        using var t = Load();
        var mixer = Objects.FindFirst<LevelMixerMachine>()!;
        foreach (var name in new[] { "Flour", "BakeryTopping02" })
        {
            var jar = Objects.Find(name + " Jar")!;
            var before = Objects.FindAll<LevelItem>().ToHashSet();
            t.Click(PointerGestures.ToScreen(At(jar.Transform) + new Vector2(0f, 0.25f)));
            t.Frames(40);
            var item = Assert.Single(Objects.FindAll<LevelItem>(), i => !before.Contains(i));
            t.Carry(item, () => At(mixer._levelDropArea!.Transform) + new Vector2(0f, 0.25f));
        }

        t.Click(PointerGestures.ToScreen(At(mixer._button!.Transform)));
        Assert.True(RunUntil(t, () => !mixer.IsWorking && Objects.FindAll<LevelBakeryDoughInteractionItemHandler>().Count == 1, 400));
        var dough = Objects.FindFirst<LevelBakeryDoughInteractionItemHandler>()!.GetLevelItem()!;
        var mould = Objects.Find("Heart Mould")!.GetComponent<LevelItem>()!;

        t.Carry(dough, () => mould.Position2D + new Vector2(0f, 0.2f));

        Assert.False(dough.IsAlive(), $"the dough lies at {dough.Position2D}, the mould at {mould.Position2D}");
        Assert.Single(Objects.FindAll<LevelBakeryPastryInteractionItemHandler>());
        Assert.Empty(t.Errors);
    }

    private static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BakeryScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(BakeryScene.MACHINES_X + 7f);
        t.Frames(30);
        return t;
    }
}
