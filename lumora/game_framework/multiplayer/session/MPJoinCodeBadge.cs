using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;

namespace Trov.Multiplayer;

/// <summary>
/// While this device hosts, the world's code in a small badge under the top of every screen, so the host can read it out
/// to friends. Made once and kept; hidden outside a hosted session.
/// </summary>
public sealed class MPJoinCodeBadge : Component
{
    public const string OBJECT_NAME = "MP Join Code Badge";

    private SceneObject? _badge;
    private UiText? _code;
    private string? _shown;

    public static MPJoinCodeBadge EnsureCreated()
    {
        if (Objects.FindFirst<MPJoinCodeBadge>() is { } existing)
        {
            return existing;
        }

        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        return holder.AddComponent<MPJoinCodeBadge>()!;
    }

    /// <summary>The text shown: the code, or null while hidden.</summary>
    public string? ShownCode => _shown;

    protected override void OnCreate()
    {
        var canvas = SceneObject.AddComponent<UiCanvas>()!;
        canvas.SortingOrder = 29000;
        SceneObject.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        SceneObject.AddComponent<ScreenClassCanvas>();

        _badge = new SceneObject("Badge", Transform);
        var size = new Vector2(300f, 64f);
        WindowArt.Rect(_badge, SceneUi.TopCenter, new Vector2(0f, -96f), size);
        _badge.AddComponent<UiImage>()!.Sprite = WindowArt.PanelSprite(size, 1f);
        _code = WindowArt.Text(_badge, "Code", string.Empty, WindowArt.BODY_SIZE, Vector2.Zero, size - new Vector2(24f, 8f));
        _badge.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var code = MPManager.IsHost && MPManager.IsMultiplayerGame ? MPManager.Connection!.JoinCode : null;
        if (code == _shown)
        {
            return;
        }

        _shown = code;
        _badge?.SetActive(code is not null);
        if (_code is not null)
        {
            _code.Text = code ?? string.Empty;
        }
    }
}
