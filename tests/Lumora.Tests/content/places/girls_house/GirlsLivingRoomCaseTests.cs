using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomCaseTests
{
    [Fact]
    public void The_case_opens_on_its_crown_once_each_shape_lies_in_its_own_slot_and_stays_open_on_the_next_visit()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var unlockable = Objects.FindFirst<LevelUnlockableObject>()!;

        // The moon in the star's slot first: it does not open the case.
        Put(game, "moon", 0);
        Put(game, "heart", 1);
        Put(game, "moon", 2);
        Assert.False(unlockable.IsUnlocked);
        Put(game, "star", 0);
        Assert.True(unlockable.IsUnlocked);
        Assert.True(Objects.Find("Case Crown")!.ActiveSelf);

        game.Tap("Back");
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        Assert.True(Objects.FindFirst<LevelUnlockableObject>()!.IsUnlocked);
        Assert.True(Objects.Find("Case Crown")!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    // The view shows the shape and the case; the finger takes the shape and lets it go over the slot.
    private static void Put(StartupDriver game, string label, int slot)
    {
        var item = Objects.Find($"Case {label}")!.GetComponent<LevelItem>()!;
        var target = new Vector2(GirlsLivingRoomCase.CASE_X + (slot - 1) * GirlsLivingRoomCase.SLOT_SPACING, GirlsLivingRoomCase.CASE_Y + GirlsLivingRoomCase.SLOT_Y + 0.25f);
        GameCamera.Current!.FocusOnXPosition((item.Transform.Position.X + target.X) / 2f);
        game.T.Frames(2);
        game.T.Carry(item, () => target);
    }
}
