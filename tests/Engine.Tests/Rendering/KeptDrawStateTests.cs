using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tests.Skeletal;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

/// <summary>
/// The renderer keeps bounds, depths and sorted lists between frames; whatever changes after they were kept must draw
/// exactly as a scene built with the change from the start.
/// </summary>
public sealed class KeptDrawStateTests
{
    private const string UNDER_TWO_CAMERAS = " under two cameras";

    private static readonly string[] s_layers = { "Back", "Default", "Front" };

    public static TheoryData<string> Changes => new()
    {
        "moved into view",
        "moved out of view",
        "parent moved",
        "re-sorted",
        "re-layered",
        "pushed back",
        "re-parented",
        "sibling moved",
        "re-materialed",
        "re-sprited",
        "flipped",
        "disabled",
        "object deactivated",
        "destroyed",
        "group re-sorted",
        "camera moved",
        "culling mask",
        "tinted",
        "material colour",
        "material texture placement",
        "material swapped on its own copy",
        "mask mode",
        "texture destroyed",
        "camera zoomed",
        "camera background",
        "line moved into view",
        "moved a little",
        "moved past another",
        "grew wider",
        "skeleton person moved",
        "skeleton person re-skinned",
        "skeleton person tinted",
        "skeleton person left the view",
        "skeleton person came into view",
        "many moved at once",
    };

