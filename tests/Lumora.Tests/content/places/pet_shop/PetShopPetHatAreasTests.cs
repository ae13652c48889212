using System.Numerics;
using Engine;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The shop cat's and dog's hats: put on from the rack by the finger, pulled off the head by the finger.</summary>
public sealed class PetShopPetHatAreasTests
{
    /// <summary>
    /// The pet's hat from the rack, let go on its head, is worn; a drag that starts on the worn hat pulls it off and
    /// lays it where the finger lets go, the pet staying put; the bare head then takes no press of its own.
    /// </summary>
    [Theory]
    [InlineData(PetShopPets.CAT_NAME, "Cat Hat", (int)CatClothingType.Hat)]
    [InlineData(PetShopPets.DOG_NAME, "Dog Hat", (int)DogClothingType.Hat)]
    public void A_hat_worn_on_the_head_is_pulled_off_by_a_drag_that_starts_on_it(string petName, string hatName, int hatType)
    {
        using var t = PetPlacesTests.Load();
        var pet = PetPlacesTests.Find<LevelAnimal>(petName);
        var hat = PetPlacesTests.Find<LevelClothingItem>(hatName);
        var clothes = pet.GetLevelAvatarClothingHandler()!;
        Trov.GameCamera.Current!.FocusOnXPosition(pet.Position2D.X);
        t.Frames(30);

        var lay = hat.Position2D;
        t.Carry(hat, () => PointerGestures.DrawnSlot(pet, "Body_Base_Head"));
        Assert.False(hat.IsAlive());
        Assert.True(clothes.CurrentSkins.ContainsKey(hatType));

        var standing = pet.Position2D;
        var onHat = PointerGestures.DrawnSlot(pet, "Hat");
        // On the bare floor where the hat lay, clear of the other pet's hat still there.
        var letGo = new Vector2(lay.X, PetShopScene.GROUND_TOP + 0.3f);
        t.Backend.PointerDown(PointerGestures.ToScreen(onHat));
        t.Frames();
        TestKit.StepFinger(t, onHat, letGo);
        t.Frames(10);
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.False(clothes.CurrentSkins.ContainsKey(hatType));
        var pulled = Assert.Single(Objects.FindAll<LevelClothingItem>(), item => item.GetSpineType() == pet.GetSpineType() && item.GetSkinName() == PetShopClothes.HAT_SKIN);
        Assert.True(Vector2.Distance(pulled.Position2D, letGo) < 1f, $"the hat lies at {pulled.Position2D}, let go at {letGo}");
        Assert.True(Vector2.Distance(pet.Position2D, standing) < 0.05f, $"the pet went from {standing} to {pet.Position2D}");

        // Bare, the head no longer takes the press: it goes to the pets themselves.
        t.Backend.PointerDown(PointerGestures.ToScreen(onHat));
        t.Frames();
        Assert.NotEqual(PetShopPetHatAreas.AREA_NAME, PointerGestures.PressedReceiver(out _)?.Name);
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
