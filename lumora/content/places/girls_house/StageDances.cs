using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Gives whoever is let go on its stage the stage's dances in the animation menu, and takes them back when they are
/// picked up again; the dances' handler sits on the stage, so the stage's secret hears each dance begin and end. On a
/// seat instead of a stage, whoever sits down gets the seat's animations.
/// </summary>
public sealed class StageDances : Component
{
    private LevelDropArea? _stage;
    private LevelAvatarRestAreaBase? _seat;
    private LevelCAHandlerBase? _dances;

    protected override void OnCreate()
    {
        _stage = GetComponent<LevelDropArea>();
        _dances = GetComponent<LevelCAHandlerBase>();
        if (_stage is null && GetComponent<LevelAvatarRestAreaBase>() is { } seat && _dances is not null)
        {
            _seat = seat;
            _seat.OnAvatarEndDropAction += GiveToSitter;
            _seat.OnAvatarPickUpAction += TakeBackFromSitter;
            return;
        }

        if (_stage is null || _dances is null)
        {
            Log.Error($"{SceneObject.Name}: a stage needs its drop area and its dances", this);
            return;
        }

        _stage.OnItemEndDropAction += Give;
        _stage.OnItemPickUpAction += TakeBack;
        LevelManager.OnPostInitAction += GiveToThoseOnStage;
    }

    protected override void OnDestroy()
    {
        if (_seat is not null)
        {
            _seat.OnAvatarEndDropAction -= GiveToSitter;
            _seat.OnAvatarPickUpAction -= TakeBackFromSitter;
        }

        if (_stage is null)
        {
            return;
        }

        _stage.OnItemEndDropAction -= Give;
        _stage.OnItemPickUpAction -= TakeBack;
        LevelManager.OnPostInitAction -= GiveToThoseOnStage;
    }

    private void Give(LevelItem item)
    {
        if (item is ICATarget target && _dances is not null && !target.CAHandlers.Contains(_dances))
        {
            target.AddCAHandlerAndUpdateGame(_dances);
        }
    }

    private void GiveToSitter(ILevelCanRest sitter)
    {
        if (sitter is LevelItem item)
        {
            Give(item);
        }
    }

    private void TakeBackFromSitter(ILevelCanRest sitter)
    {
        if (sitter is LevelItem item)
        {
            TakeBack(item);
        }
    }

    private void TakeBack(LevelItem item)
    {
        if (item is ICATarget target)
        {
            target.RemoveCAHandlerAndUpdateGame(_dances, true);
        }
    }

    // Someone left standing on the stage gets the dances again on the next visit.
    private void GiveToThoseOnStage()
    {
        foreach (var item in _stage?.GetImmediateChildrenItems() ?? [])
        {
            Give(item);
        }
    }
}
