/*
 * Turns manifest text into a KindManifest that the drawing and posing code can use without
 * checking names and sizes again. Load reads the file and hands its text to Parse, which
 * deserializes it and runs Validate. Faults are collected in the caller's error list rather than
 * thrown, and a manifest with any fault comes back as null. Validate works through bones, slots,
 * skins, events and animations in that order, since the later sections are checked against names
 * gathered from the earlier ones.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Reads a name manifest and checks it, so that a mistake is reported with the manifest's name instead of coming out as a
/// skeleton the game cannot load. Unknown fields are errors: a misspelt field would otherwise silently do nothing.
/// </summary>
public static class ManifestLoader
{
    public const string ADD_SKIN_EVENT = "Add_Skin";
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";

    /// <summary>Showing a bracelet must raise no event: any event of the bracelet handler's animations takes it off.</summary>
    public const string DISPLAY_BRACELET_ANIMATION = "Display_Bracelet";

    /// <summary>
    /// These names match the cases in PartPainter.Paint, which throws on any other kind, so a new
    /// shape needs an entry here, a case there and, if its size is not plain width by height, one
    /// in Extent.
    /// </summary>
    private static readonly string[] s_shapeKinds = ["capsule", "ellipse", "circle", "roundrect", "pair", "eyes", "pupils"];
    private static readonly string[] s_styles = ["fill", "flat", "outline"];
    /// <summary>
    /// PoseMaker treats a style it has no case for as "pose", so without this list a misspelt style
    /// would pass unnoticed.
    /// </summary>
    private static readonly string[] s_animationStyles = ["pose", "idle", "walk", "run", "blink", "still"];

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The manifest, or null with every fault found added to <paramref name="errors"/>.</summary>
    public static KindManifest? Load(string path, List<string> errors)
    {
        var fileName = Path.GetFileName(path);
        string text;
        try
        {
            // A missing file or folder also raises an IOException, so it becomes an error entry
            // like a locked or forbidden file.
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{fileName}: cannot be read: {ex.Message}");
            return null;
        }

        return Parse(text, fileName, errors);
    }

    public static KindManifest? Parse(string text, string fileName, List<string> errors)
    {
        KindManifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize<KindManifest>(text, s_options);
        }
        catch (JsonException ex)
        {
            errors.Add($"{fileName}: {ex.Message}");
            return null;
        }

        // The JSON literal null deserializes to a null object without an exception; text with
        // nothing in it already failed above as a JsonException.
        if (manifest is null)
        {
            errors.Add($"{fileName}: empty manifest");
            return null;
        }

        // The list may already hold errors from earlier manifests, so only growth during Validate
        // marks this one as faulty.
        var before = errors.Count;
        Validate(manifest, fileName, errors);
        return errors.Count == before ? manifest : null;
    }

    /// <summary>
    /// Carries on after a fault, so that one run reports as many mistakes as it can.
    /// </summary>
    private static void Validate(KindManifest kind, string fileName, List<string> errors)
    {
        void Fail(string message) => errors.Add($"{fileName}: {message}");

        if (kind.Kind.Length == 0 || !kind.Kind.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            Fail("\"kind\" must be letters, digits and '_' (it names folders and files)");
        }
        else if (fileName != kind.Kind + SkeletonGenerator.MANIFEST_SUFFIX)
        {
            Fail($"the file of kind '{kind.Kind}' must be named {kind.Kind}{SkeletonGenerator.MANIFEST_SUFFIX}");
        }

        if (kind.PixelsPerUnit is <= 0 or > 400)
        {
            Fail("\"pixelsPerUnit\" must be above 0 and at most 400");
        }

        if (kind.OverlayTinted.Exists(prefix => prefix.Length == 0))
        {
            Fail("\"overlayTinted\" holds an empty name part, which would match every colourable skin");
        }

        var bones = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bone in kind.Bones)
        {
            // Looked up before the bone's own name is added, so a bone naming itself as parent
            // fails, and a cycle cannot pass because one of its bones would need a parent listed
            // later.
            if (bone.Parent is not null && !bones.Contains(bone.Parent))
            {
                Fail($"bone '{bone.Name}': parent '{bone.Parent}' must be listed before it");
            }

            Unique(bones, bone.Name, "bone", Fail);
        }

        if (kind.Bones.Count == 0 || kind.Bones[0].Parent is not null)
        {
            Fail("the first bone must be a root");
        }

        var slots = new Dictionary<string, SlotEntry>(StringComparer.Ordinal);
        foreach (var slot in kind.Slots)
        {
            // On a duplicate name the first slot stays in the dictionary, and the skin and
            // animation checks below use that one.
            if (!slots.TryAdd(slot.Name, slot) || slot.Name.Length == 0)
            {
                Fail($"slot '{slot.Name}' is empty or listed twice");
            }

            if (!bones.Contains(slot.Bone))
            {
                Fail($"slot '{slot.Name}': unknown bone '{slot.Bone}'");
            }

            // Slots accept only palette names and "white", whereas a skin's colour below goes
            // through TryResolve and may also be "#RRGGBB".
            foreach (var color in slot.Colors.Where(c => !Palette.IsKnown(c)))
            {
                Fail($"slot '{slot.Name}': '{color}' is not a palette colour");
            }

            // A slot may have no shape, but then no skin may list it and no animation may key its
            // attachment.
            if (slot.Shape is { } shape)
            {
                ValidateShape(slot.Name, shape, Fail);
            }
        }

        var skins = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skin in kind.Skins)
        {
            Unique(skins, skin.Name, "skin", Fail);
            if (skin.Color is not null && !Palette.TryResolve(skin.Color, out _, out _))
            {
                Fail($"skin '{skin.Name}': colour '{skin.Color}' is neither a palette name, \"white\" nor #RRGGBB");
            }

            if (skin.Slots.Distinct(StringComparer.Ordinal).Count() != skin.Slots.Count)
            {
                Fail($"skin '{skin.Name}' lists a slot twice");
            }

            foreach (var name in skin.Slots)
            {
                if (!slots.TryGetValue(name, out var slot) || slot.Shape is null)
                {
                    Fail($"skin '{skin.Name}': slot '{name}' is unknown or draws nothing");
                }
            }
        }

        var events = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in kind.Events)
        {
            Unique(events, entry.Name, "event", Fail);
        }

        var animations = new HashSet<string>(StringComparer.Ordinal);
        foreach (var animation in kind.Animations)
        {
            Unique(animations, animation.Name, "animation", Fail);
            ValidateAnimation(animation, bones, slots, events, Fail);
        }
    }

    private static void ValidateShape(string slot, ShapeEntry shape, Action<string> fail)
    {
        if (!s_shapeKinds.Contains(shape.Kind))
        {
            fail($"slot '{slot}': shape kind '{shape.Kind}' is not one of {string.Join(", ", s_shapeKinds)}");
            // Stops here because the size check below would treat an unknown kind as a plain width
            // and height and could add a misleading second error.
            return;
        }

        if (!s_styles.Contains(shape.Style))
        {
            fail($"slot '{slot}': style '{shape.Style}' is not one of {string.Join(", ", s_styles)}");
        }

        var (width, height) = PartPainter.Extent(shape);
        // The inputs are checked as well as the extent, since a positive extent can hide a bad
        // one: a capsule with From 2, To 1 and Radius 1 has width 1 - 2 + 2 = 1 although its
        // length is negative.
        var sized = shape.Kind switch
        {
            "capsule" => shape.Radius > 0 && shape.To >= shape.From,
            "circle" => shape.Radius > 0,
            "pair" or "eyes" or "pupils" => shape.Width > 0 && shape.Height > 0 && shape.Spacing >= 0,
            _ => shape.Width > 0 && shape.Height > 0,
        };
        if (!sized || !(width > 0 && height > 0))
        {
            fail($"slot '{slot}': the {shape.Kind} needs a positive size");
        }
    }

    private static void ValidateAnimation(AnimationEntry animation, HashSet<string> bones, Dictionary<string, SlotEntry> slots,
        HashSet<string> events, Action<string> fail)
    {
        var name = animation.Name;
        // The same duration PoseMaker.Build writes: the given one, or else 2 for a loop and 1 for
        // a single play. The key times below are measured against it.
        var duration = PoseMaker.DurationOf(animation);
        if (duration <= 0)
        {
            fail($"animation '{name}': duration must be above 0");
        }

        if (animation.Style is not null && !s_animationStyles.Contains(animation.Style))
        {
            fail($"animation '{name}': style '{animation.Style}' is not one of {string.Join(", ", s_animationStyles)}");
        }

        // PoseMaker goes through the kind's own bones and picks out matching names, so an unknown
        // bone would be dropped without a word.
        foreach (var bone in (animation.Bones ?? []).Concat(animation.Keys?.Keys ?? Enumerable.Empty<string>()))
        {
            if (!bones.Contains(bone))
            {
                fail($"animation '{name}': unknown bone '{bone}'");
            }
        }

        foreach (var eventName in animation.Events.Where(e => !events.Contains(e)))
        {
            fail($"animation '{name}': unknown event '{eventName}'");
        }

        // The clothing handlers act on the first event of a garment animation.
        for (var i = 1; i < animation.Events.Count; i++)
        {
            // The loop starts at the second event, so Add_Skin followed by another event passes,
            // while the reverse order fails, as does Add_Skin followed by Remove_Skin.
            if (animation.Events[i] is ADD_SKIN_EVENT or REMOVE_SKIN_EVENT)
            {
                fail($"animation '{name}': '{animation.Events[i]}' must be its first event");
            }
        }

        // The slash makes the whole last path part match, so a name ending in
        // "/Other_Display_Bracelet" is not affected.
        if (name.EndsWith("/" + DISPLAY_BRACELET_ANIMATION, StringComparison.Ordinal) && animation.Events.Count > 0)
        {
            fail($"animation '{name}' must raise no event");
        }

        foreach (var (bone, keys) in animation.Keys ?? [])
        {
            // A rotate key is a time and an angle; translate and scale keys are a time, x and y.
            // PoseMaker.Build reads them by index, so a shorter key would throw there.
            CheckKeys(keys.Rotate, 2, $"animation '{name}': rotate keys of '{bone}'", duration, fail);
            CheckKeys(keys.Translate, 3, $"animation '{name}': translate keys of '{bone}'", duration, fail);
            CheckKeys(keys.Scale, 3, $"animation '{name}': scale keys of '{bone}'", duration, fail);
        }

        foreach (var (slot, keys) in animation.Attachments ?? [])
        {
            if (!slots.TryGetValue(slot, out var entry) || entry.Shape is null)
            {
                fail($"animation '{name}': slot '{slot}' is unknown or draws nothing");
                continue;
            }

            // A null name is allowed and means that the slot shows nothing from that time on.
            if (keys.Any(k => k.Name is not null && k.Name != slot))
            {
                fail($"animation '{name}': slot '{slot}' can only show its own attachment '{slot}' or none");
            }

            // Only the times matter here, so each is wrapped in a one-number key to reuse
            // CheckKeys.
            CheckKeys(keys.Select(k => new[] { k.Time }).ToList(), 1, $"animation '{name}': attachment keys of '{slot}'", duration, fail);
        }
    }

    /// <summary>
    /// Stops at the first fault in a list, and an empty list passes. The length is checked before
    /// key[0] is read, so an empty key is reported instead of throwing.
    /// </summary>
    private static void CheckKeys(List<double[]> keys, int values, string what, double duration, Action<string> fail)
    {
        var last = 0.0;
        foreach (var key in keys)
        {
            if (key.Length != values)
            {
                fail($"{what}: each key is {values} numbers");
                return;
            }

            // Because last starts at 0, a negative time fails too. Equal times are allowed: with
            // duration 1, the times 0, 0.5, 0.5, 1 pass and 0.5, 0.4 fail. The 1e-9 absorbs
            // floating-point error in a key placed at the very end.
            if (key[0] < last || key[0] > duration + 1e-9)
            {
                fail($"{what}: times must run forward from 0 within the duration");
                return;
            }

            last = key[0];
        }
    }

    private static void Unique(HashSet<string> names, string name, string what, Action<string> fail)
    {
        // An empty name is reported without being added, so an empty parent name cannot match a
        // bone later. Add returns false for a name already in the set.
        if (name.Length == 0 || !names.Add(name))
        {
            fail($"{what} '{name}' is empty or listed twice");
        }
    }
}