    /// <summary>What moves each frame of a drag, and whether the renderer can mend every one of those frames.</summary>
    public static TheoryData<string, bool> Drags => new()
    {
        { "sprite dragged", true },
        { "sprite dragged past others", true },
        { "sprite dragged past others" + UNDER_TWO_CAMERAS, true },
        { "group dragged with its members", true },
        { "member dragged inside its group", true },
        { "sprite dragged out of view", true },
        { "skeleton person dragged", true },
        { "skeleton person dragged out of view", true },
        { "many dragged at once", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_the_caches_draws_as_the_scene_built_with_it_from_scratch(string change)
    {
        var unchanged = Draw(change, applyAfterWarmFrames: null);
        var cached = Draw(change, applyAfterWarmFrames: true);
        var scratch = Draw(change, applyAfterWarmFrames: false);

        Assert.NotEqual(unchanged, scratch);
        Assert.Equal(scratch, cached);
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_over_frames_draws_each_frame_as_the_scene_built_there_from_scratch(string drag, bool mendable)
    {
        const int steps = 6;
        using var t = TestEngine.Create();
        SortingLayers.SetLayers(s_layers);
        var scene = Build();
        Prepare(t, drag, scene);
        t.Frames(3);
        var renderer = FrameRenderer.For(t.Engine)!;
        var builtAnew = 0;
        for (var step = 1; step <= steps; step++)
        {
            Drag(drag, scene, step);
            t.Frames(1);
            var all = Objects.FindAll<Drawable>().ToList();
            var cached = t.Backend.LastFrame.Select(c => Describe(c, all)).ToArray();
            var mended = renderer.LastFrameMended;

            // The same frame built from nothing, the person's animation held so that it stands in the same pose.
            renderer.BuildNextFrameAnew();
            HoldAnimation(scene, true);
            t.Frames(1);
            HoldAnimation(scene, false);
            Assert.False(renderer.LastFrameMended || renderer.LastFrameReused);
            Assert.Equal(t.Backend.LastFrame.Select(c => Describe(c, all)).ToArray(), cached);
            builtAnew += mended ? 0 : 1;
        }

        // Leaving and entering the view, and many moving at once, are mended too. A person animating in place
        // changes nothing kept: its commands draw its mesh as it stands.
        Assert.Equal(mendable, builtAnew == 0);
    }

    /// <summary>
    /// A model check: frame after frame, sprites come, go, move (into and out of view, past others, into and out of a
    /// group), switch off and on, re-sort, are tinted (hidden by a clear tint) and draw as more or fewer tiles, and the group itself moves in depth, under two
    /// cameras; each frame must be mended, and every few frames what was mended must draw as the same frame built from
    /// nothing. Tiled sprites draw several commands each, so items and commands shift by different counts.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Random_comings_goings_and_moves_mend_each_frame_as_a_fresh_build_draws_it(int seed)
    {
        const int frames = 60;
        using var t = TestEngine.Create();
        SortingLayers.SetLayers(s_layers);
        var random = new Random(seed);
        var scene = Build();
        AddRightHalfCamera();
        scene.Camera.CullingMask = ~(1 << RenderLayers.FIRST_FREE);
        for (var i = 0; i < scene.Sprites.Count; i += 3)
        {
            Tile(scene.Sprites[i], random.Next(1, 4));
        }

        var made = 0;
        AssertEachFrameMendsAsAFreshBuild(t, frames, () =>
        {
            for (var op = random.Next(1, 7); op > 0; op--)
            {
                ChangeAtRandom(random, scene, ref made);
            }
        });
    }

    /// <summary>
    /// The same model check for people, whose moves rewrite their kept commands in place: frame after frame, skeleton
    /// people move a little, turn and grow, pass the sprites in depth, leave and enter the views, are re-skinned,
    /// tinted or re-sorted as they move or alone, and switch off and on, under two cameras; each frame must be mended,
    /// and every few frames what was mended must draw as the same frame built from nothing.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(2027)]
    public void Random_moves_and_looks_of_people_mend_each_frame_as_a_fresh_build_draws_it(int seed)
    {
        const int frames = 45;
        using var t = TestEngine.Create();
        SortingLayers.SetLayers(s_layers);
        var random = new Random(seed);
        var scene = Build();
        AddRightHalfCamera();
        var data = RigScene.LoadData(t);
        var people = new List<RigMeshView>();
        for (var i = 0; i < 3; i++)
        {
            var person = RigScene.AddView(data, $"person {i}", skin: "Outfit/Red", animation: "Idle");
            person.Transform.Position = new Vector3(i * 2f - 2f, -1f, 0f);
            person.SortingLayerName = "Default";
            people.Add(person);
        }

        // The fresh build's frame holds the people's poses still, so it draws what the mended one drew.
        AssertEachFrameMendsAsAFreshBuild(
            t,
            frames,
            () =>
            {
                for (var op = random.Next(1, 4); op > 0; op--)
                {
                    ChangePersonAtRandom(random, data, people[random.Next(people.Count)]);
                }
            },
            still => people.ForEach(p => p.GetComponent<RigPlayer>()!.Speed = still ? 0f : 1f));
    }

    // A second camera over the right half of the screen, a unit to the left of the first.
    private static void AddRightHalfCamera()
    {
        var second = AddCamera("Second Camera", depth: 1f);
        second.Viewport = new Vector4(0.5f, 0f, 0.5f, 1f);
        second.Transform.Position = new Vector3(-1f, 0f, -10f);
    }

    // After a few settling frames, each frame's changes must be mended (or the frame reused), and every third frame
    // what was mended must draw as the same frame built from nothing.
    private static void AssertEachFrameMendsAsAFreshBuild(TestEngine t, int frames, Action change, Action<bool>? holdStill = null)
    {
        t.Frames(3);
        var renderer = FrameRenderer.For(t.Engine)!;
        for (var frame = 1; frame <= frames; frame++)
        {
            change();
            t.Frames(1);
            Assert.True(renderer.LastFrameMended || renderer.LastFrameReused, $"frame {frame} was built anew");
            if (frame % 3 != 0)
            {
                continue;
            }

            var all = Objects.FindAll<Drawable>().ToList();
            var mended = t.Backend.LastFrame.Select(c => Describe(c, all)).ToArray();
            renderer.BuildNextFrameAnew();
            holdStill?.Invoke(true);
            t.Frames(1);
            holdStill?.Invoke(false);
            Assert.False(renderer.LastFrameMended || renderer.LastFrameReused);
            Assert.Equal(t.Backend.LastFrame.Select(c => Describe(c, all)).ToArray(), mended);
        }
    }

    private static void ChangePersonAtRandom(Random random, RigData data, RigMeshView person)
    {
        var transform = person.Transform;
        var rig = person.GetComponent<RigPlayer>()!.Rig!;
        switch (random.Next(9))
        {
            case 0:
                // Into or out of the views now and then.
                transform.Position = new Vector3(random.Next(-24, 25) * 0.5f, random.Next(-8, 9) * 0.5f, transform.Position.Z);
                break;
            case 1:
                // Past the sprites of its layer in depth.
                transform.Position = new Vector3(transform.Position.X, transform.Position.Y, random.Next(-2, 3));
                break;
            case 2:
                transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Next(-3, 4) * 0.2f);
                transform.LocalScale = new Vector3(random.Next(1, 4) * 0.5f, random.Next(1, 4) * 0.5f, 1f);
                break;
            case 3:
                // A look and a move in the same frame.
                rig.SetSkin(random.Next(2) == 0 ? null : RigScene.Skin(data, "Outfit/Red"));
                transform.Position += new Vector3(0.3f, 0.1f, 0f);
                break;
            case 4:
                rig.Color = new Color(1f, random.Next(1, 5) / 4f, 0.5f, random.Next(1, 5) / 4f);
                transform.Position += new Vector3(-0.2f, 0.2f, 0f);
                break;
            case 5:
                rig.Color = new Color(random.Next(1, 5) / 4f, 1f, 1f, 1f);
                break;
            case 6:
                person.SortingOrder = random.Next(4);
                break;
            case 7:
                person.Enabled = !person.Enabled;
                break;
            default:
                transform.Position += new Vector3(0.25f, -0.15f, 0f);
                break;
        }
    }

    private static void ChangeAtRandom(Random random, TestScene scene, ref int made)
    {
        var sprites = scene.Sprites;
        var target = sprites[random.Next(sprites.Count)];
        switch (random.Next(12))
        {
            case 0:
                var view = AddSprite($"made {made++}", new Vector3(random.Next(-12, 13), random.Next(-4, 5), random.Next(-2, 3)), UnitSprite(),
                    random.Next(4) == 0 ? scene.Group.Transform : null);
                view.SortingLayerName = s_layers[random.Next(s_layers.Length)];
                view.SortingOrder = random.Next(4);
                Tile(view, random.Next(1, 4));
                sprites.Add(view);
                break;
            case 1 when sprites.Count > 10:
                // At once: a deferred destroy ends after the frame's drawing, which would draw it once more.
                sprites.Remove(target);
                Objects.DestroyImmediate(target.SceneObject);
                break;
            case 2:
                // Into or out of the views now and then.
                target.Transform.Position = new Vector3(random.Next(-30, 31) * 0.5f, random.Next(-10, 11) * 0.5f, random.Next(-2, 3));
                break;
            case 3:
                target.Transform.Position += new Vector3(0.3f, -0.2f, 0f);
                break;
            case 4:
                target.Enabled = !target.Enabled;
                break;
            case 5:
                target.SortingOrder = random.Next(4);
                break;
            case 6:
                target.Transform.SetParent(target.Transform.Parent is null ? scene.Group.Transform : null, keepWorldPose: true);
                break;
            case 7:
                scene.Group.Transform.Position = new Vector3(scene.Group.Transform.Position.X, 1f, random.Next(-2, 3));
                break;
            case 8:
                // As many commands or more or fewer, in place.
                Tile(target, random.Next(1, 4));
                target.Transform.Position += new Vector3(0f, 0.1f, 0f);
                break;
            case 9:
                target.SceneObject.Layer = target.SceneObject.Layer == RenderLayers.DEFAULT ? RenderLayers.FIRST_FREE : RenderLayers.DEFAULT;
                break;
            case 10:
                // A tint mends in place, or with the merge when it hides the sprite or shows it again.
                target.Color = random.Next(4) == 0 ? new Color(1f, 1f, 1f, 0f) : new Color(random.Next(5) / 4f, random.Next(5) / 4f, 1f, random.Next(1, 5) / 4f);
                break;
            default:
                // The same tint again changes nothing.
                target.Color = target.Color;
                break;
        }
    }

    // A tile per unit across: one command per tile.
    private static void Tile(SpriteView view, int tiles)
    {
        view.DrawMode = SpriteDrawMode.Tiled;
        view.Size = new Vector2(tiles, 1f);
    }

    [Fact]
    public void A_mended_frame_draws_only_what_moved_and_raises_no_seen_changes()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var views = new List<CountingSpriteView>();
        var seenChanges = 0;
        for (var i = 0; i < 4; i++)
        {
            var view = new SceneObject($"counted {i}").AddComponent<CountingSpriteView>();
            view.Sprite = UnitSprite();
            view.Transform.Position = new Vector3(i - 2f, 0f, 0f);
            view.Seen += _ => seenChanges++;
            view.Unseen += _ => seenChanges++;
            views.Add(view);
        }

        t.Frames(2);
        var renderer = FrameRenderer.For(t.Engine)!;
        views.ForEach(v => v.Emits = 0);
        seenChanges = 0;

        for (var frame = 1; frame <= 3; frame++)
        {
            views[1].Transform.Position += new Vector3(0.25f, 0.1f, 0f);
            t.Frames(1);
            Assert.True(renderer.LastFrameMended);
        }

        Assert.Equal([0, 3, 0, 0], views.Select(v => v.Emits));
        Assert.Equal(0, seenChanges);
        Assert.Equal(4, Quads(t).Length);
    }

    [Fact]
    public void An_idle_frame_measures_nothing_again_and_a_move_measures_once()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var obj = new SceneObject("counted");
        var view = obj.AddComponent<CountingSpriteView>();
        view.Sprite = UnitSprite();
        t.Frames(2);

        view.BoundsReads = 0;
        t.Frames(3);
        Assert.Equal(0, view.BoundsReads);

        obj.Transform.Position = new Vector3(1f, 0f, 0f);
        obj.Transform.Position = new Vector3(2f, 0f, 0f);
        t.Frames(2);
        Assert.Equal(1, view.BoundsReads);
        Assert.Equal(2f * PIXELS_PER_UNIT + 640f, Quads(t).Single().P0.X + 0.5f * PIXELS_PER_UNIT, 2);
    }

