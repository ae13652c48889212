using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The modern house's curtain: a tap opens or closes it. On the upper floor, in edit mode, a tap opens its colours
/// instead. The curtain downstairs is the same curtain by its guid and takes the same colour, so the house's curtains
/// match whichever floor the child coloured last.
/// </summary>
public static class MakerCurtain
{
    public const string GUID = "5c0d8a3e-71f4-4b26-9e58-2a6f3c1d7b94";
    public const string SKELETON = "Skeletons/Curtain/Curtain";

    /// <summary>The skeleton's one texture page, the one a colour tints.</summary>
    public const string TEXTURE_NAME = "Curtain";

    // Hung so its rail sits over the window's top, drawn in front of the window and behind everything in the room.
    private const float BELOW_WINDOW = 1.5f;
    private const int ORDER = -95;
    private static readonly Vector2 s_size = new(3.2f, 2.8f);

    /// <summary>The curtain over the window at <paramref name="windowX"/>; <paramref name="customizable"/> where the room has edit mode.</summary>
    public static LevelSpineCurtain Hang(float windowX, bool customizable)
    {
        var obj = new SceneObject("Curtain");
        obj.Transform.LocalPosition = new Vector3(windowX, ModernHouseWindows.WINDOW_Y - BELOW_WINDOW, 0f);
        using (Objects.BeginBuild())
        {
            var player = obj.AddComponent<RigPlayer>()!;
            player.Data = Resources.Load<RigData>(SKELETON);
            player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
            var view = obj.AddComponent<RigMeshView>()!;
            view.SortingOrder = ORDER;
            // Lit by the room's light as the hour turns; its lighting also makes the page copies a colour tints.
            obj.AddComponent<LitSpine>();
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_size.X, height = s_size.Y, offset = new Vector2(0f, s_size.Y / 2f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(GUID);
            obj.AddComponent<TrovSortingGroup>()!.SortingOrder = ORDER;
            obj.AddComponent<LevelEntity>();
            var curtain = obj.AddComponent<LevelSpineCurtain>()!;
            curtain._skeletonAnimation = player;
            var look = obj.AddComponent<LevelMakerCustomizationSpine>()!;
            look._skeletonAnimation = view;
            look._textureName = TEXTURE_NAME;
            look._configName = MakerCustomization.CURTAIN_CONFIG;
            obj.AddComponent<LevelMakerCustomizationCrossLevelHandler>();
            if (customizable)
            {
                // In edit mode the curtain rests and its tap opens the colours.
                obj.AddComponent<LevelMakerStaticElementItem>();
                obj.AddComponent<LevelMakerCustomizationStaticElementHandler>()!._handlers = [look];
            }

            return curtain;
        }
    }
}
