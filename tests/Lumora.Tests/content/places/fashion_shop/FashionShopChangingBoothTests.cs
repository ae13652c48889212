/*
 * Checks the changing booth from drop to exit: a seated character is shut in, gets another outfit
 * and is masked to the booth until dragged out. It enters through the barber corner tests'
 * EnterDressingRoom, then shifts the camera to the booth, and compares outfits as text built by
 * Outfit.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Trov;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopChangingBoothTests
{
    [Fact]
    public void Someone_put_on_the_booths_stool_is_shut_in_then_comes_out_in_a_new_outfit_drawn_within_the_booth_and_whole_once_taken_out()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopBarberCornerTests.EnterDressingRoom(launch);
        GameCamera.Current!.FocusOnXPosition(FashionShopChangingBooth.X - 1.5f);
        t.Frames(2);
        var booth = Objects.FindFirst<LevelSkinRandomizerBooth>()!;
        var door = booth._door!;
        var stool = Objects.Find("Changing Booth Stool")!.GetComponent<LevelSitArea>()!;
        var remy = LevelCharacter.List.First(c => c.ID == FashionShopBarberCorner.CUSTOMER_ID);
        Assert.True(door.IsOpen);
        Assert.False(booth.IsWorking);
        var before = Outfit(remy);
        var curtain = new List<bool>();
        // Subscribed before the drop so that the closing, which comes first, is recorded too.
        door.OnDoorChangeStateAction += curtain.Add;

        // A random outfit may repeat the one worn; a fixed draw keeps the check about the booth.
        EngineRandom.InitState(7);
        DropOnRestArea(t, remy, stool);
        Assert.Same(stool, remy.CurrentRestArea);
        // The booth is idle before the drop as well, so this wait alone does not prove that it
        // ran; the recorded curtain states do.
        Assert.True(launch.RunUntil(() => !booth.IsWorking, 5f));

        // Shut, then open again once the outfit is on.
        Assert.Equal([false, true], curtain);
        Assert.True(door.IsOpen);
        var after = Outfit(remy);
        Assert.NotEqual(before, after);
        var materials = remy.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!;
        Assert.True(materials.IsMaskedInLevel);

        DragAndRelease(t, remy, () => remy.Position2D + new Vector2(-2.5f, 0f), grabHeight: 1f);
        Assert.NotSame(stool, remy.CurrentRestArea);
        Assert.False(materials.IsMaskedInLevel);
        Assert.True(!launch.Errors.Any(), string.Join(" | ", launch.Errors));
    }

    /// <summary>
    /// Sorted by category so that the order of the skin list cannot make two equal outfits differ.
    /// Colours are included, so the same garment in new colours counts as a change.
    /// </summary>
    private static string Outfit(LevelCharacter person) =>
        string.Join(";", person.GetSkinsManager()!.GetSkinsData().OrderBy(s => s.CategoryType).Select(s => $"{s.CategoryType}={s.SkinName}:{s.ColorA}/{s.ColorB}"));

}
