using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;

namespace Trov.Multiplayer;

/// <summary>
/// The short notice that a friend joined or left: a panel at the top right of every screen for a few seconds. Each
/// notice is its own object, so two that come close together are both shown.
/// </summary>
public sealed class MPPlayerNotification : Component
{
    public const string OBJECT_NAME = "MP Player Notification";
    public const string JOINED_KEY = "mp_player_joined";
    public const string LEFT_KEY = "mp_player_left";
    public const float SHOW_SECONDS = 3f;

    private const int SORTING_ORDER = 29100;
    private static readonly Vector2 s_size = new(360f, 80f);

    public enum StateType
    {
        None = 0,
        PlayerJoined = 2,
        PlayerLeft = 3,
    }

    /// <summary>The notices showing now, newest last (tests read them).</summary>
    public static List<MPPlayerNotification> Shown { get; } = new();

    public int PlayerUID { get; private set; }

    public StateType State { get; private set; }

    public UiText? Label { get; private set; }

    public static MPPlayerNotification? ShowJoinedOrLeft(int playerUID, bool isJoin)
    {
        if (!GameEngine.HasCurrent)
        {
            return null;
        }

        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        var notice = holder.AddComponent<MPPlayerNotification>()!;
        notice.SetState(playerUID, isJoin ? StateType.PlayerJoined : StateType.PlayerLeft);
        Objects.Destroy(holder, SHOW_SECONDS);
        return notice;
    }

    public void SetState(int playerUID, StateType stateType)
    {
        PlayerUID = playerUID;
        State = stateType;
        if (Label is not null)
        {
            Label.Text = stateType == StateType.PlayerLeft ? "A friend left." : "A friend joined!";
            WindowArt.Localize(Label, stateType == StateType.PlayerLeft ? LEFT_KEY : JOINED_KEY);
        }
    }

    protected override void OnCreate()
    {
        var canvas = SceneObject.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = SORTING_ORDER;
        SceneObject.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        SceneObject.AddComponent<ScreenClassCanvas>();

        // Below earlier notices still showing.
        var panel = new SceneObject("Panel", Transform);
        WindowArt.Rect(panel, new Vector2(1f, 1f), new Vector2(-s_size.X * 0.5f - 24f, -180f - Shown.Count * (s_size.Y + 12f)), s_size);
        panel.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(s_size, 1f);
        Label = WindowArt.Text(panel, "Text", string.Empty, WindowArt.BODY_SIZE, Vector2.Zero, s_size - new Vector2(24f, 8f));
        Shown.Add(this);
    }

    protected override void OnDestroy() => Shown.Remove(this);
}
