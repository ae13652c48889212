using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Tests.content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.LevelPhone;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The animation menu in the furnished room: categories, page circles, pages kept per person, the hint and drags.</summary>
public sealed class LevelContextualAnimationMenuTests
{

    /// <summary>
    /// Fifteen animations in a handler of the given category beside the cup's six general ones, on a person without its
    /// own gestures who wears socks and shoes (skin animations: taking the socks off; tying and taking off the shoes). Pages per category, the circles shown, and the
    /// category the small button offers, before and after a tap on it.
    /// </summary>
    [Theory]
    [InlineData(CACategoryType.General, new[] { 7, 7, 1, 6 }, 4, CACategoryType.Skin, new[] { 2, 1 }, 2, CACategoryType.General)]
    [InlineData(CACategoryType.Skin, new[] { 6 }, 0, CACategoryType.Skin, new[] { 7, 7, 1, 2, 1 }, 5, CACategoryType.General)]
    [InlineData(CACategoryType.Interactions, new[] { 6 }, 0, CACategoryType.Interactions, new[] { 7, 7, 1 }, 3, CACategoryType.Skin)]
    public void Fifteen_animations_are_grouped_by_category_with_a_circle_per_page(CACategoryType category, int[] pages, int circles,
        CACategoryType offered, int[] pagesAfterTap, int circlesAfterTap, CACategoryType offeredAfterTap)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        Lumora.Tests.contextual_animations.emotes.OwnGestures.Remove(tomo);
        var cup = Item("Coral Cup");
        cup.SceneObject.AddComponent<FifteenAnimationsHandler>()!.Category = category;
        var menu = GiveAndSettle(t, tomo, cup);

        AssertMenu(menu, pages, circles, offered);
        Assert.Equal(offered != CACategoryType.None, menu.IsCategoryButtonShown);
        Assert.Equal(menu.GetPanelLength(), menu.Panel!.SizeDelta.X, 1);
        if (offered == CACategoryType.None)
        {
            Assert.Empty(t.Errors);
            return;
        }

        Press(t, menu.CategoryButton!);
        Assert.Equal(offered, menu.CurrentCategory);
        AssertMenu(menu, pagesAfterTap, circlesAfterTap, offeredAfterTap);
        Assert.Equal(menu.GetPanelLength(), menu.Panel!.SizeDelta.X, 1);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Each_person_gets_back_the_page_last_seen_and_a_new_handler_list_starts_again_on_the_first()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var apple = Item("Berry Apple");
        cup.SceneObject.AddComponent<FifteenAnimationsHandler>();
        apple.SceneObject.AddComponent<FifteenAnimationsHandler>();
        var menu = GiveAndSettle(t, tomo, cup);
        Swipe(t, menu, -300f);
        Assert.Equal(1, menu.PageIndex);

        GiveAndSettle(t, mira, apple);
        Assert.Same(mira, menu.SelectedTarget);
        Assert.Equal(0, menu.PageIndex);

        // Picked up again, then the button: Tomo's second page, its circle lit.
        CATargetEvents.RaiseSelected(tomo, true);
        Settle(t, menu);
        Assert.False(menu.IsOpen);
        Press(t, menu.Button!);
        Assert.True(menu.IsOpen);
        Assert.Same(tomo, menu.SelectedTarget);
        Assert.Equal(1, menu.PageIndex);
        Assert.Equal("Animation_8", Slots(menu).First().Config!.name);
        Assert.Equal(1, ActiveCircles(menu).FindIndex(c => c.IsSelected));

        CATargetEvents.RaiseSelected(mira, true);
        Settle(t, menu);
        Press(t, menu.Button!);
        Assert.Equal(0, menu.PageIndex);

