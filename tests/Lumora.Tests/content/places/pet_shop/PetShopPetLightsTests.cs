using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content.Places.PetShop;
using Trov.Avatars;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The shop's cats and dogs take the light of the time of day.</summary>
public sealed class PetShopPetLightsTests
{
    /// <summary>Entered at night every cat and dog is drawn in the night's colour; the sun brought up, in the day's.</summary>
    [Fact]
    public void The_pets_are_dimmed_at_night_and_bright_once_the_sun_comes_up()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Night);
        game.EnterFromMap(PetShopScene.NAME);
        game.Seconds(0.5f);
        var pets = Objects.FindAll<LitSpineByTimeOfDay>();
        Assert.Equal(4, pets.Count);
        Assert.All(pets, pet => AssertClose(PetShopPets.PetColors.NightColor, LightOf(pet)));

        // The child taps the moon: it brings the day.
        t.ScrollUntilInView(BackgroundPlanet.Instance!.Transform.Position.X);
        var moon = Camera.Main!.WorldToScreenPoint(BackgroundPlanet.Instance.Transform.Position);
        game.Tap(new System.Numerics.Vector2(moon.X, moon.Y));
        game.Seconds(2.5f);
        Assert.Equal(TimeOfDay.Day, BackgroundPlanet.CurrentTimeOfDay);
        Assert.All(pets, pet => AssertClose(PetShopPets.PetColors.DayColor, LightOf(pet)));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The shop's other animals and its horse take the room's light on every page of their skeletons: as drawn by day,
    /// dimmer at sunset, dimmest at night.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, 1f)]
    [InlineData(TimeOfDay.Sunset, 0.8f)]
    [InlineData(TimeOfDay.Night, 0.7f)]
    public void The_other_animals_take_the_room_s_light_on_every_page(TimeOfDay timeOfDay, float light)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)timeOfDay);
        game.EnterFromMap(PetShopScene.NAME);
        game.Seconds(0.5f);
        var lit = Objects.FindAll<LitSpineAllMaterials>();
        Assert.Equal(PetShopAnimals.Animals.Select(a => a.Kind.ToString()).Append("Horse").Order(), lit.Select(l => l.SceneObject.Name).Order());
        foreach (var animal in lit)
        {
            var copies = AvatarSpineCustomMaterials.For(animal.MeshRenderer)!;
            var pages = animal.GetComponent<Engine.Skeletal.RigPlayer>()!.Data!.Atlas!.Regions.Select(r => r.Page).Distinct().ToList();
            Assert.All(pages, page =>
            {
                Assert.True(copies.TryGet(page, out var copy), $"{animal.SceneObject.Name}: page {page.Texture} has no lit copy");
                AssertClose(new Color(light, light, light, 1f), copy.GetColor(LitSpine.LIGHT_COLOR_PROPERTY));
            });
        }

        Assert.Empty(game.Errors);
    }

    private static Color LightOf(LitSpine lit)
    {
        var copies = AvatarSpineCustomMaterials.For(lit.MeshRenderer)!.Copies.Values.Where(m => m.Has(LitSpine.LIGHT_COLOR_PROPERTY)).ToList();
        Assert.NotEmpty(copies);
        return copies[0].GetColor(LitSpine.LIGHT_COLOR_PROPERTY);
    }

    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.02f, $"{actual} is not {expected}");
}
