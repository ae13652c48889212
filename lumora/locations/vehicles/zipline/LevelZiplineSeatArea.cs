using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>The zipline seat's place for a person: whoever sits down on it is sent riding to the far end.</summary>
public class LevelZiplineSeatArea : LevelSitArea
{
    public LevelZiplineSeat? _ziplineSeat;

    public override void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        base.OnAvatarEndDrop(avatar);
        if (_ziplineSeat.IsAlive())
        {
            _ziplineSeat!.AnimateToClosestSide();
        }
    }
}
