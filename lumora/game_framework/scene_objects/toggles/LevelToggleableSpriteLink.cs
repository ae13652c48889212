using Engine;

namespace Trov.SceneObjects;

/// <summary>
/// A picture toggle that acts with every toggle sharing its link id: a tap on one shows the picture it reached on all
/// of them, each silently and each saving its own picture, so a string of lights goes on and off as one.
/// </summary>
public sealed class LevelToggleableSpriteLink : LevelToggleableSpriteListener, IGameObjectLinkListener
{
    private GameObjectLink? _link;

    public override void OnClick(int index)
    {
        if (_link.IsAlive())
        {
            _link.PerformLinkAction(index);
        }
    }

    /// <summary>Shows the picture at <paramref name="parameter"/>; the toggle that was tapped already shows it.</summary>
    public void PerformLinkAction(int parameter)
    {
        if (ToggleableSprite.IsAlive() && ToggleableSprite.CurrentIndex != parameter)
        {
            ToggleableSprite.SetSpriteByIndex(parameter);
        }
    }

    protected override void OnCreate()
    {
        ToggleableSprite ??= GetComponent<LevelToggleableSprite>();
        _link = GetComponent<GameObjectLink>();
        if (ToggleableSprite is null || _link is null)
        {
            TrovUtils.LogErrorWithInfo("LevelToggleableSpriteLink: a linked toggle needs a picture toggle and a link on its object", this);
            return;
        }

        ToggleableSprite.OnClickAction += OnClick;
    }

    protected override void OnDestroy()
    {
        if (ToggleableSprite is not null)
        {
            ToggleableSprite.OnClickAction -= OnClick;
        }
    }
}
