using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

/// <summary>The items menu's pictures: a template's copy stripped to what it shows, and the box it is measured by.</summary>
public sealed class LevelMakerItemsMenuPreviewTests
{
    private static Sprite Square(int pixels) => Sprite.Create(new Texture2D(pixels, pixels), new Vector4(0f, 0f, pixels, pixels), Sprite.CenterPivot, 100f)!;

    private static SceneObject Waiting(out SceneObject holder)
    {
        holder = new SceneObject("Preview Source");
        holder.SetActive(false);
        return new SceneObject("Copy", holder.Transform);
    }

    [Fact]
    public void A_copy_keeps_only_its_active_pictures_in_their_default_colour_and_loses_what_would_run()
    {
        using var t = TestEngine.Create();
        var copy = Waiting(out var holder);
        var body = copy.AddComponent<SpriteView>();
        body.Sprite = Square(100);
        var tint = copy.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        tint._defaultColor = Color.Red;
        var told = copy.AddComponent<ToldInsideMenu>();
        copy.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        copy.AddComponent<BoxShape2D>();
        var hidden = new SceneObject("Hidden", copy.Transform);
        hidden.AddComponent<SpriteView>().Sprite = Square(50);
        hidden.SetActive(false);
        new SceneObject("Camera", copy.Transform).AddComponent<Camera>();
        var sparkles = new SceneObject("Sparkles", copy.Transform);
        sparkles.AddComponent<ParticleEmitter>();

        var sprites = new List<SpriteView> { hidden.GetComponent<SpriteView>()! };
        LevelMakerItemsMenuUtils.PrepareInstanceForUI("no-such-guid", copy, sprites, visibleOnlyInsideMask: true);

        Assert.Equal([body], sprites);
        Assert.Equal(SpriteMaskMode.InsideMask, body.MaskMode);
        Assert.Equal(Color.Red, WembSpriteUtils.GetWembSpriteColor(body));
        Assert.True(told.WasTold);
        Assert.False(told.IsAlive());
        Assert.False(tint.IsAlive());
        Assert.Null(copy.GetComponent<CShape>());
        Assert.Null(copy.GetComponent<Shape2D>());
        Assert.Empty(copy.GetComponentsInChildren<Camera>(includeInactive: true));
        Assert.False(sparkles.IsAlive());
        Assert.True(hidden.IsAlive());
        Assert.Empty(t.Errors);
        Objects.DestroyImmediate(holder);
    }

    [Theory]
    [InlineData("two pictures", -1f, -0.5f, 2f, 1f)]
    [InlineData("a mesh only", 4f, 4f, 0f, 0f)]
    [InlineData("nothing", 0f, 0f, 0f, 0f)]
    public void The_box_is_the_pictures_else_the_first_mesh_else_empty_at_the_origin(string what, float minX, float minY, float sizeX, float sizeY)
    {
        using var t = TestEngine.Create();
        var copy = Waiting(out var holder);
        var sprites = new List<SpriteView>();
        if (what == "two pictures")
        {
            // The copy stands at -0.5 and its child one step right: the two squares touch at 0.
            copy.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
            var a = copy.AddComponent<SpriteView>();
            a.Sprite = Square(100);
            var b = new SceneObject("B", copy.Transform).AddComponent<SpriteView>();
            b.Sprite = Square(100);
            b.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            sprites.AddRange([a, b]);
        }
        else if (what == "a mesh only")
        {
            var mesh = new SceneObject("Mesh", copy.Transform);
            mesh.Transform.Position = new Vector3(4f, 4f, 0f);
            mesh.AddComponent<MeshView>();
        }

        var bounds = LevelMakerItemsMenuUtils.GetInstanceWorldBounds(copy, sprites);

        Assert.Equal(new Vector2(minX, minY), new Vector2(bounds.Min.X, bounds.Min.Y));
        Assert.Equal(new Vector2(sizeX, sizeY), new Vector2(bounds.Size.X, bounds.Size.Y));
        Objects.DestroyImmediate(holder);
    }

    private sealed class ToldInsideMenu : Component, ILevelMakerUIMenuItem
    {
        public bool WasTold { get; private set; }

        public void OnCreatedInsideUIItem() => WasTold = true;
    }
}
