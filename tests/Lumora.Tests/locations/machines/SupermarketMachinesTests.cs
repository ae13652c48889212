using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.Supermarket;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.machines;

/// <summary>The supermarket's checkout, juicer and delivery game, driven as a child drives them.</summary>
public sealed class SupermarketMachinesTests
{
    /// <summary>A price is twice the picture's area rounded up: 1 × 1.5 costs 3, 0.1 × 0.1 costs 1.</summary>
    [Theory]
    [InlineData(100, 150, 3)]
    [InlineData(10, 10, 1)]
    [InlineData(100, 100, 2)]
    public void A_things_price_follows_from_the_size_of_its_picture(int widthPixels, int heightPixels, int price)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Priced");
        obj.AddComponent<SpriteView>().Sprite = Sprite.Create(new Texture2D(widthPixels, heightPixels));
        var item = obj.AddComponent<LevelItem>();
        t.Frames(1);
        Assert.Equal(price, LevelCashRegisterMonitor.GetPrice(item));
    }

    /// <summary>A total longer than five digits shows its leading five; the saved total is the whole number and comes back shown.</summary>
    [Fact]
    public void A_long_total_shows_its_leading_digits_and_is_saved_whole()
    {
        using var t = Load();
        var monitor = Objects.FindFirst<LevelCashRegisterMonitor>()!;
        monitor.AddMoney(123_456);
        Assert.Equal("12345", monitor._textMesh!.Text);
        var saved = monitor.GetPersistentData();

        var restored = new SceneObject("Restored Monitor");
        var text = new SceneObject("Restored Text", restored.Transform).AddComponent<Engine.Text.TextView>();
        var other = restored.AddComponent<LevelCashRegisterMonitor>();
        other._textMesh = text;
        other.SetPersistentData(saved, null);
        Assert.Equal(123_456, other.CurrentMoneyAmount);
        Assert.Equal("12345", text.Text);
        NoErrors(t);
    }

    /// <summary>
    /// Something put on the counter is priced 0.3 s later while the cashier stands behind the till; carried back and
    /// forth over the hand scanner it is scanned at most once a second; a person carried over it is never scanned;
    /// the bank card over the reader clears the total.
    /// </summary>
    [Fact]
    public void The_till_and_scanner_add_prices_and_the_card_pays()
    {
        using var t = Load();
        var monitor = Objects.FindFirst<LevelCashRegisterMonitor>()!;
        var register = Objects.FindFirst<LevelCashRegister>()!;
        var scanner = Objects.FindFirst<LevelCashRegisterScanner>()!;
        Assert.True(register.TryGetCachier(out _), "no cashier at the till");

        var milk = Take(t, "Milk");
        var price = LevelCashRegisterMonitor.GetPrice(milk);
        t.Carry(milk, () => At(register._dropArea!.Transform) + new Vector2(0f, 0.3f), settleFrames: 10);
        Assert.Equal(0, monitor.CurrentMoneyAmount);
        t.Seconds(0.5f);
        Assert.Equal(price, monitor.CurrentMoneyAmount);

        // Carried back and forth over the scanner for under a second, then over it again a second later.
        var scannerAt = At(scanner.Transform);
        var aside = scannerAt + new Vector2(-1.8f, 0f);
        var bread = Take(t, "Bread");
        var finger = bread.Position2D + new Vector2(0f, 0.1f);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames(5);
        foreach (var target in new[] { aside, scannerAt, aside, scannerAt, aside })
        {
            finger = TestKit.StepFinger(t, finger, target);
        }

        Assert.Equal(price + LevelCashRegisterMonitor.GetPrice(bread), monitor.CurrentMoneyAmount);
        t.Seconds(1.2f);
        finger = TestKit.StepFinger(t, finger, scannerAt);
        t.Seconds(0.2f);
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Equal(price + 2 * LevelCashRegisterMonitor.GetPrice(bread), monitor.CurrentMoneyAmount);

        var total = monitor.CurrentMoneyAmount;
        t.Seconds(1.2f);
        var cashier = Objects.FindAll<LevelCharacter>().First();
        t.Carry(cashier, () => At(scanner.Transform), settleFrames: 30);
        Assert.Equal(total, monitor.CurrentMoneyAmount);

        var card = TestKit.Item("Bank Card");
        t.Carry(card, () => At(monitor._cardsScanner!.Transform) - new Vector2(0f, 0.25f), settleFrames: 30);
        Assert.Equal(0, monitor.CurrentMoneyAmount);
        Assert.Equal(string.Empty, monitor._textMesh!.Text);
        NoErrors(t);
    }

    /// <summary>An apple let go on the juicer's funnel comes out as apple juice; milk is refused and lands elsewhere.</summary>
    [Fact]
    public void The_juicer_turns_an_apple_into_juice_and_refuses_milk()
    {
        using var t = Load();
        var juicer = Objects.FindFirst<LevelItemConvertorMachine>()!;

        // The crate throws its apple a random way; one seed, so it lands clear of the shopper standing by the crates.
        EngineRandom.InitState(1);
        var apple = Take(t, "Apple");

        // The juicer in view, as a child scrolls it: a carry scrolls the room only while held at the side.
        Trov.GameCamera.Current!.FocusOnXPosition(At(juicer._inputDropArea!.Transform).X - 5f);
        t.Frames(3);
        t.Carry(apple, () => At(juicer._inputDropArea!.Transform) + new Vector2(0f, 0.3f));
        Assert.False(apple.IsAlive());
        t.Seconds(1.5f);
        var juice = Assert.Single(juicer._outputDropArea!.GetImmediateChildrenItems());
        Assert.Equal(SupermarketGoods.Guid("AppleJuice"), juice.GetPDPrefabGuid());

        var milk = Take(t, "Milk");
        t.Carry(milk, () => At(juicer._inputDropArea!.Transform) + new Vector2(0f, 0.3f));
        Assert.True(milk.IsAlive());
        Assert.False(milk.Transform.IsChildOf(juicer._inputDropArea!.Transform));
        NoErrors(t);
    }

    /// <summary>
    /// The order completes only when every ordered good lies in the drone's basket: the drone flies up with them and
    /// comes back with the good bank's reward, and a new order starts.
    /// </summary>
    [Fact]
    public void An_order_completes_when_all_its_goods_lie_in_the_basket_and_the_drone_brings_a_reward()
    {
        using var t = Load();
        var manager = Objects.FindFirst<FoodDeliveryManager>()!;
        var drone = manager._drone!;
        var basket = drone.MyDropArea!;
        var order = manager.CurrentOrder.ToList();
        Assert.InRange(order.Count, 1, 4);
        var groundY = drone.Transform.Position.Y;
        var rewards = new List<string>();
        manager.OnRewardAction += rewards.Add;

        var wrong = SupermarketGoods.Goods.Select(g => g.Guid).FirstOrDefault(g => !order.Contains(g));
        if (wrong is not null)
        {
            t.Carry(Spawn(wrong), () => At(basket.Transform) + new Vector2(-0.3f, 0.3f));
            Assert.True(manager.IsGameRunning);
        }

        for (var i = 0; i < order.Count; i++)
        {
            Assert.True(manager.IsGameRunning, "the order completed before all its goods were in the basket");
            t.Carry(Spawn(order[i]), () => At(basket.Transform) + new Vector2(0.2f * i, 0.3f));
        }

        Assert.False(manager.IsGameRunning);
        Assert.Equal([SupermarketGoods.Guid("GoldStar")], rewards);
        t.Seconds(1.2f);
        Assert.True(drone.Transform.Position.Y > groundY + 5f, "the drone did not fly up");
        t.Seconds(3.5f);
        Assert.Equal(groundY, drone.Transform.Position.Y, 3);
        // Back down, the basket and the reward in it can be touched again.
        Assert.All(basket.SceneObject.GetComponentsInChildren<Trov.Shapes.CShape>(true), shape => Assert.True(shape.Enabled, shape.SceneObject.Name));
        var inBasket = Assert.Single(basket.GetImmediateChildrenItems());
        Assert.Equal(SupermarketGoods.Guid("GoldStar"), inBasket.GetPDPrefabGuid());
        Assert.True(manager.IsGameRunning);
        Assert.InRange(manager.TimeLeft, FoodDeliveryManager.TIME_LIMIT - 2, FoodDeliveryManager.TIME_LIMIT);
        NoErrors(t);
    }

    /// <summary>The clock shows stage 1 down to 225 s left, 2 from 224 s, 3 from 149 s, 4 from 74 s, and hides at 0.</summary>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(225, 1)]
    [InlineData(224, 2)]
    [InlineData(149, 3)]
    [InlineData(74, 4)]
    [InlineData(0, 0)]
    public void The_clock_shows_the_stage_of_the_time_left(int timeLeft, int stage)
    {
        using var t = TestEngine.Create();
        var timer = new SceneObject("Clock").AddComponent<FoodDeliveryTimer>();
        timer._spriteRenderer = timer.SceneObject.AddComponent<SpriteView>();
        timer._states = [.. Enumerable.Range(0, 4).Select(_ => Sprite.Create(new Texture2D(2, 2)))];
        timer.SetTimeLimit(FoodDeliveryManager.TIME_LIMIT);
        Assert.Equal(stage, timer.OnTimeLeftChanged(timeLeft));
        Assert.Equal(stage != 0, timer._spriteRenderer.Enabled);
    }

    private static void NoErrors(TestEngine t) => Assert.False(t.Errors.Any(), string.Join("\n", t.Errors.Select(e => e.Message)));

    private static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    // A tap on the good's crate pops one out.
    private static LevelItem Take(TestEngine t, string name)
    {
        var crate = Objects.Find(name + " Crate")!;
        var before = Objects.FindAll<LevelItem>().ToHashSet();
        t.Click(PointerGestures.ToScreen(At(crate.Transform) + new Vector2(0f, 0.25f)));
        t.Frames(40);
        return Assert.Single(Objects.FindAll<LevelItem>(), i => !before.Contains(i) && i.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));
    }

    private static LevelItem Spawn(string guid)
    {
        var item = PDUtils.Spawn(guid, new Vector2(2f, SupermarketScene.GROUND_TOP), null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        item.PerformBasicDrop(false, false);
        return item;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        Content.Effects.VanishEffectContent.Register();
        Content.Sound.GameSounds.Register();
        var paths = new AudioClipPaths();
        Content.Sound.GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            new SceneObject("FileManager").AddComponent<FileManager>();
            new SceneObject("SettingsManager").AddComponent<SettingsManager>().SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<SoundManager>();
        }

        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(SupermarketScene.NAME);
        t.Frames(5);
        return t;
    }
}
