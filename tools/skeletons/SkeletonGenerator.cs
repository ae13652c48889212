/*
 * Turns a folder of name manifests into a list of generated files held in memory; the disk is only
 * read. For each manifest it paints the regions the skins need, packs them onto pages, and builds
 * one atlas JSON and one skeleton JSON. The two meet in the region name, made of a slot name and a
 * colour key: skeleton attachments refer to it, and the atlas says where its pixels lie. Callers
 * pass an error list that must start empty, because any entry in it turns the result into null.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine.Imaging;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Builds every kind's skeleton, atlas and pages from its name manifest, entirely in memory and deterministically: the same
/// manifests give the same bytes on every run and machine.
/// </summary>
public static class SkeletonGenerator
{
    public const string MANIFEST_SUFFIX = ".names.json";
    /// <summary>
    /// Exactly one file per kind ends with this, which is how SkeletonsCommand counts the kinds it
    /// wrote.
    /// </summary>
    public const string SKELETON_SUFFIX = ".skeleton.json";
    public const string ATLAS_SUFFIX = ".atlas.json";
    /// <summary>
    /// Stamped into both the atlas and the skeleton JSON, so raising it changes both files.
    /// </summary>
    public const int FORMAT = 1;

    /// <summary>The manifests of a folder, in file-name order; null with the reasons in <paramref name="errors"/>.</summary>
    public static List<KindManifest>? LoadManifests(string manifestFolder, List<string> errors)
    {
        if (!Directory.Exists(manifestFolder))
        {
            errors.Add($"no manifest folder at {manifestFolder}");
            return null;
        }

        var manifests = new List<KindManifest>();
        // Directory.GetFiles promises no order, so the ordinal sort keeps the output the same on
        // every file system and culture.
        foreach (var path in Directory.GetFiles(manifestFolder, "*" + MANIFEST_SUFFIX).OrderBy(p => p, StringComparer.Ordinal))
        {
            // A manifest that fails to load does not stop the loop, so one run can report the
            // problems of several manifests.
            var manifest = ManifestLoader.Load(path, errors);
            if (manifest is not null)
            {
                manifests.Add(manifest);
            }
        }

        // Reported only when the loader had nothing to say; otherwise its own messages already
        // explain the empty list.
        if (manifests.Count == 0 && errors.Count == 0)
        {
            errors.Add($"no *{MANIFEST_SUFFIX} in {manifestFolder}");
        }

        return errors.Count == 0 ? manifests : null;
    }

    /// <summary>
    /// All or nothing: a kind that fails adds an error and the loop goes on to the next, but the
    /// files already made for other kinds are then dropped and null is returned.
    /// </summary>
    public static List<GeneratedFile>? Generate(string manifestFolder, List<string> errors)
    {
        var manifests = LoadManifests(manifestFolder, errors);
        if (manifests is null)
        {
            return null;
        }

        var files = new List<GeneratedFile>();
        foreach (var manifest in manifests)
        {
            GenerateKind(manifest, files, errors);
        }

        return errors.Count == 0 ? files : null;
    }

    /// <summary>
    /// Appends one kind's pages, atlas and skeleton to the shared list. When packing fails it adds
    /// an error and returns before any file of this kind is added.
    /// </summary>
    private static void GenerateKind(KindManifest kind, List<GeneratedFile> files, List<string> errors)
    {
        // Slot names must be unique within a kind, or ToDictionary throws.
        var slots = kind.Slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        var looks = SharedLooks(kind.Slots);
        var regions = new Dictionary<string, RegionImage>(StringComparer.Ordinal);
        var skinRegions = new List<(SkinEntry Skin, List<(SlotEntry Slot, string Region)> Parts)>();
        foreach (var skin in kind.Skins)
        {
            var parts = new List<(SlotEntry, string)>();
            var overlayTinted = kind.IsOverlayTinted(skin.Name);
            // Takes the skin's slots in the kind's slot order, whatever order the skin lists them
            // in, so regions are first painted in a stable order. A name that is not a slot of the
            // kind throws here.
            foreach (var slot in skin.Slots.Select(name => slots[name]).OrderBy(s => kind.Slots.IndexOf(s)))
            {
                // The whites of the eyes stay white: an overlay keeps white, so only the irises take the tint.
                var overlaid = overlayTinted && slot.Shape!.Kind != "eyes";
                Palette.TryResolve(Palette.Choose(skin.Name, skin.Color, slot.Colors, overlaid), out var key, out var color);
                // Slots without a shape have no entry in looks, so a skin may only fill slots that
                // have one. If arm_L and arm_R share a shape and arm_L comes first, both get a
                // region starting "arm_L/", and with the same colour key they get the same region.
                var region = $"{looks[slot.Name]}/{key}";
                // The name stands for both shape and colour, so a region met again in another slot
                // or skin is reused instead of painted twice.
                if (!regions.ContainsKey(region))
                {
                    regions[region] = PartPainter.Paint(region, slot.Shape!, color, kind.PixelsPerUnit, kind.OutlineWidth);
                }

                parts.Add((slot, region));
            }

            skinRegions.Add((skin, parts));
        }

        var layout = AtlasPacker.Pack(regions.Values);
        if (layout is null)
        {
            errors.Add($"{kind.Kind}: a part is larger than a {AtlasPacker.MAX_PAGE_SIZE} pixel page; lower pixelsPerUnit");
            return;
        }

        // The first page carries no number and the rest count from 2: three pages of a kind "cat"
        // become cat.png, cat_2.png and cat_3.png.
        var pageNames = Enumerable.Range(0, layout.Pages.Count).Select(i => i == 0 ? $"{kind.Kind}.png" : $"{kind.Kind}_{i + 1}.png").ToList();
        var folder = kind.Kind + "/";
        for (var page = 0; page < layout.Pages.Count; page++)
        {
            var png = ComposePage(layout, page);
            files.Add(new GeneratedFile(OutputRoot.Skeletons, folder + pageNames[page], png));
            // Avatar kinds deliver the same page bytes a second time under the textures root;
            // their JSON files go to the skeletons root only.
            if (kind.Avatar)
            {
                files.Add(new GeneratedFile(OutputRoot.OriginalTextures, folder + pageNames[page], png));
            }
        }

        files.Add(new GeneratedFile(OutputRoot.Skeletons, folder + kind.Kind + ATLAS_SUFFIX, Utf8(AtlasJson(kind, layout, pageNames))));
        files.Add(new GeneratedFile(OutputRoot.Skeletons, folder + kind.Kind + SKELETON_SUFFIX, Utf8(SkeletonJson(kind, skinRegions))));
    }

    /// <summary>
    /// Slot name to the first slot (in slot order) drawing the same shape: sister garments and left and right limbs then
    /// share their regions, which keeps the pages small.
    /// </summary>
    private static Dictionary<string, string> SharedLooks(List<SlotEntry> slots)
    {
        var firstByShape = new Dictionary<string, string>(StringComparer.Ordinal);
        var looks = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var slot in slots.Where(s => s.Shape is not null))
        {
            var shape = slot.Shape!;
            // X and Y are left out because they only move the attachment and do not change the
            // pixels. A new shape field that affects painting must be added here, or slots that
            // look different would share one region. Invariant formatting keeps the text
            // independent of the machine's culture.
            var signature = FormattableString.Invariant(
                $"{shape.Kind}|{shape.Style}|{shape.Width}|{shape.Height}|{shape.From}|{shape.To}|{shape.Radius}|{shape.Spacing}");
            // TryAdd succeeds for the first slot with a signature, which then stands for itself;
            // later slots get that first slot's name.
            looks[slot.Name] = firstByShape.TryAdd(signature, slot.Name) ? slot.Name : firstByShape[signature];
        }

        return looks;
    }

    /// <summary>
    /// Passing false leaves out the byte order mark.
    /// </summary>
    private static byte[] Utf8(JsonNode node) => new UTF8Encoding(false).GetBytes(JsonText.Write(node));

    /// <summary>
    /// Copies the regions placed on one page into a single RGBA buffer and encodes it. The new
    /// array is all zeros, so uncovered pixels stay fully transparent.
    /// </summary>
    private static byte[] ComposePage(AtlasLayout layout, int page)
    {
        var (width, height) = layout.Pages[page];
        var pixels = new byte[width * height * 4];
        foreach (var placement in layout.Placements.Where(p => p.Page == page))
        {
            var region = placement.Region;
            var rowBytes = region.Width * 4;
            for (var row = 0; row < region.Height; row++)
            {
                // Offsets are in bytes, four per pixel. On a page 256 wide, row 1 of a region
                // placed at X 10, Y 2 starts at ((2 + 1) * 256 + 10) * 4 = 3112. Pixels are
                // replaced, not blended, so placements must not overlap.
                Buffer.BlockCopy(region.Pixels, row * rowBytes, pixels, ((placement.Y + row) * width + placement.X) * 4, rowBytes);
            }
        }

        return PngCodec.Encode(width, height, pixels);
    }

    private static JsonObject AtlasJson(KindManifest kind, AtlasLayout layout, List<string> pageNames)
    {
        var pages = new JsonArray();
        for (var i = 0; i < layout.Pages.Count; i++)
        {
            pages.Add(new JsonObject { ["texture"] = pageNames[i], ["width"] = layout.Pages[i].Width, ["height"] = layout.Pages[i].Height });
        }

        var regions = new JsonArray();
        // Sorting by name keeps the packer's placement order out of the file.
        foreach (var placement in layout.Placements.OrderBy(p => p.Region.Name, StringComparer.Ordinal))
        {
            regions.Add(new JsonObject
            {
                ["name"] = placement.Region.Name,
                ["page"] = pageNames[placement.Page],
                ["x"] = placement.X,
                ["y"] = placement.Y,
                ["width"] = placement.Region.Width,
                ["height"] = placement.Region.Height,
            });
        }

        return new JsonObject
        {
            ["format"] = FORMAT,
            ["pixelsPerUnit"] = kind.PixelsPerUnit,
            ["pages"] = pages,
            ["regions"] = regions,
        };
    }

    private static JsonObject SkeletonJson(KindManifest kind, List<(SkinEntry Skin, List<(SlotEntry Slot, string Region)> Parts)> skins)
    {
        var bones = new JsonArray();
        foreach (var bone in kind.Bones)
        {
            var json = new JsonObject { ["name"] = bone.Name };
            if (bone.Parent is not null)
            {
                json["parent"] = bone.Parent;
            }

            AddIfNotZero(json, "length", bone.Length);
            AddIfNotZero(json, "x", bone.X);
            AddIfNotZero(json, "y", bone.Y);
            AddIfNotZero(json, "rotation", bone.Rotation);
            bones.Add(json);
        }

        var slots = new JsonArray();
        foreach (var slot in kind.Slots)
        {
            var json = new JsonObject { ["name"] = slot.Name, ["bone"] = slot.Bone };
            // The attachment bears the slot's own name, and the skins below use the same name as
            // their inner key, so the two must change together.
            if (slot.Shape is not null && slot.Setup)
            {
                json["attachment"] = slot.Name;
            }

            slots.Add(json);
        }

        var events = new JsonArray();
        foreach (var entry in kind.Events)
        {
            var json = new JsonObject { ["name"] = entry.Name };
            if (entry.Int != 0)
            {
                json["int"] = entry.Int;
            }

            AddIfNotZero(json, "float", entry.Float);
            if (entry.String.Length > 0)
            {
                json["string"] = entry.String;
            }

            events.Add(json);
        }

        // SetupPose looks up a bone's parent while reading the list, so parents must come before
        // their children in the manifest.
        var pose = new SetupPose(kind.Bones);
        var skinList = new JsonArray();
        foreach (var (skin, parts) in skins)
        {
            var json = new JsonObject { ["name"] = skin.Name };
            if (parts.Count > 0)
            {
                var attachments = new JsonObject();
                foreach (var (slot, region) in parts)
                {
                    // The outer key is the slot and the inner one the attachment, both with the
                    // slot's name; the skins differ only in the region behind it.
                    attachments[slot.Name] = new JsonObject { [slot.Name] = Attachment(pose, slot, region) };
                }

                json["attachments"] = attachments;
            }

            skinList.Add(json);
        }

        var maker = new PoseMaker(kind);
        var animations = new JsonArray();
        foreach (var entry in kind.Animations)
        {
            animations.Add(maker.Build(entry));
        }

        return new JsonObject
        {
            ["format"] = FORMAT,
            ["name"] = kind.Kind,
            ["atlas"] = kind.Kind + ATLAS_SUFFIX,
            ["bones"] = bones,
            ["slots"] = slots,
            ["events"] = events,
            ["skins"] = skinList,
            ["animations"] = animations,
        };
    }

    /// <summary>Capsules lie along the bone; every other part is turned back upright against the bone's setup rotation.</summary>
    private static JsonObject Attachment(SetupPose pose, SlotEntry slot, string region)
    {
        var shape = slot.Shape!;
        var json = new JsonObject { ["region"] = region };
        if (shape.Kind == "capsule")
        {
            // The origin is the middle of the spine: From 0.2 and To 1.0 give x 0.6. No rotation
            // is written, so the part turns with its bone.
            AddIfNotZero(json, "x", (shape.From + shape.To) / 2);
            AddIfNotZero(json, "y", shape.Y);
            return json;
        }

        // Shape offsets are in world axes and must be turned into the bone's frame. For a bone at
        // 90 degrees, an offset of (0, 2) becomes (2, 0), and the rotation below becomes -90 to
        // cancel the bone's.
        var (x, y) = pose.ToBoneSpace(slot.Bone, shape.X, shape.Y);
        AddIfNotZero(json, "x", x);
        AddIfNotZero(json, "y", y);
        AddIfNotZero(json, "rotation", NormalizeDegrees(-pose.WorldRotation(slot.Bone)));
        return json;
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180: -270 becomes 90, and -180
    /// becomes 180. The remainder keeps its sign and stays within a full turn, so one correction is
    /// enough.
    /// </summary>
    private static double NormalizeDegrees(double degrees)
    {
        var turned = degrees % 360;
        if (turned > 180)
        {
            turned -= 360;
        }
        else if (turned <= -180)
        {
            turned += 360;
        }

        return turned;
    }

    /// <summary>
    /// Tests the rounded value, so sine and cosine noise such as 1e-17 does not put a key in the
    /// file. Readers must take a missing key as zero.
    /// </summary>
    private static void AddIfNotZero(JsonObject json, string key, double value)
    {
        if (JsonText.Round(value) != 0)
        {
            json[key] = value;
        }
    }
}