    [Fact]
    public void An_idle_frame_sends_the_last_commands_again_without_drawing_anything_and_a_tint_draws_once()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var obj = new SceneObject("counted");
        var view = obj.AddComponent<CountingSpriteView>();
        view.Sprite = UnitSprite();
        var seenChanges = 0;
        view.Seen += _ => seenChanges++;
        view.Unseen += _ => seenChanges++;
        t.Frames(2);
        var renderer = FrameRenderer.For(t.Engine)!;

        view.Emits = 0;
        t.Frames(3);
        Assert.True(renderer.LastFrameReused);
        Assert.Equal(0, view.Emits);
        Assert.Equal(Color.White, Quads(t).Single().Color);

        view.Color = Color.Red;
        t.Frames(1);
        Assert.True(renderer.LastFrameMended);
        Assert.Equal(1, view.Emits);
        Assert.Equal(Color.Red, Quads(t).Single().Color);
        t.Frames(2);
        Assert.Equal(1, view.Emits);
        Assert.Equal(Color.Red, Quads(t).Single().Color);
        Assert.Equal(1, seenChanges);
    }

    // Far through the cells, out to where it is filed apart, across a second camera's view, and back.
    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(1f, -5_000f)]
    [InlineData(2_000f, 9f)]
    public void Leaving_and_entering_the_view_raise_unseen_and_seen_once_each(float scale, float away)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("walker", Vector3.Zero);
        view.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var events = new List<string>();
        view.Seen += _ => events.Add("seen");
        view.Unseen += _ => events.Add("unseen");
        t.Frames(2);

        view.Transform.Position = new Vector3(away, away, 0f);
        t.Frames(2);
        var whileAway = events.ToArray();
        view.Transform.Position = Vector3.Zero;
        t.Frames(2);

        Assert.Equal(scale > 1f ? ["seen"] : ["seen", "unseen"], whileAway);
        Assert.Equal(scale > 1f ? ["seen"] : ["seen", "unseen", "seen"], events);
    }

    /// <summary>
    /// What was drawn, one line per quad, in draw order. With <paramref name="applyAfterWarmFrames"/> null the change is
    /// never made; true makes it after frames have filled the caches, false before the first frame.
    /// </summary>
    private static string[] Draw(string change, bool? applyAfterWarmFrames)
    {
        using var t = TestEngine.Create();
        SortingLayers.SetLayers(s_layers);
        var scene = Build();
        Prepare(t, change, scene);
        if (applyAfterWarmFrames == false)
        {
            Apply(change, scene);
        }

        t.Frames(3);
        if (applyAfterWarmFrames == true)
        {
            Apply(change, scene);
        }

        t.Frames(2);
        var all = Objects.FindAll<Drawable>().ToList();
        return t.Backend.LastFrame.Select(c => Describe(c, all)).ToArray();
    }

    private static string Describe(DrawCommand command, List<Drawable> all)
    {
        if (command.Kind == DrawCommandKind.Clear)
        {
            return $"clear {command.Color}";
        }

        var name = all.FirstOrDefault(d => d.InstanceId == command.SourceId)?.SceneObject.Name ?? "?";
        if (command.Kind == DrawCommandKind.Mesh)
        {
            // What the mesh holds as the frame is drawn: the vertices and colours its run of submeshes draws.
            var mesh = command.Mesh!;
            var drawn = Enumerable.Range(command.Submesh, command.SubmeshCount).SelectMany(s => mesh.GetTriangles(s).ToArray())
                .Select(i => $"{mesh.Vertices[i]} {mesh.Colors[i]}");
            return $"{name} mesh at {command.MeshToScreen} layer {command.SortingLayer} order {command.SortingOrder} "
                + $"submeshes {command.Submesh}+{command.SubmeshCount} {command.Texture?.Name} {string.Join(";", drawn)}";
        }

        if (command.Kind != DrawCommandKind.Quad)
        {
            return command.Kind.ToString();
        }

        return $"{name} {command.P0} {command.P2} layer {command.SortingLayer} order {command.SortingOrder} {command.Material?.Name} {command.Texture?.Name} "
            + $"tint {command.Color} uv {command.UvTransform} stencil {command.Stencil}";
    }

    private static TestScene Build()
    {
        var camera = AddCamera();
        var small = UnitSprite();
        var scene = new TestScene { Camera = camera, Wide = Sprite.Create(new Texture2D(400, 100, "wide"), new Vector4(0f, 0f, 400f, 100f), Sprite.CenterPivot)! };
        for (var i = 0; i < 30; i++)
        {
            // Three screens wide: a third in view, on three layers, with equal keys left to the tree's order.
            var view = AddSprite($"sprite {i}", new Vector3(-25f + i * 1.7f, (i % 5) - 2f, 0f), small);
            view.SortingLayerName = s_layers[i % 3];
            view.SortingOrder = i % 4;
            scene.Sprites.Add(view);
        }

        var group = new SceneObject("group");
        group.Transform.Position = new Vector3(-1f, 1f, 0f);
        scene.Group = group.AddComponent<SortGroup>();
        for (var i = 0; i < 3; i++)
        {
            scene.Sprites.Add(AddSprite($"member {i}", new Vector3(i * 0.5f, 0f, 0f), small, group.Transform));
        }

        // Its own material and texture, so changing them touches no other test.
        var target = scene.Sprites[15];
        target.SharedMaterial = new Material(BuiltInMaterials.Sprite) { Name = "own" };
        target.Sprite = UnitSprite();
        var line = new SceneObject("line").AddComponent<LineView>();
        line.Points.AddRange([new Vector3(40f, 0f, 0f), new Vector3(41f, 1f, 0f)]);
        scene.Line = line;
        return scene;
    }

    // A skeleton person stands in view for the cases that move one; a second camera over the right half sees the
    // middle of the first one's view from a little to the left.
    private static void Prepare(TestEngine t, string change, TestScene scene)
    {
        if (change.EndsWith(UNDER_TWO_CAMERAS, StringComparison.Ordinal))
        {
            var second = AddCamera("Second Camera", depth: 1f);
            second.Viewport = new Vector4(0.5f, 0f, 0.5f, 1f);
            second.Transform.Position = new Vector3(-1f, 0f, -10f);
        }

        if (change.StartsWith("skeleton", StringComparison.Ordinal))
        {
            scene.Person = RigScene.AddView(RigScene.LoadData(t), "person", skin: "Outfit/Red", animation: "Idle");
            scene.Person.Transform.Position = new Vector3(change.EndsWith("came into view", StringComparison.Ordinal) ? 40f : 2f, -1f, 0f);
            scene.Person.SortingLayerName = "Default";
        }
    }

    private static void HoldAnimation(TestScene scene, bool held)
    {
        if (scene.Person?.GetComponent<RigPlayer>() is { } player)
        {
            player.Speed = held ? 0f : 1f;
        }
    }

    // One frame's step of a drag; the things dragged stay in view unless the drag says otherwise.
    private static void Drag(string drag, TestScene scene, int step)
    {
        var target = scene.Sprites[15];
        switch (drag.Replace(UNDER_TWO_CAMERAS, string.Empty, StringComparison.Ordinal))
        {
            case "sprite dragged":
                target.Transform.Position += new Vector3(0.3f, 0.2f, 0f);
                break;
            case "sprite dragged past others":
                // Its depth passes those of its layer's neighbours on both sides, forth and back.
                target.SortingLayerName = scene.Sprites[12].SortingLayerName;
                target.SortingOrder = scene.Sprites[12].SortingOrder;
                target.Transform.Position = new Vector3(step * 0.4f - 1f, 0.5f, step <= 3 ? 0.5f - step : step - 5.5f);
                scene.Sprites[12].Transform.Position = new Vector3(0f, 0f, -1f);
                break;
            case "group dragged with its members":
                scene.Group.Transform.Position += new Vector3(-0.3f, 0.1f, 0f);
                break;
            case "member dragged inside its group":
                scene.Sprites[^2].Transform.Position += new Vector3(0.1f, 0f, step % 2 == 0 ? 1f : -1f);
                break;
            case "sprite dragged out of view":
                target.Transform.Position += new Vector3(3f, 0f, 0f);
                break;
            case "skeleton person dragged":
                scene.Person!.Transform.Position += new Vector3(0.4f, 0f, 0f);
                target.Transform.Position += new Vector3(0.3f, 0.2f, 0f);
                break;
            case "skeleton person dragged out of view":
                scene.Person!.Transform.Position += new Vector3(step <= 3 ? 6f : -6f, 0f, 0f);
                break;
            case "many dragged at once":
                foreach (var sprite in scene.Sprites)
                {
                    sprite.Transform.Position += new Vector3(0.05f, 0.02f, 0f);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(drag), drag, null);
        }
    }

    private static void Apply(string change, TestScene scene)
    {
        var target = scene.Sprites[15];
        switch (change)
        {
            case "moved into view":
                scene.Sprites[0].Transform.Position = new Vector3(0.3f, 0.2f, 0f);
                break;
            case "moved out of view":
                target.Transform.Position = new Vector3(40f, 0f, 0f);
                break;
            case "parent moved":
                scene.Group.Transform.Position = new Vector3(9.5f, -2f, 0f);
                break;
            case "re-sorted":
                target.SortingOrder = -1;
                break;
            case "re-layered":
                target.SortingLayerName = "Front";
                break;
            case "pushed back":
                target.Transform.Position += new Vector3(0f, 0f, 2f);
                target.SortingLayerName = "Front";
                target.SortingOrder = 0;
                scene.Sprites[16].SortingLayerName = "Front";
                scene.Sprites[16].SortingOrder = 0;
                break;
            case "re-parented":
                target.Transform.SetParent(scene.Group.Transform, keepWorldPose: false);
                break;
            case "sibling moved":
                target.SortingLayerName = scene.Sprites[12].SortingLayerName;
                target.SortingOrder = scene.Sprites[12].SortingOrder;
                target.Transform.Position = scene.Sprites[12].Transform.Position;
                target.Transform.SetAsFirstSibling();
                break;
            case "re-materialed":
                target.SharedMaterial = new Material(BuiltInMaterials.Sprite) { Name = "other" };
                break;
            case "re-sprited":
                scene.Sprites[9].Sprite = scene.Wide;
                break;
            case "flipped":
                scene.Sprites[9].Sprite = scene.Wide;
                scene.Sprites[9].FlipX = true;
                break;
            case "disabled":
                target.Enabled = false;
                break;
            case "object deactivated":
                scene.Group.SceneObject.SetActive(false);
                break;
            case "destroyed":
                Objects.Destroy(target.SceneObject);
                break;
            case "group re-sorted":
                scene.Group.SortingLayerName = "Front";
                break;
            case "camera moved":
                scene.Camera.Transform.Position = new Vector3(12f, 0f, -10f);
                break;
            case "culling mask":
                target.SceneObject.Layer = RenderLayers.FIRST_FREE;
                scene.Camera.CullingMask = ~(1 << RenderLayers.FIRST_FREE);
                break;
            case "tinted":
                target.Color = new Color(0.5f, 1f, 0.25f, 1f);
                break;
            case "material colour":
                target.SharedMaterial.Color = new Color(1f, 0.5f, 0.5f, 1f);
                break;
            case "material texture placement":
                target.SharedMaterial.SetUvOffset(Shaders.MAIN_TEXTURE, new Vector2(0.25f, 0f));
                break;
            case "material swapped on its own copy":
                target.OwnMaterial().Color = new Color(0f, 0f, 1f, 1f);
                break;
            case "mask mode":
                target.MaskMode = SpriteMaskMode.InsideMask;
                break;
            case "texture destroyed":
                Objects.DestroyImmediate(target.Sprite!.Texture);
                break;
            case "camera zoomed":
                scene.Camera.OrthographicSize = 8f;
                break;
            case "camera background":
                scene.Camera.BackgroundColor = new Color(1f, 1f, 0f, 1f);
                break;
            case "line moved into view":
                scene.Line.Points[0] = new Vector3(0f, 0f, 0f);
                scene.Line.Points[1] = new Vector3(1f, 1f, 0f);
                break;
            case "moved a little":
                target.Transform.Position += new Vector3(0.4f, -0.3f, 0f);
                break;
            case "moved past another":
                target.SortingLayerName = scene.Sprites[12].SortingLayerName;
                target.SortingOrder = scene.Sprites[12].SortingOrder;
                target.Transform.Position = scene.Sprites[12].Transform.Position + new Vector3(0.2f, 0.2f, -0.5f);
                break;
            case "grew wider":
                target.Transform.LocalScale = new Vector3(3f, 1f, 1f);
                break;
            case "skeleton person moved":
                scene.Person!.Transform.Position += new Vector3(1f, 0.5f, 0f);
                target.Transform.Position += new Vector3(0.4f, -0.3f, 0f);
                break;
            case "skeleton person re-skinned":
                scene.Person!.GetComponent<RigPlayer>()!.Rig!.SetSkin((RigSkin?)null);
                break;
            case "skeleton person tinted":
                scene.Person!.GetComponent<RigPlayer>()!.Rig!.Color = new Color(1f, 0.5f, 0.5f, 0.75f);
                break;
            case "skeleton person left the view":
                scene.Person!.Transform.Position = new Vector3(40f, -1f, 0f);
                break;
            case "skeleton person came into view":
                scene.Person!.Transform.Position = new Vector3(2f, -1f, 0f);
                break;
            case "many moved at once":
                foreach (var sprite in scene.Sprites)
                {
                    sprite.Transform.Position += new Vector3(0.2f, 0.1f, 0f);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private sealed class TestScene
    {
        public Camera Camera = null!;
        public SortGroup Group = null!;
        public Sprite Wide = null!;
        public LineView Line = null!;
        public RigMeshView? Person;
        public readonly List<SpriteView> Sprites = new();
    }

    private sealed class CountingSpriteView : SpriteView
    {
        public int BoundsReads;
        public int Emits;

        protected internal override void Emit(DrawList list, in CameraView view)
        {
            Emits++;
            base.Emit(list, view);
        }

        // A move that rewrites its kept quad draws it too.
        internal override bool TryMoveCommands(DrawList list, int start, int count, in CameraView view)
        {
            var moved = base.TryMoveCommands(list, start, count, view);
            Emits += moved ? 1 : 0;
            return moved;
        }

        public override Bounds Bounds
        {
            get
            {
                BoundsReads++;
                return base.Bounds;
            }
        }
    }
}