        // Tomo's list changes (the cup is let go): his saved pages go.
        tomo.FreeHand(AvatarHandType.RightHand);
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        Settle(t, menu);
        Assert.Same(tomo, menu.SelectedTarget);
        Assert.Equal(0, menu.PageIndex);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_first_menu_with_several_pages_opens_on_the_second_and_slides_back_to_the_first_once_ever()
    {
        using var t = AnimationRoom.Load(hintSeen: false);
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        cup.SceneObject.AddComponent<FifteenAnimationsHandler>();
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        t.Frames(2);
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Equal(1, menu.PageIndex);
        Assert.Equal(1, Preferences.GetInt(LevelContextualAnimationMenu.MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 0));
        Settle(t, menu);
        Assert.Equal(0, menu.PageIndex);
        Assert.Equal(0, ActiveCircles(menu).FindIndex(c => c.IsSelected));

        // Given again: the hint is spent.
        tomo.FreeHand(AvatarHandType.RightHand);
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        t.Frames(2);
        Assert.Equal(0, menu.PageIndex);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Slots_come_first_to_last_and_go_last_to_first_and_the_phone_rolls_the_panel_up_fast()
    {
        using var t = AnimationRoom.Load();
        var menu = GiveAndSettle(t, Person("Tomo"), Item("Lemon Ball"));
        var slots = Slots(menu).ToList();
        Assert.Equal(7, slots.Count);
        Assert.Equal(0.1f, slots[0].Animate(true, false), 3);
        Assert.Equal(0.16f, slots[^1].Animate(true, false), 3);
        Assert.Equal(0.16f, slots[0].Animate(false, false), 3);
        Assert.Equal(0.1f, slots[^1].Animate(false, false), 3);
        Assert.Equal(0.05f, slots[3].Animate(false, true), 3);
        slots.ForEach(s => s.Animate(true, false));
        Settle(t, menu);
        Assert.All(slots, s => Assert.True(s.IsInteractable));

        // 0.1 s for the panel, nothing to wait for the slots: gone within 8 frames (a tap closes in 0.3 s).
        var phone = new SceneObject("Phone").AddComponent<Phone>()!;
        try
        {
            phone.BeginAnimate(true);
            Assert.False(menu.IsOpen);
            t.Frames(8);
            Assert.Equal(0f, menu.Panel!.SizeDelta.X);
            Assert.True(menu.IsActive);
            Assert.Empty(t.Errors);
        }
        finally
        {
            // The phone's state is the whole game's: it slides out again for the tests after this one.
            phone.BeginAnimate(false);
        }
    }

    /// <summary>A thumbnail pulled up out of the menu plays on the person it is let go over, and on nobody elsewhere.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thumb_dragged_onto_the_person_plays_its_animation(bool overPerson)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        var menu = GiveAndSettle(t, tomo, apple);
        var slot = Slots(menu).Single(s => s.Config!.name == "Checks_The_Product");
        var expected = LevelCAConfig.CreateAnimationName(slot.Handler!, slot.Config!);
        var camera = Camera.Main!;
        var body = tomo.MyGameShape!.GetWorldBounds().Center;
        var start = StartupDriver.CenterOf(slot.SceneObject);
        // Off the person, the let-go is somewhere above or below the panel, wherever the menu came to stand: a finger
        // still beside the panel is swiping its pages.
        Vector2 ScreenOf(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var end = overPerson ? ScreenOf(new Vector2(body.X, body.Y))
            : ((Vector2[])[new(5f, 3f), new(-5f, 3f), new(5f, -3f), new(-5f, -3f)]).Select(offset => ScreenOf(new Vector2(body.X, body.Y) + offset))
                .First(point => menu.IsAbovePanel(point) || menu.IsBelowPanel(point));

        t.Backend.PointerDown(start);
        t.Frames();
        t.Backend.PointerMove(start + new Vector2(25f, start.Y > end.Y ? -40f : 40f));
        t.Frames(2);

        // Still over the panel it is a swipe; out of the top it becomes a copy under the finger.
        Assert.Null(Objects.Find("Animation Drag"));
        for (var i = 1; i <= 20; i++)
        {
            t.Backend.PointerMove(Vector2.Lerp(start, end, i / 20f));
            t.Frames();
        }

        t.Frames(20);
        Assert.NotNull(Objects.Find("Animation Drag"));
        t.Backend.PointerUp();
        t.Frames(3);

        Assert.Null(Objects.Find("Animation Drag"));
        Assert.Equal(overPerson, Track0(tomo) == expected);
        Assert.Equal(overPerson, tomo.CurrentCAConfig == slot.Config);
        Assert.Empty(t.Errors);
    }

    /// <summary>A tap on the room away from the menu rolls the panel up; one on the menu or on its person leaves it open.</summary>
    [Theory]
    [InlineData("room", false)]
    [InlineData("panel", true)]
    [InlineData("person", true)]
    public void A_tap_outside_the_open_menu_closes_it(string where, bool staysOpen)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var menu = GiveAndSettle(t, tomo, Item("Coral Cup"));
        var body = tomo.MyGameShape!.GetWorldBounds().Center;
        var tap = where switch
        {
            "room" => new Vector2(t.Backend.ScreenWidth * 0.5f, t.Backend.ScreenHeight * 0.85f),
            "panel" => StartupDriver.CenterOf(Slots(menu).Last().SceneObject),
            _ => Camera.Main!.WorldToScreenPoint(new Vector3(body.X, body.Y, 0f)),
        };

        t.Backend.PointerDown(tap);
        t.Frames();
        t.Backend.PointerUp();
        t.Frames(2);
        Settle(t, menu);

        Assert.Equal(staysOpen, menu.IsOpen);
        Assert.True(menu.IsActive);
        Assert.Same(tomo, menu.SelectedTarget);
        Assert.Empty(t.Errors);
    }

