using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.PetShop;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The shop's cats and dogs carried with the finger into the big box, or to the floor beside it to go to the toilet.</summary>
public sealed class PetShopBoxAndToiletTests
{
    private const float GROUND = PetShopScene.GROUND_TOP;

    /// <summary>
    /// A pet pressed where it is drawn and let go in the big box, or on the floor beside it, is offered the place's or
    /// its own animations and plays the one named; pooping leaves a poop behind it, in the box when it sits in one.
    /// </summary>
    [Theory]
    [InlineData(PetShopPets.CAT_NAME, PetShopBigBox.INSIDE, typeof(LevelCACatInABoxDropAreaHandler), "Sitting_In_A_Box_Falling_Asleep", false)]
    [InlineData(PetShopPets.DOG_NAME, PetShopBigBox.INSIDE, typeof(LevelCADogInABoxDropAreaHandler), "Sitting_In_A_Box_Falling_Asleep", false)]
    [InlineData(PetShopPets.DOG_NAME, null, typeof(LevelCAPetPoopHandler), "Pooping", true)]
    [InlineData(PetShopPets.CAT_NAME, PetShopBigBox.INSIDE, typeof(LevelCAPetPoopHandler), "Pooping", true)]
    public void A_pet_let_go_in_the_box_or_beside_it_plays_the_place_s_animations(string petName, string? areaName, Type handlerType, string configName, bool leavesPoop)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(PetShopScene.NAME);
        var pet = Objects.Find(petName)!.GetComponent<LevelAnimal>()!;
        pet.Transform.Position = new Vector3(PetShopBigBox.X - 2f, GROUND, 0f);
        t.Frames(2);
        t.ScrollUntilInView(PetShopBigBox.X - 1f);
        var area = areaName is null ? null : Objects.Find(areaName)!;
        // The finger holds the pet by the middle of its picture: let go there, its feet come down on the aimed spot.
        var grab = PointerGestures.DrawnMiddle(pet);
        var feet = area is null ? new Vector2(PetShopBigBox.X - 1.2f, GROUND) : new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        var hold = grab - pet.Position2D;
        t.Carry(pet, grab, () => feet + hold);
        if (area is not null)
        {
            Assert.True(pet.Transform.IsChildOf(area.Transform), $"{petName} is under {pet.Transform.Parent?.SceneObject.Name}, not in the box");
        }

        var target = (ICATarget)pet;
        var handler = target.CAHandlers.Single(h => handlerType.IsInstanceOfType(h) && h.IsValidForTarget(target));
        var config = handler.GetAnimations().Single(c => c.name == configName);
        var poopsBefore = Poops().Count;
        target.PlayContextualAnimation(handler, config);
        t.Frames(2);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), pet.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));

        game.Seconds(5f);
        var poops = Poops();
        Assert.Equal(poopsBefore + (leavesPoop ? 1 : 0), poops.Count);
        if (leavesPoop)
        {
            var poop = poops.Last();
            Assert.InRange(poop.Transform.Position.X, pet.Transform.Position.X - 1f, pet.Transform.Position.X + 1f);
            Assert.Same(pet.Transform.Parent, poop.Transform.Parent);
        }

        Assert.Empty(game.Errors);
    }

    private static List<LevelItem> Poops() =>
        Objects.FindAll<LevelItem>().Where(i => i.SceneObject.Name.StartsWith(PetPlaceAnimations.POOP_TEMPLATE, StringComparison.Ordinal)).ToList();
}
