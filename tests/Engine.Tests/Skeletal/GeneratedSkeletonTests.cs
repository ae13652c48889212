/*
 * Follows the skeleton data from name manifests through SkeletonGenerator to files, and from the
 * committed files through RigDataCache to a usable rig. Paths start from the repository root,
 * found from the folder the tests run in, so the tests need a checkout and not just the built
 * binaries. The manifests are read once and shared; they also supply the kinds for the theories,
 * so a new manifest is tested without a change here. The last test hands ManifestLoader small
 * faulty manifests instead.
 */
using System.Globalization;
using Engine.Imaging;
using Engine.Skeletal;
using Lumora.Tools.Skeletons;

namespace Engine.Tests.Skeletal;

/// <summary>
/// The game's skeletons are generated from the name manifests and committed; these tests regenerate them and hold the two
/// together, and check that every generated skeleton loads with every name its manifest lists.
/// </summary>
public sealed class GeneratedSkeletonTests
{
    /// <summary>
    /// One skin name for each part of the default character. The test merges them in this order
    /// into a single skin.
    /// </summary>
    private static readonly string[] s_characterDefaults =
    [
        "Body_Whites/Body_Whites", "Body_Shad/Body_Shad", "Ear_Shad/Ear_Shad", "Body_Other/Body_Other", "Shirt_Casual/1",
        "Bottom_Casual/1", "Eyes/1_Color", "Mouth/1", "Hair_Front/1_Color", "Hair_Back/1_Color", "Legs_Socks/2", "Legs_Shoes/2",
    ];

    /// <summary>
    /// Read on first use, which may be while the theories are being listed. A failing assertion in
    /// here is kept by the Lazy and thrown again on each later use, so one bad manifest fails every
    /// test that asks for the list.
    /// </summary>
    private static readonly Lazy<List<KindManifest>> s_manifests = new(() =>
    {
        var errors = new List<string>();
        var manifests = SkeletonGenerator.LoadManifests(Path.Combine(Root, SkeletonsCommand.MANIFEST_FOLDER), errors);
        Assert.True(manifests is not null, string.Join("\n", errors));
        return manifests;
    });

    /// <summary>
    /// Throws rather than returning null, because each path below would otherwise be built on a
    /// missing root.
    /// </summary>
    private static string Root => SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException($"no {SkeletonsCommand.SOLUTION_FILE} above {AppContext.BaseDirectory}");

    private static string SkeletonsFolder => Path.Combine(Root, SkeletonsCommand.DEFAULT_OUT);

    public static TheoryData<string> Kinds => new(KindNames);

    internal static IEnumerable<string> KindNames => s_manifests.Value.Select(m => m.Kind);

