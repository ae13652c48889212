using System.Text.Json.Nodes;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Turns an animation name into motion around the setup pose. Every name gets its own pose from a random sequence seeded
/// by the name: a few of the swinging bones turn to it (and back again when the animation loops, while a one-shot play
/// holds it at its end); idles breathe, walks and runs swing the legs (or march them, in front views) and arms in step,
/// blinks close the eyes. Hand-set keys in the manifest replace all of that. Events sit at fixed fractions of the
/// duration, in the listed order.
/// </summary>
public sealed class PoseMaker
{
    public const double DEFAULT_DURATION = 1.0;
    public const double DEFAULT_LOOP_DURATION = 2.0;

    // Smallest share of a bone's swing a pose uses, so two poses never look alike by chance.
    private const double MIN_POSE_SHARE = 0.35;

    // Bones a generated pose or idle turns, unless the manifest names them; few keeps the data of hundreds of names small.
    private const int POSE_BONES = 4;
    private const double BREATH = 0.03;
    private const double IDLE_TURN = 3.0;
    private const double WALK_SHARE = 0.5;
    private const double RUN_SHARE = 0.8;
    private const double MARCH_TURN = 0.3;
    private const double MARCH_LIFT = 0.12;
    private const double BLINK_SCALE = 0.1;

    private static readonly int[] s_quarterWave = [0, 1, 0, -1];

    private readonly List<BoneEntry> _bones;

    public PoseMaker(KindManifest kind)
    {
        _bones = kind.Bones;
    }

    public static double DurationOf(AnimationEntry entry) =>
        entry.Duration ?? (entry.Loop ? DEFAULT_LOOP_DURATION : DEFAULT_DURATION);

    /// <summary>The style a name implies: its last path part decides (…/Walking_Loop walks, …/Sit_Idle breathes).</summary>
    public static string StyleOf(AnimationEntry entry)
    {
        if (entry.Style is not null)
        {
            return entry.Style;
        }

        var last = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];
        var words = last.Split('_', ' ');
        if (words.Any(w => w.StartsWith("Blink", StringComparison.Ordinal)))
        {
            return "blink";
        }

        if (words.Any(w => w is "Run" or "Running"))
        {
            return "run";
        }

        if (words.Any(w => w is "Walk" or "Walking" or "Crawl" or "Crawling"))
        {
            return "walk";
        }

