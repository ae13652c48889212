/*
 * Builds and shows a timed notice about one player. ShowJoinedOrLeft creates a holder object, adds
 * this component, fills it through SetState and schedules the holder's destruction. OnCreate
 * builds the panel, picture and label and adds the notice to the shared Shown list; OnDestroy
 * takes it out again. The length of that list decides how far down the next notice is placed.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;

namespace Trov.Multiplayer;

/// <summary>
/// The short notice that a friend joined or left, with the friend's picture: a panel at the top right of every screen for a few seconds. Each
/// notice is its own object, so two that come close together are both shown.
/// </summary>
public sealed class MPPlayerNotification : Component
{
    public const string OBJECT_NAME = "MP Player Notification";
    public const string JOINED_KEY = "mp_player_joined";
    public const string LEFT_KEY = "mp_player_left";
    public const float SHOW_SECONDS = 3f;

    private const int SORTING_ORDER = 29100;
    private const float PICTURE_SIZE = 64f;
    private static readonly Vector2 s_size = new(360f, 80f);

    public enum StateType
    {
        None = 0,
        PlayerJoined = 2,
        PlayerLeft = 3,
    }

    /// <summary>The notices showing now, newest last (tests read them).</summary>
    public static List<MPPlayerNotification> Shown => s_shown.Value;

    private static readonly RunLocal<List<MPPlayerNotification>> s_shown = new(static () => new());

    public int PlayerUID { get; private set; }

    public StateType State { get; private set; }

    public UiText? Label { get; private set; }

    /// <summary>The player's picture at the notice's left.</summary>
    public UiImage? Picture { get; private set; }

    public static MPPlayerNotification? ShowJoinedOrLeft(int playerUID, bool isJoin)
    {
        // Without a running engine no scene object is made and the caller gets null.
        if (!GameEngine.HasCurrent)
        {
            return null;
        }

        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        var notice = holder.AddComponent<MPPlayerNotification>()!;
        notice.SetState(playerUID, isJoin ? StateType.PlayerJoined : StateType.PlayerLeft);
        // Destroying the holder after the delay also ends this component, and OnDestroy then
        // removes it from Shown.
        Objects.Destroy(holder, SHOW_SECONDS);
        return notice;
    }

    /// <summary>
    /// Can be called again to change a notice in place; the picture and label are touched only once
    /// OnCreate has made them.
    /// </summary>
    public void SetState(int playerUID, StateType stateType)
    {
        PlayerUID = playerUID;
        State = stateType;
        if (Picture is not null)
        {
            // When the manager has no picture the sprite is cleared, so a reused notice does not
            // keep the previous player's face.
            Picture.Sprite = MPPlayersPicturesManager.TryGetPicture(playerUID, out var picture) ? picture : null;
        }

        if (Label is not null)
        {
            // Every state but PlayerLeft, None included, reads as joined.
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
        // Shown does not yet hold this notice, so the count is that of the others: the first sits
        // at y -180, the second at -180 - 92 = -272. The x offset is -(180 + 24) = -204.
        WindowArt.Rect(panel, new Vector2(1f, 1f), new Vector2(-s_size.X * 0.5f - 24f, -180f - Shown.Count * (s_size.Y + 12f)), s_size);
        panel.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(s_size, 1f);
        var picture = new SceneObject("Picture", panel.Transform);
        WindowArt.Rect(picture, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(PICTURE_SIZE));
        Picture = picture.AddComponent<UiImage>()!;
        Picture.RaycastTarget = false;
        // The text box is 360 - 96 = 264 wide and 72 high, shifted 36 to the right to leave room
        // for the picture.
        Label = WindowArt.Text(panel, "Text", string.Empty, WindowArt.BODY_SIZE, new Vector2(PICTURE_SIZE * 0.5f + 4f, 0f), s_size - new Vector2(PICTURE_SIZE + 32f, 8f));
        Shown.Add(this);
    }

    protected override void OnDestroy() => Shown.Remove(this);
}
