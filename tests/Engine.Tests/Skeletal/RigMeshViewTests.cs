/*
 * Checks how a RigMeshView turns a posed skeleton into a mesh, draw instructions and render
 * commands, and when it may leave that work out. A test creates its own TestEngine, adds a view of
 * the fixture skeleton, changes something, steps frames with t.Frames and reads the mesh, the
 * instructions or the commands that MeshesOf finds. Several tests copy what the frames left, force
 * a full build of the same pose and demand equal arrays, so the copy has to be taken before the
 * rebuild. Others count builds or compare mesh versions to see which path ran. Tests that read
 * render commands add a camera first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using static Engine.Tests.Rendering.RenderFixtures;
using static Engine.Tests.Skeletal.RigScene;

namespace Engine.Tests.Skeletal;

public sealed class RigMeshViewTests
{
    /// <summary>
    /// Body and arm lie on page 0 with normal blending and the hat on page 1 with additive
    /// blending, so three slots give two submeshes. The page and the blend mode together make up
    /// the material key.
    /// </summary>
    [Fact]
    public void Submeshes_split_where_the_material_changes_and_each_command_carries_its_page_texture()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        view.SortingOrder = 3;

        t.Frames(1);

        var pages = data.Atlas!.Pages;
        // The end of a slot range is exclusive: (0, 2) covers body and arm, (2, 3) the hat alone.
        Assert.Equal([(0, 2, pages[0], RigBlend.Normal), (2, 3, pages[1], RigBlend.Additive)],
            view.Instructions.Select(i => (i.StartSlot, i.EndSlot, i.Material.Page, i.Material.Blend)));
        Assert.Equal(["Skeleton/Straight", "Skeleton/Tinted"], view.Instructions.Select(i => i.Shader));
        Assert.Equal(new RigMaterialKey(pages[1], RigBlend.Additive), view.SubmeshMaterialKey(1));

        var commands = MeshesOf(t, view);
        Assert.Equal([0, 1], commands.Select(c => c.Submesh));
        Assert.Equal([pages[0].Image, pages[1].Image], commands.Select(c => c.Texture));
        Assert.All(commands, c => Assert.NotNull(c.Texture));
        Assert.All(commands, c => Assert.Equal(3, c.SortingOrder));
        // Twelve indices are the two triangles of the body quad plus the two of the arm mesh; the
        // hat quad has six.
        Assert.Equal([12, 6], commands.Select(c => view.Mesh!.GetTriangles(c.Submesh).Length));
    }

    // Out of every view a skeleton keeps its last mesh but goes on playing: its events fire, and back in view it is
    // drawn from that frame's pose, exactly as one that never left.
    [Theory]
    [InlineData(500f, 0f)]
    [InlineData(0f, -300f)]
    public void A_skeleton_out_of_view_still_raises_its_events_and_comes_back_drawn_as_one_that_never_left(float awayX, float awayY)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var stayed = AddView(data, "stayed", skin: "Outfit/Red", animation: "Jump");
        var away = AddView(data, "away", skin: "Outfit/Red", animation: "Jump");
        var events = new List<string>();
        // The listener is added before the first frame, so the list holds whatever Jump raises
        // from its start on.
        away.GetComponent<RigPlayer>()!.Tracks!.EventRaised += (_, e) => events.Add(e.Data.Name);
        t.Frames(1);
        // A copy is needed here, because the same mesh is read again after the skeleton has been
        // away.
        var left = away.Mesh!.Vertices.ToArray();
        away.Transform.Position = new Vector3(awayX, awayY, 0f);

        // Past 1 s of Jump: its shout, another draw order, the body hidden.
        t.Frames(64);
        // Jump has one event, the Shout at 1 s. Hearing it once shows that the tracks ran on while
        // nothing was drawn, and that the event was neither lost nor repeated.
        Assert.Equal(["Shout"], events);
        Assert.Empty(MeshesOf(t, away));
        Assert.Equal(left, away.Mesh!.Vertices.ToArray());

        away.Transform.Position = Vector3.Zero;
        t.Frames(1);
        Assert.Equal(stayed.Mesh!.Vertices.ToArray(), away.Mesh!.Vertices.ToArray());
        Assert.Equal(stayed.Instructions, away.Instructions);
        // Only the parts of a command that two views can have in common are compared. MeshToScreen
        // can match because both skeletons stand at the same place again.
        Assert.Equal(MeshesOf(t, stayed).Select(c => (c.Submesh, c.SubmeshCount, c.Texture, c.MeshToScreen)), MeshesOf(t, away).Select(c => (c.Submesh, c.SubmeshCount, c.Texture, c.MeshToScreen)));
    }

    // A skeleton is rebuilt only when what its mesh is made of changed, whether it changed in view or away; either way
    // it draws what a build from scratch would. Moving it changes nothing of its mesh.
    [Theory]
    [InlineData("moved", false, false)]
    [InlineData("moved", true, false)]
    [InlineData("skin", false, true)]
    [InlineData("skin", true, true)]
    [InlineData("slot colour", false, true)]
    [InlineData("tint", true, true)]
    [InlineData("animation", false, true)]
    [InlineData("animation", true, true)]
    [InlineData("page copy", false, true)]
    [InlineData("page copy again", false, true)]
    [InlineData("page pixels", false, true)]
    [InlineData("page pixels set again", false, false)]
    [InlineData("page texture destroyed", false, true)]
    public void A_skeleton_is_rebuilt_only_when_its_pose_or_skin_changed_and_draws_as_a_fresh_build(string change, bool whileAway, bool rebuilds)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var player = view.GetComponent<RigPlayer>()!;
        // Page 0 has the shader "Skeleton/Straight" of its own, so this override makes a visible
        // difference and removing it in the "page copy" case has to change the instructions.
        var copy = new RigMaterialOverride { Shader = "Skeleton/Tinted" };
        view.MaterialOverrides[data.Atlas!.Pages[0]] = copy;
        var builds = 0;
        view.MeshRebuilt += (_, _) => builds++;
        t.Frames(3);
        // Three frames but one build: the first frame builds and the later ones find nothing
        // changed. The cases below count from this 1.
        Assert.Equal(1, builds);
        Assert.True(view.IsAsleep);

        if (whileAway)
        {
            view.Transform.Position = new Vector3(500f, 0f, 0f);
            t.Frames(1);
        }

        var rig = player.Rig!;
        switch (change)
        {
            case "moved":
                view.Transform.Position += new Vector3(1.5f, -0.5f, 0f);
                break;
            case "skin":
                // The cast picks the RigSkin overload; a bare null would fit the string overload
                // as well and not compile.
                rig.SetSkin((RigSkin?)null);
                break;
            case "slot colour":
                rig.Slots[0].Color = new Color(1f, 0.5f, 0.25f, 1f);
                break;
            case "tint":
                rig.Color = new Color(0.5f, 0.5f, 1f, 0.5f);
                break;
            case "animation":
                player.Tracks!.Play(0, "Wave", true);
                break;
            case "page copy":
                view.MaterialOverrides.Remove(data.Atlas.Pages[0]);
                break;
            case "page copy again":
                // A new override object with the same shader counts as a change, although what is
                // drawn stays the same. Compare "page pixels set again", where the same texture is
                // assigned once more and no rebuild may follow.
                view.MaterialOverrides[data.Atlas.Pages[0]] = new RigMaterialOverride { Shader = copy.Shader };
                break;
            case "page pixels":
                data.Atlas.Pages[1].Image = new Texture2D(24, 30, "hat again");
                break;
            case "page pixels set again":
                data.Atlas.Pages[1].Image = data.Atlas.Pages[1].Image;
                break;
            case "page texture destroyed":
                Objects.DestroyImmediate(data.Atlas.Pages[1].Image);
                break;
        }

        if (whileAway)
        {
            t.Frames(2);
            // Out of view the change is only remembered: two frames pass and the count stays at 1.
            // The rebuild is due in the first frame after the skeleton is back.
            Assert.Equal(1, builds);
            // The "moved" case comes back to another place than it left, so that it still tests a
            // move, but one that ends in view.
            view.Transform.Position = change == "moved" ? new Vector3(1.5f, -0.5f, 0f) : Vector3.Zero;
        }

        t.Frames(1);
        // The test asks for more than one build and not for exactly two, since only whether a
        // rebuild happened matters here.
        Assert.Equal(rebuilds, builds > 1);
        // Taken before RebuildMesh, which writes the view's own mesh anew. Read afterwards, both
        // states would be the same build and the comparison would prove nothing.
        var kept = MeshState(view);
        view.RebuildMesh();
        var fresh = MeshState(view);
        Assert.Equal(fresh.Vertices, kept.Vertices);
        Assert.Equal(fresh.Colors, kept.Colors);
        Assert.Equal(fresh.Triangles, kept.Triangles);
        Assert.Equal(fresh.Instructions, kept.Instructions);
    }

    // A person standing still is neither applied nor posed again, until something is written to its skeleton or its
    // tracks change; every kind of write must wake it, so that it draws exactly what applying and posing it whole gives.
    [Theory]
    [InlineData("nothing")]
    [InlineData("speed")]
    [InlineData("track time")]
    [InlineData("animation")]
    [InlineData("fade out")]
    [InlineData("track stopped")]
    [InlineData("looping")]
    [InlineData("clip")]
    [InlineData("skin")]
    [InlineData("animated bone by hand")]
    [InlineData("root bone by hand")]
    [InlineData("skeleton offset")]
    [InlineData("animated slot colour")]
    [InlineData("attachment")]
    [InlineData("constraint mix")]
    [InlineData("tint")]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("queued to start at once")]
    [InlineData("play speed")]
    [InlineData("tracks speed")]
    [InlineData("data again")]
    public void A_still_skeleton_woken_by_any_change_draws_as_one_applied_and_posed_whole(string change)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), skin: "Outfit/Red", animation: "Idle");
        var player = view.GetComponent<RigPlayer>()!;
        var tracks = player.Tracks!;
        // Wave runs on track 1 above Idle on track 0, and both key the arm's rotation. The cases
        // can so change either track, or drop the upper one and let the lower show.
        tracks.Play(1, "Wave", true);
        t.Frames(10);
        // At speed 0 the tracks stand still in the middle of their play, which lets the skeleton
        // fall asleep without its animations having ended.
        player.Speed = 0f;
        t.Frames(2);
        var rig = player.Rig!;
        Assert.True(rig.IsPosedFrom(tracks));
        Assert.True(player.IsAsleep);
        var parent = new SceneObject("carrier");
        // The carrier stands at the origin, so hanging the view on it leaves its world matrix as
        // it was and must not wake it. Only the "parent moved" case changes that matrix.
        view.Transform.SetParent(parent.Transform);
        t.Frames(2);
        Assert.True(player.IsAsleep);
        Assert.True(view.IsAsleep);

        switch (change)
        {
            case "parent moved":
                parent.Transform.Position = new Vector3(-1f, 0.5f, 0f);
                break;
            case "queued to start at once":
                tracks.Queue(1, "Jump", true, 0.01f);
                break;
            // The player runs at speed 1 here, but with both tracks at 0 nothing moves and it has
            // to sleep again. The case then raises the speed of track 1 alone, so a check that
            // looked only at the player's speed would miss the wake.
            case "play speed":
                player.Speed = 1f;
                t.Frames(1);
                player.Speed = 0f;
                t.Frames(2);
                tracks.Current(0)!.Speed = 0f;
                tracks.Current(1)!.Speed = 0f;
                player.Speed = 1f;
                t.Frames(2);
                Assert.True(player.IsAsleep);
                tracks.Current(1)!.Speed = 2f;
                break;
            // The same stillness reached from a third place: the speed of the track set is 0 while
            // the player's own is 1. Setting it back to 1 is the change that has to be noticed.
            case "tracks speed":
                tracks.Speed = 0f;
                player.Speed = 1f;
                t.Frames(2);
                Assert.True(player.IsAsleep);
                tracks.Speed = 1f;
                break;
            case "data again":
                player.Data = player.Data;
                player.Speed = 1f;
                // Tracks and rig are read again after the assignment, so that the checks below
                // look at what the player holds now and not at objects it may have let go.
                tracks = player.Tracks!;
                rig = player.Rig!;
                break;
            case "speed":
                player.Speed = 1f;
                break;
            case "track time":
                tracks.Current(0)!.Time = 0.7f;
                break;
            case "animation":
                tracks.Play(0, "Jump", true);
                break;
            case "fade out":
                tracks.FadeOut(1, 0f);
                break;
            case "track stopped":
                tracks.StopTrack(1);
                break;
            case "looping":
                // Wave lasts 0.5 s, so a looping time of 0.75 shows the pose at 0.25. Once looping
                // is off, the same time lies past the end and must show the last pose at 0.5. The
                // time itself does not change, so it alone cannot tell that a new pose is due.
                tracks.Current(1)!.Time = 0.75f;
                t.Frames(1);
                tracks.Current(1)!.Looping = false;
                break;
            case "clip":
                tracks.Current(0)!.ClipStart = 0.4f;
                break;
            case "skin":
                rig.SetSkin((RigSkin?)null);
                break;
            case "animated bone by hand":
                // Both tracks key this rotation, so the value written by hand must not last:
                // waking applies the tracks again and they write over the 45. The arm's slot
                // colour, keyed by Wave, goes the same way in its own case.
                rig.FindBone("arm")!.Rotation = 45f;
                break;
            case "root bone by hand":
                // Neither Idle nor Wave keys the root, so this value outlives the next apply and
                // moves the whole skeleton by 0.75.
                rig.FindBone("root")!.X = 0.75f;
                break;
            case "skeleton offset":
                rig.ScaleX = -1.5f;
                break;
            case "animated slot colour":
                rig.FindSlot("arm")!.Color = new Color(1f, 0.5f, 0.25f, 1f);
                break;
            case "attachment":
                rig.SetAttachment("hat", null);
                break;
            case "constraint mix":
                // Halves the pull of hatFollowsArm, whose rotate mix is 1 in the data. No track
                // keys it, so the write itself has to wake the skeleton.
                rig.Constraints[0].RotateMix = 0.5f;
                break;
            case "tint":
                rig.Color = new Color(0.5f, 0.5f, 1f, 0.5f);
                break;
            case "moved":
                view.Transform.Position = new Vector3(1.5f, -0.5f, 0f);
                break;
        }

        t.Frames(1);
        // The rig must have been posed with the view's current matrix; the two moving cases would
        // leave an old one here if the sleeper were not woken.
        Assert.Equal(view.Transform.LocalToWorld, rig.OwnerToWorld);
        var kept = MeshState(view);
        var bones = rig.Bones.Select(b => (b.WorldX, b.WorldY, b.A, b.B, b.C, b.D)).ToArray();
        // The order matters: the tracks write the local values, ForgetPose drops what the rig
        // knows of its last pose so that PoseWorld cannot skip work, and only then is the mesh
        // built from the world values. The bones and the mesh state were copied above, because
        // these calls write over both.
        tracks.ApplyTo(rig);
        rig.ForgetPose();
        rig.PoseWorld(view.Transform.LocalToWorld);
        view.RebuildMesh();
        var whole = MeshState(view);
        // Bones are compared as well as the mesh, since a bone that no visible attachment hangs on
        // could be wrong without moving a vertex.
        Assert.Equal(bones, rig.Bones.Select(b => (b.WorldX, b.WorldY, b.A, b.B, b.C, b.D)));
        Assert.Equal(whole.Vertices, kept.Vertices);
        Assert.Equal(whole.Colors, kept.Colors);
        Assert.Equal(whole.Instructions, kept.Instructions);

        // Woken or not, once posed it stands still again.
        player.Speed = 0f;
        t.Frames(2);
        Assert.True(rig.IsPosedFrom(tracks));
        Assert.True(player.IsAsleep);
        Assert.True(view.IsAsleep);
    }

    // A play that does not loop holds its last pose while its time runs on: from its end on, the skeleton is posed no
    // more, yet draws that last pose exactly as one applied and posed whole.
    [Fact]
    public void A_skeleton_holding_the_end_of_its_animation_is_posed_no_more_and_draws_that_end()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), skin: "Outfit/Red");
        var player = view.GetComponent<RigPlayer>()!;
        var tracks = player.Tracks!;
        tracks.Play(0, "Wave", false);
        t.Frames(2);
        var rig = player.Rig!;
        tracks.Advance(0.01f);
        // Wave is still inside its 0.5 s here, so even a step of 0.01 s gives another pose. This
        // is the counterpart of the check below, where time also moves but the pose does not.
        Assert.False(rig.IsPosedFrom(tracks));

        // Runs until the play is 0.1 s past the end of Wave, so that a frame has posed the last
        // key before the checks start.
        while (tracks.Current(0)!.Time < 0.6f)
        {
            t.Frames(1);
        }

        tracks.Advance(0.25f);
        // The advance of 0.25 s moved the track's time and still the rig counts as posed from
        // these tracks, because beyond the end every time gives the same pose.
        Assert.True(rig.IsPosedFrom(tracks));
        t.Frames(3);
        var kept = MeshState(view);
        tracks.ApplyTo(rig);
        rig.ForgetPose();
        rig.PoseWorld();
        view.RebuildMesh();
        Assert.Equal(MeshState(view).Vertices, kept.Vertices);
        Assert.Equal(MeshState(view).Colors, kept.Colors);
        // The angle of Wave's last arm key, which shows that the held pose is the end itself and
        // not the frame before it.
        Assert.Equal(90f, rig.FindBone("arm")!.Rotation);
    }

    /// <summary>
    /// Copies all it reads, so the result stays as it was when the view is rebuilt. The triangles
    /// of the submeshes are joined in order, which hides where one ends and the next begins; a test
    /// that cares compares the lengths as well. The view needs a mesh already, so at least one
    /// build must have come before.
    /// </summary>
    private static (Vector3[] Vertices, Color32[] Colors, int[] Triangles, RigDrawInstruction[] Instructions) MeshState(RigMeshView view) =>
        (view.Mesh!.Vertices.ToArray(), view.Mesh.Colors.ToArray(), Enumerable.Range(0, view.Mesh.SubmeshCount).SelectMany(i => view.Mesh.GetTriangles(i).ToArray()).ToArray(), view.Instructions.ToArray());

    // A still skeleton is built once, but whatever joins it later still gets its pieces: a listener the next build, a part
    // enabled later or given another range the pieces of the mesh as it stands.
    [Fact]
    public void A_still_skeleton_serves_a_listener_or_part_that_comes_later()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var part = AddPart(view, "front", 2, int.MaxValue, sortingOrder: 5);
        part.Enabled = false;
        t.Frames(2);

        var heard = 0;
        view.MeshRebuilt += (_, _) => heard++;
        part.Enabled = true;
        t.Frames(2);
        // The skeleton has not changed, so this one build is owed to the new listener. Enabling
        // the part in the same step must not add a second.
        Assert.Equal(1, heard);
        // One submesh times the four vertices of the hat quad, the only slot in the range from 2
        // up.
        Assert.Equal(4, Assert.Single(MeshesOf(t, part)).SubmeshCount * part.Mesh!.VertexCount);

        // The range now starts at the body and covers all slots, so the part must hold as many
        // vertices as the view. It takes them from the mesh as it stands: the count of builds
        // stays at 1.
        part.StartSlot = 0;
        t.Frames(1);
        Assert.Equal(1, heard);
        Assert.Equal(view.Mesh!.VertexCount, part.Mesh!.VertexCount);
    }

    [Fact]
    public void The_submeshes_follow_the_animated_draw_order_and_hidden_attachments()
    {
        using var t = TestEngine.Create();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red", animation: "Jump");

        // Past 1 s of Jump the order is hat, arm, body and the body shows nothing.
        t.Frames(64);

        var pages = data.Atlas!.Pages;
        // Start and end count places in the current draw order, not slot indices in the data. The
        // hat, slot 2 in the data, is now at place 0, and arm and body share page 0 at places 1
        // and 2. The hidden body still lies inside its range.
        Assert.Equal([(0, 1, pages[1]), (1, 3, pages[0])], view.Instructions.Select(i => (i.StartSlot, i.EndSlot, i.Material.Page)));
        // Four vertices for the hat and four for the arm; the body adds none.
        Assert.Equal(8, view.Mesh!.VertexCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Vertices_are_in_skeleton_space_with_mesh_uvs_and_straight_or_premultiplied_colours(bool premultiplied)
    {
        using var t = TestEngine.Create();
        var view = AddView(LoadData(t));
        view.PremultipliedVertexColors = premultiplied;
        var rig = view.GetComponent<RigPlayer>()!.Rig!;
        rig.Color = new Color(1f, 0.5f, 1f, 0.5f);
        // Moves the object and not the skeleton: the positions expected below have no 3 in them,
        // since the transform is not baked into the vertices.
        view.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        t.Frames(1);

        // The body bone stands at (0, 1) turned 90°, so its 1 × 0.5 quad runs from (0.25, 0.5) round to (0.25, 1.5).
        var mesh = view.Mesh!;
        Near(new Vector2(0.25f, 0.5f), new Vector2(mesh.Vertices[0].X, mesh.Vertices[0].Y));
        // The opposite corner, (0.5, 0.25) in the bone's space, turns by 90° into (-0.25, 0.5) and
        // lands at (-0.25, 1.5) once the bone's y of 1 is added.
        Near(new Vector2(-0.25f, 1.5f), new Vector2(mesh.Vertices[2].X, mesh.Vertices[2].Y));

        // The region's bottom-left is 50 of 128 page pixels down from the top: v up from the bottom is 1 - 50/128.
        Near(new Vector2(0f, 1f - 50f / 128f), new Vector2(mesh.Uv0[0].X, mesh.Uv0[0].Y));
        // Premultiplied means that red, green and blue are scaled by alpha: 1, 0.5, 1 at alpha 0.5
        // become 0.5, 0.25, 0.5. The slots are white, so the rig's tint alone decides the colour.
        var expected = premultiplied ? new Color(0.5f, 0.25f, 0.5f, 0.5f) : new Color(1f, 0.5f, 1f, 0.5f);
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(expected.ToColor32(), c));
    }

    [Fact]
    public void A_material_override_replaces_the_texture_and_shader_of_every_attachment_on_its_page()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var copy = new Texture2D(256, 128, "original body");
        // The override is keyed by page, so this one entry reaches both the red body and the arm,
        // while the hat on page 1 keeps its own texture and shader.
        view.MaterialOverrides[data.Atlas!.Pages[0]] = new RigMaterialOverride { Texture = copy, Shader = "Custom/SingleColor" };

        t.Frames(1);

        Assert.Equal(["Custom/SingleColor", "Skeleton/Tinted"], view.Instructions.Select(i => i.Shader));
        Assert.Equal([copy, data.Atlas.Pages[1].Image], MeshesOf(t, view).Select(c => c.Texture));
    }

    [Fact]
    public void Part_views_draw_only_their_slot_range_at_their_own_order_while_the_whole_view_draws_nothing()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var back = AddPart(view, "back", 0, 2, sortingOrder: -1);
        // An end of int.MaxValue means up to the last slot, however many the skeleton has.
        var front = AddPart(view, "front", 2, int.MaxValue, sortingOrder: 5);

        t.Frames(1);

        Assert.Empty(MeshesOf(t, view));
        var backCommand = Assert.Single(MeshesOf(t, back));
        var frontCommand = Assert.Single(MeshesOf(t, front));
        Assert.Equal((data.Atlas!.Pages[0].Image, -1, 8), (backCommand.Texture, backCommand.SortingOrder, back.Mesh!.VertexCount));
        Assert.Equal((data.Atlas.Pages[1].Image, 5, 4), (frontCommand.Texture, frontCommand.SortingOrder, front.Mesh!.VertexCount));

        // With the last enabled part gone, the whole view must draw its two submeshes itself
        // again, or the skeleton would vanish.
        back.Enabled = false;
        front.Enabled = false;
        t.Frames(1);
        Assert.Equal(2, MeshesOf(t, view).Length);
    }

    [Fact]
    public void Part_views_draw_each_piece_with_the_material_the_whole_view_gives_its_page()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var body = new Material(Shaders.Default) { Name = "body copy" };
        var hat = new Material(Shaders.Default) { Name = "hat copy" };
        // The materials stand in the order of the whole view's submeshes: body and arm first, the
        // hat second.
        view.SharedMaterials = [body, hat];
        var back = AddPart(view, "back", 0, 2, sortingOrder: -1);
        var front = AddPart(view, "front", 2, int.MaxValue, sortingOrder: 5);

        t.Frames(1);

        Assert.Same(body, Assert.Single(MeshesOf(t, back)).Material);
        // The hat is the first piece of this part but the second of the whole view. Its material
        // has to be looked up by the place in the view; by its place in the part it would get the
        // body's.
        Assert.Same(hat, Assert.Single(MeshesOf(t, front)).Material);

        // A new copy for the body reaches its part at the next rebuild.
        var lit = new Material(Shaders.Default) { Name = "lit body copy" };
        view.SharedMaterials = [lit, hat];
        t.Frames(1);
        Assert.Same(lit, Assert.Single(MeshesOf(t, back)).Material);
    }

    [Fact]
    public void The_mesh_builder_adds_chosen_submeshes_into_another_mesh_at_every_rebuild()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red");
        var hatOnly = new SceneObject("hat only").AddComponent<MeshView>();
        var builder = new RigMeshBuilder();
        var hatSlot = data.FindSlotIndex("hat");
        var rebuilds = 0;
        view.MeshRebuilt += (source, instructions) =>
        {
            rebuilds++;
            // The builder gathers what is added to it, so it is emptied at each rebuild; otherwise
            // the hat would pile up in the copy.
            builder.Clear();
            for (var i = 0; i < instructions.Count; i++)
            {
                // A half-open test for the hat's slot 2: the range (0, 2) fails it and (2, 3)
                // passes. It compares a slot index with places in the draw order, which works here
                // because no animation reorders the slots.
                if (instructions[i].StartSlot <= hatSlot && hatSlot < instructions[i].EndSlot)
                {
                    builder.AddSubmesh(source, i);
                }
            }

            builder.FillView(hatOnly);
        };

        // Standing still, the skeleton is built once; the copy follows it all the same.
        t.Frames(2);

        Assert.Equal(1, rebuilds);
        Assert.Equal(4, hatOnly.Mesh!.VertexCount);
        Assert.Equal(data.Atlas!.Pages[1].Image, Assert.Single(MeshesOf(t, hatOnly)).Texture);
        Assert.Equal(2, MeshesOf(t, view).Length);
        // The view has two submeshes, so index 7 does not exist. The builder answers with false
        // and one logged error and does not throw.
        Assert.False(builder.AddSubmesh(view, 7));
        Assert.Single(t.Errors);
    }

    // A play shown is drawn at once by every view of its skeleton: the one on its object unless set to another, and
    // those set to it wherever they are; no view of another skeleton is rebuilt.
    [Theory]
    [InlineData("on the player's object", 0, true)]
    [InlineData("on the player's object, set to another player", 1, false)]
    [InlineData("elsewhere, set to the player", 2, true)]
    [InlineData("on another player's object", 3, false)]
    [InlineData("on another player's object, set to the player", 4, true)]
    [InlineData("elsewhere, set to another player", 5, false)]
    [InlineData("on a child of the player's object", 6, false)]
    public void A_play_shown_rebuilds_at_once_the_views_of_its_skeleton_and_no_other(string name, int placing, bool rebuilt)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var own = AddView(data, "played", animation: "Idle");
        var player = own.GetComponent<RigPlayer>()!;
        var other = AddView(data, "other", animation: "Idle");
        var otherPlayer = other.GetComponent<RigPlayer>()!;
        var view = placing switch
        {
            0 or 1 => own,
            3 or 4 => other,
            6 => new SceneObject("child", player.Transform).AddComponent<RigMeshView>(),
            _ => new SceneObject("elsewhere").AddComponent<RigMeshView>(),
        };
        // Null leaves a view to the player on its own object. A parent's player is not taken up,
        // as the child case shows, so a view placed elsewhere has to be given its player.
        view.Player = placing switch
        {
            1 or 5 => otherPlayer,
            2 or 4 => player,
            _ => null,
        };
        t.Frames(2);
        // Counted after two settled frames. No frame is stepped between here and the last check,
        // so an increase can come only from ShowPlay itself.
        var builds = view.Builds;

        player.Tracks!.Play(0, "Wave", true);
        Assert.True(player.ShowPlay(0f), name);

        Assert.True(rebuilt == (view.Builds > builds), name);
    }

    [Fact]
    public void A_destroyed_skeleton_leaves_its_view_drawing_nothing_with_one_logged_error()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var player = RigScene.AddPlayer(LoadData(t), "skeleton");
        var view = new SceneObject("drawer").AddComponent<RigMeshView>();
        view.Player = player;
        t.Frames(1);
        // Without the outfit only body and arm are drawn, and as they share page and blend mode
        // they make a single command.
        Assert.Single(MeshesOf(t, view));

        // The player sits on another object than the view, so the view outlives it and has to cope
        // with a player that is gone. Three frames follow, to show that the error is logged once
        // and not in each of them.
        Objects.Destroy(player.SceneObject);
        t.Frames(3);

        Assert.Empty(MeshesOf(t, view));
        Assert.Single(t.Errors);
    }

    // Frame by frame the mesh is written in place while every slot draws what it drew; whatever happens to the skeleton,
    // it holds what a build from scratch of the same pose holds, and draws the same commands.
    [Fact]
    public void A_mesh_rebuilt_in_place_over_many_animated_frames_equals_one_built_from_scratch()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var data = LoadData(t);
        var view = AddView(data, skin: "Outfit/Red", animation: "Idle");
        var player = view.GetComponent<RigPlayer>()!;
        var scratch = new SceneObject("scratch").AddComponent<RigMeshView>();
        // This second view reads the same player, so both meshes come from one and the same pose.
        // It is rebuilt by force each frame and serves as the measure for the view under test.
        scratch.Player = player;
        var rig = player.Rig!;
        // Keyed by the frame before which the action runs. The steps mix changes that only move or
        // tint vertices with others that alter what is drawn, such as skins, attachments and
        // Jump's new draw order, so the view must switch between the two ways of writing its mesh.
        var script = new Dictionary<int, Action>
        {
            [10] = () => player.Tracks!.Play(0, "Wave", true),
            [25] = () => rig.Slots[1].Color = new Color(1f, 1f, 1f, 0f),
            [32] = () => rig.Slots[1].Color = new Color(0.5f, 1f, 0.25f, 0.75f),
            [40] = () => rig.SetSkin((RigSkin?)null),
            [48] = () => rig.SetSkin("Outfit/Red"),
            [55] = () => player.Tracks!.Play(0, "Jump", true),
            [130] = () => rig.SetAttachment("hat", null),
            [140] = () => rig.SetAttachment("hat", "hat"),
            [150] = () => rig.Color = new Color(0.5f, 0.5f, 1f, 0.5f),
            [160] = () => rig.Color = new Color(1f, 1f, 1f, 0f),
            [165] = () => rig.Color = Color.White,
            [170] = () => player.Tracks!.Play(0, "Idle", true),
            [200] = () => view.Transform.Position = new Vector3(0.5f, 0.25f, 0f),
        };

        t.Frames(2);
        var inPlace = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            script.GetValueOrDefault(frame)?.Invoke();
            var mesh = view.Mesh!;
            // The version rises with each write to the mesh, so the difference after the frame
            // tells how many writes it took.
            var version = mesh.Version;
            t.Frames(1);

            // A rewrite in place sets the positions, and the colours when they may have changed, and nothing else.
            inPlace += ReferenceEquals(mesh, view.Mesh) && mesh.Version - version is 1 or 2 ? 1 : 0;
            scratch.RebuildMesh();
            var built = MeshState(view);
            var fresh = MeshState(scratch);
            Assert.Equal(fresh.Vertices, built.Vertices);
            Assert.Equal(fresh.Colors, built.Colors);
            Assert.Equal(fresh.Triangles, built.Triangles);
            Assert.Equal(fresh.Instructions, built.Instructions);
            // MeshState holds neither texture coordinates nor the length of each submesh, so these
            // are compared on their own. A stale coordinate would otherwise go unseen, since a
            // pose written in place does not touch them.
            Assert.Equal(scratch.Mesh!.Uv0.ToArray(), view.Mesh!.Uv0.ToArray());
            Assert.Equal(Enumerable.Range(0, scratch.Mesh.SubmeshCount).Select(i => scratch.Mesh.GetTriangles(i).Length),
                Enumerable.Range(0, view.Mesh.SubmeshCount).Select(i => view.Mesh.GetTriangles(i).Length));
            Assert.Equal(scratch.Textures, view.Textures);
        }

        // Most frames only moved vertices; the changes of what is drawn built it whole.
        Assert.InRange(inPlace, 180, 235);
        t.Frames(1);
        // Back beside the scratch view, because MeshToScreen is part of the comparison and holds
        // the place of the object.
        view.Transform.Position = Vector3.Zero;
        t.Frames(1);
        Assert.Equal(MeshesOf(t, scratch).Select(c => (c.Submesh, c.SubmeshCount, c.Texture, c.MeshToScreen)),
            MeshesOf(t, view).Select(c => (c.Submesh, c.SubmeshCount, c.Texture, c.MeshToScreen)));
    }

    // Parts copy their pieces from the view's vertices, which a pose moved in place keeps in the view's mesh alone; each
    // frame they must hold what a whole build of the same pose gives, also after the mesh was written over from outside
    // (1: with as many vertices, 2: emptied).
    [Theory]
    [InlineData("Wave", 0)]
    [InlineData("Jump", 0)]
    [InlineData("Wave", 1)]
    [InlineData("Jump", 2)]
    public void Parts_of_an_animating_skeleton_hold_each_frame_the_pieces_a_whole_build_gives(string animation, int meshWrittenOver)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), skin: "Outfit/Red", animation: animation);
        var parts = new[] { AddPart(view, "back", 0, 2, 1), AddPart(view, "front", 2, 3, 2) };
        var scratch = new SceneObject("scratch").AddComponent<RigMeshView>();
        scratch.Player = view.GetComponent<RigPlayer>();
        var scratchPart = new SceneObject("scratch part").AddComponent<MeshView>();
        var builder = new RigMeshBuilder();
        t.Frames(2);
        // Ninety frames carry Jump past 1 s, where its draw order turns round and the body
        // disappears, so what falls into each part's range changes while the test runs.
        for (var frame = 0; frame < 90; frame++)
        {
            // True at frames 10, 40 and 70, so the mesh has many undisturbed frames to recover
            // between two blows.
            if (meshWrittenOver > 0 && frame % 30 == 10)
            {
                // Written over from outside with as many vertices, or emptied: a copy taken before the next rebuild
                // stays within what the build holds.
                if (meshWrittenOver == 1)
                {
                    view.Mesh!.SetVertices(new Vector3[view.Mesh.VertexCount]);
                }
                else
                {
                    view.Mesh!.Clear();
                }

                builder.Clear();
                // Copies before the next rebuild, while the view's mesh holds zeros or nothing.
                // The call has to succeed without reading past the vertices that are there; the
                // values are not checked.
                Assert.True(builder.AddSlots(view, 0, 3));
            }

            t.Frames(1);
            scratch.RebuildMesh();
            Assert.Equal(scratch.Mesh!.Vertices.ToArray(), view.Mesh!.Vertices.ToArray());
            foreach (var part in parts)
            {
                builder.Clear();
                // Cuts the same slot range out of the full build, so that the part is compared
                // with a piece whose source was never written in place.
                builder.AddSlots(scratch, part.StartSlot, part.EndSlot);
                builder.FillView(scratchPart);
                Assert.Equal(scratchPart.Mesh!.Vertices.ToArray(), part.Mesh!.Vertices.ToArray());
            }
        }
    }

    // A pose rewritten in place works out no box for the whole mesh while its moved vertices stay in the box it was kept
    // with; one reaching past it must still grow that box, or the renderer would cull a skeleton that is in sight.
    [Theory]
    [InlineData("arm turns a little", 1f, 1f)]
    [InlineData("arm swings round", 25f, 1f)]
    [InlineData("arm grows long", 0f, 1.15f)]
    [InlineData("arm swings and grows", 12f, 1.1f)]
    public void A_pose_moved_in_place_keeps_its_mesh_inside_the_box_it_is_kept_with(string pose, float turnPerFrame, float growthPerFrame)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), skin: "Outfit/Red");
        // No animation is playing, so the values written to this bone by hand remain and add up
        // from frame to frame.
        var arm = view.GetComponent<RigPlayer>()!.Rig!.FindBone("arm")!;
        t.Frames(1);
        // Thirty frames at 25° make 750°, more than two full turns, and a growth of 1.15 per frame
        // makes the arm about 66 times as long. The pose so leaves any box fitted to its start.
        for (var frame = 0; frame < 30; frame++)
        {
            arm.Rotation += turnPerFrame;
            arm.ScaleX *= growthPerFrame;
            t.Frames(1);
            // Bounds is what the mesh spans now and BoundsToKeep the box it is kept with. The
            // second may be larger, which saves work, but never smaller in x or y.
            var (drawn, kept) = (view.Bounds, view.BoundsToKeep);
            Assert.True(drawn.Min.X >= kept.Min.X && drawn.Min.Y >= kept.Min.Y && drawn.Max.X <= kept.Max.X && drawn.Max.Y <= kept.Max.Y,
                $"{pose}, frame {frame}: the mesh spans {drawn.Min}..{drawn.Max}, its kept box only {kept.Min}..{kept.Max}");
        }
    }

    // A frame that only moves an animating skeleton's vertices keeps its commands, yet tints given to its view or taken
    // away show in the next frame, as they do on a skeleton built whole.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Tints_given_to_an_animating_skeleton_show_in_the_next_frame_and_go_when_taken_away(int tinted)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddView(LoadData(t), skin: "Outfit/Red", animation: "Idle");
        t.Frames(3);
        var submeshes = view.Mesh!.SubmeshCount;
        var tint = new Color(1f, 0.5f, 0.25f, 1f);
        // The outfit gives two submeshes, so a request for three tints adds two. With one tint the
        // second submesh has to stay white.
        for (var i = 0; i < Math.Min(tinted, submeshes); i++)
        {
            view.Tints.Add(tint);
        }

        var version = view.Mesh.Version;
        t.Frames(1);
        // A new version proves that the animation did write the vertices in this frame, so the
        // tints are tested on a moving skeleton and not on one at rest.
        Assert.NotEqual(version, view.Mesh.Version);
        var commands = MeshesOf(t, view);
        Assert.NotEmpty(commands);
        Assert.All(commands, c => Assert.Equal(c.Submesh < view.Tints.Count ? tint : Color.White, c.Color));

        view.Tints.Clear();
        t.Frames(1);
        Assert.All(MeshesOf(t, view), c => Assert.Equal(Color.White, c.Color));
    }

    [Fact]
    public void A_warm_frame_of_advance_apply_pose_and_mesh_rebuild_allocates_nothing()
    {
        using var t = TestEngine.Create();
        var view = AddView(LoadData(t), skin: "Outfit/Red", animation: "Idle");
        var player = view.GetComponent<RigPlayer>()!;
        // The first frames fill buffers that later ones use again; measured from the start, the
        // test would count that one-time cost.
        t.Frames(2);

        // Measures 20 rounds on this thread. A round makes two steps of 1/60 s, one ended by a
        // forced full rebuild and one by RebuildIfChanged, so both ways of building must do
        // without allocations.
        long WarmFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                player.Tracks!.Advance(1f / 60f);
                player.Tracks.ApplyTo(player.Rig!);
                player.Rig!.PoseWorld();
                view.RebuildMesh();
                player.Tracks.Advance(1f / 60f);
                player.Tracks.ApplyTo(player.Rig!);
                player.Rig!.PoseWorld();
                view.RebuildIfChanged();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A collection during one pass (the shared array pool lets go of its arrays on it) can make that pass rent
        // anew; an allocation of the frame's own shows in every pass.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => WarmFrames()));
    }

    /// <summary>
    /// Adds a part on a child object of the view, so that it moves with the skeleton. It draws the
    /// places from start up to but not including end, with a sorting order of its own.
    /// </summary>
    private static RigPartView AddPart(RigMeshView source, string name, int start, int end, int sortingOrder)
    {
        var part = new SceneObject(name, source.Transform).AddComponent<RigPartView>();
        part.Source = source;
        part.StartSlot = start;
        part.EndSlot = end;
        part.SortingOrder = sortingOrder;
        return part;
    }
}
