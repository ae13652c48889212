using Engine;
using Trov;
using Trov.Avatars;
using Trov.PersistentData;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// Dresses the person of a pack as her avatar when the pack opens: built inside the pack's template she exists before
/// her own creation has run, and a person set up then wears nothing.
/// </summary>
public sealed class StreetPackFriendDresser : Component, IPDPrefabPackSpawn
{
    public LevelCharacter? _character;
    public int _avatarId;

    public void OnSpawnFromPDPrefabPack()
    {
        if (!_character.IsAlive())
        {
            Log.Error("StreetPackFriendDresser: no person to dress", this);
            return;
        }

        _character!.Init(_avatarId);
    }
}
