using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Behaviours;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's corner past the garden door, played with the finger: the guest bed folds and the cooker cooks.</summary>
public sealed class GirlsLivingRoomGuestCornerTests
{
    [Fact]
    public void The_room_still_opens_at_the_garden_door_and_scrolls_on_to_the_guest_corner()
    {
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(GirlsLivingRoomScene.NAME);
        t.Frames(5);
        var left = PointerGestures.ToScreen(new Vector2(-GirlsLivingRoomScene.HALF_WIDTH, GirlsLivingRoomScene.GROUND_TOP)).X;
        Assert.InRange(left, -2f, 2f);
        t.ScrollUntilInView(GirlsLivingRoomGuestCorner.BED_X);
        Assert.InRange(PointerGestures.ToScreen(new Vector2(GirlsLivingRoomGuestCorner.BED_X, 0f)).X, 0f, Engine.Rendering.Camera.Main!.PixelWidth);
    }

    [Fact]
    public void A_tap_folds_the_guest_bed_up_letting_its_pillow_fall_and_another_lets_it_down()
    {
        using var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomGuestCorner.BED_X);
        var bed = Objects.FindAll<LevelFoldedObjectHandler>().Single(b => b.Name == GirlsLivingRoomGuestCorner.BED);
        var pillow = TestKit.Item(GirlsLivingRoomGuestCorner.PILLOW);
        Assert.Equal("Guest Bed Mattress", pillow.CurrentDropArea?.Name);

        var frame = PointerGestures.ToScreen(new Vector2(bed.Transform.Position.X + 1f, bed.Transform.Position.Y + 0.2f));
        t.Click(frame);
        Assert.True(bed.IsFolded);
        t.Frames(90);
        Assert.IsType<LevelFloorArea>(pillow.CurrentDropArea);
        Assert.False(Objects.Find("Guest Bed Mattress") is { ActiveInHierarchy: true });

        t.Click(frame);
        Assert.False(bed.IsFolded);
        Assert.True(Objects.Find("Guest Bed Mattress")!.ActiveInHierarchy);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_knob_lights_the_cooker_and_an_egg_and_a_sausage_on_it_are_cooked_a_moment_later()
    {
        using var t = TestKit.LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomGuestCorner.COOKER_X);
        var egg = TestKit.Item(GirlsLivingRoomGuestCorner.EGG).GetComponent<LevelCookableItemHandler>()!;
        var sausage = TestKit.Item(GirlsLivingRoomGuestCorner.SAUSAGE);
        var hob = Objects.Find("Little Cooker Hob")!.Transform;
        t.Carry(sausage, () => new Vector2(hob.Position.X + 0.4f, hob.Position.Y + 0.3f));
        Assert.Equal(hob, sausage.Transform.Parent);

        var knob = Objects.Find("Little Cooker Knob")!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(knob.X, knob.Y)));
        var cooker = Objects.FindFirst<LevelCooker>()!;
        Assert.True(cooker.IsOn);
        Assert.True(Objects.Find("Little Cooker Ring") is { ActiveSelf: true });
        Assert.False(egg.IsCooked);
        Assert.True(TestKit.RunUntil(t, () => egg.IsCooked, 200), "egg");
        Assert.True(sausage.GetComponent<LevelCookableItemHandler>()!.IsCooked, "sausage");
        Assert.Same(egg.FriedSprite, egg.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
        Assert.Empty(t.Errors);
    }
}
