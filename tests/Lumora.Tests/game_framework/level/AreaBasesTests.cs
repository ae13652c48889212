/*
 * Checks rules that areas take from the objects around them in the hierarchy: whether a condition
 * on an ancestor refuses an item, whether a wall counts as dynamic, and which plant a watering
 * area serves. Each test builds a small tree of scene objects by hand, with Shaped giving areas
 * and items their box shape, and then asks the area directly, without stepping frames.
 */
using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class AreaBasesTests
{
    /// <summary>
    /// The tray cases show that what an item carries counts as much as the item itself: a tray with
    /// a person on it is refused until characters are allowed. Without a condition a person is
    /// accepted, and a cup passes even with one.
    /// </summary>
    [Theory]
    [InlineData("person", true, false, false)]
    [InlineData("person", false, false, true)]
    [InlineData("tray carrying a person", true, false, false)]
    [InlineData("tray carrying a person", true, true, true)]
    [InlineData("cup", true, false, true)]
    public void A_no_living_being_condition_above_an_area_refuses_a_person_and_anything_carrying_one(string what, bool withCondition, bool allowPeople, bool accepted)
    {
        using var t = TestEngine.Create();
        var stand = new SceneObject("Stand");
        if (withCondition)
        {
            var condition = stand.AddComponent<LevelConsumerAreaNoLivingBeingHandler>()!;
            if (allowPeople)
            {
                condition.AllowedSpineTypes = [SpineType.Character];
            }
        }

        // The area sits two levels below the stand, under a board, so the condition must be found
        // further up than the direct parent.
        var area = Shaped(new SceneObject("Area", new SceneObject("Board", stand.Transform).Transform)).AddComponent<ReactingArea>()!;
        var item = what switch
        {
            "person" => (LevelItem)Shaped(new SceneObject("Person")).AddComponent<LevelCharacter>()!,
            "cup" => Shaped(new SceneObject("Cup")).AddComponent<LevelItem>()!,
            _ => Tray(),
        };

        Assert.Equal(accepted, area.CanConsumeItem(item));
    }

    [Fact]
    public void A_wall_under_maker_furniture_is_dynamic_and_a_watering_area_waters_the_plant_of_its_owners_pot()
    {
        using var t = TestEngine.Create();
        var furniture = new SceneObject("Shelf");
        furniture.AddComponent<LevelMakerItem>();
        var dynamicWall = Shaped(new SceneObject("Back", furniture.Transform)).AddComponent<LevelWallArea>()!;
        var roomWall = Shaped(new SceneObject("Room Wall")).AddComponent<LevelWallArea>()!;
        // The wall below the shelf has a LevelMakerItem above it and becomes Dynamic; the room
        // wall has none and is Static.
        Assert.Equal((LevelWallArea.WallType.Dynamic, LevelWallArea.WallType.Static), (dynamicWall.MyWallType, roomWall.MyWallType));
        // The list is static and compared whole, in order of creation, so a wall left over from
        // another test would make this fail.
        Assert.Equal([dynamicWall, roomWall], LevelWallArea.List);

        var pot = new SceneObject("Pot");
        var plant = new Plant();
        pot.AddComponent<LevelPlantPot>()!.CurrentPlantItem = plant;
        var potted = new SceneObject("Flower", pot.Transform);
        // This entity is the soil's owner, and the pot is found above it. The bare entity further
        // down has no pot above it, so its soil gives null.
        potted.AddComponent<LevelEntity>();
        var watering = Shaped(new SceneObject("Soil", potted.Transform)).AddComponent<LevelWateringArea>()!;
        var bare = new SceneObject("Bare");
        bare.AddComponent<LevelEntity>();
        var dry = Shaped(new SceneObject("Soil", bare.Transform)).AddComponent<LevelWateringArea>()!;

        Assert.Same(plant, watering.GetPlant());
        Assert.Null(dry.GetPlant());
        // Destroying a wall has to take it out of the static list at once.
        Objects.DestroyImmediate(roomWall.SceneObject);
        Assert.Equal([dynamicWall], LevelWallArea.List);
        Objects.DestroyImmediate(furniture);
    }

    /// <summary>
    /// The rider sits under a holder and not directly under the tray, so a search of direct
    /// children alone would miss it.
    /// </summary>
    private static LevelItem Tray()
    {
        var tray = Shaped(new SceneObject("Tray")).AddComponent<LevelItem>()!;
        var holder = new SceneObject("Holder", tray.Transform);
        Shaped(new SceneObject("Rider", holder.Transform)).AddComponent<LevelCharacter>();
        return tray;
    }

    /// <summary>
    /// Adds the shape before the caller adds the area or item component, and returns the same
    /// object so that the calls can be chained.
    /// </summary>
    private static SceneObject Shaped(SceneObject obj)
    {
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        return obj;
    }

    /// <summary>
    /// Only the identity of this plant is checked, so its members give fixed answers.
    /// </summary>
    private sealed class Plant : ILevelPlant
    {
        public bool DidGrowComplete() => false;

        public bool TryIncrementPlant() => false;

        public float PlayIncrementSound() => 0f;

        public void SetPlantPot(LevelPlantPot pot)
        {
        }

        public bool IsAlive() => true;
    }
}
