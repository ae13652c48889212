namespace Trov;

/// <summary>The game's scenes that buttons lead to; each scene bears the value's name.</summary>
public enum SceneType
{
    Home = 0,
    World = 1,
    Level = 2,
    AvatarMakerLobby = 3,
    AvatarMaker = 4,
    Street = 5,
    SkivMenu = 6,
    ZankCloud = 7,
}
