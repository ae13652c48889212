using Engine;

namespace Trov.Level;

/// <summary>Gives a coloured renderer its colour when nothing saved gave it one.</summary>
public sealed class LevelDefaultColoredRendererHandler : Component, ILevelSpawnDuringGameplay
{
    [Saved]
    public LevelRuntimeColoredRendererHandlerBase? _coloredRenderer;
    [Saved]
    public WembSpriteColorType _colorType = WembSpriteColorType.Multiply;
    [Saved]
    public Color _color = Color.White;

    private bool _didOnReadyPostLoad;

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    /// <summary>Runs the ready step once: the default colour, unless a saved one was restored.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        if (!_coloredRenderer.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("_coloredRenderer is null!", this);
            return;
        }

        if (!_coloredRenderer!.HasPersistentData)
        {
            _coloredRenderer.SetColor(_color, _colorType, true);
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;

    protected override void OnEnable() => EnsureOnReadyPostLoad();
}
