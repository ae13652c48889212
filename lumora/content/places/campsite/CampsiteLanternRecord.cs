/*
 * Ties one labelled record to a string of lanterns through the record player's events. Build makes
 * the record, adds a watcher for its label to the player passed in, then hangs a cord with a row
 * of unlit lanterns, each with a lit picture as an inactive child. The watcher's two events only
 * switch those children on and off, so the unlit lanterns underneath are never touched.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Level;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The creek's lantern record: a golden record by the basket; on the camping record player it lights the string of
/// lanterns over the creek, which go dark when it comes off. The other records light nothing.
/// </summary>
public static class CampsiteLanternRecord
{
    /// <summary>
    /// Set on both the record and the watcher; they must stay equal or the lanterns won't answer to
    /// this record.
    /// </summary>
    public const string LABEL = "Lantern_Record";
    public const string RECORD_GUID = "c3a5e7f9-1b2d-4f4e-8a6c-9e1b3d5f7a80";
    public const float RECORD_X = CampsiteCreek.PLAYER_X + 1.4f;
    public const float LANTERNS_X = CampsiteCreek.PUDDLE_X;
    public const float LANTERNS_HEIGHT = 4.2f;
    public const int LANTERN_COUNT = 5;

    public static void Build(LevelMusicRecordPlayerHandler player, float groundTop)
    {
        var record = CampsiteCreek.Record(2, new Vector2(RECORD_X, groundTop), MediaSounds.RECORD_TUNE_1, ContentArt.Lemon, RECORD_GUID);
        record.SceneObject.Name = "Lantern Record";
        record.SceneObject.AddComponent<LevelLabelHandler>().Label = LABEL;

        var watcher = player.SceneObject.AddComponent<LevelOnVinylEnterMusicRecordPlayerHandler>();
        watcher._label = LABEL;
        var glows = new List<SceneObject>();
        var line = new SceneObject("Creek Lanterns");
        line.Transform.Position = new Vector3(LANTERNS_X, groundTop + LANTERNS_HEIGHT, 0f);
        var cord = line.AddComponent<SpriteView>();
        cord.Sprite = ContentArt.Sprite("campsite/lantern-cord", 420, 40, c => [VectorShape.Capsule(c + new Vector2(-200f, -8f), c + new Vector2(200f, -8f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f }]);
        // Cord at -40, unlit lanterns at -39 and lit ones at -38, so each layer covers the one
        // before.
        cord.SortingOrder = -40;
        for (var i = 0; i < LANTERN_COUNT; i++)
        {
            var lantern = new SceneObject("Creek Lantern " + (i + 1), line.Transform);
            // Runs from -1.6 to 1.6 in steps of 0.8, which is centred on the cord only for five
            // lanterns; another LANTERN_COUNT needs a new start or step.
            lantern.Transform.LocalPosition = new Vector3(-1.6f + (i * 0.8f), -0.3f, 0f);
            var view = lantern.AddComponent<SpriteView>();
            view.Sprite = Lantern(false);
            view.SortingOrder = -39;
            var glow = new SceneObject("Creek Lantern Glow " + (i + 1), lantern.Transform);
            var glowView = glow.AddComponent<SpriteView>();
            glowView.Sprite = Lantern(true);
            glowView.SortingOrder = -38;
            // Lanterns start dark, until the watcher reports the right record.
            glow.SetActive(false);
            glows.Add(glow);
        }

        // Both handlers set a fixed state instead of toggling, so a repeated event does no harm.
        watcher.OnCorrectRecordEntered.Bind(line, _ => glows.ForEach(g => g.SetActive(true)));
        watcher.OnCorrectRecordRemoved.Bind(line, _ => glows.ForEach(g => g.SetActive(false)));
    }

    /// <summary>
    /// Both states share one canvas size and body shape, so the lit picture covers the unlit one
    /// exactly. The halo comes first in the list to lie behind the body, and its 48 width just fits
    /// the 50 canvas.
    /// </summary>
    private static Sprite? Lantern(bool isLit) => ContentArt.Sprite(isLit ? "campsite/lantern-lit" : "campsite/lantern", 50, 60, c =>
    [
        .. isLit ? new[] { VectorShape.Circle(c, 24f, ContentArt.Lemon.Lighten(0.4f).WithAlpha(0.6f)) with { OutlineWidth = 0f } } : [],
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(28f, 36f), isLit ? ContentArt.Lemon : ContentArt.Sand.Darken(0.2f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -20f), new Vector2(14f, 6f), ContentArt.Slate, 2f)),
    ]);
}
