using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// One seat of a skeletal seesaw: it tells the seesaw when a rider starts landing, has landed, is taken off, or is taken
/// off again before it landed, each with the seat's swing handler for that rider.
/// </summary>
public sealed class LevelSeesawSit : Component
{
    public LevelSitArea? _sitArea;

    private bool _dropCharacterInProgress;
    private bool _isInterrupted;
    private LevelSitArea? _subscribed;

    public event Action<LevelSeesawSit, LevelItem, LevelCASeesawBaseSitAreaHandler?>? OnBeginDropAction;

    public event Action<LevelSeesawSit, LevelItem>? OnEndDropAction;

    public event Action<LevelSeesawSit, LevelItem, LevelCASeesawBaseSitAreaHandler?>? OnPickUpAction;

    public event Action<LevelSeesawSit, LevelItem, LevelCASeesawBaseSitAreaHandler?>? OnInterrupteAction;

    /// <summary>The first being resting on the seat, or none.</summary>
    public ILevelAvatar? GetAvatarOnSit() => _sitArea.IsAlive() ? _sitArea!.FirstRestingAvatar() as ILevelAvatar : null;

    /// <summary>The seat's swing handler for <paramref name="avatar"/> (the seat's rider when none): one for toddlers, one for people.</summary>
    public LevelCASeesawBaseSitAreaHandler? GetRelevantLevelCAParentHandler(ILevelAvatar? avatar = null)
    {
        avatar ??= GetAvatarOnSit();
        if (!_sitArea.IsAlive())
        {
            return null;
        }

        return avatar switch
        {
            LevelToddler => _sitArea!.GetComponent<LevelCASeesawToddlerSitAreaHandler>(),
            LevelCharacter => _sitArea!.GetComponent<LevelCASeesawCharacterSitAreaHandler>(),
            _ => null,
        };
    }

    // The seat is set after the component is made, so it is listened to once the scene starts.
    protected override void OnStart()
    {
        if (!_sitArea.IsAlive())
        {
            return;
        }

        _subscribed = _sitArea;
        _sitArea!.OnAvatarBeginDropAction += OnBeginDrop;
        _sitArea.OnAvatarEndDropAction += OnEndDrop;
        _sitArea.OnAvatarPickUpAction += OnPickUp;
    }

    protected override void OnDestroy()
    {
        if (_subscribed.IsAlive())
        {
            _subscribed!.OnAvatarBeginDropAction -= OnBeginDrop;
            _subscribed.OnAvatarEndDropAction -= OnEndDrop;
            _subscribed.OnAvatarPickUpAction -= OnPickUp;
        }

        _subscribed = null;
    }

    private void OnBeginDrop(ILevelCanRest rider)
    {
        _dropCharacterInProgress = true;
        OnBeginDropAction?.Invoke(this, rider.GetLevelItem(), GetRelevantLevelCAParentHandler(rider as ILevelAvatar));
    }

    private void OnEndDrop(ILevelCanRest rider)
    {
        if (!_isInterrupted)
        {
            OnEndDropAction?.Invoke(this, rider.GetLevelItem());
        }

        _dropCharacterInProgress = false;
        _isInterrupted = false;
    }

    private void OnPickUp(ILevelCanRest rider)
    {
        var handler = GetRelevantLevelCAParentHandler(rider as ILevelAvatar);
        if (_dropCharacterInProgress)
        {
            _isInterrupted = true;
            OnInterrupteAction?.Invoke(this, rider.GetLevelItem(), handler);
        }
        else
        {
            OnPickUpAction?.Invoke(this, rider.GetLevelItem(), handler);
        }
    }
}
