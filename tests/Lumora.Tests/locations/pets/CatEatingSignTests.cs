using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.PetShop;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.pets;

/// <summary>The pet shop's cat sign over its bench: it steals the food of whoever dozes off there, and pays with its bow once.</summary>
public sealed class CatEatingSignTests
{
    private const string TRIAL = "CatSignTrial";
    private const float GROUND = PetShopScene.GROUND_TOP;
    private const float CAT_HEAD_RADIUS = 0.27f;

    /// <summary>
    /// Nell carried onto the bench, the cookie into her hand, then put to sleep from the menu: the cat reaches down, the
    /// cookie is gone and the bow falls off the sign. Asleep with nothing in hand, she keeps the cookie lying by her.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dozing_off_on_the_bench_with_food_loses_it_to_the_painted_cat(bool withFood)
    {
        using var t = Load();
        var sign = Objects.FindFirst<LevelCatEatingSign>()!;
        var nell = Person(PetShopCatSign.PERSON_NAME);
        var seat = Objects.Find(PetShopCatSign.SEAT_NAME)!.GetComponent<LevelSitArea>()!;
        var cookie = Item(PetShopCatSign.COOKIE_NAME);
        var gift = Item(PetShopCatSign.GIFT_NAME);
        var giftHeight = gift.Transform.Position.Y;
        var played = new List<string>();
        sign._skeletonAnimation!.Tracks!.Started += play => played.Add(play.Animation.Name);
        DropOnRestArea(t, nell, seat);
        Assert.Same(seat, nell.CurrentRestArea);
        Assert.Same(nell, sign.SittingCharacter);

        // Sitting there, she leaves the painted cat's head in view: it sat right behind hers.
        t.Frames(30);
        Assert.True(sign._skeletonAnimation!.Rig!.TryGetBoneWorldPosition("Cat_Head", out var catHead));
        var her = nell.MyRenderer!.Bounds;
        Assert.True(catHead.X - CAT_HEAD_RADIUS > her.Max.X || catHead.X + CAT_HEAD_RADIUS < her.Min.X || catHead.Y - CAT_HEAD_RADIUS > her.Max.Y, $"the cat's head at {catHead} is behind Nell's {her.Min}..{her.Max}");
        if (withFood)
        {
            DropOnHand(t, cookie, nell, AvatarHandType.RightHand);
            Assert.Same(nell, cookie.InAvatar);
            Assert.True(sign.HasFood);
        }

        // A tap on Nell shows her menu. The cookie in her hand brings its own eating page first, and the bench's nap
        // is one swipe on.
        t.Click(PointerGestures.ToScreen(nell.Position2D + new Vector2(0f, 1.6f)));
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        if (withFood)
        {
            Assert.Contains(Slots(menu), s => s.Config?.name == LevelCAEatableItemHandler.ENJOY);
            Swipe(t, menu, -300f);
        }

        Slot(menu, LevelCatEatingSign.SLEEPING_PART).Tap();
        Assert.True(RunUntil(t, () => Track0(nell)?.Contains(LevelCatEatingSign.SLEEPING_PART, StringComparison.Ordinal) == true, 300), Track0(nell));
        t.Frames(90);

        Assert.Equal(withFood, !cookie.IsAlive());
        Assert.Equal(withFood, sign.GiftTaken);
        Assert.Equal(withFood, gift.Transform.Position.Y < giftHeight - 1f);
        Assert.False(sign.HasFood);
        Assert.Equal(withFood, played.Contains(LevelCatEatingSign.STEALING_ANIMATION));
        Assert.Equal(LevelCatEatingSign.IDLE_ANIMATION, sign._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceSetting.Build(6f, PetShopCatSign.SIGN_X, PetShopScene.CAMERA_GUID, indoors: true);
            PlaceFurniture.AddLevel(GROUND);
            PetShopCatSign.Build(GROUND);
            PlaceAnimationMenu.Build(SceneUi.CreateCanvas());
        });
        PetShopTrial.Start();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
}
