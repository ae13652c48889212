/*
 * Drives the barber corner of the fashion shop through a real launch, with taps and drags on scene
 * objects, and reads the results from the characters' worn skins and from saved avatar data. Each
 * test enters through EnterDressingRoom, which walks the park and the modern house by their doors
 * and leaves the camera on the corner. Corner and Customer then look up the live objects, so they
 * must be called after entering, and again after a relaunch. TapAt lets a little game time pass
 * after each tap, which counts towards the one-second delay that the Go tests measure.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.BarbershopMachine;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopBarberCornerTests
{
    /// <summary>
    /// Skin lookups take the category as a plain int, hence the casts.
    /// </summary>
    private const int FRONT = (int)CharacterCategoryType.Hair_Front;
    private const int BACK = (int)CharacterCategoryType.Hair_Back;

    [Fact]
    public void Go_puts_the_tablets_hairstyle_on_the_seated_customer_a_second_later_and_both_are_kept_at_the_next_launch()
    {
        var launch = StartupDriver.LaunchToHome();
        // Held without using because this launch is handed to the second one below, whose engine
        // is disposed at the end instead.
        var t = launch.T;
        EnterDressingRoom(launch);
        var (machine, tablet, seat) = Corner();
        var remy = Customer();
        Assert.False(machine.IsGoLit);

        // Go does nothing with the chair empty.
        TapAt(launch, GoButton());
        Assert.False(machine.IsInProgress);

        DropOnRestArea(t, remy, seat);
        Assert.Same(seat, remy.CurrentRestArea);
        Assert.True(machine.IsGoLit);
        TapAt(launch, Objects.Find("Tablet Right Arrow")!.Transform.Position);
        Assert.Equal(1, tablet.HairIndex);
        Assert.Equal("Hair_Front/2_Color", Worn(tablet._skinsManager!, FRONT));

        TapAt(launch, GoButton());
        Assert.True(machine.IsInProgress);
        Assert.False(machine.IsGoLit);

        // Arrows are locked while the hood works.
        TapAt(launch, Objects.Find("Tablet Right Arrow")!.Transform.Position);
        Assert.Equal(1, tablet.HairIndex);
        // TapAt waited 0.1 s after Go and 0.1 s after the arrow, so this brings the time since Go
        // to about 0.9 s, just short of the change. The 0.4 s that follow carry it to about 1.3 s.
        launch.Seconds(0.7f);
        Assert.NotEqual("Hair_Front/2_Color", Worn(remy.GetSkinsManager()!, FRONT));
        launch.Seconds(0.4f);
        Assert.Equal(("Hair_Front/2_Color", "Hair_Back/2_Color"), (Worn(remy.GetSkinsManager()!, FRONT), Worn(remy.GetSkinsManager()!, BACK)));
        // Checked while the scene is still open, so the new hair must reach the saved data without
        // the shop being left first.
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(FashionShopBarberCorner.CUSTOMER_ID, out var saved));
        Assert.Contains(saved!.SkinsData, s => s.SkinName == "Hair_Front/2_Color");
        Assert.True(launch.RunUntil(() => !machine.IsInProgress, 5f));
        Assert.True(machine.IsGoLit);
        Assert.Empty(launch.Errors);

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        var next = StartupDriver.Launch(launch);
        using var t2 = next.T;
        next.T.Frames(1);
        // The tablet and customer are looked up afresh from here, as the second launch builds its
        // own scene.
        EnterDressingRoom(next);
        var (_, reopened, _) = Corner();
        Assert.Equal(1, reopened.HairIndex);
        Assert.Equal("Hair_Front/2_Color", Worn(reopened._skinsManager!, FRONT));
        Assert.Equal("Hair_Front/2_Color", Worn(Customer().GetSkinsManager()!, FRONT));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void A_customer_lifted_from_the_chair_within_the_second_keeps_the_old_hair()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        EnterDressingRoom(launch);
        var (machine, _, seat) = Corner();
        var remy = Customer();
        var before = Worn(remy.GetSkinsManager()!, FRONT);
        TapAt(launch, Objects.Find("Tablet Right Arrow")!.Transform.Position);
        // Guards the last comparison: had the customer worn style 1 from the start, keeping the
        // old hair would prove nothing.
        Assert.NotEqual("Hair_Front/2_Color", before);

        DropOnRestArea(t, remy, seat);
        TapAt(launch, GoButton());
        Assert.True(machine.IsInProgress);
        // With TapAt's own 0.1 s the customer leaves the chair about 0.4 s after Go, before the
        // change is due.
        launch.Seconds(0.3f);
        t.Carry(remy, () => new Vector2(FashionShopBarberCorner.CUSTOMER_X, ParkScene.GROUND_TOP + 1.5f));
        Assert.Null(remy.CurrentRestArea);
        // Runs to about 1.9 s after Go, well past the moment when the hair would have changed.
        launch.Seconds(1.5f);
        Assert.Equal(before, Worn(remy.GetSkinsManager()!, FRONT));
        Assert.False(machine.IsGoLit);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The list has five styles, indices 0 to 4. L steps from 0 back to 4; RRRRR goes 1, 2, 3, 4,
    /// 0; LLR goes 4, 3, 4. A null layer means that no skin is worn there: style 2 has back hair
    /// only and style 4 has neither, so layers left over from the previous style would show up
    /// here.
    /// </summary>
    [Theory]
    // Arrow taps (R right, L left) from the first hairstyle, and the index and hair layers the tablet head wears then.
    [InlineData("L", 4, null, null)]
    [InlineData("RRRRR", 0, "Hair_Front/1_Color", "Hair_Back/1_Color")]
    [InlineData("RR", 2, null, "Hair_Back/1_Color")]
    [InlineData("LLR", 4, null, null)]
    public void The_tablets_arrows_wrap_round_and_a_style_without_front_or_any_hair_takes_those_layers_off(string taps, int index, string? front, string? back)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        EnterDressingRoom(launch);
        var (_, tablet, _) = Corner();
        foreach (var tap in taps)
        {
            TapAt(launch, Objects.Find(tap == 'R' ? "Tablet Right Arrow" : "Tablet Left Arrow")!.Transform.Position);
        }

        Assert.Equal(index, tablet.HairIndex);
        Assert.Equal((front, back), (Worn(tablet._skinsManager!, FRONT), Worn(tablet._skinsManager!, BACK)));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_saved_choice_past_the_list_is_clamped_to_its_last_and_an_unknown_skin_leaves_the_head_as_it_was()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        EnterDressingRoom(launch);
        var (machine, tablet, _) = Corner();

        // Index 42 is far past the end of the list, so restoring it must land on the last style.
        tablet.SetPersistentData(new Dictionary<string, string> { [LevelBarbershopMachineTablet.PD_KEY] = "{\"hairIndex\":42}" }, null);
        Assert.Equal(machine.GetHairsCout() - 1, tablet.HairIndex);

        tablet.SetHairBySkinName("Hair_Front/2_Color");
        Assert.Equal(1, tablet.HairIndex);
        // An unknown name resets the index to 0 but does not redraw, so index and head differ
        // here: the head still wears style 1's front.
        tablet.SetHairBySkinName("Hair_Front/Nowhere");
        Assert.Equal((0, "Hair_Front/2_Color"), (tablet.HairIndex, Worn(tablet._skinsManager!, FRONT)));
    }

    /// <summary>
    /// Gives null when the category holds no skin, which lets the tests compare a missing layer
    /// like any other value.
    /// </summary>
    private static string? Worn(ZankSpineSkinsManagerBase skins, int category) => skins.TryGetSkinName(category, out var name) ? name : null;

    private static Vector3 GoButton() => Objects.Find("Go Button")!.Transform.Position;

    /// <summary>
    /// Filters on IsAlive so that a destroyed character with the same ID is not picked.
    /// </summary>
    private static LevelCharacter Customer() => LevelCharacter.List.First(c => c.ID == FashionShopBarberCorner.CUSTOMER_ID && c.IsAlive());

    private static (LevelBarbershopMachine Machine, LevelBarbershopMachineTablet Tablet, LevelSitArea Seat) Corner() =>
        (Objects.FindFirst<LevelBarbershopMachine>()!, Objects.FindFirst<LevelBarbershopMachineTablet>()!, Objects.Find("Barber Chair Seat")!.GetComponent<LevelSitArea>()!);

    /// <summary>
    /// Converts through the main camera, so the target has to be in view when this is called. The
    /// 0.1 s afterwards lets the game handle the tap before the next step.
    /// </summary>
    private static void TapAt(StartupDriver launch, Vector3 world)
    {
        launch.Tap(Camera.Main!.WorldToScreenPoint(world));
        launch.Seconds(0.1f);
    }

    /// <summary>
    /// Shared with the changing booth tests, which move the camera on from here. The focus lies
    /// midway between chair and customer, so one view serves both taps and drags.
    /// </summary>
    internal static void EnterDressingRoom(StartupDriver launch)
    {
        launch.EnterFromMap(ParkScene.NAME);
        TapDoorTo(launch, ModernHouseScene.NAME);
        TapDoorTo(launch, FashionShopScene.NAME);
        GameCamera.Current!.FocusOnXPosition((FashionShopBarberCorner.CHAIR_X + FashionShopBarberCorner.CUSTOMER_X) / 2f);
        launch.T.Frames(2);
    }

    private static void TapDoorTo(StartupDriver launch, string scene)
    {
        var door = Objects.FindAll<Lumora.Content.PlaceDoor>().First(d => d.TargetScene == scene);
        // The camera must settle on the door before its position is converted, or the tap would
        // land where the door used to be on screen.
        GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
        launch.T.Frames(2);
        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == scene, 3f), $"not in {scene} but {launch.ActiveScene}");
        launch.Seconds(0.5f);
    }
}
