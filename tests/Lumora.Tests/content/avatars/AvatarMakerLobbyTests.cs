using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.fashion_shop;
using Trov;
using Trov.AvatarMaker;

namespace Lumora.Tests.content.avatars;

public sealed class AvatarMakerLobbyTests
{
    [Fact]
    public void The_dressing_rooms_sign_opens_the_lobby_which_leads_back_to_the_dressing_room()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ParkScene.NAME);
        FashionShopTrip.TapDoorTo(launch, ModernHouseScene.NAME);
        FashionShopTrip.TapDoorTo(launch, FashionShopScene.NAME);
        var room = GameSceneManager.GetActiveSceneId();

        t.ScrollUntilInView(FashionShopAvatarSign.X);
        var sign = Objects.Find(FashionShopAvatarSign.NAME)!;
        t.Click(PointerGestures.ToScreen(new Vector2(sign.Transform.Position.X, sign.Transform.Position.Y)));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f), $"not in the lobby but {launch.ActiveScene}");
        Assert.Equal(room, AvatarMakerLobbyManager.PreviousSceneID);

        launch.Seconds(0.5f);
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == FashionShopScene.NAME, 5f), $"not back in the dressing room but {launch.ActiveScene}");
        Assert.Equal(room, GameSceneManager.GetActiveSceneId());
        Assert.Empty(launch.Errors);
    }

    [Theory]
    [InlineData("Level_Fashionshop_L2", true, "Level_Fashionshop_L2", "")]
    [InlineData("Level_Fashionshop_L2_2", true, "Level_Fashionshop_L2", "2")]
    [InlineData("Level_MiniBarbershop_Z1B5L1_house_3", true, "Level_MiniBarbershop_Z1B5L1", "house_3")]
    [InlineData("World", true, "World", "")]
    [InlineData("No_Such_Place", false, "", "")]
    [InlineData("", false, "", "")]
    public void A_return_id_splits_into_the_longest_scene_of_the_build_and_its_instance(string id, bool found, string scene, string suffix)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        Assert.Equal(found, AvatarMakerLobbyManager.TryGetReturnScene(id, out var name, out var rest));
        Assert.Equal(scene, name);
        Assert.Equal(suffix, rest);
    }

}
