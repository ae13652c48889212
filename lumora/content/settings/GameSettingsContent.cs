using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using KelmCore;
using Lumora.Content.Sound;
using Trov;

namespace Lumora.Content;

/// <summary>The game's settings in its scenes: the mute buttons, the settings button and the back button.</summary>
public static class GameSettingsContent
{
    public const float ROUND_SIZE = 96f;
    public const float BACK_SIZE = 140f;
    public const float HOME_SIZE = 96f;
    public const string HOME_BUTTON = "Home Button";
    public const int LABEL_SIZE = 28;
    public const string LABEL_PLATE = "Label Plate";
    public const float LABEL_PLATE_WIDTH = 150f;
    public const float LABEL_PLATE_PADDING = 8f;
    public const float LABEL_PLATE_ALPHA = 0.9f;

    private const float MARGIN = 24f;
    private const float GAP = 20f;

    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Along the top right of the home screen: music and sound switches, then the settings button.</summary>
    public static void AddHomeButtons(SceneObject canvas)
    {
        GamePopupsContent.EnsureManager();
        var step = ROUND_SIZE + GAP;
        var position = new Vector2(-(MARGIN + ROUND_SIZE * 0.5f), -(MARGIN + (ROUND_SIZE + GameButtonArt.EDGE) * 0.5f));
        var settings = GameButtonArt.Create(canvas, "Settings", ContentArt.Sky, new Vector2(ROUND_SIZE), TopRight, position);
        GameButtonArt.Icon(settings, "Icon", GameIcons.Gear());
        settings.Clicked.AddListener(() =>
        {
            SoundManager.Instance?.Play(GameSounds.BUTTON_CLICK);
            GameSettingsWindow.Open();
        });
        MuteButton<GameSFXMuteButton>(canvas, "Sounds", GameIcons.Speaker(), ROUND_SIZE, TopRight, position - new Vector2(step, 0f));
        MuteButton<GameMusicMuteButton>(canvas, "Music", GameIcons.Music(), ROUND_SIZE, TopRight, position - new Vector2(2f * step, 0f));
    }

    /// <summary>A switch of one mute setting: its icon while the sound is on, the icon struck through while it is muted.</summary>
    public static T MuteButton<T>(SceneObject parent, string name, Sprite? icon, float size, Vector2 anchor, Vector2 position)
        where T : GameMuteButtonBase, new()
    {
        var button = GameButtonArt.Create(parent, name, ContentArt.Sky, new Vector2(size), anchor, position);
        var soundOn = GameButtonArt.Icon(button, "SoundOn", icon);
        var soundOff = GameButtonArt.Icon(button, "SoundOff", icon);
        var slash = new SceneObject("Slash", soundOff.Transform);
        WindowArt.Stretch(slash);
        var slashImage = slash.AddComponent<Engine.Ui.UiImage>()!;
        slashImage.Sprite = GameIcons.Slash();
        slashImage.RaycastTarget = false;

        using (Objects.BeginBuild())
        {
            var mute = button.SceneObject.AddComponent<T>()!;
            mute.MuteState = soundOn;
            mute.UnmuteState = soundOff;
            return mute;
        }
    }

    /// <summary>
    /// A back button with the given centre from the top left (the top right in a right-to-left language), leading to
    /// <paramref name="sceneType"/>; its label shows <paramref name="labelKey"/> of the tables, or
    /// <paramref name="label"/> without them.
    /// </summary>
    /// <summary>
    /// A soft cream plate just behind the back button's word, so the word reads over whatever the place draws in that
    /// corner (a window, a curtain, a roof, a cloud); the word is kept inside the plate.
    /// </summary>
    private static SceneObject LabelPlate(Startup.PushButton button, Engine.Ui.UiText label)
    {
        var plate = new SceneObject(LABEL_PLATE, button.Transform);
        plate.Transform.SetSiblingIndex(label.Transform.GetSiblingIndex());
        var from = label.GetComponent<Engine.Ui.UiRect>()!;
        var rect = plate.AddComponent<Engine.Ui.UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.AnchoredPosition);
        rect.SizeDelta = new Vector2(LABEL_PLATE_WIDTH, from.SizeDelta.Y);
        from.SizeDelta = new Vector2(LABEL_PLATE_WIDTH - (2f * LABEL_PLATE_PADDING), from.SizeDelta.Y);
        var size = rect.SizeDelta;
        var image = plate.AddComponent<Engine.Ui.UiImage>()!;
        image.Sprite = ContentArt.Sprite("ui/back-label-plate", (int)size.X, (int)size.Y, c =>
            [VectorShape.RoundedRectangle(c, size - new Vector2(2f), ContentArt.Cream with { A = LABEL_PLATE_ALPHA }, size.Y / 2f) with { Outline = ContentArt.Sand, OutlineWidth = 2f }]);
        image.RaycastTarget = false;
        return plate;
    }

    public static BackButton AddBackButton(SceneObject canvas, SceneType sceneType, string label, Vector2 position, string? labelKey = null)
    {
        var layer = new SceneObject("BackLayer", canvas.Transform);
        WindowArt.Stretch(layer);
        var button = GameButtonArt.Create(layer, "Back", ContentArt.Coral, new Vector2(BACK_SIZE), new Vector2(0f, 1f), position);
        var icon = GameButtonArt.Icon(button, "Icon", GameIcons.Back());
        if (LocalizationManager.instance?.currentLanguage?.isRTL == true)
        {
            // Back points the way a right-to-left reader came from.
            icon.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        var text = GameButtonArt.Label(button, label, LABEL_SIZE);
        if (labelKey is not null)
        {
            WindowArt.Localize(text, labelKey);
        }

        World.WorldMapTextsByTimeOfDay.JoinOutdoorSky(text, LabelPlate(button, text));

        layer.AddComponent<FlipLayout>();
        using (Objects.BeginBuild())
        {
            var back = button.SceneObject.AddComponent<BackButton>()!;
            back.SceneType = sceneType;
            button.Clicked.AddListener(back.OnButtonClick);
            return back;
        }
    }

    /// <summary>A button straight home from the top-left corner, beside where a back button stands; it flips sides with the back button.</summary>
    public static OpenHomeSceneButton AddHomeButton(SceneObject canvas, Vector2 position)
    {
        var layer = new SceneObject("HomeLayer", canvas.Transform);
        WindowArt.Stretch(layer);
        var button = GameButtonArt.Create(layer, HOME_BUTTON, ContentArt.Sky, new Vector2(HOME_SIZE), new Vector2(0f, 1f), position);
        GameButtonArt.Icon(button, "Icon", GameIcons.Home());
        var text = GameButtonArt.Label(button, "Home", LABEL_SIZE);
        WindowArt.Localize(text, "back_home");
        LabelPlate(button, text);
        layer.AddComponent<FlipLayout>();
        return button.SceneObject.AddComponent<OpenHomeSceneButton>()!;
    }
}
