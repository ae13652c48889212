/*
 * Tests which of the nursery's places accept which things, using a small trial scene in place of
 * the full house. Load registers and opens that scene, and BuildTrial fills it and moves the
 * furniture close together so that the finger can reach it. The tests then drag a thing over a
 * place and compare the area that holds it afterwards, or ask the food rule directly.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.content.places.modern_house;

public sealed class NurseryTests
{
    private const string TRIAL = "NurseryTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    /// <summary>
    /// Open floor midway between the crib at -4.4 and the play mat at -1.2, so a thing put here
    /// starts in neither of them.
    /// </summary>
    private const float START_X = -2.8f;

    /// <summary>
    /// Rows come as matches and refusals: the crib keeps the baby but not the toddler, and the play
    /// mat the other way round.
    /// </summary>
    [Theory]
    [InlineData("Baby", "Crib Bed", true)]
    [InlineData("Toddler", "Crib Bed", false)]
    [InlineData("Toddler", "Play Mat Top", true)]
    [InlineData("Baby", "Play Mat Top", false)]
    [InlineData("Cookie", "Play Mat Top", false)]
    [InlineData("Cookie", "Fruit Bowl Inside", true)]
    [InlineData("Lemon Ball", "Fruit Bowl Inside", false)]
    [InlineData("Toddler", "High Chair Seat", true)]
    public void Put_in_the_corner_each_place_keeps_only_its_own(string thing, string areaName, bool kept)
    {
        using var t = Load();
        var area = Objects.Find(areaName)!.GetComponent<LevelConsumerAreaBase>()!;
        var item = Objects.Find(thing)!.GetComponent<LevelItem>()!;
        item.Transform.Position = new Vector3(START_X, GROUND, 0f);
        // The thing was moved by code, so it gets 30 frames to settle on the floor before the
        // finger takes it.
        t.Frames(30);

        var middle = area.MyGameShape!.GetWorldBounds().Center;
        // The toddler is taken by its belly: its touch shape follows its limbs.
        DragAndRelease(t, item, () => new Vector2(middle.X, middle.Y + 0.2f), item is LevelToddler ? 0.8f : 0.1f);

        // Little ones record where they rest in CurrentRestArea, and that wins when set. A cookie
        // or a ball is no small avatar, so the cast gives null and its drop area is used.
        var keptBy = (item as LevelSmallAvatarBase)?.CurrentRestArea ?? (LevelConsumerAreaBase?)item.CurrentDropArea;
        // A refused thing may end up anywhere else, or in no area at all; the row fails only if
        // this very area holds it.
        Assert.True(kept == (keptBy == area), $"{keptBy?.Name} at {item.Position2D}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_pear_taken_out_of_the_fruit_bowl_goes_back_in()
    {
        using var t = Load();
        var bowl = Objects.Find("Fruit Bowl Inside")!.GetComponent<LevelFoodOnlyDropArea>()!;
        var pear = Objects.Find("Pear")!.GetComponent<LevelItem>()!;
        // The pear must start in the bowl, or taking it out would prove nothing.
        Assert.Same(bowl, pear.CurrentDropArea);

        DragAndRelease(t, pear, () => new Vector2(START_X, GROUND));
        Assert.NotSame(bowl, pear.CurrentDropArea);

        var middle = bowl.MyGameShape!.GetWorldBounds().Center;
        DragAndRelease(t, pear, () => new Vector2(middle.X, middle.Y + 0.1f));
        Assert.Same(bowl, pear.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    /// <summary>The bowl takes the room's foods without taking them from the pets: a dog still eats the cookie, a toddler too.</summary>
    [Theory]
    [InlineData("Dog")]
    [InlineData("Cat")]
    [InlineData("Toddler")]
    public void The_rooms_cookie_stays_food_for_the_pets_and_the_little_ones(string eaterName)
    {
        using var t = Load();
        var cookie = Objects.Find("Cookie")!.GetComponent<LevelItem>()!;
        var eater = Objects.Find(eaterName)!.GetComponent<ILevelEater>()!;
        // Asks the rule itself, without a drag, so a failure points at what counts as food and not
        // at the gesture.
        Assert.True(LevelEatableItemHandler.IsFoodForEater(cookie, eater));
        Assert.Empty(t.Errors);
    }

    private static Vector2 Middle(LevelItem item)
    {
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>
    /// Builds a fresh engine for each call, which the caller must dispose. The two frames let the
    /// new objects start before a test reads them.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    // The corner's furniture and the high chair are brought into the view, where the little ones are carried to them;
    // let go over one place, a little one never goes to another.
    private static void BuildTrial()
    {
        // The pieces have to be built before they are moved: Find looks them up by name, and a
        // missing one would throw.
        PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
        Beings.Build(GROUND);
        Nursery.Build(GROUND);
        Objects.Find("Crib")!.Transform.Position = new Vector3(-4.4f, GROUND, 0f);
        Objects.Find("Play Mat")!.Transform.Position = new Vector3(-1.2f, GROUND, 0f);
        Objects.Find("Fruit Bowl")!.Transform.Position = new Vector3(0.2f, GROUND, 0f);
        Objects.Find("High Chair")!.Transform.Position = new Vector3(-6.6f, GROUND, 0f);
    }
}
