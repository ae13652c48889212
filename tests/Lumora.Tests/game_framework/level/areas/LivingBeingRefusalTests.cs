/*
 * Checks which things a consumer area takes in: the areas of a hob, bin, box and bag must turn
 * away a living being and an item carrying one, yet take a plain cup. Build makes the area for a
 * name, and Shaped makes each scene object with its shape already on it. Both tests open their own
 * TestEngine before creating anything and dispose it at the end.
 */
using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LivingBeingRefusalTests
{
    [Theory]
    [InlineData("hob")]
    [InlineData("bin")]
    [InlineData("box")]
    [InlineData("bag")]
    public void Hobs_bins_boxes_and_bags_refuse_an_animal_and_what_carries_one_but_take_a_cup(string what)
    {
        using var t = TestEngine.Create();
        var area = Build(what);

        Assert.NotNull(area.GetComponent<LevelConsumerAreaNoLivingBeingHandler>());
        Assert.False(area.CanConsumeItem(Shaped("Kitten").AddComponent<Kitten>()!));
        // The basket is a plain LevelItem, so its refusal has to come from the kitten parented
        // below it.
        var basket = Shaped("Basket").AddComponent<LevelItem>()!;
        Shaped("Kitten", basket.SceneObject).AddComponent<Kitten>();
        Assert.False(area.CanConsumeItem(basket));
        Assert.True(area.CanConsumeItem(Shaped("Cup").AddComponent<LevelItem>()!));
    }

    [Fact]
    public void A_hob_with_a_pan_on_it_takes_nothing_more_and_keeps_a_condition_it_already_had()
    {
        using var t = TestEngine.Create();
        var obj = Shaped("Hob");
        // Added before the fry area, so the Same assertion shows that the area leaves an existing
        // handler in place.
        var allowing = obj.AddComponent<LevelConsumerAreaNoLivingBeingHandler>()!;
        allowing.AllowedSpineTypes = [SpineType.Character];
        var hob = obj.AddComponent<LevelFryArea>()!;
        Assert.Same(allowing, obj.GetComponent<LevelConsumerAreaNoLivingBeingHandler>());

        // The pan is only parented to the hob, not dropped on it; a child item is enough to make
        // the hob occupied.
        Shaped("Pan", obj).AddComponent<LevelItem>();
        Assert.False(hob.CanConsumeItem(Shaped("Cup").AddComponent<LevelItem>()!));
        Assert.False(hob.IsAvailableForItems());
    }

    private static LevelConsumerAreaBase Build(string what)
    {
        // A hob or bin carries the area itself. A box or bag gets it on a child, handed over
        // through SetUpContainer, and that child is returned. A name other than hob, bin or box
        // builds a bag.
        if (what is "hob" or "bin")
        {
            var obj = Shaped(what);
            return what == "hob" ? obj.AddComponent<LevelFryArea>()! : obj.AddComponent<LevelKillArea>()!;
        }

        var holder = Shaped(what);
        var container = Shaped("Inside", holder).AddComponent<LevelContainerArea>()!;
        LevelOpenableItemBase openable = what == "box" ? holder.AddComponent<LevelBoxItem>()! : holder.AddComponent<LevelBagItem>()!;
        openable.SetUpContainer(true, null, null, container, null);
        return container;
    }

    private static SceneObject Shaped(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        return obj;
    }

    // An animal in a level: a living being that is no person.
    private sealed class Kitten : LevelItem, ILevelLivingBeing
    {
    }
}
