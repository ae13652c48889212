/*
 * Exercises the rules by which drop areas accept or refuse beings, food, cups and pumps, and the
 * pose a crib gives its baby. Area and Make turn the Kind and Offered values into freshly built
 * objects, so a theory row needs only two names and, where it varies, the expected answer. Tests
 * run in a bare TestEngine without a level scene, created before the factories are called. Mostly
 * CanConsumeItem is asked directly, with no dragging or landing involved.
 */
using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LevelBeingAndFoodAreasTests
{
    /// <summary>
    /// Public because the public theory methods take it as a parameter, which C# does not allow
    /// with a less accessible type. The value's name also becomes the name of the built object.
    /// </summary>
    public enum Offered
    {
        Thing,
        Person,
        Baby,
        Toddler,
        Cat,
        PeopleFood,
        AnimalFood,
        Cup,
        Pump,
    }

    /// <summary>
    /// Each value stands for a configured area rather than a component type: FruitBowl and PetPlate
    /// share one component and differ in a setting.
    /// </summary>
    public enum Kind
    {
        Crib,
        ToddlerMat,
        FruitBowl,
        PetPlate,
        SingleFruitPlate,
        CupPlace,
        PumpHolder,
    }

    /// <summary>
    /// Each kind has one accepted row and at least one near miss. A crib must refuse a toddler and
    /// a cat as well as a plain thing, so a check for "some being" would not pass.
    /// </summary>
    [Theory]
    [InlineData(Kind.Crib, Offered.Baby, true)]
    [InlineData(Kind.Crib, Offered.Toddler, false)]
    [InlineData(Kind.Crib, Offered.Cat, false)]
    [InlineData(Kind.Crib, Offered.Thing, false)]
    [InlineData(Kind.ToddlerMat, Offered.Toddler, true)]
    [InlineData(Kind.ToddlerMat, Offered.Baby, false)]
    [InlineData(Kind.ToddlerMat, Offered.Person, false)]
    [InlineData(Kind.FruitBowl, Offered.PeopleFood, true)]
    [InlineData(Kind.FruitBowl, Offered.AnimalFood, false)]
    [InlineData(Kind.FruitBowl, Offered.Thing, false)]
    [InlineData(Kind.PetPlate, Offered.AnimalFood, true)]
    [InlineData(Kind.PetPlate, Offered.PeopleFood, false)]
    [InlineData(Kind.SingleFruitPlate, Offered.PeopleFood, true)]
    [InlineData(Kind.SingleFruitPlate, Offered.AnimalFood, false)]
    [InlineData(Kind.CupPlace, Offered.Cup, true)]
    [InlineData(Kind.CupPlace, Offered.PeopleFood, false)]
    [InlineData(Kind.CupPlace, Offered.Pump, false)]
    [InlineData(Kind.PumpHolder, Offered.Pump, true)]
    [InlineData(Kind.PumpHolder, Offered.Cup, false)]
    [InlineData(Kind.PumpHolder, Offered.Thing, false)]
    public void Each_area_takes_only_its_own_kind_of_being_or_food(Kind kind, Offered offered, bool accepted)
    {
        using var t = TestEngine.Create();
        var area = Area(kind);

        // Asking does not put the item into the area, so the answer depends on the item's kind and
        // not on the area being full.
        Assert.Equal(accepted, area.CanConsumeItem(Make(offered)));
    }

    [Theory]
    [InlineData(Kind.Crib, Offered.Baby)]
    [InlineData(Kind.ToddlerMat, Offered.Toddler)]
    [InlineData(Kind.SingleFruitPlate, Offered.PeopleFood)]
    [InlineData(Kind.CupPlace, Offered.Cup)]
    [InlineData(Kind.PumpHolder, Offered.Pump)]
    public void A_single_place_that_holds_anything_takes_nothing_more(Kind kind, Offered offered)
    {
        using var t = TestEngine.Create();
        var area = Area(kind);
        // A bare object without a LevelItem is enough to occupy the place, so occupancy must be
        // judged by children and not by items.
        new SceneObject("Crumb", area.Transform);

        // The same pairs are accepted by an empty area in the theory above, so this refusal can
        // come only from the crumb.
        Assert.False(area.CanConsumeItem(Make(offered)));
        Assert.False(area.IsAvailableForItems());
    }

    [Fact]
    public void A_crib_turns_and_moves_its_baby_into_the_pose_at_level_start_and_after_each_drop()
    {
        using var t = TestEngine.Create();
        var crib = (LevelBabyDropArea)Area(Kind.Crib);
        var pose = new Vector2(0.3f, 0.4f);
        crib.SetPose(90f, pose);
        var baby = (LevelBaby)Make(Offered.Baby);
        baby.SceneObject.AddComponent<LevelItemOrientationHandler>();
        // Parented directly, with no drop, like a baby that is already in the crib when the level
        // loads; OnReadyPostLoad alone has to pose it.
        baby.Transform.SetParent(crib.Transform, keepWorldPose: false);

        crib.OnReadyPostLoad();
        // The pose is read only after 12 frames, which leaves time for a turn or move that is
        // spread over several frames.
        t.Frames(12);
        AssertPose(baby, 90f, pose);

        // Undoes the first pose, so the second check cannot pass on what the level start left
        // behind.
        baby.Transform.LocalRotation = Quaternion.Identity;
        baby.Transform.LocalPosition = Vector3.Zero;
        crib.OnItemEndDrop(baby);
        t.Frames(12);
        AssertPose(baby, 90f, pose);
    }

    /// <summary>
    /// With the flag off, the person, the baby and the toddler are refused but the cat is not:
    /// CanConsumeAvatars does not govern animals. The last row shows that the flag alone lets the
    /// baby in.
    /// </summary>
    [Theory]
    [InlineData(Offered.Thing, false, true)]
    [InlineData(Offered.Person, false, false)]
    [InlineData(Offered.Baby, false, false)]
    [InlineData(Offered.Toddler, false, false)]
    [InlineData(Offered.Cat, false, true)]
    [InlineData(Offered.Cat, true, true)]
    [InlineData(Offered.Baby, true, true)]
    public void A_shared_shelf_for_things_only_still_takes_animals(Offered offered, bool canConsumeAvatars, bool accepted)
    {
        using var t = TestEngine.Create();
        var shelf = Boxed(new SceneObject("Shelf")).AddComponent<LevelCrossAllLevelDropArea>()!;
        shelf.CanConsumeAvatars = canConsumeAvatars;

        Assert.Equal(accepted, shelf.CanConsumeItem(Make(offered)));
    }

    private static void AssertPose(LevelItem baby, float degrees, Vector2 position)
    {
        // Angle and position are read relative to the crib, so its own place in the world does not
        // matter. The angle is compared to one decimal, the position to three.
        Assert.Equal(degrees, baby.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(position.X, baby.Transform.LocalPosition.X, 3);
        Assert.Equal(position.Y, baby.Transform.LocalPosition.Y, 3);
    }

    private static LevelDropArea Area(Kind kind)
    {
        // Owned by a piece of furniture, as in a room.
        var owner = new SceneObject(kind + " Furniture");
        owner.AddComponent<LevelEntity>();
        var obj = Boxed(new SceneObject(kind.ToString(), owner.Transform));
        switch (kind)
        {
            case Kind.Crib:
                return obj.AddComponent<LevelBabyDropArea>()!;
            case Kind.ToddlerMat:
                return obj.AddComponent<LevelToddlerDropArea>()!;
            case Kind.FruitBowl:
                return obj.AddComponent<LevelFoodOnlyDropArea>()!;
            case Kind.PetPlate:
                var plate = obj.AddComponent<LevelFoodOnlyDropArea>()!;
                // The only difference from the fruit bowl, which keeps the component's default and
                // is expected to take food for people.
                plate.EaterType = EaterType.Animal;
                return plate;
            case Kind.CupPlace:
                return obj.AddComponent<LevelFillableOnlyDropArea>()!;
            case Kind.PumpHolder:
                return obj.AddComponent<LevelPumpDropArea>()!;
            // Serves SingleFruitPlate. A new Kind without a case of its own would silently end up
            // here and be tested as a fruit plate.
            default:
                return obj.AddComponent<LevelSingleItemFoodOnlyDropArea>()!;
        }
    }

    /// <summary>
    /// Beings and the pump are LevelItem types themselves, while food and cups are a plain
    /// LevelItem with a handler component beside it. The handler is added first, so it is present
    /// when the item component arrives.
    /// </summary>
    private static LevelItem Make(Offered offered)
    {
        var obj = Boxed(new SceneObject(offered.ToString()));
        switch (offered)
        {
            case Offered.Person:
                return obj.AddComponent<LevelCharacter>()!;
            case Offered.Baby:
                return obj.AddComponent<LevelBaby>()!;
            case Offered.Toddler:
                return obj.AddComponent<LevelToddler>()!;
            case Offered.Cat:
                return obj.AddComponent<LevelCat>()!;
            case Offered.PeopleFood:
            case Offered.AnimalFood:
                // Only the two food labels reach this line, so whatever is not PeopleFood is food
                // for animals.
                obj.AddComponent<LevelEatableItemHandler>()!.EaterType = offered == Offered.PeopleFood ? EaterType.Avatar : EaterType.Animal;
                return obj.AddComponent<LevelItem>()!;
            case Offered.Cup:
                obj.AddComponent<LevelFillableItemHandler>();
                return obj.AddComponent<LevelItem>()!;
            case Offered.Pump:
                return obj.AddComponent<LevelPump>()!;
            // Serves Thing; an Offered value without its own case would also become a plain item.
            default:
                return obj.AddComponent<LevelItem>()!;
        }
    }

    private static SceneObject Boxed(SceneObject obj)
    {
        // The shape goes on before the callers add an area or item component, so that component
        // finds a one-by-one box already there.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        return obj;
    }
}
