using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Lumora.Tests.game_framework.avatars;

public sealed class SmallAnimalsTests
{
    private const string TRIAL = "SmallAnimalsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float COW_X = 6f;

    /// <summary>Let go over the table, the cow is too big for it and comes down to the floor; a rabbit stays on the table.</summary>
    [Theory]
    [InlineData(SpineType.Cow, false)]
    [InlineData(SpineType.Rabbit, true)]
    public void Only_small_animals_stay_on_a_table_the_cow_comes_down_to_the_floor(SpineType kind, bool staysOnTable)
    {
        using var t = Load(kind);
        var animal = Objects.FindFirst<LevelAnimal>()!;
        var onTheTable = new Vector2(PlaceFurniture.TABLE_OFFSET + 0.6f, GROUND + 1.8f);
        TestKit.DragAndRelease(t, animal, () => onTheTable);
        t.Frames(90);
        Assert.NotNull(animal.CurrentDropArea);
        Assert.Equal(!staysOnTable, animal.CurrentDropArea is LevelFloorArea);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Floors and areas that carry things between levels take a cow; water and a place for its species take it only
    /// when an item carries them; any other area refuses it.
    /// </summary>
    [Theory]
    [InlineData("floor", false, true)]
    [InlineData("cross", false, true)]
    [InlineData("water", false, false)]
    [InlineData("water", true, true)]
    [InlineData("species", false, false)]
    [InlineData("species", true, true)]
    [InlineData("plain", true, false)]
    public void A_cow_is_taken_by_floors_and_by_carried_water_or_species_places(string kind, bool carried, bool takes)
    {
        using var t = Load(SpineType.Cow);
        var cow = Objects.FindFirst<LevelCow>()!;
        var owner = new SceneObject("Owner");
        owner.Transform.Position = new Vector3(-8f, GROUND + 3f, 0f);
        if (carried)
        {
            owner.AddComponent<LevelItem>();
        }

        LevelDropArea area = kind switch
        {
            "floor" => PlaceFurniture.Area<LevelFloorArea>("Trial Area", owner, null, Vector2.Zero, Vector2.One),
            "cross" => PlaceFurniture.Area<LevelCrossLevelDropArea>("Trial Area", owner, null, Vector2.Zero, Vector2.One),
            "water" => PlaceFurniture.Area<LevelWaterArea>("Trial Area", owner, null, Vector2.Zero, Vector2.One),
            _ => PlaceFurniture.Area<LevelDropArea>("Trial Area", owner, null, Vector2.Zero, Vector2.One),
        };
        if (kind == "species")
        {
            area.SceneObject.AddComponent<LevelConsumerAreaSpineTypeConditionHandler>()!.AcceptAllAnimals = true;
        }

        t.Frames(2);
        Assert.Equal(takes, cow.CanBeDroppedOn(area));
        Assert.Equal(takes, area.CanConsumeItem(cow));
    }

    /// <summary>A lizard still falling asleep is awake and eats; once the sleeping loop plays it does not.</summary>
    [Theory]
    [InlineData(LevelAnimalAnimations.General_Falling_Asleep, true)]
    [InlineData(LevelAnimalAnimations.General_Sleeping_Idle, false)]
    public void A_lizard_is_asleep_only_in_its_sleeping_loop(string animation, bool canEat)
    {
        using var t = Load(SpineType.Lizard);
        var lizard = Objects.FindFirst<LevelAnimal>()!;
        lizard.SetAnimation(animation, true, 0);
        t.Frames();
        Assert.Equal(animation, lizard.GetCurrentAnimationName());
        Assert.Equal(canEat, lizard.CanEat());
        Assert.Equal(!canEat, lizard.IsSleeping());
    }

    private static TestEngine Load(SpineType kind)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            PetShopAnimals.Animal(kind, new Vector2(COW_X, GROUND), "5a0c2e4f-6b8d-4a1c-9e3f-7b5d9f1a3c02");
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
