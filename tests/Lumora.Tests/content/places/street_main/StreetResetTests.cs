using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.PetShop;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.street_main;

public sealed class StreetResetTests
{
    /// <summary>
    /// A treat the child brought to the street and one left in the car, and a parcel the delivery truck dropped, the
    /// street then reset: after the next launch the street is as shipped, both treats lie in the open reset box on the
    /// pavement, where the camera looks (the street is where the car belongs, so its load is boxed too), and the parcel
    /// is gone.
    /// </summary>
    [Fact]
    public void What_a_child_brought_comes_back_boxed_on_the_pavement_after_the_street_is_reset()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            StreetCarTests.EnterStreet(game);
            Assert.NotNull(LevelUtils.SpawnDuringGameplay(PDUtils.GetPrefab(PetShopTemplates.DOG_TREAT_GUID, logError: true), new Vector2(8f, StreetMainScene.GROUND_TOP + 1.5f)));
            var car = Objects.FindFirst<LevelPlayerVehicle>()!;
            var load = LevelUtils.SpawnDuringGameplay(PDUtils.GetPrefab(PetShopTemplates.DOG_TREAT_GUID, logError: true), new Vector2(car.Transform.Position.X, car.Transform.Position.Y + 1.5f))!;
            load.Transform.SetParent(car.Transform);
            Assert.NotNull(LevelUtils.SpawnDuringGameplay(PDUtils.GetPrefab(StreetTraffic.BOX_PREFAB_GUID, logError: true), new Vector2(2f, StreetMainScene.GROUND_TOP + 1.5f)));
            game.Seconds(1f);
            Assert.True(load.Transform.IsChildOf(car.Transform));
            LevelUpgradeTracker.MarkSceneForResetByUser(StreetMainScene.NAME);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            StreetCarTests.EnterStreet(game);
            game.Seconds(1f);

            var box = Assert.Single(Objects.FindAll<LevelBox>(), b => b.GetComponent<PDPrefab>()?.PrefabGuid == PlaceResetBox.TEMPLATE_GUID);
            Assert.True(box.IsOpen);
            Assert.Equal(-3.5f, box.Transform.Position.X, 1);
            var treats = Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == PetShopTemplates.DOG_TREAT_GUID).ToList();
            Assert.Equal(2, treats.Count);
            Assert.All(treats, treat => Assert.True(treat.Transform.IsChildOf(box.Transform), $"a treat lies at {treat.Transform.Position}"));
            Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == StreetTraffic.BOX_PREFAB_GUID && p.Transform.IsChildOf(box.Transform));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
