/*
 * Tests the light system on small hand-built scenes: areas hold a brightness, sources add to it
 * and cast tints, and lit objects receive both. Each test creates a fresh engine, adds a manager,
 * areas, sources and probes through the helpers at the bottom, then calls Init, which ties sources
 * and lit objects to their areas. Later changes mark areas as needing an update, and the work is
 * done when a frame runs, so most checks come after Frames(1). The probe stands in for a real lit
 * object and counts how often it is told to apply its light.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.world.lights;

public sealed class LightSystemTests
{
    /// <summary>
    /// The sum starts from 0.6, the lowest light. With sky 0.2 and sources 0.3 and 0.2 it comes to
    /// 1.3, which is capped at 1; with one source of 0.1 it is 0.9.
    /// </summary>
    [Theory]
    [InlineData(0f, new float[0], 0.6f)]
    [InlineData(0.2f, new float[0], 0.8f)]
    [InlineData(0.2f, new[] { 0.1f }, 0.9f)]
    [InlineData(0.2f, new[] { 0.3f, 0.2f }, 1f)]
    public void Area_brightness_is_at_most_one_of_the_lowest_light_plus_the_sources_plus_the_sky(float sky, float[] sources, float expected)
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        var area = Area("Room", Vector2.Zero, new Vector2(20f, 8f));
        foreach (var intensity in sources)
        {
            // The source's place and radius do not matter here: the probe three units away gets
            // the same brightness as the whole area, since distance affects tints alone.
            Source(new Vector2(1f, 0f), intensity, 1f, Color.White);
        }

        // A source that does not brighten its area changes no brightness.
        Source(Vector2.Zero, 0.4f, 1f, Color.White).AffectSceneIntensity = false;
        var lit = Probe(new Vector2(3f, 0f));
        manager.Init();
        manager.SetCurrentSkyLightIntensity(sky);
        manager.UpdateAllLights();
        t.Frames(1);

        Assert.Equal(expected, area.GetCurrentSceneLightIntensity(), 4);
        Assert.Equal(expected, lit.intensity, 4);
    }

    /// <summary>
    /// The two cases run in separate engines because LightArea.List is shared static state, and a
    /// leftover area from the first would spoil the second.
    /// </summary>
    [Fact]
    public void A_scene_without_areas_gets_one_wide_area_on_the_manager_at_init_and_one_with_areas_gets_none()
    {
        using (TestEngine.Create())
        {
            var manager = Manager();
            // Placed far from the origin to show that the fallback area still takes it in: 400 and
            // 300 lie within the half-sizes of 500 and 505.
            var lit = Probe(new Vector2(400f, -300f));
            manager.Init();
            var area = Assert.Single(LightArea.List);
            Assert.Same(manager.SceneObject, area.SceneObject);
            Assert.Equal(new Vector3(500f, 505f, 0f), area.Bounds.Extents);
            Assert.Same(area, lit.LightArea);
            Assert.True(manager.DidInit);
        }

        using (TestEngine.Create())
        {
            var manager = Manager();
            var own = Area("Short", Vector2.Zero, new Vector2(4f, 6f));
            manager.Init();
            Assert.Same(own, Assert.Single(LightArea.List));

            // Only an area taller than ten units reaches five beyond its rectangle.
            Assert.Equal(new Vector3(2f, 3f, 0f), own.Bounds.Extents);
        }
    }

    [Fact]
    public void Tints_fall_off_to_nothing_at_the_radius_and_average_the_colours_of_the_sources_in_range()
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        Area("Room", Vector2.Zero, new Vector2(40f, 8f));
        var red = Source(new Vector2(-1f, 0f), 0.05f, 2f, new Color(1f, 0f, 0f, 0.3f));
        var blue = Source(new Vector2(1f, 0f), 0.05f, 2f, new Color(0f, 0f, 1f, 0.3f));
        var between = Probe(Vector2.Zero, receivesDynamicLight: true);
        // It stands exactly 2 from the blue source, the full radius, and 4 from the red one, so
        // the falloff reaches zero from both.
        var atRadius = Probe(new Vector2(3f, 0f), receivesDynamicLight: true);
        manager.Init();
        t.Frames(1);

        // Each source is 1 of its radius 2 away: half of 0.05 x 10 from each.
        Assert.Equal(0.5f, between.dynamicIntensity, 4);
        // Pure red and pure blue average to half of each. The sources' alpha of 0.3 does not carry
        // over; the tint's alpha is 1.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), between.dynamicLightColor);
        Assert.Equal(0f, atRadius.dynamicIntensity);

        // Once both are out of range the strength is 0 and the colour stays.
        red.SetRadius(0.5f);
        blue.SetRadius(0.5f);
        // Both sources share the one area, so asking through red is enough to recompute the tint
        // from blue as well. At distance 1 both now lie outside their radius of 0.5.
        red.UpdateAreaLights();
        t.Frames(1);
        Assert.Equal(0f, between.dynamicIntensity);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), between.dynamicLightColor);

        // At the centre of a source of intensity 0.05 the object gets 0.5.
        red.Transform.Position = Vector3.Zero;
        red.SetRadius(2f);
        red.UpdateAreaLights();
        t.Frames(1);
        Assert.Equal(0.5f, between.dynamicIntensity, 4);
        // Blue is still out of range with its radius of 0.5, so it has no part in the average and
        // the colour is pure red.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), between.dynamicLightColor);
    }

    [Fact]
    public void Any_number_of_changes_in_a_frame_cost_one_pass_per_area_in_the_late_step()
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        Area("Left", new Vector2(-10f, 0f), new Vector2(10f, 8f));
        Area("Right", new Vector2(10f, 0f), new Vector2(10f, 8f));
        var source = Source(new Vector2(-10f, 0f), 0.1f, 3f, Color.White);
        var left = Probe(new Vector2(-10f, 1f), receivesDynamicLight: true);
        var right = Probe(new Vector2(10f, 1f));
        manager.Init();
        t.Frames(1);
        // The frame above has already done the first pass after Init, so clearing the counters
        // leaves just the work caused by the loop.
        left.Applies = right.Applies = 0;

        for (var i = 0; i < 50; i++)
        {
            source.intensity = 0.1f + i * 0.001f;
            source.UpdateAreaLights();
        }

        // Nothing is computed eagerly.
        Assert.Equal(0, left.Applies);
        t.Frames(1);
        // Fifty requests lead to two applies on this probe, which takes both brightness and tint,
        // instead of growing with the number of requests.
        Assert.Equal(2, left.Applies);
        // The source lies in the left area, so the right one is not recomputed.
        Assert.Equal(0, right.Applies);
        t.Frames(1);
        // A further quiet frame adds nothing, which shows that the pending mark was cleared by the
        // pass.
        Assert.Equal(2, left.Applies);
    }

    [Fact]
    public void A_lit_object_out_of_sight_is_marked_and_catches_its_tint_up_once_it_shows()
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        Area("Room", Vector2.Zero, new Vector2(20f, 8f));
        Source(Vector2.Zero, 0.05f, 2f, Color.White);
        var lit = Probe(Vector2.Zero, receivesDynamicLight: true);
        lit.Visible = false;
        manager.Init();
        t.Frames(1);
        Assert.True(lit.isDynamicDirty);
        Assert.Equal(0f, lit.dynamicIntensity);

        lit.Visible = true;
        // The catch-up is asked for directly and needs no frame. The probe sits at the source's
        // centre, so it gets the full 0.05 x 10.
        lit.UpdateDynamicLight();
        Assert.Equal(0.5f, lit.dynamicIntensity, 4);
    }

    [Fact]
    public void A_moving_object_takes_its_lamp_and_lit_parts_to_the_area_it_enters_and_keeps_its_area_outside_every_area()
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        var left = Area("Left", new Vector2(-10f, 0f), new Vector2(10f, 8f));
        var right = Area("Right", new Vector2(10f, 0f), new Vector2(10f, 8f));
        var item = new SceneObject("Lamp Item");
        item.Transform.Position = new Vector3(-10f, 0f, 0f);
        // Lamp and shade are children at local zero, so they travel with the item and are found
        // through it by the movable.
        var lamp = Source(Vector2.Zero, 0.2f, 2f, Color.White, item);
        var shade = Probe(Vector2.Zero, parent: item);
        var other = Probe(new Vector2(10f, 1f));
        manager.Init();
        var movable = new MovableLightSystemObject(item);
        t.Frames(1);
        Assert.Equal(0.8f, left.GetCurrentSceneLightIntensity(), 4);

        movable.OnBeginMove();
        item.Transform.Position = new Vector3(10f, 0f, 0f);
        movable.OnMove();
        Assert.Same(right, lamp.LightArea);
        Assert.Same(right, shade.LightArea);
        // Both areas need a new pass: the left one loses the lamp's 0.2 and falls to 0.6, the
        // right one gains it and rises to 0.8.
        Assert.True(left.ShouldUpdateSceneLights && right.ShouldUpdateSceneLights);
        t.Frames(1);
        Assert.Equal(0.6f, left.GetCurrentSceneLightIntensity(), 4);
        // This probe never moved, so its new brightness comes from the lamp having joined its
        // area.
        Assert.Equal(0.8f, other.intensity, 4);

        item.Transform.Position = new Vector3(100f, 0f, 0f);
        movable.OnMove();
        // No area contains x = 100, so the last one is kept and the lamp is never left without an
        // area.
        Assert.Same(right, lamp.LightArea);
        Assert.Same(right, shade.LightArea);
    }

    [Fact]
    public void A_source_switched_off_by_its_saved_record_leaves_its_areas_brightness_and_hides_its_glow()
    {
        using var t = TestEngine.Create();
        var manager = Manager();
        var area = Area("Room", Vector2.Zero, new Vector2(20f, 8f));
        var lampObject = new SceneObject("Lamp");
        Engine.Rendering.SpriteView glow;
        LightSource lamp;
        using (Objects.BeginBuild())
        {
            glow = lampObject.AddComponent<Engine.Rendering.SpriteView>();
            lamp = lampObject.AddComponent<LightSource>();
            lamp.intensity = 0.3f;
        }

        manager.Init();
        t.Frames(1);
        Assert.Equal(0.9f, area.GetCurrentSceneLightIntensity(), 4);

        var saved = new Dictionary<string, string>();
        PDUtils.AddData(saved, new LightSourcePD { isEnabled = false });
        // Pins the key as it is written to the save; renaming the field would leave older records
        // unread.
        Assert.Contains("\"isEnabled\"", saved[nameof(LightSourcePD)], StringComparison.Ordinal);
        lamp.SetPersistentData(saved, null);
        t.Frames(1);
        Assert.Equal(0.6f, area.GetCurrentSceneLightIntensity(), 4);
        Assert.False(glow.Enabled);
        // Reads as two demands at once: the record must be found in the saved data, and its
        // isEnabled must be false.
        Assert.False(PDUtils.TryGetData<LightSourcePD>(lamp.GetPersistentData(), out var record) is false || record!.isEnabled);

        // Without a record the source stays as it is.
        lamp.SetPersistentData(new Dictionary<string, string>(), null);
        Assert.False(lamp.Enabled);
    }

    /// <summary>
    /// Init is left to the caller, who must first add the areas, sources and probes that it should
    /// pick up.
    /// </summary>
    internal static LightManager Manager() => new SceneObject("Light Manager").AddComponent<LightManager>();

    /// <summary>
    /// The size and position are set before the LightArea is added, all in one build scope, so that
    /// the area sees its final rectangle.
    /// </summary>
    internal static LightArea Area(string name, Vector2 centre, Vector2 size)
    {
        var obj = new SceneObject(name);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<UiRect>().SizeDelta = size;
            obj.Transform.Position = new Vector3(centre, 0f);
            return obj.AddComponent<LightArea>();
        }
    }

    /// <summary>
    /// The position is local: with a parent it is an offset from that object, without one it is a
    /// world position.
    /// </summary>
    internal static LightSource Source(Vector2 position, float intensity, float radius, Color color, SceneObject? parent = null)
    {
        var obj = new SceneObject("Lamp", parent?.Transform);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var source = obj.AddComponent<LightSource>();
        source.intensity = intensity;
        source.SetRadius(radius);
        source.SetColor(color);
        return source;
    }

    internal static ProbeLit Probe(Vector2 position, bool receivesDynamicLight = false, SceneObject? parent = null)
    {
        var obj = new SceneObject("Lit", parent?.Transform);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            var lit = obj.AddComponent<ProbeLit>();
            // Set inside the build scope, so the flag is in place by the time the probe starts up.
            lit.ReceiveDynamicLight = receivesDynamicLight;
            return lit;
        }
    }

    /// <summary>A lit object at its object's position that counts what it is handed.</summary>
    internal sealed class ProbeLit : LitBase
    {
        public int Applies { get; set; }

        public bool Visible { get; set; } = true;

        public override bool IsInsideLightArea(LightArea area) => area.Contains(GetPointForDistanceCheck());

        /// <summary>
        /// Changes no colour; tests read the inherited intensity fields for values and this counter
        /// for the number of calls.
        /// </summary>
        public override void ApplyIntensity() => Applies++;

        public override Vector2 GetPointForDistanceCheck() => new(Transform.Position.X, Transform.Position.Y);

        public override bool IsVisible() => Visible;
    }
}
