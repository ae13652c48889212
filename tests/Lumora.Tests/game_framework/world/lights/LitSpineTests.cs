/*
 * Runs one two-slot skeleton through day and night light and compares the light colour that its
 * drawn materials carry. The test builds an atlas page with the shader under test, a rig on top of
 * it and, in the split cases, two part views that draw in place of the whole. The helper then sets
 * the intensity on the LitSpine, applies it, renders a frame and reads the materials back from the
 * backend's last frame. Reading from the draw commands shows what was rendered, not just what was
 * set on the component.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov.LightSystem;

namespace Lumora.Tests.game_framework.world.lights;

/// <summary>A lit skeleton, whole or split into parts, with a plain or a gradient page, darkens with its area's light.</summary>
public sealed class LitSpineTests
{
    private const float DAY = 1f;
    private const float NIGHT = 0.65f;

    private const string SKELETON = """
        { "format": 1,
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "back", "bone": "root", "attachment": "back" }, { "name": "front", "bone": "root", "attachment": "front" } ],
          "skins": [ { "name": "default", "attachments": { "back": { "back": { "region": "a", "width": 1, "height": 1 } },
                                                           "front": { "front": { "region": "b", "width": 1, "height": 1 } } } } ] }
        """;

    [Theory]
    [InlineData(GameShaders.SKELETON_GRADIENT, false)]
    [InlineData(GameShaders.SKELETON_GRADIENT, true)]
    [InlineData(GameShaders.SKELETON_SINGLE_COLOR, true)]
    public void A_lit_skeleton_is_drawn_darker_at_night_than_by_day_by_the_lights_factor_in_its_own_shader(string pageShader, bool split)
    {
        using var t = TestEngine.Create();
        new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>()!.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var atlas = RigAtlas.Load($$"""
            { "format": 1, "pages": [ { "texture": "Lit.png", "width": 32, "height": 16, "shader": "{{pageShader}}" } ],
              "regions": [ { "name": "a", "page": "Lit.png", "x": 0, "y": 0, "width": 16, "height": 16 },
                           { "name": "b", "page": "Lit.png", "x": 16, "y": 0, "width": 16, "height": 16 } ] }
            """, "Lit.atlas.json")!;
        atlas.Pages[0].Image = new Texture2D(32, 16, "Lit");
        var obj = new SceneObject("Skeleton");
        obj.AddComponent<RigPlayer>()!.Data = RigData.Load(SKELETON, "Lit.skeleton.json", atlas)!;
        var view = obj.AddComponent<RigMeshView>()!;
        var drawers = new List<Drawable> { view };
        // The parts meet at slot 1, so "back" falls to the first and "front" to the second. The
        // list is replaced, not extended: from here on two part draws are expected and the whole
        // view is no longer counted.
        if (split)
        {
            drawers = [Part(view, "Back", 0, 1), Part(view, "Front", 1, int.MaxValue)];
        }

        var lit = obj.AddComponent<LitSpine>()!;
        var day = LightOfDrawnMaterials(t, lit, drawers, DAY, pageShader);
        var night = LightOfDrawnMaterials(t, lit, drawers, NIGHT, pageShader);

        Assert.Equal(DAY, day, 3);
        // The ratio should be 0.65 / 1 = 0.65, compared to three decimals.
        Assert.Equal(NIGHT / DAY, night / day, 3);
        Assert.Empty(t.Errors);
    }

    private static RigPartView Part(RigMeshView source, string name, int start, int end)
    {
        var part = new SceneObject(name, source.Transform).AddComponent<RigPartView>()!;
        part.Source = source;
        part.StartSlot = start;
        part.EndSlot = end;
        return part;
    }

    /// <summary>The light colour every drawn piece of the skeleton carries after the area's brightness changed.</summary>
    private static float LightOfDrawnMaterials(TestEngine t, LitSpine lit, List<Drawable> drawers, float brightness, string pageShader)
    {
        lit.intensity = brightness;
        lit.ApplyIntensity();
        // LastFrame holds the draws of a finished frame, so one has to run after the intensity is
        // applied or the old light would be read.
        t.Frames(1);
        var drawn = t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Mesh && drawers.Any(d => d.InstanceId == c.SourceId)).ToList();
        // One mesh draw for each drawer. Without this count a part that drew nothing would go
        // unnoticed, since the checks below look only at the draws that were found.
        Assert.Equal(drawers.Count, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(pageShader, c.Material!.Shader.Name));
        var light = drawn[0].Material!.GetColor(LitSpine.LIGHT_COLOR_PROPERTY);
        Assert.All(drawn, c => Assert.Equal(light, c.Material!.GetColor(LitSpine.LIGHT_COLOR_PROPERTY)));
        return light.R;
    }
}
