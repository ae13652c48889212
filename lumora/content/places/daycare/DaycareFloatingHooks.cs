using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// A peg rail on the daycare's wall with three toys hanging from its hooks: while the bar rests at its left end the
/// hooks bob gently; a tap glides it to its other end, where they hang still until a tap brings it back.
/// </summary>
public static class DaycareFloatingHooks
{
    public const string BAR_GUID = "6a1f3c2e-8d47-4b95-a0e3-5c7d9b2f1e64";
    public const string BAR_NAME = "Hook Bar";
    public const string HOOK_NAME = "Floating Hook";
    public const float RAIL_HEIGHT = 3.4f;

    /// <summary>The bar's reach along its rail, from its resting end.</summary>
    public const float REST_X = -0.8f;
    public const float FAR_X = 0.8f;

    public const float BOB_RANGE = 0.1f;
    private const string SLIDE_SOUND = "Curtain_Slide";
    private const int RAIL_ORDER = -94;
    private const int TOY_ORDER = -93;

    private static readonly (float X, Color Fill)[] s_hooks = [(-0.55f, ContentArt.Lemon), (0f, ContentArt.Berry), (0.55f, ContentArt.Sky)];

    public static LevelSlider Build(float x, float groundTop)
    {
        var rail = new SceneObject("Hook Rail");
        rail.Transform.Position = new Vector3(x, groundTop + RAIL_HEIGHT, 0f);
        var railView = new SceneObject("Rail", rail.Transform).AddComponent<SpriteView>();
        railView.Sprite = ContentArt.Sprite("daycare/hook-rail", 330, 20, c => [ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-155f, 0f), c + new Vector2(155f, 0f), 6f, ContentArt.Cocoa))]);
        railView.SortingOrder = RAIL_ORDER;
        railView.SceneObject.AddComponent<LitSpriteRenderer>();

        var bar = new SceneObject(BAR_NAME, rail.Transform);
        bar.Transform.LocalPosition = new Vector3(REST_X, 0f, 0f);
        var barView = bar.AddComponent<SpriteView>();
        barView.Sprite = ContentArt.Sprite("daycare/hook-bar", 160, 34, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 24f), ContentArt.Peach, 10f))]);
        barView.SortingOrder = RAIL_ORDER + 1;
        bar.AddComponent<LitSpriteRenderer>();
        bar.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 1.4f, offset = new Vector2(0f, -0.5f) };
        bar.AddComponent<PDSceneObject>().SetSceneGuid(BAR_GUID);
        var slider = bar.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        slider._minValue = REST_X;
        slider._maxValue = FAR_X;
        slider._soundName = SLIDE_SOUND;

        for (var i = 0; i < s_hooks.Length; i++)
        {
            Hook(bar, i, s_hooks[i].X, s_hooks[i].Fill, slider);
        }

        return slider;
    }

    // A hook under the bar with a soft toy on its string.
    private static void Hook(SceneObject bar, int index, float x, Color fill, LevelSlider slider)
    {
        var hook = new SceneObject($"{HOOK_NAME} {index + 1}", bar.Transform);
        // Drawn about its middle: the string starts just under the bar.
        hook.Transform.LocalPosition = new Vector3(x, -0.72f, 0f);
        var view = hook.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite($"daycare/hook-toy-{index}", 50, 120, c =>
        [
            VectorShape.Capsule(c + new Vector2(0f, -52f), c + new Vector2(0f, 10f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -54f), 6f, ContentArt.Slate)),
            ContentArt.Styled(index == 1 ? VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(38f, 38f), fill, 12f) : VectorShape.Circle(c + new Vector2(0f, 30f), 20f, fill)),
        ]);
        view.SortingOrder = TOY_ORDER;
        hook.AddComponent<LitSpriteRenderer>();
        var floating = hook.AddComponent<LevelFloatingHooksDaycareHandler>()!;
        floating._levelSlider = slider;
        floating._range = BOB_RANGE;
    }
}
