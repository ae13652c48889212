/*
 * Checks that a slide's final direction combines its own flip setting with the flip of the
 * furniture it hangs under. The test builds a maker item with a slope as its child, lets two
 * frames pass before reading the slide, and then flips the maker to see the slide follow.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.areas;

public sealed class SlideFlipTests
{
    // The slide's own setting and its furniture's placement each turn it; two turns cancel, and later flips follow.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_slide_placed_with_the_room_maker_turns_with_its_furniture(bool slideFlipped, bool placedFlipped, bool expected)
    {
        using var scene = new LevelTestScene([], () =>
        {
            var furniture = new SceneObject("Maker Slide");
            furniture.Transform.LocalScale = new Vector3(placedFlipped ? -1f : 1f, 1f, 1f);
            furniture.AddComponent<LevelMakerItem>();
            var slope = new SceneObject("Maker Slide Slope", furniture.Transform);
            using (Objects.BeginBuild())
            {
                slope.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.2f };
                slope.AddComponent<PDSceneObject>().SetSceneGuid("5f1de000-0000-4000-8000-000000000001");
                slope.AddComponent<LevelSlideArea>()._isFlipped = slideFlipped;
            }
        });
        var slide = Objects.Find("Maker Slide Slope")!.GetComponent<LevelSlideArea>()!;
        var maker = Objects.Find("Maker Slide")!.GetComponent<LevelMakerItem>()!;
        scene.Test.Frames(2);
        // The expected value is true when exactly one of the two flags is true. With slideFlipped
        // true and placedFlipped false it is true, and the sync below turns the furniture and
        // makes it false.
        Assert.Equal(expected, slide.IsFlipped);

        maker.SyncIsFlippedState(!placedFlipped);
        Assert.Equal(!expected, slide.IsFlipped);
        Assert.Empty(scene.Test.Errors);
    }
}
