/*
 * Connects the skills to the rest of the game. TrackerTemplate builds the long-lived tracker
 * object, while Register is given the scene manager and fills in the tables, gift templates, menu
 * scene and two popup pictures. The pictures are drawn here and stored under the path built from
 * the popup manager's prefix and the popup's type.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Skiv;
using Trov.GamePopups;

namespace Lumora.Content.Skills;

/// <summary>Everything the skills bring: their tables, gifts, menu scene, the tracker kept from start-up, and what every place gains.</summary>
public static class SkivContent
{
    /// <summary>Made with the start-up keep-list: the tracker and the piece that gives every place its sticker and gift delivery.</summary>
    public static readonly IObjectTemplate TrackerTemplate = new CodeTemplate("Services/" + nameof(TrovSkillManager), static (SceneObject root) =>
    {
        // If the template is built again while a tracker is alive, the new root stays empty, so
        // neither component is added a second time.
        if (!TrovSkillManager.Instance.IsAlive())
        {
            root.AddComponent<TrovSkillManager>();
            root.AddComponent<SkivPlaceParts>();
        }
    });

    public static void Register(SceneManager scenes)
    {
        SkivTables.Register(SkivArt.Picture);
        SkivGiftTemplates.Register();
        SkivMenuScene.Register(scenes);
        // A cloud of two overlapping ellipses on a sky disc; the berry stroke comes last so that
        // it crosses everything.
        RegisterPopupPicture(GamePopupType.NotOnline, ContentArt.Sprite("popups/not-online", 360, 300, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 10f), 110f, ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-30f, 10f), new Vector2(120f, 70f), ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(30f, -10f), new Vector2(110f, 80f), ContentArt.Cream)),
            VectorShape.Capsule(c + new Vector2(-90f, -90f), c + new Vector2(90f, 110f), 9f, ContentArt.Berry),
        ]));
        // The circle's fill has alpha 0, so it adds just a ring of width 12 and the gift box drawn
        // before it stays visible.
        RegisterPopupPicture(GamePopupType.ResetSkillsGift, ContentArt.Sprite("popups/reset-skills-gift", 360, 300, c =>
        [
            .. SkivArt.GiftBoxShapes(c + new Vector2(0f, 20f), 150),
            VectorShape.Circle(c + new Vector2(0f, 10f), 140f, ContentArt.Berry with { A = 0f }) with { Outline = ContentArt.Berry, OutlineWidth = 12f },
        ]));
    }

    private static void RegisterPopupPicture(GamePopupType type, Engine.Rendering.Sprite? sprite)
    {
        // When no sprite could be made, nothing is registered under that path.
        if (sprite is not null)
        {
            // The type's enum name completes the path, so renaming a value of GamePopupType also
            // changes where its picture is stored.
            Engine.Resources.Resources.Register(GamePopupsManager.SPRITES_PATH + type, sprite);
        }
    }
}
