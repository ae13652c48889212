using System.Numerics;
using Engine;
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
    /// A treat the child brought to the street, the street then reset: after the next launch the street is as shipped
    /// and the treat lies in the open reset box on the pavement, where the camera looks.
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
            game.Seconds(1f);
            LevelUpgradeTracker.MarkSceneForResetByUser(StreetMainScene.NAME);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            StreetCarTests.EnterStreet(game);
            game.Seconds(1f);

            var box = Assert.Single(Objects.FindAll<LevelBox>(), b => b.GetComponent<PDPrefab>()?.PrefabGuid == PlaceResetBox.TEMPLATE_GUID);
            Assert.True(box.IsOpen);
            Assert.Equal(-3.5f, box.Transform.Position.X, 1);
            var treat = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == PetShopTemplates.DOG_TREAT_GUID);
            Assert.True(treat.Transform.IsChildOf(box.Transform), $"the treat lies at {treat.Transform.Position}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
