using System.Numerics;
using Engine;
using Lumora.Tests.contextual_animations.animals;
using Trov.Level;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>A pet's hat let go on the other hat lying on the floor stays in sight: nothing a child lets go vanishes.</summary>
public sealed class PetShopHatOnHatTests
{
    [Theory]
    [InlineData("Dog Hat", "Cat Hat")]
    [InlineData("Cat Hat", "Dog Hat")]
    public void A_hat_let_go_on_the_other_hat_stays_in_sight(string carried, string under)
    {
        using var t = PetPlacesTests.Load();
        var hat = PetPlacesTests.Find<LevelClothingItem>(carried);
        var other = PetPlacesTests.Find<LevelClothingItem>(under);
        Trov.GameCamera.Current!.FocusOnXPosition(other.Position2D.X);
        t.Frames(30);

        t.Carry(hat, () => PointerGestures.DrawnMiddle(other));
        t.Frames(120);

        var where = $"{carried} at {hat.Position2D} (alive {hat.IsAlive()}, drawn {hat.MyRenderer?.IsActiveAndEnabled}, order {hat.MyRenderer?.SortingOrder}, under {hat.Transform.Parent?.SceneObject.Name ?? "nothing"}), {under} at {other.Position2D} (order {other.MyRenderer?.SortingOrder})";
        Assert.True(hat.IsAlive() && hat.MyRenderer is { IsActiveAndEnabled: true }, where);
        var seen = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(hat));
        Assert.True(seen.X is >= 0f and <= 1280f && seen.Y is >= 0f and <= 720f, where);
        // Not hidden behind the hat it lies on: a press on its middle takes it.
        t.AssertPressedWhereDrawn(hat);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
