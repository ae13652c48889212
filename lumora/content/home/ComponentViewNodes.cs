/*
 * Turns a view described as nested dictionaries and lists into live scene objects, components and
 * event links. TryBuild walks the nodes in order: each is created under its parent, drawn by
 * TryDraw, then given its components by the factories in s_kinds. Two tables filled on the way,
 * objects by node name and components by node name and kind, let later nodes refer to earlier
 * ones. When the nodes are done, TryWire uses both tables with s_events and s_calls to bind the
 * wires. Settings are read through small typed readers that turn a missing or mistyped value into
 * a default or leave it out, so refusal is decided by the code that calls them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Content.Home;

/// <summary>
/// The parts of a cloud's view made only of view components: "nodes", each a named box ("rect": anchor x, anchor y, x,
/// y, width, height at 1280x720) under an earlier node or the view's root, drawn as a rounded panel ("color" "#RRGGBB"),
/// a text ("text_size") or a button ("button": true), with "components" of the kinds listed here and their settings.
/// "wires" join an event of one node's component to an operation of another's ({ "from", "event", "to", "call" }).
/// Only the kinds, events and operations named here can be built; anything else makes the whole view unused.
/// </summary>
public static class ComponentViewNodes
{
    /// <summary>
    /// Checked before anything is created: 64 nodes pass, 65 are refused.
    /// </summary>
    public const int MAX_NODES = 64;
    /// <summary>
    /// Serves both as the "clip" setting a view must give and as the name of the clip added to the
    /// player, so the two agree.
    /// </summary>
    public const string PULSE_CLIP = "pulse";

    /// <summary>
    /// Each factory gets the node's object, the component's settings and the nodes made so far, and
    /// returns the component. A null return makes TryBuild refuse the view. The keys are
    /// case-sensitive and are also the kind names used by s_events and by a wire's "from".
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, Dictionary<string, object?>, Dictionary<string, SceneObject>, Component?>> s_kinds = new(StringComparer.Ordinal)
    {
        ["AFCTweenFade"] = (o, s, _) => Tween(o.AddComponent<AFCTweenFade>()!, s, t => t.SetValues(Number(s, "from"), Number(s, "to", 1f))),
        ["AFCTweenScale"] = (o, s, _) => Tween(o.AddComponent<AFCTweenScale>()!, s, t => t.SetValues(new Vector2(Number(s, "from", 1f)), new Vector2(Number(s, "to", 1f)))),
        ["AFCTweenRotation"] = (o, s, _) => Tween(o.AddComponent<AFCTweenRotation>()!, s, t => t.SetValues(Number(s, "from"), Number(s, "to"))),
        ["AFCLocalizedText"] = (o, s, _) => Set(o.AddComponent<AFCLocalizedText>()!, t => t.Key = Text(s, "key")),
        // Mirrored when the text of the node it names came in a right-to-left language.
        ["AFCFlipLocalizedLayout"] = (o, s, named) => Set(o.AddComponent<AFCFlipLocalizedLayout>()!, f =>
        {
            // Finds only the node itself or an earlier one, and only if its AFCLocalizedText is
            // already added. Otherwise nothing is bound, yet the component is still built and the
            // view is not refused.
            if (named.GetValueOrDefault(Text(s, "text_node"))?.GetComponent<AFCLocalizedText>() is { } text)
            {
                text._onTextSetEvent.Bind(f, static (flip, code) => flip.OnSetText(code));
            }
        }),
        ["AFCInstalledGamesConditionHandler"] = (o, s, _) => Set(o.AddComponent<AFCInstalledGamesConditionHandler>()!, c =>
        {
            c.CallType = Call(s);
            c.TestType = Group(s);
            c.GameIds = Ints(s, "game_ids");
        }),
        ["AFCConditionGroupHandler"] = (o, s, named) => Set(o.AddComponent<AFCConditionGroupHandler>()!, c =>
        {
            c.CallType = Call(s);
            c.TestType = Group(s);
            // A member that is not found, or has no condition handler, stays in the array as a
            // null entry; the view is not refused for it. Members must therefore be nodes listed
            // before the group.
            c.ConditionHandlers = [.. Texts(s, "members").Select(n => named.GetValueOrDefault(n)?.GetComponent<AFCConditionHandlerBase>())];
        }),
        ["AFCTimerHandler"] = (o, s, _) => Set(o.AddComponent<AFCTimerHandler>()!, c =>
        {
            c.CallType = Call(s);
            c.Duration = Number(s, "duration", 1f);
        }),
        ["AFCCRCloudRequestHandler"] = (o, s, _) => Set(o.AddComponent<AFCCRCloudRequestHandler>()!, c =>
        {
            c.CallType = Call(s);
            c.Op = Text(s, "op");
            c.ResponseKey = Text(s, "response_key");
            // Fixed here, so a view's settings can't change it.
            c.WaitForUserSpecificData = true;
        }),
        ["AFCCRText"] = (o, s, _) => Set(o.AddComponent<AFCCRText>()!, c =>
        {
            c.CallType = Call(s);
            c.CloudResponseKey = Text(s, "response_key");
            c.Path = [.. Texts(s, "path")];
        }),
        ["AFCEngineMessageHandler"] = (o, s, _) => Set(o.AddComponent<AFCEngineMessageHandler>()!, c => c.CallType = Call(s)),
        ["AFCPlayerPrefsSetValue"] = (o, s, _) => Set(o.AddComponent<AFCPlayerPrefsSetValue>()!, c => c.PlayerPrefsKey = Text(s, "key")),
        // Heights per screen class, tablet, long and very long: "greater" [three], "lower" [three].
        ["AFCMoveToPositionByDrawingGraphics"] = (o, s, _) => Set(o.AddComponent<AFCMoveToPositionByDrawingGraphics>()!, m =>
        {
            var (up, down) = (Numbers(s, "greater"), Numbers(s, "lower"));
            // Numbers drops unusable entries, so one bad height leaves two and neither set is
            // applied. The motion below is set either way.
            if (up.Length == 3 && down.Length == 3)
            {
                m.SetHeights(up[0], up[1], up[2], down[0], down[1], down[2]);
            }

            var time = Number(s, "duration", 0.5f);
            // One duration and one delay serve both directions.
            m.SetMotion(greater: true, AFCDurationType.MoveByTime, time, 1f, Number(s, "delay"));
            m.SetMotion(greater: false, AFCDurationType.MoveByTime, time, 1f, Number(s, "delay"));
        }),
        // A clip player holding the one clip we draw, "pulse" (a quick grow and settle), which the handler plays.
        ["AFCPlayAnimationHandler"] = (o, s, _) => Text(s, "clip") != PULSE_CLIP ? null : Set(o.AddComponent<AFCPlayAnimationHandler>()!, h =>
        {
            // The player goes on the same object but is not entered in the components table, so a
            // wire reaches it only through the handler's PlayAnimation.
            var player = o.AddComponent<UiClipPlayer>()!;
            // Scale keys: 1 at time 0, 1.2 at 0.15 and back to 1 at 0.4, so the node ends at the
            // size it began with.
            player.AddClip(new UiClip(PULSE_CLIP).AddScale(0f, Vector3.One).AddScale(0.15f, new Vector3(1.2f)).AddScale(0.4f, Vector3.One));
            h._animation = player;
        }),
        ["AFCAnalyticsEventCreator"] = (o, s, _) => Set(o.AddComponent<AFCAnalyticsEventCreator>()!, c =>
        {
            c.CallType = Call(s);
            c.Parameters = [.. Texts(s, "parameters")];
        }),
    };

    // The events a wire may start from and the operations it may call, by kind.
    private static readonly Dictionary<(string Kind, string Event), Func<Component, SceneEvent>> s_events = new()
    {
        [("AFCInstalledGamesConditionHandler", "met")] = c => ((AFCConditionHandlerBase)c).OnConditionMetEvent,
        [("AFCInstalledGamesConditionHandler", "not_met")] = c => ((AFCConditionHandlerBase)c).OnConditionNotMetEvent,
        [("AFCConditionGroupHandler", "met")] = c => ((AFCConditionHandlerBase)c).OnConditionMetEvent,
        [("AFCConditionGroupHandler", "not_met")] = c => ((AFCConditionHandlerBase)c).OnConditionNotMetEvent,
        [("AFCTimerHandler", "complete")] = c => ((AFCTimerHandler)c).OnTimerComplete,
        [("AFCCRCloudRequestHandler", "finish")] = c => ((AFCCRCloudRequestHandler)c).OnFinish,
        [("AFCEngineMessageHandler", "event")] = c => ((AFCEngineMessageHandler)c).OnEvent,
        [("AFCTweenFade", "complete")] = c => ((AFCTweenBase)c).OnComplete,
        [("Button", "click")] = c => ((UiButton)c).Clicked,
    };

    /// <summary>
    /// Each operation looks up its component on the target when the event fires, not when the wire
    /// is joined. A wire to a node without that component is accepted and then does nothing.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> s_calls = new(StringComparer.Ordinal)
    {
        ["Hide"] = o => o.SetActive(false),
        ["Show"] = o => o.SetActive(true),
        ["AFCTweenFade.PlayTween"] = o => o.GetComponent<AFCTweenFade>()?.PlayTween(),
        ["AFCTweenScale.PlayTween"] = o => o.GetComponent<AFCTweenScale>()?.PlayTween(),
        ["AFCTweenRotation.PlayTween"] = o => o.GetComponent<AFCTweenRotation>()?.PlayTween(),
        ["AFCTimerHandler.StartTimer"] = o => o.GetComponent<AFCTimerHandler>()?.StartTimer(),
        ["AFCCRText.SetText"] = o => o.GetComponent<AFCCRText>()?.SetText(),
        ["AFCCRCloudRequestHandler.SendCloudRequest"] = o => o.GetComponent<AFCCRCloudRequestHandler>()?.SendCloudRequest(),
        ["AFCPlayerPrefsSetValue.IncrementInt"] = o => o.GetComponent<AFCPlayerPrefsSetValue>()?.IncrementInt(),
        ["AFCAnalyticsEventCreator.CreateAnalyticsEvent"] = o => o.GetComponent<AFCAnalyticsEventCreator>()?.CreateAnalyticsEvent(),
        ["AFCMoveToPositionByDrawingGraphics.IsGreater"] = o => o.GetComponent<AFCMoveToPositionByDrawingGraphics>()?.IsGreater = true,
        ["AFCMoveToPositionByDrawingGraphics.IsLower"] = o => o.GetComponent<AFCMoveToPositionByDrawingGraphics>()?.IsGreater = false,
        ["AFCPlayAnimationHandler.PlayAnimation"] = o => o.GetComponent<AFCPlayAnimationHandler>()?.PlayAnimation(),
        ["AFCConditionGroupHandler.CallEvents"] = o => o.GetComponent<AFCConditionGroupHandler>()?.CallEvents(),
    };

    /// <summary>Builds the view's nodes under <paramref name="root"/>; false (logged once) when any of them is not ours to build.</summary>
    public static bool TryBuild(SceneObject root, Dictionary<string, object?> view)
    {
        // A view without a node list counts as built, and its wires are not looked at.
        if (view.GetValueOrDefault("nodes") is not List<object?> nodes)
        {
            return true;
        }

        if (nodes.Count > MAX_NODES)
        {
            return Refuse($"more than {MAX_NODES} nodes");
        }

        var named = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var components = new Dictionary<string, Dictionary<string, Component>>(StringComparer.Ordinal);
        foreach (var entry in nodes)
        {
            // Names are keys in both tables, so each must be unique; comparison is ordinal, which
            // makes "Box" and "box" two different names.
            if (entry is not Dictionary<string, object?> node || Text(node, "name") is not { Length: > 0 } name || !AddressablesUtils.IsViewName(name) || named.ContainsKey(name))
            {
                return Refuse("a node without a name of its own");
            }

            var parentName = Text(node, "parent");
            // An empty or missing parent means the root. The node's own name is not in the table
            // yet, so it can't be its own parent, and the links can't form a loop.
            var parent = parentName.Length == 0 ? root : named.GetValueOrDefault(parentName);
            if (parent is null)
            {
                return Refuse($"node[{name}] names a parent that comes later or not at all");
            }

            // Entered in the table before its components are made, so that a component can name
            // its own node. A refusal from here on leaves the objects already made under the root.
            var obj = new SceneObject(name, parent.Transform);
            named[name] = obj;
            components[name] = new Dictionary<string, Component>(StringComparer.Ordinal);
            // Drawn before the components are added; this step also enters the node's "Button", if
            // it has one, in the table the wires read.
            if (!TryDraw(obj, node, components[name]))
            {
                return Refuse($"node[{name}] has a rect or a look we do not draw");
            }

            foreach (var item in node.GetValueOrDefault("components") as List<object?> ?? [])
            {
                // Refuses an unknown type as well as a factory that returned null, such as an
                // animation handler whose clip is not "pulse".
                if (item is not Dictionary<string, object?> settings || !s_kinds.TryGetValue(Text(settings, "type"), out var make) || make(obj, settings, named) is not { } made)
                {
                    return Refuse($"node[{name}] has a component we do not build");
                }

                // If a type is repeated on one node, the later component takes the entry, and
                // wires start from that one.
                components[name][Text(settings, "type")] = made;
            }
        }

        // Joined only after the last node is built, so a wire can run to a node in either
        // direction of the list.
        foreach (var item in view.GetValueOrDefault("wires") as List<object?> ?? [])
        {
            if (item is not Dictionary<string, object?> wire || !TryWire(wire, named, components))
            {
                return Refuse("a wire we do not join");
            }
        }

        return true;
    }

    private static bool TryWire(Dictionary<string, object?> wire, Dictionary<string, SceneObject> named, Dictionary<string, Dictionary<string, Component>> components)
    {
        // "from" holds node and kind: "start.Button" gives "start" and "Button". With no dot, or
        // more than one, the wire is refused.
        var from = Text(wire, "from").Split('.');
        // The source must have been built on that node, and the event must be listed for that very
        // kind. For the target, only the node and the operation's name are checked.
        if (from.Length != 2 || !components.TryGetValue(from[0], out var kinds) || !kinds.TryGetValue(from[1], out var source)
            || !s_events.TryGetValue((from[1], Text(wire, "event")), out var eventOf)
            || !named.TryGetValue(Text(wire, "to"), out var target) || !s_calls.TryGetValue(Text(wire, "call"), out var call))
        {
            return false;
        }

        eventOf(source).Bind(target, call);
        return true;
    }

    private static bool TryDraw(SceneObject obj, Dictionary<string, object?> node, Dictionary<string, Component> kinds)
    {
        var rect = Numbers(node, "rect");
        // Numbers leaves out entries that are not finite numbers, so a single bad one gives five
        // values and the node is refused.
        if (rect.Length != 6)
        {
            return false;
        }

        WindowArt.Rect(obj, new Vector2(rect[0], rect[1]), new Vector2(rect[2], rect[3]), new Vector2(rect[4], rect[5]));
        if (Text(node, "color") is { Length: > 0 } hex)
        {
            // Reached only for a non-empty string; a missing colour, or one that isn't text, means
            // a node without a panel.
            if (!System.Text.RegularExpressions.Regex.IsMatch(hex, "^#[0-9A-Fa-f]{6}$"))
            {
                return false;
            }

            var size = new Vector2(rect[4], rect[5]);
            var color = Color.FromHex(hex);
            var image = obj.AddComponent<UiImage>()!;
            // The key carries colour and size, so panels that look different don't share one:
            // "#FFCC00" at 300 by 120 gives "ui/view-node-FFCC00-300x120", drawn 294 by 114 with a
            // corner value of 24.
            image.Sprite = ContentArt.Sprite($"ui/view-node-{hex[1..]}-{(int)size.X}x{(int)size.Y}", (int)size.X, (int)size.Y, c =>
                [ContentArt.Styled(VectorShape.RoundedRectangle(c, size - new Vector2(6f), color, MathF.Min(size.X, size.Y) * 0.2f), 3f)]);
            // Only a button's panel takes the pointer; a plain one leaves it to what lies beneath.
            image.RaycastTarget = node.GetValueOrDefault("button") is true;
        }

        if (node.GetValueOrDefault("button") is true)
        {
            // Stored under "Button", the kind that s_events pairs with "click" and casts to
            // UiButton. Only a real boolean true makes a button, not the text "true".
            kinds["Button"] = obj.AddComponent<PushButton>()!;
        }

        // A missing, zero or negative size gives no label. The label's words are not set here.
        if (Number(node, "text_size") is > 0f and var textSize)
        {
            var label = obj.AddComponent<UiText>()!;
            label.FontSize = (int)textSize;
            label.BestFit = true;
            label.MaxSize = (int)textSize;
            // Half the full size, but at least 10: 48 may shrink to 24, while 16 stops at 10, not
            // 8.
            label.MinSize = Math.Max(10, (int)textSize / 2);
            label.Color = ContentArt.Ink;
            label.Alignment = UiAlignment.MiddleCenter;
            label.RaycastTarget = false;
        }

        return true;
    }

    /// <summary>
    /// Applies the settings shared by the tweens, then lets the caller's action set the start and
    /// end values, whose type differs by kind.
    /// </summary>
    private static T Tween<T>(T tween, Dictionary<string, object?> settings, Action<T> values)
        where T : AFCTweenBase
    {
        tween.CallType = Call(settings);
        tween.Duration = Number(settings, "duration", 0.3f);
        tween.Delay = Number(settings, "delay");
        // TryParse also accepts digits, so "999" would parse to a value with no name; IsDefined
        // turns that back to the default.
        tween.EaseType = Enum.TryParse<Engine.Tweening.Ease>(Text(settings, "ease"), out var ease) && Enum.IsDefined(ease) ? ease : Engine.Tweening.Ease.OutBack;
        tween.LoopType = Text(settings, "loop") == "ping_pong" ? Engine.Tweening.TweenLoop.PingPong : Engine.Tweening.TweenLoop.Clamp;
        values(tween);
        return tween;
    }

    private static T Set<T>(T component, Action<T> values)
    {
        values(component);
        return component;
    }

    /// <summary>
    /// A missing, unknown or undefined value becomes None, and the view is still built.
    /// </summary>
    private static CallType Call(Dictionary<string, object?> settings) =>
        Enum.TryParse<CallType>(Text(settings, "call_type"), out var call) && Enum.IsDefined(call) ? call : CallType.None;

    private static AFCGroupTestType Group(Dictionary<string, object?> settings) =>
        Enum.TryParse<AFCGroupTestType>(Text(settings, "test"), out var test) && Enum.IsDefined(test) ? test : AFCGroupTestType.None;

    /// <summary>
    /// Missing, null and non-text values all read as empty, so callers need to test only for that.
    /// </summary>
    private static string Text(Dictionary<string, object?> settings, string key) => settings.GetValueOrDefault(key) as string ?? string.Empty;

    private static IEnumerable<string> Texts(Dictionary<string, object?> settings, string key) =>
        (settings.GetValueOrDefault(key) as List<object?> ?? []).OfType<string>();

    /// <summary>
    /// Only long and double count as numbers; the text "3" gives the fallback.
    /// </summary>
    private static float Number(Dictionary<string, object?> settings, string key, float fallback = 0f) => settings.GetValueOrDefault(key) switch
    {
        long l => l,
        double d => (float)d,
        _ => fallback,
    };

    /// <summary>
    /// Unusable entries become NaN and are filtered out, which shortens the array: 0.5, "x", 10
    /// gives two values. Callers that need fixed positions must check the length first.
    /// </summary>
    private static float[] Numbers(Dictionary<string, object?> settings, string key) =>
        [.. (settings.GetValueOrDefault(key) as List<object?> ?? []).Select(v => v switch { long l => l, double d => (float)d, _ => float.NaN }).Where(float.IsFinite)];

    /// <summary>
    /// Numbers outside the int range are dropped, not wrapped, and so are those held as double.
    /// </summary>
    private static int[] Ints(Dictionary<string, object?> settings, string key) =>
        [.. (settings.GetValueOrDefault(key) as List<object?> ?? []).OfType<long>().Where(l => l is >= int.MinValue and <= int.MaxValue).Select(l => (int)l)];

    /// <summary>
    /// Returns false so that a caller can log and leave in one statement. TryDraw and TryWire
    /// return a bare false and leave the logging to TryBuild, which keeps it to one message per
    /// view.
    /// </summary>
    private static bool Refuse(string why)
    {
        Utils.SystemLogError($"AddressablesView: {why}; the view is not used");
        return false;
    }
}
