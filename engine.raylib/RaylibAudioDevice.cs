/*
 * Bridges pushed sample blocks of varying length to raylib's fixed-size stream buffers. Open must
 * succeed before Push has any effect; Push then copies into a ring buffer through Enqueue and
 * moves full chunks out through Dequeue. The ring is described by a start index and a count, which
 * both helpers update together. Close releases what Open acquired and empties the ring, so Open
 * can be called again.
 */
using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the mixer's output through one raylib audio stream of 32-bit float stereo. The mixer pushes each frame's
/// samples into a queue here; whenever raylib has finished one of its two stream buffers, a full buffer is handed
/// over from the queue. An empty queue leaves raylib playing silence; a queue that grows past its limit (the device
/// clock running slow against the engine clock) drops its oldest samples, so latency stays bounded.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private const int FREQUENCY = 44100;
    private const int CHANNELS = 2;
    private const int SAMPLE_BITS = 32;
    private const int BUFFER_FRAMES = 2048;
    /// <summary>
    /// Four stream buffers, 8192 frames, which at 44100 Hz caps the queued sound at about 186 ms.
    /// </summary>
    private const int MAX_QUEUED_FRAMES = BUFFER_FRAMES * 4;

    private readonly float[] _queue = new float[MAX_QUEUED_FRAMES * CHANNELS];
    private readonly float[] _chunk = new float[BUFFER_FRAMES * CHANNELS];
    private int _queueStart;
    private int _queuedSamples;
    private AudioStream _stream;
    private bool _streamLoaded;
    /// <summary>
    /// True only when this object initialised the audio device; a device that was already ready is
    /// left running by Close.
    /// </summary>
    private bool _openedDevice;
    private bool _open;

    public string Name => "raylib";

    public int Frequency => FREQUENCY;

    public int Channels => CHANNELS;

    public bool Open()
    {
        if (_open)
        {
            return true;
        }

        try
        {
            if (!Rl.IsAudioDeviceReady())
            {
                if (AudioDeviceProbe.HasNoDevice())
                {
                    return false;
                }

                Rl.InitAudioDevice();
                _openedDevice = Rl.IsAudioDeviceReady();
                if (!_openedDevice)
                {
                    return false;
                }
            }

            // The default size applies to streams loaded afterwards, so it has to be set before
            // LoadAudioStream.
            Rl.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
            _stream = Rl.LoadAudioStream(FREQUENCY, SAMPLE_BITS, CHANNELS);
            // Set before the validity check so that the Close below also unloads a stream that
            // failed it.
            _streamLoaded = true;
            if (!Rl.IsAudioStreamValid(_stream))
            {
                Close();
                return false;
            }

            Rl.PlayAudioStream(_stream);
            _open = true;
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    public void Push(ReadOnlySpan<float> samples)
    {
        if (!_open)
        {
            return;
        }

        Enqueue(samples);
        // Less than a full chunk (4096 samples) stays queued for a later push.
        while (_queuedSamples >= _chunk.Length && Rl.IsAudioStreamProcessed(_stream))
        {
            Dequeue(_chunk);
            unsafe
            {
                fixed (float* data = _chunk)
                {
                    // The count is in frames, not floats: 2048 frames are the chunk's 4096
                    // samples.
                    Rl.UpdateAudioStream(_stream, data, BUFFER_FRAMES);
                }
            }
        }
    }

    public void Close()
    {
        if (_streamLoaded)
        {
            Rl.UnloadAudioStream(_stream);
            _stream = default;
            _streamLoaded = false;
        }

        if (_openedDevice)
        {
            Rl.CloseAudioDevice();
            _openedDevice = false;
        }

        _open = false;
        // The start index may stay where it is, since an empty ring can begin anywhere.
        _queuedSamples = 0;
    }

    private void Enqueue(ReadOnlySpan<float> samples)
    {
        if (samples.Length > _queue.Length)
        {
            samples = samples[^_queue.Length..];
        }

        // With 16000 samples queued and 1000 arriving, 616 exceed the 16384 that fit, so the start
        // moves past the 616 oldest.
        var overflow = _queuedSamples + samples.Length - _queue.Length;
        if (overflow > 0)
        {
            _queueStart = (_queueStart + overflow) % _queue.Length;
            _queuedSamples -= overflow;
        }

        var end = (_queueStart + _queuedSamples) % _queue.Length;
        // A block reaching the array's end is split: 2000 samples written at 15288 put 1096 there
        // and 904 at index 0.
        var first = Math.Min(samples.Length, _queue.Length - end);
        samples[..first].CopyTo(_queue.AsSpan(end));
        samples[first..].CopyTo(_queue);
        _queuedSamples += samples.Length;
    }

    /// <summary>
    /// The caller must make sure that at least into.Length samples are queued, as Push's loop
    /// condition does; nothing is checked here.
    /// </summary>
    private void Dequeue(Span<float> into)
    {
        var first = Math.Min(into.Length, _queue.Length - _queueStart);
        _queue.AsSpan(_queueStart, first).CopyTo(into);
        _queue.AsSpan(0, into.Length - first).CopyTo(into[first..]);
        _queueStart = (_queueStart + into.Length) % _queue.Length;
        _queuedSamples -= into.Length;
    }
}
