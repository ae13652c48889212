/*
 * Builds a small panel of buttons and text for trying out a session by hand, driven wholly through
 * MPManager's static members. Create puts the component on an object of its own; OnCreate lays out
 * the widgets once, under a child panel that starts hidden. From then on OnUpdate listens for the
 * key and polls the session for its status text. The buttons only start something in MPManager,
 * and its outcome shows up in that polled text, so the panel keeps no session state itself.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using Lumora.Content;

namespace Trov.Multiplayer;

/// <summary>
/// The developer's shared-play panel, shown and hidden with F9: Host, a join-code field, Join, Send test, and what the
/// session knows (join code, this device's UID, the players' UIDs, test messages sent and received). It is laid out in
/// screen pixels from the top-left corner, so a script can click it at fixed places. A tool for developers, in
/// English; the home screen's shared-play controls are for players.
/// </summary>
public sealed class MPDeveloperOverlay : Component
{
    public const string OBJECT_NAME = "MP Developer Overlay";

    public const float LEFT = 20f;
    public const float TOP = 20f;
    public static readonly Vector2 HostButtonCentre = new(LEFT + 80f, TOP + 84f);
    public static readonly Vector2 CodeFieldCentre = new(LEFT + 270f, TOP + 84f);
    public static readonly Vector2 JoinButtonCentre = new(LEFT + 440f, TOP + 84f);
    public static readonly Vector2 SendButtonCentre = new(LEFT + 100f, TOP + 144f);

    private const int TEXT_SIZE = 22;

    private SceneObject? _panel;
    private UiTextField? _code;
    private UiText? _status;
    /// <summary>
    /// The text last given to the status label; both start empty, so the first status built is
    /// written.
    /// </summary>
    private string _shown = string.Empty;

    public static MPDeveloperOverlay Create()
    {
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        return holder.AddComponent<MPDeveloperOverlay>()!;
    }

    protected override void OnCreate()
    {
        var canvas = SceneObject.AddComponent<UiCanvas>()!;
        // Higher than the 29100 of MPPlayerNotification, so a notice does not cover the panel.
        canvas.SortingOrder = 30000;
        SceneObject.AddComponent<UiRaycaster>();
        _panel = new SceneObject("Panel", Transform);
        var back = _panel.AddComponent<UiImage>()!;
        back.Color = ContentArt.Sky.Lighten(0.6f).WithAlpha(0.96f);
        Place(back.Rect, LEFT, TOP, 520f, 330f);

        AddText(_panel, "Shared play (developer, F9)", LEFT + 10f, TOP + 8f, 500f, 40f);
        AddButton(_panel, "Host", ContentArt.Leaf, HostButtonCentre, 140f, OnHost);
        var field = AddBox(_panel, "Code Field", Color.White, CodeFieldCentre, 180f);
        _code = field.SceneObject.AddComponent<UiTextField>()!;
        _code.CharacterLimit = 12;
        _code.TextComponent = AddText(field.SceneObject, string.Empty, 10f, 0f, 160f, 48f, relative: true);
        AddButton(_panel, "Join", ContentArt.Sky, JoinButtonCentre, 120f, OnJoin);
        AddButton(_panel, "Send test", ContentArt.Lemon, SendButtonCentre, 180f, () => MPManager.SendTestMessage());
        _status = AddText(_panel, string.Empty, LEFT + 10f, TOP + 180f, 500f, 120f);
        // Only the child panel is hidden. The component sits on the holder, which stays active, so
        // OnUpdate keeps running and can hear the key that brings the panel back.
        _panel.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (GameEngine.Current.RawInput.KeysPressed.Contains(Key.F9) && _panel is not null)
        {
            _panel.SetActive(!_panel.ActiveSelf);
        }

        // Built every frame, even while the panel is hidden, but assigned only when it differs, so
        // the label is not touched without need.
        var text = StatusText();
        if (text != _shown && _status is not null)
        {
            _shown = text;
            _status.Text = text;
        }
    }

    /// <summary>
    /// Missing values become "-": with no session and no players the first two lines read "Code: -"
    /// and "Me: 0   Players: -". UIDs come out in ascending order because MPManager keeps them in a
    /// sorted set.
    /// </summary>
    private static string StatusText()
    {
        var joinCode = MPManager.Connection.IsAlive() ? MPManager.Connection!.JoinCode : null;
        var players = string.Join(", ", MPManager.Players.Select(p => p.ToString(CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture,
            $"Code: {joinCode ?? "-"}\nMe: {MPManager.LocalPlayerUID}   Players: {(players.Length > 0 ? players : "-")}\nSent: {MPManager.TestMessagesSent}   Received: {MPManager.TestMessagesReceived}\n{MPManager.LastNotice}");
    }

    private static void Place(UiRect rect, float x, float y, float width, float height)
    {
        // Anchor and pivot both sit at the top-left corner, so x and y measure from the parent's
        // corner to the rect's own. The y axis points up, hence the negated y: callers pass
        // distances downwards.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
    }

    private static UiText AddText(SceneObject parent, string text, float x, float y, float width, float height, bool relative = false)
    {
        var label = new SceneObject("Label", parent.Transform).AddComponent<UiText>()!;
        Place(label.Rect, x, y, width, height);
        label.Text = text;
        label.FontSize = TEXT_SIZE;
        label.Color = ContentArt.Ink;
        label.Alignment = relative ? UiAlignment.MiddleLeft : UiAlignment.UpperLeft;
        // Labels lie over the buttons and the code field, so they must not catch the clicks meant
        // for those.
        label.RaycastTarget = false;
        return label;
    }

    private static UiImage AddBox(SceneObject parent, string name, Color color, Vector2 centre, float width)
    {
        var box = new SceneObject(name, parent.Transform).AddComponent<UiImage>()!;
        box.Color = color;
        // Turns a centre into the top-left corner Place expects; 24 is half the fixed height of
        // 48. The Host box, centre (100, 104) and width 140, gets x 30 and y 80.
        Place(box.Rect, centre.X - width / 2f, centre.Y - 24f, width, 48f);
        return box;
    }

    private static void AddButton(SceneObject parent, string label, Color color, Vector2 centre, float width, Action onClick)
    {
        var box = AddBox(parent, label + " Button", color, centre, width);
        box.SceneObject.AddComponent<UiButton>()!.Clicked.AddListener(onClick);
        var text = AddText(box.SceneObject, label, 12f, 0f, width - 24f, 48f, relative: true);
        text.Alignment = UiAlignment.MiddleCenter;
    }

    private void OnHost()
    {
        // MPManager would refuse a second session and log an error, so a click during one is
        // dropped here. The same guard stands in OnJoin.
        if (MPManager.Connection.IsAlive())
        {
            return;
        }

        MPManager.StartHost(_ => { });
    }

    private void OnJoin()
    {
        if (MPManager.Connection.IsAlive() || _code is null)
        {
            return;
        }

        var code = _code.Text.Trim().ToUpperInvariant();
        MPManager.Join(code, _ => { });
    }
}
