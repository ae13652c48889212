using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>The view's asset maker: one instance however often it is asked, and nothing for a maker gone before its asset came.</summary>
public sealed class MediaComponentTests
{
    private const string TEMPLATE = AFCInstantiateAssetHandler.LOCAL_ROOT + "Tests/SparkleStar";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Asked_twice_the_maker_puts_one_asset_under_its_object_and_says_so_once(bool local)
    {
        using var t = TestEngine.Create();
        RegisterStar();
        var maker = new SceneObject("Maker").AddComponent<AFCInstantiateAssetHandler>()!;
        maker.LocalPath = "Tests/SparkleStar";
        maker.AssetReference = TEMPLATE;
        maker.UseLocalAsset = local;
        var loaded = 0;
        maker.OnAssetLoaded.AddListener(() => loaded++);

        maker.InstantiateAsset();
        maker.InstantiateAsset();
        t.Frames(2);
        Assert.Equal(1, loaded);
        Assert.Equal(1, maker.Transform.ChildCount);
        Assert.Same(maker.Instance, maker.Transform.GetChild(0).SceneObject);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_maker_gone_before_the_clouds_asset_came_makes_nothing_and_says_nothing()
    {
        using var t = TestEngine.Create();
        RegisterStar();
        var holder = new SceneObject("Maker");
        var maker = holder.AddComponent<AFCInstantiateAssetHandler>()!;
        maker.AssetReference = TEMPLATE;
        var loaded = 0;
        maker.OnAssetLoaded.AddListener(() => loaded++);
        maker.InstantiateAsset();
        Objects.DestroyImmediate(holder);
        t.Frames(3);
        Assert.Equal(0, loaded);
        Assert.Null(Objects.Find("SparkleStar"));
        Assert.Empty(t.Errors);
    }

    private static void RegisterStar()
    {
        if (TemplateRegistry.Find(TEMPLATE) is null)
        {
            TemplateRegistry.Register(TEMPLATE, static root => root.AddComponent<Engine.Ui.UiRect>());
        }
    }
}
