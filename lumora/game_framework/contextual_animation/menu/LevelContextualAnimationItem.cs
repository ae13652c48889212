using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Trov.ContextualAnimation;

/// <summary>One thumbnail slot of the animation menu: a tap plays its animation on the menu's target.</summary>
public sealed class LevelContextualAnimationItem : UiButton
{
    private LevelCAHandlerBase? _handler;
    private LevelCAConfig? _config;

    /// <summary>A slot was tapped: the handler and the config it shows.</summary>
    public static event Action<LevelCAHandlerBase, LevelCAConfig>? OnAnimationItemClickAction;

    public UiImage? Thumb { get; set; }

    public LevelCAHandlerBase? Handler => _handler;

    public LevelCAConfig? Config => _config;

    public void Init(LevelCAHandlerBase handler, LevelCAConfig config, Sprite? thumb)
    {
        _handler = handler;
        _config = config;
        if (Thumb is { } image)
        {
            image.Sprite = thumb;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clicked.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (_handler.IsAlive() && _config is not null)
        {
            OnAnimationItemClickAction?.Invoke(_handler, _config);
        }
    }
}
