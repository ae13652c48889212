/*
 * Checks the toddler's roller blades and bicycle in the full room scene: where they lie, and what
 * happens when the toddler and the thing are brought together. Load opens the real room with
 * sounds started, Thing and Toddler look the objects up, and the tests carry one onto the other by
 * pointer after moving the camera to them. The results are read from the toddler's animation
 * handlers, its clothing and its parent, and from the ride's current character. Each test closes
 * by requiring an empty error list.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Playground;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The toddler's roller blades and bicycle in the room, in front of its clothes.</summary>
public sealed class RoomToddlerWheelsTests
{
    // The room's backdrop (walls, floor, windows, rugs) lies under everything; what stands on the floor is drawn above it.
    private const int BACKDROP_ORDER = -20;

    // Where a child takes the toddler, above its base.
    private const float BELLY = 0.8f;

    public static TheoryData<string> Things() => [ToddlerClothes.ROLLER_BLADES_SKIN, PlaygroundWheels.TODDLER_BICYCLE];

    [Theory]
    [MemberData(nameof(Things))]
    public void The_toddlers_thing_lies_clear_of_everything_else_in_the_room_and_a_finger_finds_it_where_it_is_drawn(string thing)
    {
        using var t = Load();
        var item = Thing(thing);
        // With no parent the thing lies loose in the scene, not on a shelf or in a hand.
        Assert.Null(item.Transform.Parent);
        // The thing's own drawables overlap its bounds by nature, so they are left out of the
        // search below.
        var own = item.SceneObject.GetComponentsInChildren<Drawable>().ToHashSet();
        var drawn = item.MyRenderer!.Bounds;
        // Collects enabled drawables above the backdrop whose bounds meet the thing's. Each is
        // turned into a name and centre, so a failing assertion says what is in the way.
        var under = Objects.FindAll<Drawable>()
            .Where(d => d.Enabled && d.SortingOrder > BACKDROP_ORDER && !own.Contains(d) && Overlap(d.Bounds, drawn))
            .Select(d => $"{d.SceneObject.Name} at {d.Bounds.Center}");
        Assert.Empty(under);

        GameCamera.Current!.FocusOnXPosition(item.Position2D.X);
        t.Frames(30);
        t.AssertPressedWhereDrawn(item);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_roller_blades_carried_onto_the_toddler_are_worn_with_their_ride_under_it()
    {
        using var t = Load();
        var toddler = Toddler();
        var blades = Thing(ToddlerClothes.ROLLER_BLADES_SKIN);
        // Aims the camera halfway between the two, so that both ends of the carry can be in view:
        // with the toddler at 2 and the blades at 6 it looks at 4.
        GameCamera.Current!.FocusOnXPosition((toddler.Position2D.X + blades.Position2D.X) / 2f);
        t.Frames(30);

        t.Carry(blades, () => toddler.Position2D + new Vector2(0f, 0.5f));

        // The loose piece is gone once worn; from here on the blades exist as a skin on the
        // toddler and as the ride found through its handler.
        Assert.False(blades.IsAlive());
        Assert.Contains(ToddlerClothes.ROLLER_BLADES_SKIN, toddler.ClothingHandler!.CurrentSkins.Values);
        var worn = Assert.Single(((ICATarget)toddler).CAHandlers.OfType<LevelCAToddlerRollerBladeItemHandler>());
        var ride = worn.Helper!.RollerbladesHandler;
        Assert.NotNull(ride);
        // The toddler is parented to the ride's drop area, so it is the ride that carries the
        // toddler and not the other way round.
        Assert.Same(ride.SkateboardDropArea!.Transform, toddler.Transform.Parent);
        Assert.Same(toddler, ride.CurrentCharacter);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_toddler_carried_onto_its_bicycle_rides_it_painted_on_it_and_gets_off_with_the_bicycle_back()
    {
        using var t = Load();
        var toddler = Toddler();
        var bicycle = Thing(PlaygroundWheels.TODDLER_BICYCLE);
        // Fetched before the carry, so the later check can ask for this very handler among the
        // toddler's.
        var rider = bicycle.SceneObject.GetComponentInChildren<LevelCAToddlerBicycleItemHandler>()!;
        var ride = bicycle.GetComponent<LevelBicycleAnimationItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition((toddler.Position2D.X + bicycle.Position2D.X) / 2f);
        t.Frames(30);

        // Held by its belly and let down with its bottom on the saddle.
        var seat = rider.Transform.Position;
        // The grab is BELLY above the toddler's base and the release BELLY above the seat. The two
        // offsets cancel, which brings the base itself to the saddle.
        t.Carry(toddler, toddler.Position2D + new Vector2(0f, BELLY), () => new Vector2(seat.X, seat.Y + BELLY));

        // Mounting may take some frames, so it is awaited; on failure the message names what the
        // toddler is parented to instead.
        Assert.True(RunUntil(t, () => ((ICATarget)toddler).CAHandlers.Contains(rider), 60), toddler.Transform.Parent?.SceneObject.Name);
        Assert.Same(toddler, ride.CurrentCharacter);
        Assert.False(bicycle.GetComponent<SpriteView>()!.Enabled);
        Assert.True(rider.IsLampOnRider);
        // Finds the material that replaces the bicycle's atlas page on the toddler's skin; its
        // texture must be the same object as the toddler's bicycle texture. That is how the
        // bicycle shows while its own sprite is switched off.
        Assert.True(toddler.GetSkinsManager()!.CustomMaterials!.TryGet(PlaygroundBicycleSkin.Region(SpineType.Toddler)!.Page, out var page));
        Assert.Same(PlaygroundBicycleSkin.Texture(SpineType.Toddler), page.MainTexture);

        // The bicycle's menu opened over the floor's front row: folded first, then the toddler is taken off.
        TapMenuButton(t);
        // Lets go 2.5 units left of the bicycle at floor height, far enough that the toddler does
        // not land on the saddle again.
        t.Carry(toddler, toddler.Position2D + new Vector2(0f, BELLY), () => new Vector2(bicycle.Position2D.X - 2.5f, bicycle.Position2D.Y + BELLY));
        Assert.Null(ride.CurrentCharacter);
        Assert.False(rider.IsLampOnRider);
        Assert.True(bicycle.GetComponent<SpriteView>()!.Enabled);
        Assert.Empty(t.Errors);
    }

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    /// <summary>
    /// The blades are a clothing item and are found by skin name, where exactly one may exist; the
    /// bicycle is found by its object name.
    /// </summary>
    private static LevelItem Thing(string thing) => thing == ToddlerClothes.ROLLER_BLADES_SKIN
        ? Assert.Single(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == ToddlerClothes.ROLLER_BLADES_SKIN)
        : Item(thing);

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        // The scenes must be registered before one can be loaded by name.
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        t.Frames(5);
        return t;
    }
}
