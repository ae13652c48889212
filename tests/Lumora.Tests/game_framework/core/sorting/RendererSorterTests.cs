using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.core.sorting;

public sealed class RendererSorterTests
{
    [Fact]
    public void The_renderer_gets_the_fixed_layer_and_order_when_created_and_when_they_change()
    {
        using var t = TestEngine.Create();
        SortingLayers.SetLayers("Default", "Items", "Front");
        var lamp = new SceneObject("Lamp");
        var sprite = lamp.AddComponent<SpriteView>()!;
        sprite.SortingOrder = 40;
        using (Objects.BeginBuild())
        {
            var sorter = lamp.AddComponent<RendererSorter>()!;
            sorter.SortingLayer = "Items";
            sorter.SortingOrder = 12;
        }

        Assert.Equal(("Items", 12), (sprite.SortingLayerName, sprite.SortingOrder));

        var fixedSorter = lamp.GetComponent<RendererSorter>()!;
        fixedSorter.SortingOrder = -3;
        fixedSorter.SortingLayer = "Front";
        Assert.Equal(("Front", -3), (sprite.SortingLayerName, sprite.SortingOrder));

        new SceneObject("Bare").AddComponent<RendererSorter>();
        Assert.Contains("RendererSorter: no renderer", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_places_digits_are_drawn_at_the_order_their_sorter_keeps()
    {
        using var t = TestEngine.Create();
        var board = new SceneObject("Board");
        Engine.Text.TextView digits;
        using (Objects.BeginBuild())
        {
            digits = Lumora.Content.Places.PlaceKit.Digits(board, "Score", Vector2.Zero, 40f, Color.White, 7);
        }

        Assert.Equal(7, digits.SortingOrder);
        Assert.Equal(7, digits.SceneObject.GetComponent<RendererSorter>()!.SortingOrder);
        Assert.Empty(t.Errors);
    }
}
