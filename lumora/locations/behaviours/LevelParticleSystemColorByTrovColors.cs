using Engine;
using Engine.Particles;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.LevelMaker;

namespace Game.Level;

/// <summary>
/// Gives each new particle one of the tints of a set of pictures, so an effect matches the colours chosen for a piece
/// of furniture in the maker; it follows every colour swatch clicked.
/// </summary>
public class LevelParticleSystemColorByTrovColors : Component
{
    public ParticleEmitter? _particleSystem;
    public SpriteView?[] _spriteRenderers = [];

    /// <summary>One colour per picture, in order, each as likely; never a mix of two.</summary>
    public void UpdateColors()
    {
        if (!_particleSystem.IsAlive())
        {
            Log.Error("The particle colours have no effect to colour", this);
            return;
        }

        var colors = _spriteRenderers.Where(view => view.IsAlive()).Select(WembSpriteUtils.GetWembSpriteColor).ToList();
        if (colors.Count == 0)
        {
            Log.Error("The particle colours have no pictures to take tints from", this);
            return;
        }

        _particleSystem!.Main.StartColor = new MinMaxColor(colors);
    }

    public void OnLevelPostInit() => UpdateColors();

    public void OnCustomizationUIItemClick(CustomizationUIItemBase customizationUIItem)
    {
        if (customizationUIItem is ColorCustomizationUIItem)
        {
            UpdateColors();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        CustomizationUIItemBase.OnItemClickAction += OnCustomizationUIItemClick;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        CustomizationUIItemBase.OnItemClickAction -= OnCustomizationUIItemClick;
    }
}
