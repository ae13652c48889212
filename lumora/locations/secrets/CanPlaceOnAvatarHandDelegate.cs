using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A veto on a trade: a listener clears <paramref name="canConsume"/> to refuse it.</summary>
public delegate void CanPlaceOnAvatarHandDelegate(ILevelAvatar levelAvatar, LevelItem levelItem, ref bool canConsume);
