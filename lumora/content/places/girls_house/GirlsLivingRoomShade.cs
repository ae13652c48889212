using Trov.SceneObjects;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The living room's lamp shade: each look its taps reach is kept as the shade's look by name.</summary>
public sealed class GirlsLivingRoomShade : LevelToggleableSpriteListener
{
    public override void OnClick(int index)
    {
        base.OnClick(index);
        if (ToggleableSprite is { } toggle && GetComponent<LevelSpriteVariantsHandler>() is { } looks && index < toggle.Sprites.Count)
        {
            looks.SetSprite(toggle.Sprites[index]);
        }
    }

    protected override void OnCreate()
    {
        if (ToggleableSprite is { } toggle)
        {
            toggle.OnClickAction += OnClick;
        }
    }

    protected override void OnDestroy()
    {
        if (ToggleableSprite is { } toggle)
        {
            toggle.OnClickAction -= OnClick;
        }
    }
}
