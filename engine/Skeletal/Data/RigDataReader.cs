/*
 * Builds a RigData from a parsed document in one pass over its sections, resolving names to
 * objects or indices as it goes. Read drives it and the section methods fill _data, which is also
 * where later sections look up what earlier ones registered, so their order matters: bones, slots,
 * constraints, events, skins, animations. Attachments are tied to the atlas and are read on each
 * load, while events and animations are taken from a RigAnimationSet when the same document was
 * read before. A fault leaves Read as an exception, so the caller gets no half-filled data. An
 * instance keeps its atlas and data in fields and is meant for a single Read.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Skeletal;

/// <summary>Turns a parsed skeleton document into <see cref="RigData"/>; every fault raises a <see cref="RigLoadException"/>.</summary>
internal sealed class RigDataReader
{
    private const string SKELETON_SUFFIX = ".skeleton.json";

    private readonly string _fileName;
    private readonly Func<string, RigAtlas?>? _resolveAtlas;
    /// <summary>
    /// Null until given or resolved. While it is null, attachments keep their region name but get
    /// no region.
    /// </summary>
    private RigAtlas? _atlas;
    /// <summary>
    /// Set by Read before the section methods run; they rely on it being there both to register
    /// into and to look names up in.
    /// </summary>
    private RigData _data = null!;

    public RigDataReader(string fileName, RigAtlas? atlas, Func<string, RigAtlas?>? resolveAtlas)
    {
        _fileName = fileName;
        _atlas = atlas;
        _resolveAtlas = resolveAtlas;
    }

    /// <summary>Reads a shared parsed text; the events and animations come from an earlier read of it when there was one.</summary>
    public RigData Read(JsonDocument document)
    {
        var root = RigNode.Root(document.RootElement);
        RigJson.RequireFormat(root, RigData.FORMAT_VERSION);
        var atlasFile = RigJson.Text(root, "atlas");
        // An atlas passed in wins over the one the data names. The resolver is asked only when
        // there is none, and a null answer from it ends the load; with neither atlas nor resolver
        // the skeleton is read without regions.
        if (_atlas is null && atlasFile is not null && _resolveAtlas is not null)
        {
            _atlas = _resolveAtlas(atlasFile) ?? throw new RigLoadException(RigJson.PathOf(root, "atlas"), $"atlas '{atlasFile}' could not be loaded");
        }

        _data = new RigData(_fileName, RigJson.Text(root, "name") ?? DefaultName(_fileName))
        {
            AtlasFile = atlasFile,
            Atlas = _atlas,
        };
        // Slots and constraints name bones, and skins name bones, slots and constraints, so these
        // calls cannot be reordered freely.
        ReadBones(RigJson.Array(root, "bones"));
        ReadSlots(RigJson.Array(root, "slots"));
        ReadConstraints(RigJson.Array(root, "constraints"));
        // Events and animations can be shared between loads of one document because the timelines
        // hold bone and slot indices and not this load's objects. Skins cannot: their attachments
        // hold regions of the atlas used here.
        var shared = RigAnimationSet.Find(document);
        if (shared is null)
        {
            // Must come before ReadAnimations, whose event keys look these up by name.
            ReadEvents(RigJson.Array(root, "events"));
        }

        ReadSkins(RigJson.Array(root, "skins"));
        if (shared is not null)
        {
            _data.Adopt(shared);
            return _data;
        }

        ReadAnimations(RigJson.Array(root, "animations"));
        // Register filled only the data's own lists, so the set is filled here, before it is
        // remembered. Since this runs after the last section, a document that failed part way
        // leaves no set behind for a later load to adopt.
        _data.AnimationSet.Events.AddRange(_data.EventList);
        _data.AnimationSet.Animations.AddRange(_data.AnimationList);
        RigAnimationSet.Remember(document, _data.AnimationSet);
        return _data;
    }

    /// <summary>
    /// Drops the folder and the whole double suffix: "units/hero.skeleton.json" gives "hero". Other
    /// names lose just their last extension, so "hero.v2.json" gives "hero.v2".
    /// </summary>
    private static string DefaultName(string fileName)
    {
        var name = Path.GetFileName(fileName);
        return name.EndsWith(SKELETON_SUFFIX, StringComparison.OrdinalIgnoreCase) ? name[..^SKELETON_SUFFIX.Length] : Path.GetFileNameWithoutExtension(name);
    }

    /// <summary>
    /// The conversion is deferred: each item is checked when the loop reaches it, after the items
    /// before it have been registered.
    /// </summary>
    private static IEnumerable<RigNode> Objects(RigNode array) => array.Items().Select(RigJson.AsObject);

    private static IEnumerable<(string Name, RigNode Value)> Members(RigNode owner) => owner.Members().Select(m => (m.Name, RigJson.AsObject(m.Value)));

    /// <summary>
    /// Works in passes, since a bone may be listed before its parent: register the bones, link
    /// parents, check for cycles, link children, then flatten the tree into the update order.
    /// </summary>
    private void ReadBones(RigNode bones)
    {
        var parents = new List<(RigNode Json, string? Parent)>();
        foreach (var json in Objects(bones))
        {
            // The index is the list's length before Register appends the bone, so it equals the
            // bone's position in the data. The later passes use it to pair parents[i] with
            // BoneList[i].
            var bone = new RigBoneData(_data.BoneList.Count, RigJson.Name(json))
            {
                Length = RigJson.Number(json, "length", 0f),
                X = RigJson.Number(json, "x", 0f),
                Y = RigJson.Number(json, "y", 0f),
                Rotation = RigJson.Number(json, "rotation", 0f),
                ScaleX = RigJson.Number(json, "scaleX", 1f),
                ScaleY = RigJson.Number(json, "scaleY", 1f),
                SkinOnly = RigJson.Flag(json, "skinOnly", false),
            };
            _data.Register(bone, json);
            parents.Add((json, RigJson.Text(json, "parent")));
        }

        for (var i = 0; i < parents.Count; i++)
        {
            var (json, parentName) = parents[i];
            // A bone without a parent name is a root; there may be several.
            if (parentName is null)
            {
                continue;
            }

            if (!_data.TryGetBone(parentName, out var parent))
            {
                throw new RigLoadException(RigJson.PathOf(json, "parent"), $"parent bone '{parentName}' not found");
            }

            _data.BoneList[i].Parent = parent;
        }

        // A walk up from any bone must reach a root within the bone count.
        for (var i = 0; i < parents.Count; i++)
        {
            var steps = 0;
            for (var bone = _data.BoneList[i].Parent; bone is not null; bone = bone.Parent)
            {
                // The index test catches a cycle through bone i itself, the step count one that
                // lies further up. With three bones A, B, C where A hangs on B and B and C are
                // each other's parent, the walk from A goes B, C, B, C and stops at step 4. A
                // sound chain has fewer ancestors than there are bones, so it never gets that far.
                // Bones on a cycle are not reachable from a root and would otherwise be missing
                // from the update order.
                if (bone.Index == i || ++steps > parents.Count)
                {
                    throw new RigLoadException(RigJson.PathOf(parents[i].Json, "parent"), $"bone '{_data.BoneList[i].Name}' is its own ancestor");
                }
            }
        }

        var order = new List<int>(parents.Count);
        // Going through the bones in data order keeps each Children list in data order too. All
        // children must be linked before the depth-first walk below starts.
        foreach (var bone in _data.BoneList)
        {
            bone.Parent?.AddChild(bone);
        }

        // Starts at each root in data order. For bones listed as hand (0), arm (1), root (2), each
        // the child of the next, the order becomes 2, 1, 0.
        foreach (var bone in _data.BoneList)
        {
            if (bone.Parent is null)
            {
                AddDepthFirst(bone, order);
            }
        }

        _data.UpdateOrder = [.. order];
    }

    /// <summary>
    /// Adds the bone before descending, which puts parents ahead of their children. The recursion
    /// ends because cycles were ruled out earlier.
    /// </summary>
    private static void AddDepthFirst(RigBoneData bone, List<int> order)
    {
        order.Add(bone.Index);
        foreach (var child in bone.Children)
        {
            AddDepthFirst(child, order);
        }
    }

    /// <summary>
    /// Looks up the bone named by a field of the owner; a fault points at that field.
    /// </summary>
    private RigBoneData Bone(RigNode owner, string field)
    {
        var name = RigJson.Name(owner, field);
        return _data.TryGetBone(name, out var bone) ? bone : throw new RigLoadException(RigJson.PathOf(owner, field), $"bone '{name}' not found");
    }

    /// <summary>
    /// The same for a name that is itself an array element, so a fault points at the element.
    /// </summary>
    private RigBoneData Bone(RigNode token)
    {
        var name = RigJson.Text(token);
        return _data.TryGetBone(name, out var bone) ? bone : throw new RigLoadException(token.Path, $"bone '{name}' not found");
    }

    private void ReadSlots(RigNode slots)
    {
        foreach (var json in Objects(slots))
        {
            // The position in the array becomes the slot's index, which skins, timelines and draw
            // orders use. The attachment name is kept as text because the skins are not read yet.
            // A missing blend means normal, and the words are matched with exact case.
            var slot = new RigSlotData(_data.SlotList.Count, RigJson.Name(json), Bone(json, "bone"))
            {
                Color = RigJson.Colour(json, "color", Color.White),
                AttachmentName = RigJson.Text(json, "attachment"),
                Blend = RigJson.Text(json, "blend") switch
                {
                    null or "normal" => RigBlend.Normal,
                    "additive" => RigBlend.Additive,
                    _ => throw new RigLoadException(RigJson.PathOf(json, "blend"), "blend must be \"normal\" or \"additive\""),
                },
            };
            _data.Register(slot, json);
        }
    }

    private void ReadConstraints(RigNode constraints)
    {
        foreach (var json in Objects(constraints))
        {
            var target = Bone(json, "target");
            var bones = new List<RigBoneData>();
            foreach (var token in RigJson.Array(json, "bones").Items())
            {
                var bone = Bone(token);
                // A target in its own list would be pulled towards itself, and a repeated bone
                // would be listed for the pull twice, so both are refused.
                if (bone == target || bones.Contains(bone))
                {
                    throw new RigLoadException(token.Path, $"bone '{bone.Name}' is the target or listed twice");
                }

                bones.Add(bone);
            }

            // Mixes left out are 1, the full pull.
            var constraint = new RigConstraintData(_data.ConstraintList.Count, RigJson.Name(json), target, bones)
            {
                RotateMix = RigJson.Number(json, "rotate", 1f),
                TranslateMix = RigJson.Number(json, "translate", 1f),
                ScaleMix = RigJson.Number(json, "scale", 1f),
                SkinOnly = RigJson.Flag(json, "skinOnly", false),
            };
            _data.Register(constraint, json);
        }
    }

    private void ReadEvents(RigNode events)
    {
        foreach (var json in Objects(events))
        {
            // These values are the defaults that an event key falls back on in AddEventTimeline.
            var eventData = new RigEventData(RigJson.Name(json), RigJson.Integer(json, "int", 0), RigJson.Number(json, "float", 0f),
                RigJson.Text(json, "string") ?? string.Empty);
            _data.Register(eventData, json);
        }
    }

    private void ReadSkins(RigNode skins)
    {
        foreach (var json in Objects(skins))
        {
            var skin = new RigSkin(RigJson.Name(json));
            foreach (var token in RigJson.Array(json, "bones").Items())
            {
                skin.AddBone(Bone(token));
            }

            foreach (var token in RigJson.Array(json, "constraints").Items())
            {
                var name = RigJson.Text(token);
                if (!_data.TryGetConstraint(name, out var constraint))
                {
                    throw new RigLoadException(token.Path, $"constraint '{name}' not found");
                }

                skin.AddConstraint(constraint);
            }

            // Two levels of names: the outer members are slots, the inner ones the attachments a
            // slot can show under this skin.
            foreach (var (slotName, attachments) in Members(RigJson.Object(json, "attachments")))
            {
                if (!_data.TryGetSlot(slotName, out var slot))
                {
                    throw new RigLoadException(attachments.Path, $"slot '{slotName}' not found");
                }

                foreach (var (name, attachment) in Members(attachments))
                {
                    // The member name is the key in the skin and also the region name when the
                    // attachment gives none.
                    skin.Put(slot.Index, name, ReadAttachment(name, attachment));
                }
            }

            _data.Register(skin, json);
            // Register has refused duplicate names by now, so at most one skin gets here. Without
            // one, DefaultSkin stays null.
            if (skin.Name == RigData.DEFAULT_SKIN_NAME)
            {
                _data.DefaultSkin = skin;
            }
        }
    }

    /// <summary>
    /// Picks the attachment class from "type"; an attachment without one is a region.
    /// </summary>
    private RigAttachment ReadAttachment(string name, RigNode json)
    {
        switch (RigJson.Text(json, "type") ?? "region")
        {
            case "region":
                {
                    var region = Region(json, name, out var regionName);
                    // A size left out comes from the region's untrimmed pixel size, since the
                    // attachment places the trimmed part inside the full quad itself: 200 pixels
                    // at 100 per unit give 2 units. Without an atlas there is no size to derive,
                    // so it is 0 unless the data gives it.
                    var ppu = _atlas?.PixelsPerUnit ?? RigAtlas.DEFAULT_PIXELS_PER_UNIT;
                    return new RigRegionAttachment(name, regionName, region,
                        RigJson.Number(json, "x", 0f), RigJson.Number(json, "y", 0f), RigJson.Number(json, "rotation", 0f),
                        RigJson.Number(json, "scaleX", 1f), RigJson.Number(json, "scaleY", 1f),
                        RigJson.Number(json, "width", region is null ? 0f : region.OriginalWidth / ppu),
                        RigJson.Number(json, "height", region is null ? 0f : region.OriginalHeight / ppu),
                        RigJson.Colour(json, "color", Color.White));
                }
            case "mesh":
                {
                    var region = Region(json, name, out var regionName);
                    var vertices = Points(json, "vertices");
                    var uvs = Points(json, "uvs");
                    // Both arrays are already paired into points here, so this compares vertices
                    // with UVs and not raw numbers.
                    if (uvs.Length != vertices.Length)
                    {
                        throw new RigLoadException(RigJson.PathOf(json, "uvs"), "a mesh needs one UV per vertex");
                    }

                    var triangles = RigJson.Array(json, "triangles");
                    var indices = new int[triangles.Count];
                    for (var i = 0; i < indices.Length; i++)
                    {
                        var token = triangles[i];
                        // A value that is not a whole number becomes -1. The unsigned comparison
                        // then refuses negative and too large indices in one test, as -1 turns
                        // into 4294967295.
                        indices[i] = RigJson.TryWholeNumber(token, out var index) ? index : -1;
                        if ((uint)indices[i] >= (uint)vertices.Length)
                        {
                            throw new RigLoadException(token.Path, "a triangle index must name a vertex");
                        }
                    }

                    // Six indices make two triangles, four are refused, and an empty list passes.
                    if (indices.Length % 3 != 0)
                    {
                        throw new RigLoadException(RigJson.PathOf(json, "triangles"), "triangles need three indices each");
                    }

                    return new RigMeshAttachment(name, regionName, region, vertices, uvs, indices, RigJson.Colour(json, "color", Color.White));
                }
            case "point":
                return new RigPointAttachment(name, RigJson.Number(json, "x", 0f), RigJson.Number(json, "y", 0f),
                    RigJson.Number(json, "rotation", 0f));
            case "box":
                return new RigBoxAttachment(name, Points(json, "vertices"));
            default:
                throw new RigLoadException(RigJson.PathOf(json, "type"), "type must be \"region\", \"mesh\", \"point\" or \"box\"");
        }
    }

    /// <summary>
    /// The region name is set before the atlas is looked at, so an attachment read without an atlas
    /// still knows which region it wants. With an atlas, an unknown region ends the load.
    /// </summary>
    private RigAtlasRegion? Region(RigNode json, string attachmentName, out string regionName)
    {
        regionName = RigJson.Text(json, "region") ?? attachmentName;
        if (_atlas is null)
        {
            return null;
        }

        // Points at the "region" field when there is one, otherwise at the attachment, whose name
        // was used instead.
        return _atlas.TryGetRegion(regionName, out var region)
            ? region
            : throw new RigLoadException(json.Has("region") ? RigJson.PathOf(json, "region") : json.Path,
                $"region '{regionName}' not found in {_atlas.FileName}");
    }

    /// <summary>
    /// Pairs a flat list up: [0, 0, 1, 0, 1, 1] gives the points (0, 0), (1, 0) and (1, 1). An odd
    /// count is refused, as the last x would have no y.
    /// </summary>
    private static Vector2[] Points(RigNode json, string field)
    {
        var numbers = RigJson.Numbers(json, field);
        if (numbers.Length % 2 != 0)
        {
            throw new RigLoadException(RigJson.PathOf(json, field), "expected x, y pairs");
        }

        var points = new Vector2[numbers.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(numbers[i * 2], numbers[i * 2 + 1]);
        }

        return points;
    }

    private void ReadAnimations(RigNode animations)
    {
        foreach (var json in Objects(animations))
        {
            var name = RigJson.Name(json);
            var timelines = new List<RigTimeline>();
            foreach (var (boneName, boneJson) in Members(RigJson.Object(json, "bones")))
            {
                if (!_data.TryGetBone(boneName, out var bone))
                {
                    throw new RigLoadException(boneJson.Path, $"timeline on unknown bone '{boneName}'");
                }

                // The last array holds the value for a field that a key leaves out: 0 for angles
                // and translations, 1 for scales. A scale key with just x 2 therefore reads as (2,
                // 1).
                AddBoneTimeline(timelines, bone.Index, RigBoneProperty.Rotate, RigJson.Array(boneJson, "rotate"), ["angle"], [0f]);
                AddBoneTimeline(timelines, bone.Index, RigBoneProperty.Translate, RigJson.Array(boneJson, "translate"), ["x", "y"], [0f, 0f]);
                AddBoneTimeline(timelines, bone.Index, RigBoneProperty.Scale, RigJson.Array(boneJson, "scale"), ["x", "y"], [1f, 1f]);
            }

            foreach (var (slotName, slotJson) in Members(RigJson.Object(json, "slots")))
            {
                if (!_data.TryGetSlot(slotName, out var slot))
                {
                    throw new RigLoadException(slotJson.Path, $"timeline on unknown slot '{slotName}'");
                }

                AddColorTimeline(timelines, slot, RigJson.Array(slotJson, "color"));
                AddAttachmentTimeline(timelines, slot, RigJson.Array(slotJson, "attachment"));
            }

            AddDrawOrderTimeline(timelines, RigJson.Array(json, "drawOrder"));
            AddEventTimeline(timelines, RigJson.Array(json, "events"));

            // Starting from 0 gives an animation without timelines a length of 0.
            var lastKey = 0f;
            foreach (var timeline in timelines)
            {
                lastKey = MathF.Max(lastKey, timeline.LastTime);
            }

            // Defaults to the latest key over all timelines, so last keys at 0.5 and 1.2 give 1.2.
            // A duration in the data replaces that, whether shorter or longer.
            var duration = RigJson.Number(json, "duration", lastKey);
            if (duration < 0f)
            {
                throw new RigLoadException(RigJson.PathOf(json, "duration"), "duration must not be negative");
            }

            // The owner is the set that Read fills and remembers once all animations are in.
            _data.Register(new RigAnimation(name, duration, [.. timelines]) { Owner = _data.AnimationSet }, json);
        }
    }

    /// <summary>
    /// Times may repeat but not fall: 0, 0.5, 0.5 passes and 0, 0.5, 0.3 does not. A missing time
    /// reads as 0, so after a later key it is refused as going back.
    /// </summary>
    private static float[] KeyTimes(RigNode keys)
    {
        var times = new float[keys.Count];
        for (var i = 0; i < times.Length; i++)
        {
            // Checks that each key is an object, which lets the timeline methods read fields from
            // keys[i] directly once they have called this.
            var key = RigJson.AsObject(keys[i]);
            times[i] = RigJson.Number(key, "time", 0f);
            if (times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
            {
                throw new RigLoadException(RigJson.PathOf(key, "time"), "key times must not be negative and must not go back");
            }
        }

        return times;
    }

    /// <summary>
    /// Reads how a key is eased: linear when nothing is given, a named curve, or four Bézier
    /// numbers.
    /// </summary>
    private static RigCurve Curve(RigNode key)
    {
        if (!key.TryGetField("curve", out var token))
        {
            return RigCurve.Linear;
        }

        if (token.Kind == JsonValueKind.String)
        {
            return RigJson.Text(token) switch
            {
                "linear" => RigCurve.Linear,
                "stepped" => RigCurve.Stepped,
                _ => throw new RigLoadException(token.Path, "curve must be \"linear\", \"stepped\" or [x1, y1, x2, y2]"),
            };
        }

        var numbers = RigJson.Numbers(key, "curve");
        // Only the x values are bounded. With both in 0..1 the curve never runs back in time and
        // has one value for each moment, while y may leave the range to overshoot.
        if (numbers.Length != 4 || numbers[0] is < 0f or > 1f || numbers[2] is < 0f or > 1f)
        {
            throw new RigLoadException(token.Path, "a Bézier curve is [x1, y1, x2, y2] with x1 and x2 in 0..1");
        }

        return RigCurve.Bezier(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// Handles the three bone properties alike; fields and defaults run in parallel and set how
    /// many numbers a key takes.
    /// </summary>
    private static void AddBoneTimeline(List<RigTimeline> timelines, int boneIndex, RigBoneProperty property, RigNode keys,
        string[] fields, float[] defaults)
    {
        // No keys means no timeline at all, so the animation holds nothing for this property.
        if (keys.Count == 0)
        {
            return;
        }

        var times = KeyTimes(keys);
        var values = new float[keys.Count * fields.Length];
        var curves = new RigCurve[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            for (var f = 0; f < fields.Length; f++)
            {
                // Values lie key after key in one array: with two fields, key 2 sits at 4 and 5.
                values[i * fields.Length + f] = RigJson.Number(key, fields[f], defaults[f]);
            }

            curves[i] = Curve(key);
        }

        timelines.Add(new RigBoneTimeline(boneIndex, property, times, values, curves));
    }

    private void AddColorTimeline(List<RigTimeline> timelines, RigSlotData slot, RigNode keys)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var times = KeyTimes(keys);
        var values = new float[keys.Count * 4];
        var curves = new RigCurve[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var color = RigJson.Colour(key, "color", Color.White);
            // Four numbers per key in the order R, G, B, A; key 1 starts at 4.
            values[i * 4] = color.R;
            values[i * 4 + 1] = color.G;
            values[i * 4 + 2] = color.B;
            values[i * 4 + 3] = color.A;
            curves[i] = Curve(key);
        }

        // The id is worked out from the bone count as well as the slot, so the bones must be
        // complete before any animation is read.
        var id = RigProperty.SlotColor(_data.BoneList.Count, slot.Index);
        timelines.Add(new RigSlotColorTimeline(slot.Index, id, times, values, curves));
    }

    private void AddAttachmentTimeline(List<RigTimeline> timelines, RigSlotData slot, RigNode keys)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var times = KeyTimes(keys);
        var names = new string?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            // A key without a name stores null. Names stay text and are not looked up here, as one
            // name can stand for different attachments in different skins.
            names[i] = RigJson.Text(keys[i], "name");
        }

        var id = RigProperty.SlotAttachment(_data.BoneList.Count, slot.Index);
        timelines.Add(new RigAttachmentTimeline(slot.Index, id, times, names));
    }

    private void AddDrawOrderTimeline(List<RigTimeline> timelines, RigNode keys)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var times = KeyTimes(keys);
        var orders = new int[]?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var slots = RigJson.Array(key, "order");
            // A key without an order leaves its entry null, which keeps it apart from a key that
            // lists the slots.
            if (slots.IsMissing)
            {
                continue;
            }

            // The right count, known names and no repeats together make the list a permutation of
            // the slots. With three slots, the indices 2, 0, 0 are refused at the third entry.
            if (slots.Count != _data.SlotList.Count)
            {
                throw new RigLoadException(slots.Path, "a draw order lists every slot once");
            }

            var order = new int[slots.Count];
            var seen = new bool[slots.Count];
            for (var s = 0; s < order.Length; s++)
            {
                var slotName = RigJson.Text(slots[s]);
                if (!_data.TryGetSlot(slotName, out var slot))
                {
                    throw new RigLoadException(slots[s].Path, $"timeline on unknown slot '{slotName}'");
                }

                if (seen[slot.Index])
                {
                    throw new RigLoadException(slots[s].Path, "a draw order lists every slot once");
                }

                seen[slot.Index] = true;
                // Maps a position in the drawing order to the index of the slot there.
                order[s] = slot.Index;
            }

            orders[i] = order;
        }

        var id = RigProperty.DrawOrder(_data.BoneList.Count, _data.SlotList.Count);
        timelines.Add(new RigDrawOrderTimeline(id, times, orders));
    }

    private void AddEventTimeline(List<RigTimeline> timelines, RigNode keys)
    {
        if (keys.Count == 0)
        {
            return;
        }

        var times = KeyTimes(keys);
        var events = new RigEvent[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var name = RigJson.Name(key);
            if (!_data.TryGetEvent(name, out var eventData))
            {
                throw new RigLoadException(RigJson.PathOf(key, "name"), $"event '{name}' not found");
            }

            // What the key leaves out comes from the event's own definition: for an event with int
            // 3, a key giving just a float still carries 3.
            events[i] = new RigEvent(eventData, times[i], RigJson.Integer(key, "int", eventData.Int),
                RigJson.Number(key, "float", eventData.Float), RigJson.Text(key, "string") ?? eventData.String);
        }

        timelines.Add(new RigEventTimeline(times, events));
    }
}
