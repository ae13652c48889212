using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Newtonsoft.Json;

namespace Lumora.Desktop;

/// <summary>
/// What a second game started on a data folder in use shows: one sentence in the device language, on the game's
/// cream, until its window closes. It starts none of the game's services, so it writes nothing.
/// </summary>
public static class DataFolderInUseScene
{
    public const string NAME = "DataFolderInUse";
    public const string MESSAGE_KEY = "data_folder_in_use";

    private const string ENGLISH_CODE = "en";
    private const string HEBREW_CODE = "he";
    private const string ENGLISH_MESSAGE = "Lumora is already open in another window. Close it first, then try again.";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    /// <summary>The message in the table of <paramref name="languageCode"/>, else in English.</summary>
    public static string GetMessage(string languageCode) =>
        TryGetFromTable(languageCode) ?? TryGetFromTable(ENGLISH_CODE) ?? ENGLISH_MESSAGE;

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#FFF4E0");

        var canvas = new SceneObject("UI Canvas").AddComponent<UiCanvas>();
        var scaler = canvas.SceneObject.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.WidthHeightBlend = 0.5f;

        // Wrapped inside a margin of the screen, so that it fits a tall window as well as a wide one.
        var label = new SceneObject("Message", canvas.Transform).AddComponent<UiText>();
        label.Rect.AnchorMin = new Vector2(0.1f, 0.2f);
        label.Rect.AnchorMax = new Vector2(0.9f, 0.8f);
        label.Rect.SizeDelta = Vector2.Zero;
        label.Alignment = UiAlignment.MiddleCenter;
        label.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        label.BestFit = true;
        label.MinSize = 14;
        label.MaxSize = 44;
        label.Color = ContentArt.Ink;
        label.RaycastTarget = false;
        var language = LocalizationInfo.GetLanguageCodeFromSystemLanguage();
        var message = GetMessage(language);
        if (language == HEBREW_CODE)
        {
            // Right-to-left text is turned for the left-to-right text element a sentence at a time, one to a line, so
            // that wrapping cannot swap the halves; best fit makes the lines small enough instead.
            label.HorizontalOverflow = UiHorizontalOverflow.Overflow;
            var sentences = message.Split(". ");
            message = string.Join('\n', sentences.Select((sentence, i) => RTLUtils.GetRTLText(i < sentences.Length - 1 ? sentence + "." : sentence, null, null)));
        }

        label.Text = message;
    }

    private static string? TryGetFromTable(string languageCode)
    {
        var path = LocalizationManager.GAME_TABLES_FOLDER + "localizedText_" + languageCode;
        if (!Resources.Exists(path) || Resources.Load<TextAsset>(path) is not { } table)
        {
            return null;
        }

        try
        {
            return JsonConvert.DeserializeObject<LocalizationData>(table.Text)?.items?.LastOrDefault(item => item?.key == MESSAGE_KEY)?.value;
        }
        catch (JsonException ex)
        {
            Log.Exception($"DataFolderInUseScene: table[{path}] does not read", ex);
            return null;
        }
    }
}