    [Fact]
    public void A_fresh_run_writes_exactly_the_committed_files_byte_for_byte()
    {
        // A culture with a decimal comma shows any number written through the current culture.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        // Generate reports problems through this list and returns null, so the assertion below
        // prints the reasons instead of a bare failure.
        var errors = new List<string>();
        List<GeneratedFile>? files;
        try
        {
            files = SkeletonGenerator.Generate(Path.Combine(Root, SkeletonsCommand.MANIFEST_FOLDER), errors);
        }
        finally
        {
            // The culture is restored before anything is written or compared, so only the
            // generation runs under it.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.True(files is not null, string.Join("\n", errors));
        // The random name keeps runs that overlap from writing into each other's folder.
        var temporary = Path.Combine(Path.GetTempPath(), "lumora-skeletons-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Skeletons and original textures go to separate folders, as in the repository, and
            // each tree is compared with its committed counterpart.
            SkeletonsCommand.Write(files, Path.Combine(temporary, "Skeletons"), Path.Combine(temporary, "OriginalTextures"));
            AssertSameTree(Path.Combine(temporary, "Skeletons"), SkeletonsFolder);
            AssertSameTree(Path.Combine(temporary, "OriginalTextures"), Path.Combine(Root, SkeletonsCommand.DEFAULT_TEXTURES));
        }
        finally
        {
            Directory.Delete(temporary, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_loads_with_the_names_its_manifest_lists(string kind)
    {
        using var log = new LogCapture();
        // Single also fails if two manifests claim the same kind.
        var manifest = s_manifests.Value.Single(m => m.Kind == kind);
        var data = Load(kind);

        Assert.Empty(log.Errors);
        // These compare whole sequences, so a name out of order fails just as a missing one does.
        Assert.Equal(manifest.Bones.Select(b => b.Name), data.Bones.Select(b => b.Name));
        Assert.Equal(manifest.Slots.Select(s => s.Name), data.Slots.Select(s => s.Name));
        Assert.Equal(manifest.Skins.Select(s => s.Name), data.Skins.Select(s => s.Name));
        Assert.Equal(manifest.Events.Select(e => e.Name), data.Events.Select(e => e.Name));
        Assert.Equal(manifest.Animations.Select(a => a.Name), data.Animations.Select(a => a.Name));
        foreach (var entry in manifest.Animations)
        {
            // The result can be ignored because the names were found equal above, so the lookup
            // succeeds.
            data.TryGetAnimation(entry.Name, out var animation);
            Assert.Equal(PoseMaker.DurationOf(entry), animation.Duration, 4);
        }

        // Every skin draws each of its slots, and every region lies on a page the PNG really has.
        foreach (var entry in manifest.Skins)
        {
            data.TryGetSkin(entry.Name, out var skin);
            // One attachment for each listed slot: a slot without a drawing or with two would
            // change the count.
            Assert.Equal(entry.Slots.Count, skin.AttachmentCount);
        }

        var atlas = data.Atlas!;
        foreach (var page in atlas.Pages)
        {
            // The size comes from decoding the PNG itself, so an atlas text that no longer matches
            // its image is caught.
            Assert.True(PngCodec.TryDecode(File.ReadAllBytes(Path.Combine(SkeletonsFolder, kind, page.Texture)), out var width, out var height, out _));
            Assert.Equal((page.Width, page.Height), (width, height));
            Assert.True(width <= AtlasPacker.MAX_PAGE_SIZE && height <= AtlasPacker.MAX_PAGE_SIZE);
        }
    }

    [Fact]
    public void The_twelve_character_defaults_are_worn_together_through_the_skins_api()
    {
        var data = Load("Character");
        var worn = new RigSkin("Avatar");
        // Adds a thirteenth skin on top of the twelve defaults.
        foreach (var name in s_characterDefaults.Append("Eyes/1_Color-p"))
        {
            Assert.True(data.TryGetSkin(name, out var part), name);
            worn.Merge(part);
        }

        var rig = new Rig(data);
        Assert.True(rig.SetSkin(worn));
        foreach (var part in worn.Attachments)
        {
            // Compares references, so each slot must show the very attachment the merged skin
            // holds for it. Two attachments for the same slot could not both pass.
            Assert.Same(part.Attachment, rig.Slots[part.SlotIndex].Attachment);
        }

        // The shirt is the only top worn: taking it off empties its slots and leaves the body drawn.
        data.TryGetSkin("Shirt_Casual/1", out var shirt);
        worn.RemoveSkin(shirt);
        // The skin is given to the rig again because the slots are checked right after the removal
        // and must reflect the changed content.
        rig.SetSkin(worn);
        Assert.Null(rig.Slots[data.FindSlotIndex("Shirt_Casual")].Attachment);
        Assert.NotNull(rig.Slots[data.FindSlotIndex("Skin")].Attachment);

        // Run-time garments dress the template of a slot; its region is white so the garment's own texture shows untinted.
        Assert.True(data.TryGetSkin("Templates/Shirt_Casual", out var template));
        // Single requires the template to cover one slot only.
        var entry = template.Attachments.Single();
        Assert.Equal(data.FindSlotIndex("Shirt_Casual"), entry.SlotIndex);
        Assert.EndsWith("/white", Assert.IsAssignableFrom<RigTexturedAttachment>(entry.Attachment).RegionName, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Garment_animations_raise_their_skin_event_first_and_showing_a_bracelet_raises_none(string kind)
    {
        var data = Load(kind);
        foreach (var animation in data.Animations)
        {
            // An animation without an event timeline counts as having no events.
            var events = animation.EventTimeline?.Events.Select(e => e.Data.Name).ToList() ?? [];
            var skinEvent = events.FindIndex(e => e is ManifestLoader.ADD_SKIN_EVENT or ManifestLoader.REMOVE_SKIN_EVENT);
            // FindIndex gives -1 when there is no skin event and 0 when it comes first, and both
            // are fine. Craft followed by Add_Skin would give 1 and fail.
            Assert.True(skinEvent <= 0, $"{kind}: {animation.Name} raises {string.Join(", ", events)}");
            if (animation.Name.EndsWith("/" + ManifestLoader.DISPLAY_BRACELET_ANIMATION, StringComparison.Ordinal))
            {
                Assert.Empty(events);
            }
        }

        // The theory runs for each kind, but these animation names are looked up only in the
        // character's data.
        if (kind == "Character")
        {
            Assert.Equal(ManifestLoader.ADD_SKIN_EVENT, FirstEvent(data, "CA/Hats/Put_On_Hat"));
            Assert.Equal(ManifestLoader.REMOVE_SKIN_EVENT, FirstEvent(data, "CA/Hats_Worn/Remove_Hat"));
            Assert.True(data.HasAnimation("CA/Bracelets_Worn/Display_Bracelet"));
        }
    }

    /// <summary>
    /// Each case pairs a fragment of a manifest with words the error must contain: a parent that is
    /// not declared, a skin event in second place, an event on a bracelet display, a skin that
    /// draws nothing, and an unknown member, which is refused by its name instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("\"bones\": [{ \"name\": \"root\" }, { \"name\": \"arm\", \"parent\": \"hand\" }]", "parent 'hand'")]
    [InlineData("\"bones\": [{ \"name\": \"root\" }], \"events\": [{ \"name\": \"Add_Skin\" }, { \"name\": \"Craft\" }], " +
        "\"animations\": [{ \"name\": \"CA/Hats/Put_On_Hat\", \"events\": [\"Craft\", \"Add_Skin\"] }]", "must be its first event")]
    [InlineData("\"bones\": [{ \"name\": \"root\" }], \"events\": [{ \"name\": \"Contact\" }], " +
        "\"animations\": [{ \"name\": \"CA/Bracelets_Worn/Display_Bracelet\", \"events\": [\"Contact\"] }]", "must raise no event")]
    [InlineData("\"bones\": [{ \"name\": \"root\" }], \"slots\": [{ \"name\": \"Size\", \"bone\": \"root\" }], " +
        "\"skins\": [{ \"name\": \"Size/1\", \"slots\": [\"Size\"] }]", "draws nothing")]
    [InlineData("\"bones\": [{ \"name\": \"root\", \"lenght\": 1 }]", "lenght")]
    public void A_faulty_manifest_is_refused_with_a_reason(string body, string reason)
    {
        var errors = new List<string>();
        // The doubled braces are literal ones in the interpolated string, so the fragment lands
        // inside one object after its kind.
        Assert.Null(ManifestLoader.Parse($"{{ \"kind\": \"Test\", {body} }}", "Test.names.json", errors));
        Assert.Contains(errors, e => e.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives null for an animation without an event timeline. An unknown animation fails the test
    /// with its name as the message.
    /// </summary>
    private static string? FirstEvent(RigData data, string animation)
    {
        Assert.True(data.TryGetAnimation(animation, out var found), animation);
        return found.EventTimeline?.Events[0].Data.Name;
    }

    internal static RigData Load(string kind)
    {
        // A new cache for each call, so no test sees data that another has loaded.
        var cache = new RigDataCache();
        // The cache asks for files by relative path, and the callback answers null for one that
        // does not exist, so a missing skeleton ends at the assertion below.
        var data = cache.Load($"{kind}/{kind}{SkeletonGenerator.SKELETON_SUFFIX}",
            path => File.Exists(Path.Combine(SkeletonsFolder, path)) ? File.ReadAllText(Path.Combine(SkeletonsFolder, path)) : null);
        Assert.NotNull(data);
        return data;
    }

    private static void AssertSameTree(string generated, string committed)
    {
        // Paths are made relative, given forward slashes and sorted by ordinal, so the lists do
        // not depend on the platform or the culture. A folder that does not exist counts as empty.
        static List<string> Files(string root) => Directory.Exists(root)
            ? Directory.GetFiles(root, "*", SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(root, p).Replace('\\', '/'))
                .OrderBy(p => p, StringComparer.Ordinal)
                .ToList()
            : [];

        var expected = Files(generated);
        // Comparing the lists first catches committed files that are no longer generated as well
        // as missing ones, and ensures that each file read below exists on both sides.
        Assert.Equal(expected, Files(committed));
        foreach (var file in expected)
        {
            // Raw bytes are compared, so even a changed line ending counts as a difference.
            var same = File.ReadAllBytes(Path.Combine(generated, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file)));
            Assert.True(same, $"{file} differs from a fresh run: run `dotnet run --project tools -- skeletons` and commit the result");
        }
    }
}
