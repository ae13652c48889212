/*
 * Checks which places take an animal that is let go, and when a lizard counts as asleep. Load
 * builds a furnished trial scene and adds one animal of the wanted kind, which the tests then
 * fetch as the first LevelAnimal found; another animal in the trial could be picked by mistake.
 * One test drags the animal over the table and waits for it to settle, while the other drop test
 * builds an area and asks both sides whether they accept each other.
 */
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
    /// <summary>
    /// The start position of whichever kind Load is given, not only of the cow.
    /// </summary>
    private const float COW_X = 6f;

    /// <summary>Let go over the table, the cow and the horse are too big for it and come down to the floor; a rabbit stays on the table.</summary>
    [Theory]
    [InlineData(SpineType.Cow, false)]
    [InlineData(SpineType.Horse, false)]
    [InlineData(SpineType.Rabbit, true)]
    public void Only_small_animals_stay_on_a_table_the_cow_comes_down_to_the_floor(SpineType kind, bool staysOnTable)
    {
        using var t = Load(kind);
        var animal = Objects.FindFirst<LevelAnimal>()!;
        // A point above the floor and over the table, so the animal has the table beneath it when
        // it is let go.
        var onTheTable = new Vector2(PlaceFurniture.TABLE_OFFSET + 0.6f, GROUND + 1.8f);
        TestKit.DragAndRelease(t, animal, () => onTheTable);
        // The animal needs time to come down and settle before its area is read.
        t.Frames(90);
        // Null is ruled out first because the next check alone would miss it: for the rabbit,
        // having no area at all also counts as not being on a floor.
        Assert.NotNull(animal.CurrentDropArea);
        Assert.Equal(!staysOnTable, animal.CurrentDropArea is LevelFloorArea);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Floors take a cow and a horse, and areas that carry things between levels a cow; water and a place for their
    /// species take them only when an item carries them; any other area refuses them.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Cow, "floor", false, true)]
    [InlineData(SpineType.Cow, "cross", false, true)]
    [InlineData(SpineType.Cow, "water", false, false)]
    [InlineData(SpineType.Cow, "water", true, true)]
    [InlineData(SpineType.Cow, "species", false, false)]
    [InlineData(SpineType.Cow, "species", true, true)]
    [InlineData(SpineType.Cow, "plain", true, false)]
    [InlineData(SpineType.Horse, "floor", false, true)]
    [InlineData(SpineType.Horse, "cross", false, false)]
    [InlineData(SpineType.Horse, "water", false, false)]
    [InlineData(SpineType.Horse, "water", true, true)]
    [InlineData(SpineType.Horse, "species", false, false)]
    [InlineData(SpineType.Horse, "species", true, true)]
    [InlineData(SpineType.Horse, "plain", true, false)]
    public void Big_animals_are_taken_by_floors_and_by_carried_water_or_species_places(SpineType species, string kind, bool carried, bool takes)
    {
        using var t = Load(species);
        var animal = Objects.FindFirst<LevelAnimal>()!;
        var owner = new SceneObject("Owner");
        owner.Transform.Position = new Vector3(-8f, GROUND + 3f, 0f);
        // An area counts as carried when its owner is a LevelItem, so the item is added before the
        // area is made on that owner.
        if (carried)
        {
            owner.AddComponent<LevelItem>();
        }

        // Both "species" and "plain" fall to the last case and get an ordinary LevelDropArea; only
        // the handler added below tells them apart. That is why a carried "species" area takes the
        // cow and a carried "plain" one refuses it.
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
        // The question is put to the animal and to the area, and both must give the same answer; a
        // rule changed on one side only fails here.
        Assert.Equal(takes, animal.CanBeDroppedOn(area));
        Assert.Equal(takes, area.CanConsumeItem(animal));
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
        // Makes sure the animation really is the current one, so that the answers below are about
        // it and not about an idle the lizard fell back to.
        Assert.Equal(animation, lizard.GetCurrentAnimationName());
        Assert.Equal(canEat, lizard.CanEat());
        Assert.Equal(!canEat, lizard.IsSleeping());
    }

    /// <summary>
    /// Registers the trial, loads it and runs two frames before returning; the caller disposes the
    /// engine. The animal is made inside the scene's builder, after the furniture.
    /// </summary>
    private static TestEngine Load(SpineType kind)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            // A horse has its own maker, which also takes an ID; the other kinds share one maker
            // that is told the species.
            if (kind == SpineType.Horse)
            {
                PetShopAnimals.Horse(new Vector2(COW_X, GROUND), "5a0c2e4f-6b8d-4a1c-9e3f-7b5d9f1a3c02", PetShopAnimals.HORSE_ID);
            }
            else
            {
                PetShopAnimals.Animal(kind, new Vector2(COW_X, GROUND), "5a0c2e4f-6b8d-4a1c-9e3f-7b5d9f1a3c02");
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
