/*
 * Checks that the limbs under chosen bones of a skeletal character are drawn by a separate object.
 * SpineDynamicSeperator.Create resolves the bone names to slots, and a later RebuildMesh on the
 * character passes the matching vertices on to the part's own renderer. The tests therefore
 * rebuild after Create and compare the part's mesh with one of the character's draw instructions.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Tests.game_framework.core.visuals;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class SpineDynamicSeperatorTests
{
    [Fact]
    public void The_part_under_the_chosen_bones_is_drawn_on_its_own_object_after_every_rebuild()
    {
        using var t = TestEngine.Create();
        var player = TestRig.Create(new Vector3(1f, 2f, 0f));
        var character = player.GetComponent<RigMeshView>()!;
        var limbMaterial = new Material(Shaders.Default) { Name = "Limbs" };
        // One material per draw instruction; only the middle one is named, so the later check can
        // tell that the part took the material of the limbs.
        character.SharedMaterials = [new Material(Shaders.Default), limbMaterial, new Material(Shaders.Default)];

        var part = SpineDynamicSeperator.Create(player, ["arm"]);
        character.RebuildMesh();

        Assert.Equal(SpineDynamicSeperator.OBJECT_NAME, part.SceneObject.Name);
        Assert.Equal(new Vector3(1f, 2f, 0f), part.Transform.Position);
        // Naming the arm bone also selects the hand slot, because the search includes the bones
        // below the named one.
        Assert.Equal(new[] { "arm", "hand" }.Select(player.Rig!.Data.FindSlotIndex).ToHashSet(), part.SlotIndexesToKeep);
        Assert.Equal(3, character.Instructions.Count);
        var view = part.MeshRenderer!;
        var limbs = character.Instructions[1];
        Assert.Equal(limbs.VertexCount, view.Mesh!.VertexCount);
        // The part holds exactly the slice of the character's vertices that the limb instruction
        // covers, with no vertices from its neighbours.
        Assert.Equal(character.Mesh!.Vertices.Slice(limbs.VertexStart, limbs.VertexCount).ToArray(), view.Mesh.Vertices.ToArray());
        Assert.Equal([limbMaterial], view.SharedMaterials);
        Assert.Same(player.Rig.Data.Atlas!.Pages[1].Image, view.GetTexture(0));

        // The character outlives the part here, so a rebuild after the part is destroyed must not
        // reach for it and log an error.
        Objects.DestroyImmediate(part.SceneObject);
        character.RebuildMesh();
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_reordered_skeleton_still_gives_the_part_only_its_own_slots()
    {
        using var t = TestEngine.Create();
        var player = TestRig.Create(animation: "HeadBehind");
        var character = player.GetComponent<RigMeshView>()!;

        var part = SpineDynamicSeperator.Create(player, ["arm"]);
        character.RebuildMesh();

        // This draw order gives two instructions instead of three, so the part cannot rely on a
        // fixed number of them to find its slots.
        Assert.Equal(2, character.Instructions.Count);
        Assert.Equal(character.Instructions[1].VertexCount, part.MeshRenderer!.Mesh!.VertexCount);
        Assert.Same(player.Rig!.Data.Atlas!.Pages[1].Image, part.MeshRenderer.GetTexture(0));
    }

    [Fact]
    public void Without_any_of_the_named_bones_nothing_is_drawn_and_each_name_is_logged()
    {
        using var t = TestEngine.Create();
        var player = TestRig.Create();

        var part = SpineDynamicSeperator.Create(player, ["tail", "wing"]);

        Assert.Null(part.GetComponent<MeshView>());
        Assert.Contains(t.Errors, e => e.Message.EndsWith("bone is null for rootBoneName[tail]", StringComparison.Ordinal));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("bone is null for rootBoneName[wing]", StringComparison.Ordinal));
    }
}
