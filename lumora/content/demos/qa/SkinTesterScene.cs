using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Ui;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Startup;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.SUTSystem;

namespace Lumora.Content.Demos.Qa;

/// <summary>
/// The skin tester: a bare person in the middle wears each run-time item in turn, its key written above it; the mouse
/// wheel steps through the items by hand.
/// </summary>
public static class SkinTesterScene
{
    public const string NAME = "SUTSystemTester";
    public const int TEXT_SIZE = 32;
    public static readonly Vector2 LabelSize = new(720f, 64f);
    public const float AVATAR_SCALE = 1f;

    // The skeleton stands on its feet: this puts the person's middle at the middle of the view.
    private const float SKELETON_DROP = -3.2f;

    public static void Register(SceneManager scenes)
    {
        // The items a person may wear at run time are filed when their places or the maker open; here they come first.
        AvatarRuntimeClothes.Register();
        TwoLookGarments.RegisterTextures();
        Hoodie.RegisterTextures(Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Character)));
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        var camera = StartupUi.Camera(PlaceSetting.Sky);
        ScreenClassScale.FitCamera(camera);
        var canvas = SceneUi.CreateCanvas();
        var label = WindowArt.Text(canvas, "Item", string.Empty, TEXT_SIZE, new Vector2(0f, -64f), LabelSize);
        var labelRect = label.GetComponent<UiRect>()!;
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(0.5f, 1f);

        var tester = new SceneObject("Skin Tester");
        tester.Transform.LocalScale = new Vector3(AVATAR_SCALE, AVATAR_SCALE, 1f);
        using (Objects.BeginBuild())
        {
            var skeleton = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Skeleton", SpineType.Character, AvatarMakerAvatarManagerBase.IDLE_ANIMATION_NAME, tester.Transform);
            if (skeleton is not null)
            {
                skeleton.Transform.LocalPosition = new Vector3(0f, SKELETON_DROP, 0f);
            }

            var component = tester.AddComponent<SUTSystemTester>()!;
            component._spineType = SpineType.Character;
            component.OnItemDressedAction += item => label.Text = item;
        }

        camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }
}
