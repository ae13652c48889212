namespace Engine.Raylib;

/// <summary>
/// Tells beforehand whether a Linux machine has anything to play sound on: a sound card's playback device or a sound
/// server's socket. Asking the audio library on a machine with neither makes the system's sound library print dozens
/// of lines before it gives up; with this answer the engine says once that it runs silent instead. Other systems are
/// always asked.
/// </summary>
internal static class AudioDeviceProbe
{
    private const string SOUND_DEVICES = "/dev/snd";
    private const string PLAYBACK_PREFIX = "pcm";
    private const string PULSE_SERVER_VARIABLE = "PULSE_SERVER";
    private const string RUNTIME_DIR_VARIABLE = "XDG_RUNTIME_DIR";
    private const string SYSTEM_PULSE_SOCKET = "/var/run/pulse/native";

    // Sound servers' sockets below the user's runtime folder (PipeWire serves the PulseAudio socket too).
    private static readonly string[] s_serverSockets = ["pulse/native", "pipewire-0"];

    public static bool HasNoDevice() => OperatingSystem.IsLinux() && !HasPlaybackDevice() && !HasSoundServer();

    private static bool HasPlaybackDevice()
    {
        try
        {
            return Directory.Exists(SOUND_DEVICES) && Directory.EnumerateFileSystemEntries(SOUND_DEVICES, PLAYBACK_PREFIX + "*").Any();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable: let the audio library decide.
            return true;
        }
    }

    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PULSE_SERVER_VARIABLE)) || File.Exists(SYSTEM_PULSE_SOCKET))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable(RUNTIME_DIR_VARIABLE);
        return !string.IsNullOrEmpty(runtime) && s_serverSockets.Any(socket => File.Exists(Path.Combine(runtime, socket)));
    }
}
