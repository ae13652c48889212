using System.Numerics;
using Engine;
using Lumora.Content.Places.PetShop;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The looks for the sky at the pet shop's far end, carried up to the sun or moon by the finger.</summary>
public sealed class PetShopPlanetLooksTests
{
    /// <summary>
    /// Let go on the floor, the sunglasses stay a thing; carried up to the sun they are worn there and used up, and the
    /// sun still wears them on the next launch. Then the bow replaces them.
    /// </summary>
    [Fact]
    public void Sunglasses_carried_up_to_the_sun_are_worn_there_from_then_on()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            var look = Objects.FindFirst<LevelBackgroundPlanetConsumer>()!;
            var glasses = Objects.Find(PetShopPlanetLooks.SUNGLASSES_NAME)!.GetComponent<LevelItem>()!;
            t.ScrollUntilInView(PetShopPlanetLooks.SUNGLASSES_X);
            t.Carry(glasses, () => PointerGestures.DrawnMiddle(glasses) - new Vector2(0.5f, 0f));
            Assert.True(glasses.IsAlive());
            Assert.Equal(string.Empty, look.SkinName);

            t.Carry(glasses, SunMiddle);
            Assert.False(glasses.IsAlive());
            Assert.Equal(PetShopPlanetLooks.SUNGLASSES_SKIN, look.SkinName);
            Assert.Equal(PetShopPlanetLooks.SUNGLASSES_SKIN, look._skeletonAnimation!.Rig!.Skin?.Name);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(PetShopScene.NAME);
            look = Objects.FindFirst<LevelBackgroundPlanetConsumer>()!;
            Assert.Equal(PetShopPlanetLooks.SUNGLASSES_SKIN, look._skeletonAnimation!.Rig!.Skin?.Name);
            Assert.Null(Objects.Find(PetShopPlanetLooks.SUNGLASSES_NAME));

            var bow = Objects.Find(PetShopPlanetLooks.BOW_NAME)!.GetComponent<LevelItem>()!;
            t.ScrollUntilInView(PetShopPlanetLooks.BOW_X);
            t.Carry(bow, SunMiddle);
            Assert.Equal(PetShopPlanetLooks.BOW_SKIN, look._skeletonAnimation.Rig.Skin?.Name);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void An_unknown_look_is_logged_and_the_sun_keeps_its_own()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(PetShopScene.NAME);
        var look = Objects.FindFirst<LevelBackgroundPlanetConsumer>()!;
        Assert.True(look.SetSkin(PetShopPlanetLooks.BOW_SKIN));

        Assert.False(look.SetSkin("Top_Hat"));

        Assert.Equal(PetShopPlanetLooks.BOW_SKIN, look.SkinName);
        Assert.Contains(game.Errors, e => e.Contains("skinName[Top_Hat]", StringComparison.Ordinal));
    }

    private static Vector2 SunMiddle()
    {
        var position = BackgroundPlanet.Instance!.Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}
