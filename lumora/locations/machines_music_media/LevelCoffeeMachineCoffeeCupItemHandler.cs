using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>The cup the coffee machine makes: its liquid and the two sprites of its look, loaded by path.</summary>
public class LevelCoffeeMachineCoffeeCupItemHandler : Component
{
    public LevelItem? _levelItem;
    public SpriteView? _front;
    public LevelFillableItemHandler? _fillableItemHandler;
    public string _backSpritePath = string.Empty;
    public string _frontSpritePath = string.Empty;

    public LevelItem? LevelItem => _levelItem;

    public LevelFillableItemHandler? FillableItemHandler => _fillableItemHandler;

    public void SetSpritesPaths(string spritePath, string frontSpritePath)
    {
        _fillableItemHandler?.SnapToState(false);
        _backSpritePath = spritePath;
        _frontSpritePath = frontSpritePath;
        GetAndSetSprites();
    }

    public void SetSprites(Sprite? sprite, Sprite? frontSprite)
    {
        _fillableItemHandler?.SnapToState(false);
        _levelItem?.SetSprite(sprite);
        if (_front.IsAlive())
        {
            _front!.Sprite = frontSprite;
        }
    }

    /// <summary>A path that loads nothing leaves that sprite as it is.</summary>
    public void GetAndSetSprites()
    {
        if (Engine.Resources.Resources.Load<Sprite>(_backSpritePath) is { } back)
        {
            _levelItem?.SetSprite(back);
        }

        if (Engine.Resources.Resources.Load<Sprite>(_frontSpritePath) is { } front && _front.IsAlive())
        {
            _front!.Sprite = front;
        }
    }

    protected override void OnCreate() => _levelItem ??= GetComponent<LevelItem>();
}
