using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.PetShop;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The pet shop's visit row: the keeper, carried by the finger onto each spot, plays the spot's own animations.</summary>
public sealed class PetShopVisitRowTests
{
    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("Pet Enclosure", typeof(LevelCAPetEnclosureDropAreaHandler))]
    [InlineData("Big Aquarium", typeof(LevelCABigAquariumDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        var x = PetShopVisitRow.SpotX(Array.FindIndex(PetShopVisitRow.Spots, s => s.Name == spot));
        using var t = LoadPlace(PetShopScene.NAME, x);
        var person = Person("Keeper");
        person.Transform.Position = new Vector3(x + 1f, PetShopScene.GROUND_TOP, 0f);
        t.Frames(2);

        DragAndRelease(t, person, () => new Vector2(x, PetShopScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        var area = Objects.Find(spot + " Top")!;
        Assert.True(person.Transform.IsChildOf(area.Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, person, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
