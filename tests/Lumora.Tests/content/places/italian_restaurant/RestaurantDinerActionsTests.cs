using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ItalianRestaurant;
using Trov.ContextualAnimation;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.italian_restaurant;

/// <summary>What the old man at the anniversary table does when a child taps him and picks from his menu.</summary>
public sealed class RestaurantDinerActionsTests
{
    /// <summary>Each of the table's actions takes a hand well away from where it rests, for a child to see, and he stays on his chair.</summary>
    [Theory]
    [InlineData("Wave_For_Attention")]
    [InlineData("Waiting_Impatient")]
    [InlineData("Loving_The_Food")]
    [InlineData("Smelling_The_Food")]
    [InlineData("Waiting_For_Food_Patiently")]
    [InlineData(LevelCAFoodTableRestaurantSitAreaHandler.Eating_Fork_And_Knife)]
    public void A_tapped_diner_shows_the_action_picked_from_his_menu(string action)
    {
        using var t = LoadPlace(ItalianRestaurantScene.NAME, ItalianRestaurantTable.TABLE_X);
        var man = Person(ItalianRestaurantTable.Couple[0].Name);
        var seat = man.CurrentRestArea;
        Assert.NotNull(seat);

        // Where his hands rest while he only sits.
        var rig = man.GetComponent<RigPlayer>()!.Rig!;
        var height = man.MyRenderer!.Bounds.Size.Y;
        Assert.True(rig.TryGetBoneWorldPosition("Right_Hand", out var right0));
        Assert.True(rig.TryGetBoneWorldPosition("Left_Hand", out var left0));

        t.Click(PointerGestures.ToScreen(man.Position2D + new Vector2(0f, 1.6f)), settleFrames: 30);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, action).Tap();
        t.Frames(2);
        Assert.EndsWith("/" + action, Track0(man));

        var travel = 0f;
        for (var i = 0; i < 120; i++)
        {
            t.Frames();
            rig.TryGetBoneWorldPosition("Right_Hand", out var right);
            rig.TryGetBoneWorldPosition("Left_Hand", out var left);
            travel = MathF.Max(travel, MathF.Max(Vector2.Distance(right, right0), Vector2.Distance(left, left0)));
        }

        Assert.True(travel > height * 0.08f, $"a hand moved only {travel} of a {height} tall diner");
        Assert.Same(seat, man.CurrentRestArea);
        Assert.Empty(t.Errors);
    }
}
