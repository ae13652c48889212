/*
 * Plays the same random run of animations on two skeletons, one updated with Refresh and the other
 * with ShowPlay, and requires equal results. The theory takes a kind of generated skeleton and a
 * seed, builds two Side objects from one RigData, and draws one change per step for both.
 * AssertSame compares them straight after the step and again after a frame. The sides share the
 * data but wear RigSkin objects of their own, so an edit to a skin has to be made on both.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>
/// A play shown without looking the attachments up again while the worn skin stayed the same must leave the skeleton
/// and its mesh exactly as a full refresh does, also when the skin's contents change or another skin is worn between
/// plays.
/// </summary>
public sealed class RigPlayShownTests
{
    /// <summary>
    /// With twelve equally likely changes, 160 steps bring each kind of skin change about 13 times
    /// per case.
    /// </summary>
    private const int STEPS = 160;

    public static TheoryData<string, int> KindsAndSeeds()
    {
        var cases = new TheoryData<string, int>();
        foreach (var kind in GeneratedSkeletonTests.KindNames)
        {
            foreach (var seed in new[] { 1, 5, 2024 })
            {
                cases.Add(kind, seed);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(KindsAndSeeds))]
    public void A_play_shown_leaves_what_a_full_refresh_leaves(string kind, int seed)
    {
        using var t = TestEngine.Create();
        var random = new Random(seed);
        var data = GeneratedSkeletonTests.Load(kind);
        var animations = data.Animations.Where(a => a.Duration > 0f).ToArray();
        var parts = data.Skins.ToArray();
        var refreshed = new Side(data, parts, "refreshed");
        var shown = new Side(data, parts, "shown");
        t.Frames(1);

        for (var step = 0; step < STEPS; step++)
        {
            // The five draws happen in each step, used or not, and before the sides are visited,
            // so both get the same values. A change of 0 to 2 alters the skin and then plays, 3 to
            // 5 only plays, and 6 to 11 leaves just the frame to run.
            var change = random.Next(12);
            var part = parts[random.Next(parts.Length)];
            var track = random.Next(2);
            var animation = animations[random.Next(animations.Length)];
            var loop = random.Next(2) == 0;
            foreach (var side in new[] { refreshed, shown })
            {
                // The skin's contents change by hand, or another skin is worn, before some plays.
                switch (change)
                {
                    case 0:
                        side.Skin.RemoveSkin(part);
                        break;
                    case 1:
                        side.Skin.Merge(part);
                        break;
                    case 2:
                        // Cases 0 and 1 edit Skin even while Other is worn, so an edit can stay
                        // hidden until a later swap back.
                        side.Player.Rig!.SetSkin(side.Player.Rig.Skin == side.Skin ? side.Other : side.Skin);
                        break;
                }

                if (change < 6)
                {
                    side.Player.Tracks!.Play(track, animation, loop);
                    Assert.True(side == refreshed ? side.Player.Refresh(0.02f) : side.Player.ShowPlay(0.02f));
                }
            }

            // Checked before a frame runs, so the play itself has to produce the result; the check
            // after the frame shows that both sides also carry on alike.
            AssertSame(refreshed, shown, step);
            t.Frames(1);
            AssertSame(refreshed, shown, step);
        }

        Assert.Empty(t.Errors);
    }

    private static void AssertSame(Side expected, Side actual, int step)
    {
        var (a, b) = (expected.Player.Rig!, actual.Player.Rig!);
        for (var i = 0; i < a.Slots.Count; i++)
        {
            Assert.True(ReferenceEquals(a.Slots[i].Attachment, b.Slots[i].Attachment) && a.Slots[i].AttachmentName == b.Slots[i].AttachmentName,
                $"step {step}: slot {a.Slots[i].Name} shows {b.Slots[i].AttachmentName}, a full refresh {a.Slots[i].AttachmentName}");
        }

        Assert.Equal(a.Bones.Select(bone => bone.Active), b.Bones.Select(bone => bone.Active));
        Assert.Equal(a.DrawOrder.Select(slot => slot.Name), b.DrawOrder.Select(slot => slot.Name));
        Assert.Equal(expected.View.Instructions.Select(i => i.Material.Texture), actual.View.Instructions.Select(i => i.Material.Texture));
        // Positions are compared exactly, with no tolerance.
        Assert.True(expected.View.Geometry.Positions.SequenceEqual(actual.View.Geometry.Positions), $"step {step}: the meshes differ");
    }

    // A skeleton wearing a skin made of every part, with a second skin of one part to change to.
    private sealed class Side
    {
        /// <summary>
        /// Needs at least one part, since Other is made from parts[0]. The rig is used without
        /// running a frame, because AddView has already set the player's data.
        /// </summary>
        public Side(RigData data, RigSkin[] parts, string name)
        {
            View = RigScene.AddView(data, name);
            Player = View.GetComponent<RigPlayer>()!;
            Skin = new RigSkin($"{name} all");
            foreach (var part in parts)
            {
                Skin.Merge(part);
            }

            Other = new RigSkin($"{name} one");
            Other.Merge(parts[0]);
            Player.Rig!.SetSkin(Skin);
        }

        public RigMeshView View { get; }

        public RigPlayer Player { get; }

        public RigSkin Skin { get; }

        public RigSkin Other { get; }
    }
}
