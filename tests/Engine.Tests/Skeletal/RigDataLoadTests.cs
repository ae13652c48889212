/*
 * Checks how skeleton and atlas texts become RigData and RigAtlas objects, and how broken ones are
 * refused. The good fixture is read back in detail: data order, links between bones, slots, skins
 * and animations, and the attachments with their textures. A table of broken texts then requires
 * null and one error that names the file and the place in the JSON. The last tests cover the
 * texture arithmetic of rotated regions and the cache, which takes a reader function and so needs
 * no files on disk.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigDataLoadTests
{
    [Fact]
    public void Loads_of_one_text_share_events_and_animations_and_each_plays_them_while_a_changed_text_reads_its_own()
    {
        using var log = new LogCapture();
        var first = RigFixture.Load();
        var second = RigFixture.Load();
        // The quotes in the search text limit the change to JSON strings that are exactly Idle.
        // The file name passed is still the fixture's, so parsed parts must not be reused on the
        // strength of the name alone.
        var changed = RigData.Load(RigFixture.SKELETON.Replace("\"Idle\"", "\"Rest\""), RigFixture.SKELETON_FILE, RigFixture.LoadAtlas())!;

        Assert.NotSame(first, second);
        // The RigData objects differ, while the animations and events inside them are the same
        // instances.
        Assert.Same(first.Animations[0], second.Animations[0]);
        Assert.Same(first.Events[0], second.Events[0]);
        Assert.Equal(first.Animations.Select(a => a.Name), second.Animations.Select(a => a.Name));
        Assert.True(second.TryGetAnimation("Idle", out _));
        Assert.False(changed.HasAnimation("Idle"));
        Assert.True(changed.HasAnimation("Rest"));

        var tracks = new RigTracks(second);
        // Playing the first load's animation on tracks of the second works because of that
        // sharing. The same call with an animation from a different text gives a detached play.
        Assert.False(tracks.Play(0, first.Animations[0], true).IsDetached);
        Assert.True(tracks.ApplyTo(new Rig(second)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_fixture_loads_with_its_hierarchy_skins_animations_and_atlas_in_data_order()
    {
        using var log = new LogCapture();
        var data = RigFixture.Load();

        Assert.Empty(log.Errors);
        Assert.Equal("Fixture", data.Name);
        Assert.Equal(["root", "body", "arm", "hat"], data.Bones.Select(b => b.Name));
        // Children are listed in data order, and Parent below is the link in the other direction.
        Assert.Equal(["arm", "hat"], data.Bones[1].Children.Select(b => b.Name));
        Assert.Equal("body", data.Bones[2].Parent?.Name);
        Assert.True(data.Bones[3].SkinOnly);
        Assert.Equal(2f, data.Bones[2].ScaleX);

        Assert.True(data.TryGetBone("arm", out var arm));
        Assert.Equal(2, arm.Index);
        // The index lookup answers an unknown name with -1, where the TryGet methods return false.
        Assert.Equal(-1, data.FindBoneIndex("Tail"));
        var below = new List<int>();
        // The starting bone is left out and deeper levels are included: from root at index 0 come
        // body at 1 and its children arm and hat at 2 and 3.
        data.CollectBonesBelow(0, below);
        Assert.Equal([1, 2, 3], below);

        Assert.Equal(["body", "arm", "hat"], data.Slots.Select(s => s.Name));
        Assert.True(data.TryGetSlot("hat", out var hatSlot));
        Assert.Equal("hat", hatSlot.Bone.Name);
        Assert.Equal(RigBlend.Additive, hatSlot.Blend);

        Assert.Equal(["default", "Outfit/Red"], data.Skins.Select(s => s.Name));
        Assert.Same(data.Skins[0], data.DefaultSkin);
        Assert.True(data.TryGetSkin("Outfit/Red", out var red));
        // The red skin lists the bone marked SkinOnly above, together with a constraint of its
        // own.
        Assert.Equal(["hat"], red.Bones.Select(b => b.Name));
        Assert.Equal(["hatFollowsArm"], red.Constraints.Select(c => c.Name));
        Assert.False(data.TryGetSkin("Outfit/Blue", out _));

        Assert.True(data.TryGetEvent("Shout", out var shout));
        Assert.Equal((0, 0.5f, "hey"), (shout.Int, shout.Float, shout.String));

        Assert.Equal(["Idle", "Wave", "Jump"], data.Animations.Select(a => a.Name));
        // Durations stand in the order of the names above: Idle 1, Wave 0.5, Jump 2. The callback
        // tests time their runs by the first two, so changing them in the fixture moves those
        // expectations too.
        Assert.Equal([1f, 0.5f, 2f], data.Animations.Select(a => a.Duration));
        Assert.True(data.HasAnimation("Jump"));
        Assert.False(data.HasAnimation("Jump__Sitting"));
        Assert.False(data.TryGetAnimation("Run", out _));

        var idle = data.Animations[0];
        // Timelines refer to bones by index, so 1 and 2 are body and arm in the order of
        // data.Bones.
        Assert.Equal([1, 2], idle.Timelines.OfType<RigBoneTimeline>().Select(t => t.BoneIndex));
        // The two Step keys hold separate Int values, which lets a test tell the events apart
        // although they share a name.
        Assert.Equal([1, 2], idle.EventTimeline!.Events.Select(e => e.Int));
        var jump = data.Animations[2];
        var attachments = Assert.Single(jump.Timelines.OfType<RigAttachmentTimeline>());
        Assert.Equal(0, attachments.SlotIndex);
        // A null name is a key in its own right, a moment when the slot shows no attachment, and
        // loading must keep it.
        Assert.Equal(["body", null], attachments.Names);
        Assert.Equal("up", Assert.Single(jump.EventTimeline!.Events).String);
    }

    [Fact]
    public void Attachments_resolve_their_region_page_texture_and_shader()
    {
        var data = RigFixture.Load();
        var skin = data.DefaultSkin!;

        // Attachments are found by slot index and name together. The indices follow the slot order
        // body, arm, hat, so 0 is body here, 1 is arm and 2 is hat.
        var body = Assert.IsType<RigRegionAttachment>(skin.GetAttachment(0, "body"));
        Assert.Equal(("Fixture.png", "Skeleton/Straight"), (body.Texture, body.Shader));
        // UVs are fractions of the page and not pixels: 100 of 256 across and 50 of 128 down both
        // come to 0.390625.
        Assert.Equal(new Vector4(0f, 0f, 100f / 256f, 50f / 128f), body.Region!.UvBounds);
        var mesh = Assert.IsType<RigMeshAttachment>(skin.GetAttachment(1, "arm"));
        Assert.Equal(4, mesh.VertexCount);
        // Six indices make two triangles, enough to cover the mesh's four vertices.
        Assert.Equal(6, mesh.Triangles.Length);
        Assert.IsType<RigPointAttachment>(skin.GetAttachment(0, "mouth"));
        Assert.Equal(4, Assert.IsType<RigBoxAttachment>(skin.GetAttachment(0, "hitbox")).VertexCount);

        data.TryGetSkin("Outfit/Red", out var red);
        var hat = Assert.IsType<RigRegionAttachment>(red.GetAttachment(2, "hat"));
        // This hat takes its texture from another page than the body above and has another shader,
        // so both must be resolved per attachment and not once for the skeleton.
        Assert.Equal(("Fixture_2.png", "Skeleton/Tinted"), (hat.Texture, hat.Shader));
        // The red skin has its own body attachment for slot 0 under the same name as the default
        // skin's, told apart here by its color.
        Assert.Equal(Color.Red, Assert.IsType<RigRegionAttachment>(red.GetAttachment(0, "body")).Color);
        // Sorted before comparing, so the check does not depend on the order in which a skin lists
        // its attachments.
        Assert.Equal(["body", "hat"], red.Attachments.Select(e => e.Name).Order());
    }

    /// <summary>
    /// Columns are a label for the failure message, the file name, the broken text and the JSON
    /// path the error must give. The name's ending also picks the loader, so an atlas row needs
    /// ".atlas.json". Paths count array items from 0 and join keys with dots; a key such as Hat/1
    /// is written in brackets and quotes instead. For repeated names the path points at the second
    /// one, for instance bones[1].name.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        { "malformed JSON", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "root" }, """, "bones[0]" },
        { "a repeated key", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "root", "name": "again" } ] }""", "bones[0].name" },
        { "no format", "Broken.skeleton.json", """{ "bones": [] }""", "format" },
        { "another format", "Broken.skeleton.json", """{ "format": 2 }""", "format" },
        { "a missing parent", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "root" }, { "name": "arm", "parent": "body" } ] }""", "bones[1].parent" },
        { "a cycle", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a", "parent": "b" }, { "name": "b", "parent": "a" } ] }""", "bones[0].parent" },
        { "a self parent", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a", "parent": "a" } ] }""", "bones[0].parent" },
        { "a duplicate bone", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a" }, { "name": "a" } ] }""", "bones[1].name" },
        { "a duplicate slot", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" }, { "name": "s", "bone": "a" } ] }""", "slots[1].name" },
        { "a slot on no bone", "Broken.skeleton.json", """{ "format": 1, "slots": [ { "name": "s", "bone": "a" } ] }""", "slots[0].bone" },
        { "a duplicate animation", "Broken.skeleton.json", """{ "format": 1, "animations": [ { "name": "Idle" }, { "name": "Idle" } ] }""", "animations[1].name" },
        { "a duplicate skin", "Broken.skeleton.json", """{ "format": 1, "skins": [ { "name": "default" }, { "name": "default" } ] }""", "skins[1].name" },
        { "a timeline on an unknown bone", "Broken.skeleton.json", """{ "format": 1, "animations": [ { "name": "Idle", "bones": { "Tail": { "rotate": [ { "angle": 1 } ] } } } ] }""", "animations[0].bones.Tail" },
        { "a timeline on an unknown slot", "Broken.skeleton.json", """{ "format": 1, "animations": [ { "name": "Idle", "slots": { "Hat/1": { "color": [] } } } ] }""", "animations[0].slots['Hat/1']" },
        { "an unknown event", "Broken.skeleton.json", """{ "format": 1, "animations": [ { "name": "Idle", "events": [ { "time": 0, "name": "Beep" } ] } ] }""", "animations[0].events[0].name" },
        { "keys going back in time", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a" } ], "animations": [ { "name": "Idle", "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } ] }""", "animations[0].bones.a.rotate[1].time" },
        { "a text where a number goes", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a", "x": "left" } ] }""", "bones[0].x" },
        { "a bad curve", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a" } ], "animations": [ { "name": "Idle", "bones": { "a": { "rotate": [ { "curve": [2, 0, 0, 1] } ] } } } ] }""", "animations[0].bones.a.rotate[0].curve" },
        { "a missing region", "Broken.skeleton.json", """{ "format": 1, "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": [ { "name": "default", "attachments": { "s": { "cape": { "region": "cape" } } } } ] }""", "skins[0].attachments.s.cape.region" },
        { "a cut-off page list", "Broken.atlas.json", """{ "format": 1, "pages": [ """, "pages" },
        { "a region on no page", "Broken.atlas.json", """{ "format": 1, "regions": [ { "name": "a", "page": "None.png", "width": 1, "height": 1 } ] }""", "regions[0].page" },
        { "a repeated region", "Broken.atlas.json", """{ "format": 1, "pages": [ { "texture": "P.png", "width": 8, "height": 8 } ], "regions": [ { "name": "a", "page": "P.png", "width": 4, "height": 4 }, { "name": "a", "page": "P.png", "width": 4, "height": 4 } ] }""", "regions[1].name" },
        { "a region past its page", "Broken.atlas.json", """{ "format": 1, "pages": [ { "texture": "P.png", "width": 8, "height": 8 } ], "regions": [ { "name": "a", "page": "P.png", "x": 6, "width": 4, "height": 4 } ] }""", "regions[0]" },
        { "a repeated page", "Broken.atlas.json", """{ "format": 1, "pages": [ { "texture": "P.png", "width": 8, "height": 8 }, { "texture": "P.png", "width": 8, "height": 8 } ] }""", "pages[1].texture" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_skeleton_or_atlas_gives_null_and_one_error_naming_the_file_and_the_path(string fault, string file, string json, string path)
    {
        using var log = new LogCapture();

        // Skeleton rows get the intact fixture atlas, so the error can come from nothing but the
        // skeleton text. The variable is an object because the two loaders return different types.
        object? loaded = file.EndsWith(".atlas.json", StringComparison.Ordinal) ? RigAtlas.Load(json, file) : RigData.Load(json, file, RigFixture.LoadAtlas());

        Assert.Null(loaded);
        var error = Assert.Single(log.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);
        // The quotes belong to the match: 'regions[0]' is not found in an error about
        // 'regions[0].page', so a path that is too long or too short fails. The label tells which
        // row broke, since many rows share a file name.
        Assert.True(error.Contains($"'{path}'", StringComparison.Ordinal), $"{fault}: {error}");
    }

    [Fact]
    public void A_rotated_region_is_cut_from_the_page_bottom_up_and_maps_its_upright_uvs_turned()
    {
        var page = new RigAtlasPage("P.png", 256, 256);
        // The rectangle gives the packed corner and the upright size, 40 wide and 20 high. Turned,
        // the region covers 20 by 40 on the page, from x 10 to 30 and from y 30 to 70 counted from
        // the top.
        var region = new RigAtlasRegion("r", page, new RigRect(10f, 30f, 40f, 20f), rotated: true);

        // Width and height are swapped and y is counted from the bottom edge: 256 - 30 - 40 = 186.
        Assert.Equal(new RigRect(10f, 186f, 20f, 40f), region.TextureRect);
        // The image's top-left corner was turned to the packed area's top-right.
        Assert.Equal(new Vector2(30f / 256f, 30f / 256f), region.MapUv(new Vector2(0f, 0f)));
        // The image's bottom-right corner lands at the packed area's bottom-left, x 10 and y 70.
        // Taken with the corner above, moving right in the image goes down the page, and moving
        // down in the image goes left.
        Assert.Equal(new Vector2(10f / 256f, 70f / 256f), region.MapUv(new Vector2(1f, 1f)));
    }

    [Fact]
    public void The_cache_gives_the_same_instance_per_path_and_loads_the_named_atlas_beside_the_skeleton()
    {
        using var log = new LogCapture();
        var reads = new List<string>();
        // Plays the part of the file system: it knows two paths, returns null for others and notes
        // each request, so the test can count the reads.
        string? Read(string path)
        {
            reads.Add(path);
            return path switch
            {
                "Skeletons/Fixture/Fixture.skeleton.json" => RigFixture.SKELETON,
                "Skeletons/Fixture/Fixture.atlas.json" => RigFixture.ATLAS,
                _ => null,
            };
        }

        var cache = new RigDataCache();
        var first = cache.Load("Skeletons/Fixture/Fixture.skeleton.json", Read);
        // The same path with backslashes must reach the entry already cached. A second read would
        // appear in the list checked below.
        var second = cache.Load("Skeletons\\Fixture\\Fixture.skeleton.json", Read);

        Assert.NotNull(first);
        Assert.Same(first, second);
        // The atlas was loaded along with the skeleton, so asking for it directly returns that
        // instance without another read.
        Assert.Same(first.Atlas, cache.LoadAtlas("Skeletons/Fixture/Fixture.atlas.json", Read));
        // One read per file, the skeleton first, because its text has to be read before the atlas
        // it names can be looked up.
        Assert.Equal(["Skeletons/Fixture/Fixture.skeleton.json", "Skeletons/Fixture/Fixture.atlas.json"], reads);
        Assert.Empty(log.Errors);

        // A path the reader has no text for gives null and an error with the full path. The log
        // was empty until here, so Single proves that this load reported once.
        Assert.Null(cache.Load("Skeletons/Cat/Cat.skeleton.json", Read));
        Assert.Contains("Skeletons/Cat/Cat.skeleton.json", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(2, cache.Count);
    }
}