    // The hint's slide back to the first page comes a moment after the panel opens; a person gone by then (a food eaten
    // up, a child carried off) leaves the menu closed without a page turn for nobody.
    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(45)]
    public void A_person_gone_before_the_first_menus_hint_slides_back_leaves_no_error(int frames)
    {
        using var t = AnimationRoom.Load(hintSeen: false);
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        cup.SceneObject.AddComponent<FifteenAnimationsHandler>();
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        t.Frames(2);
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Equal(1, menu.PageIndex);
        t.Frames(frames);

        LevelUtils.DestroyLevelItem(tomo, shouldAddRestoreData: false);
        Settle(t, menu);

        Assert.Null(menu.SelectedTarget);
        Assert.Empty(t.Errors);
    }

    // The open panel closes before it opens again for the next one; that one gone meanwhile leaves it closed.
    [Fact]
    public void A_person_gone_while_the_panel_turns_to_it_leaves_the_menu_closed_without_an_error()
    {
        using var t = AnimationRoom.Load();
        var menu = GiveAndSettle(t, Person("Tomo"), Item("Coral Cup"));
        var mira = Person("Mira");

        mira.PutInHand(Item("Berry Apple"), AvatarHandType.RightHand, true);
        t.Frames(1);
        LevelUtils.DestroyLevelItem(mira, shouldAddRestoreData: false);
        Settle(t, menu);

        Assert.False(menu.IsOpen);
        Assert.Null(menu.SelectedTarget);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_menu_goes_when_its_person_leaves_the_view()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var menu = GiveAndSettle(t, tomo, Item("Coral Cup"));
        var camera = Camera.Main!;
        var viewWidth = camera.ScreenToWorldPoint(new Vector2(t.Backend.ScreenWidth, 0f)).X - camera.ScreenToWorldPoint(Vector2.Zero).X;
        t.Frames(10);
        Assert.True(menu.IsActive);

        // The view scrolls on, the person left behind.
        camera.Transform.Position += new Vector3(viewWidth * 1.5f, 0f, 0f);
        t.Frames(30);

        Assert.False(menu.IsActive);
        Assert.False(menu.IsOpen);
        Assert.Null(menu.SelectedTarget);
    }

    /// <summary>The large thumbnail of a food: its own choice first, none when that choice is empty, else its picture.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_foods_main_thumb_override_decides_the_menus_large_picture(bool hasOverride, bool overrideHasSprite)
    {
        using var t = AnimationRoom.Load();
        var apple = Item("Berry Apple");
        var handler = apple.GetComponent<LevelCAEatableItemHandler>()!;
        var chosen = Sprite.Create(new Texture2D(64, 64));
        if (hasOverride)
        {
            apple.SceneObject.AddComponent<LevelCAMainThumbOverrideItemHandler>()!._sprite = overrideHasSprite ? chosen : null;
        }

        var own = (apple.MyRenderer as SpriteView)?.Sprite;
        var overridden = handler.TryOverrideMainThumb(out var sprite);
        Assert.Equal(hasOverride ? overrideHasSprite : own is { Rect: { Z: < 170f, W: < 170f } }, overridden);
        Assert.Same(hasOverride ? overrideHasSprite ? chosen : null : own, sprite);

        var menu = GiveAndSettle(t, Person("Tomo"), apple);
        if (overridden)
        {
            Assert.Same(sprite, menu.MainThumb!.Sprite);
        }
        else
        {
            Assert.NotNull(menu.MainThumb!.Sprite);
            Assert.NotSame(own, menu.MainThumb.Sprite);
        }

        Assert.Empty(t.Errors);
    }

    private static void AssertMenu(LevelContextualAnimationMenu menu, int[] pages, int circles, CACategoryType offered)
    {
        Assert.Equal(pages, menu.Pages.Select(p => p.items.Count));
        Assert.Equal(circles, ActiveCircles(menu).Count);
        Assert.Equal(circles == 0 ? -1 : 0, ActiveCircles(menu).FindIndex(c => c.IsSelected));
        Assert.Equal(pages[0], Slots(menu).Count());
        if (offered != CACategoryType.None)
        {
            Assert.Equal(offered, menu.CategoryButtonType);
            Assert.NotNull(menu.CategoryThumb!.Sprite);
        }
    }

    private static LevelContextualAnimationMenu GiveAndSettle(TestEngine t, LevelCharacter person, LevelItem item)
    {
        person.PutInHand(item, AvatarHandType.RightHand, true);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Assert.Same(person, menu.SelectedTarget);
        Assert.True(menu.IsOpen);
        return menu;
    }

    private static void Press(TestEngine t, SceneObject button)
    {
        t.Backend.PointerDown(StartupDriver.CenterOf(button));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
        Settle(t, LevelContextualAnimationMenu.Instance!);
    }

    /// <summary>A slide across the panel, starting on its first thumbnail.</summary>
    private static void Swipe(TestEngine t, LevelContextualAnimationMenu menu, float dx)
    {
        var start = StartupDriver.CenterOf(menu.AnimationItems[0].SceneObject);
        t.Backend.PointerDown(start);
        t.Frames();
        for (var i = 1; i <= 10; i++)
        {
            t.Backend.PointerMove(start + new Vector2(dx * i / 10f, 0f));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(2);
        Settle(t, menu);
    }

    /// <summary>Runs until the menu's motion is over and its slots take taps.</summary>
    private static void Settle(TestEngine t, LevelContextualAnimationMenu menu)
    {
        t.Frames(45);
        for (var i = 0; i < 120 && !(menu.IsInteractable && !menu.IsPanelAnimationInProgress && Slots(menu).All(s => s.IsInteractable)); i++)
        {
            t.Frames();
        }
    }

    private static List<LevelContextualAnimationPanelCircle> ActiveCircles(LevelContextualAnimationMenu menu) =>
        menu.Circles.Where(c => c.SceneObject.ActiveSelf).ToList();

    private static IEnumerable<LevelContextualAnimationItem> Slots(LevelContextualAnimationMenu menu) => menu.AnimationItems.Where(s => s.SceneObject.ActiveInHierarchy);

    private static string? Track0(LevelCharacter person) => person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0);

    private sealed class FifteenAnimationsHandler : LevelCAItemHandlerBase
    {
        private readonly List<LevelCAConfig> _configs = Enumerable.Range(1, 15).Select(i => new LevelCAConfig($"Animation_{i}", 1)).ToList();

        public CACategoryType Category { get; set; } = CACategoryType.General;

        public override List<LevelCAConfig> GetAnimations() => _configs;

        public override string GetFolderName() => "General";

        public override SpineType GetSpineType() => SpineType.Character;

        public override CACategoryType GetCategoryType() => Category;
    }
}
