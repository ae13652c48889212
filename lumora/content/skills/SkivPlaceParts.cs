using System.Numerics;
using Engine;
using Engine.Ui;
using Skiv;
using Trov.Level;
using Trov.LevelPhone.DeliveryApp;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Content.Skills;

/// <summary>
/// Gives every place, once it has started, the skill's progress sticker in its top bar and the gift delivery that
/// brings a claimed gift there; so no place needs building again for the skills.
/// </summary>
public sealed class SkivPlaceParts : Component
{
    public const string STICKER_NAME = "Skiv Sticker";
    public static readonly Vector2 StickerSize = new(190f, 84f);

    /// <summary>
    /// The sticker's centre from the canvas's top-left corner: right of the map button and under the hint, high on the
    /// wall where places hang pictures, not in the left column, where it hid the stairs and doors standing there.
    /// </summary>
    public static readonly Vector2 StickerPosition = new(292f, -142f);
    public static readonly Vector2 StickerAnchor = new(0f, 1f);

    protected override void OnCreate() => LevelManager.OnPermanentPostInitAction += OnLevelStarted;

    protected override void OnDestroy() => LevelManager.OnPermanentPostInitAction -= OnLevelStarted;

    private void OnLevelStarted()
    {
        if (LevelManager.Instance is not { } level || MPManager.IsMultiplayerGame)
        {
            return;
        }

        var holder = new SceneObject("Skiv Place Parts");
        using (Objects.BeginBuild())
        {
            var gifts = holder.AddComponent<LevelSkivGiftManager>()!;
            gifts._dropArea = Floor();
            gifts._starterKitReference = new PDPrefabReference { prefabGuid = SkivGiftTemplates.STARTER_KIT_GUID };
            gifts._droneReference = new PDPrefabReference { prefabGuid = PlaceDeliveries.DRONE_GUID };
        }

        // Made after the place's own start: it hears no post-init of its own, so it delivers now.
        holder.GetComponent<LevelSkivGiftManager>()?.OnLevelPostInit();
        BuildSticker();
    }

    /// <summary>The widest floor of the place itself, where the starter kit and a gift without a drone land.</summary>
    private static LevelDropArea? Floor()
    {
        LevelDropArea? best = null;
        var bestWidth = 0f;
        foreach (var area in Objects.FindAll<LevelDropArea>())
        {
            if (area.OwnerEntity is not null || !area.CanConsumeCharacters())
            {
                continue;
            }

            var width = area.GetWorldBounds().Size.X;
            if (width > bestWidth)
            {
                best = area;
                bestWidth = width;
            }
        }

        return best;
    }

    private static void BuildSticker()
    {
        var canvas = new SceneObject("Skiv Sticker Canvas");
        canvas.AddComponent<UiCanvas>()!.SortingOrder = -1;
        canvas.AddComponent<UiScaler>()!.ReferenceResolution = SceneUi.ReferenceResolution;
        canvas.AddComponent<ScreenClassCanvas>();
        canvas.AddComponent<UiRaycaster>();
        var button = GameButtonArt.Create(canvas, STICKER_NAME, ContentArt.Cream, StickerSize, StickerAnchor, StickerPosition);
        var face = button.Face!.SceneObject;
        var level = new SceneObject("Level", face.Transform);
        WindowArt.Rect(level, WindowArt.Center, new Vector2(-62f, 0f), new Vector2(56f));
        Startup.StartupUi.Image(level, ContentArt.Sprite("skills/sticker-circle", 56, 56, c => [ContentArt.Styled(VectorShape_Circle(c))]));
        var levelText = WindowArt.Text(level, "Number", "1", 26, Vector2.Zero, new Vector2(48f, 40f), Engine.Color.White);
        var final = new SceneObject("Final", face.Transform);
        WindowArt.Rect(final, WindowArt.Center, new Vector2(-62f, 0f), new Vector2(60f));
        Startup.StartupUi.Image(final, SkivArt.Picture("task-secret"));
        var xp = new SceneObject("Xp", face.Transform);
        WindowArt.Rect(xp, WindowArt.Center, new Vector2(28f, 0f), new Vector2(120f, 60f));
        var bar = new SceneObject("Bar", xp.Transform);
        WindowArt.Rect(bar, WindowArt.Center, new Vector2(0f, -14f), new Vector2(110f, 16f));
        bar.AddComponent<UiImage>()!.Color = ContentArt.Sand.Lighten(0.3f);
        var fillObject = new SceneObject("Fill", bar.Transform);
        WindowArt.Stretch(fillObject);
        var fill = fillObject.AddComponent<UiImage>()!;
        fill.Color = ContentArt.Berry;
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var total = WindowArt.Text(xp, "Total", "0", 20, new Vector2(-30f, 12f), new Vector2(50f, 26f));
        WindowArt.Text(xp, "Of", "/", 20, new Vector2(0f, 12f), new Vector2(14f, 26f));
        var target = WindowArt.Text(xp, "Target", "0", 20, new Vector2(30f, 12f), new Vector2(50f, 26f));
        var done = WindowArt.Text(face, "Done", "Done!", 24, new Vector2(28f, 0f), new Vector2(120f, 40f), key: "skiv_all_done").SceneObject;
        var badge = new SceneObject("Badge", button.Transform);
        WindowArt.Rect(badge, new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(30f));
        Startup.StartupUi.Image(badge, SkivArt.Dot(ContentArt.Coral));
        using (Objects.BeginBuild())
        {
            var progress = bar.AddComponent<DeliveryProgressBar>()!;
            progress.Fill = fill;
            var sticker = button.SceneObject.AddComponent<SkivProgressStickerManager>()!;
            sticker._skillLevelText = levelText;
            sticker._skillLevelParent = level;
            sticker._xpTargetText = target;
            sticker._totalXpText = total;
            sticker._progressBar = progress;
            sticker._indication = badge;
            sticker._xpTextParent = xp;
            sticker._finalTextParent = done;
            sticker._finalLevelIcon = final;
        }
    }

    private static Engine.Imaging.VectorShape VectorShape_Circle(Vector2 c) => Engine.Imaging.VectorShape.Circle(c, 24f, ContentArt.Berry);
}
