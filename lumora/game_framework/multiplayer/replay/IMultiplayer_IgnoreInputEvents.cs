namespace Trov.Multiplayer;

/// <summary>Marks an object whose taps stay on this device (a level switcher): they get no shared draws and are not sent.</summary>
public interface IMultiplayer_IgnoreInputEvents
{
}