        return words.Contains("Idle") || last == "idle" || entry.Name.StartsWith("Idles/", StringComparison.Ordinal) ? "idle" : "pose";
    }

    public JsonObject Build(AnimationEntry entry)
    {
        var duration = DurationOf(entry);
        var timelines = new Dictionary<string, BoneTimelines>(StringComparer.Ordinal);
        if (entry.Keys is not null)
        {
            foreach (var (bone, keys) in entry.Keys)
            {
                var lines = Timelines(timelines, bone, eased: false);
                lines.Rotate.AddRange(keys.Rotate.Select(k => (k[0], k[1], 0.0)));
                lines.Translate.AddRange(keys.Translate.Select(k => (k[0], k[1], k[2])));
                lines.Scale.AddRange(keys.Scale.Select(k => (k[0], k[1], k[2])));
            }
        }
        else
        {
            Generate(entry, duration, timelines);
        }

        if (entry.Seated)
        {
            FoldLegs(timelines);
        }

        var animation = new JsonObject { ["name"] = entry.Name, ["duration"] = duration };
        var bones = new JsonObject();
        foreach (var bone in _bones)
        {
            if (timelines.TryGetValue(bone.Name, out var lines) && lines.Count > 0)
            {
                bones[bone.Name] = lines.ToJson();
            }
        }

        if (bones.Count > 0)
        {
            animation["bones"] = bones;
        }

        if (entry.Attachments is { Count: > 0 })
        {
            var slots = new JsonObject();
            foreach (var (slot, keys) in entry.Attachments.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                var list = new JsonArray();
                foreach (var key in keys)
                {
                    list.Add(new JsonObject { ["time"] = key.Time, ["name"] = key.Name });
                }

                slots[slot] = new JsonObject { ["attachment"] = list };
            }

            animation["slots"] = slots;
        }

        if (entry.Events.Count > 0)
        {
            var events = new JsonArray();
            for (var i = 0; i < entry.Events.Count; i++)
            {
                events.Add(new JsonObject { ["time"] = JsonText.Round(duration * (i + 1) / (entry.Events.Count + 1)), ["name"] = entry.Events[i] });
            }

            animation["events"] = events;
        }

        return animation;
    }

    // The seated fold: each thigh drawn a quarter as long (seen end on, as from the front) and its shin scaled back to its own length.
    private static readonly (string Bone, double ScaleX)[] s_seatedLegs = [("Leg_R", 0.25), ("Leg_L", 0.25), ("Leg_R2", 4), ("Leg_L2", 4)];

    private void FoldLegs(Dictionary<string, BoneTimelines> timelines)
    {
        foreach (var (bone, scaleX) in s_seatedLegs)
        {
            if (_bones.All(b => b.Name != bone))
            {
                continue;
            }

            var lines = Timelines(timelines, bone, eased: false);
            lines.Rotate.Clear();
            lines.Scale.Clear();
            lines.Scale.Add((0, scaleX, 1));
        }
    }

    private void Generate(AnimationEntry entry, double duration, Dictionary<string, BoneTimelines> timelines)
    {
        var chosen = entry.Bones is null
            ? _bones.Where(b => b.Swing > 0).ToList()
            : _bones.Where(b => entry.Bones.Contains(b.Name)).ToList();
        var random = new StableRandom(entry.Name);
        var style = StyleOf(entry);
        var posed = entry.Bones is null ? Pick(chosen, random) : chosen;
        var eyes = _bones.Where(b => b.Group == "eye" && (entry.Bones is null || entry.Bones.Contains(b.Name))).ToList();
        if (style == "blink" && eyes.Count == 0)
        {
            style = "pose";
        }

        switch (style)
        {
            case "still":
                break;
            case "blink":
                foreach (var eye in eyes)
                {
                    var lines = Timelines(timelines, eye.Name);
                    lines.Scale.Add((0, 1, 1));
                    lines.Scale.Add((duration * 0.4, 1, 1));
                    lines.Scale.Add((duration * 0.5, 1, BLINK_SCALE));
                    lines.Scale.Add((duration * 0.6, 1, 1));
                }

                break;
            case "idle":
                foreach (var bone in chosen.Where(b => b.Group == "spine").Union(posed))
                {
                    var share = random.Range(0.6, 1.0);
                    var lines = Timelines(timelines, bone.Name);
                    if (bone.Group == "spine")
                    {
                        lines.Scale.Add((0, 1, 1));
                        lines.Scale.Add((duration / 2, 1 + BREATH * share, 1 + BREATH * share * 0.5));
                        lines.Scale.Add((duration, 1, 1));
                    }
                    else
                    {
                        var turn = Math.Min(IDLE_TURN, bone.Swing * 0.25) * share * (random.NextDouble() < 0.5 ? -1 : 1);
                        AddSwing(lines, bone, duration, turn, returns: true);
                    }
                }

                break;
            case "walk":
            case "run":
                var strides = Math.Max(1, (int)Math.Round(duration * (style == "run" ? 2 : 1)));
                var quarter = duration / strides / 4;
                var gait = style == "run" ? RUN_SHARE : WALK_SHARE;
                foreach (var bone in chosen.Where(b => b.Group is "leg" or "arm" or "march"))
                {
                    // Side views swing whole legs; front views march, lifting each leg at its hip with only a slight turn.
                    var march = bone.Group == "march";
                    var lifts = march && _bones.Find(b => b.Name == bone.Parent)?.Group != "march";
                    var turn = bone.Swing * gait * (march ? MARCH_TURN : 1.0);
                    var lines = Timelines(timelines, bone.Name);
                    var shift = (int)Math.Round(bone.Phase * 4);
                    for (var k = 0; k <= strides * 4; k++)
                    {
                        var wave = s_quarterWave[(k + shift) % 4];
                        lines.Rotate.Add((k * quarter, bone.Rotation + turn * wave, 0));
                        if (lifts)
                        {
                            lines.Translate.Add((k * quarter, bone.X, bone.Y + bone.Length * MARCH_LIFT * Math.Max(0, wave)));
                        }
                    }
                }

                break;
            default:
                foreach (var bone in posed)
                {
                    var turn = bone.Swing * random.Range(MIN_POSE_SHARE, 1.0) * (random.NextDouble() < 0.5 ? -1 : 1);
                    AddSwing(Timelines(timelines, bone.Name), bone, duration, turn, entry.Loop);
                }

                break;
        }
    }

    /// <summary>A seeded choice of <see cref="POSE_BONES"/> bones, kept in bone order.</summary>
    private static List<BoneEntry> Pick(List<BoneEntry> bones, StableRandom random)
    {
        var pool = bones.ToList();
        var picked = new HashSet<BoneEntry>();
        while (picked.Count < POSE_BONES && pool.Count > 0)
        {
            var index = (int)(random.NextDouble() * pool.Count);
            picked.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return bones.Where(picked.Contains).ToList();
    }

    private static void AddSwing(BoneTimelines lines, BoneEntry bone, double duration, double turn, bool returns)
    {
        var posed = Math.Round(bone.Rotation + turn, 1);
        lines.Rotate.Add((0, bone.Rotation, 0));
        if (returns)
        {
            lines.Rotate.Add((duration / 2, posed, 0));
            lines.Rotate.Add((duration, bone.Rotation, 0));
        }
        else
        {
            lines.Rotate.Add((duration, posed, 0));
        }
    }

    private static BoneTimelines Timelines(Dictionary<string, BoneTimelines> timelines, string bone, bool eased = true)
    {
        if (!timelines.TryGetValue(bone, out var lines))
        {
            lines = new BoneTimelines(eased);
            timelines[bone] = lines;
        }

        return lines;
    }
}
