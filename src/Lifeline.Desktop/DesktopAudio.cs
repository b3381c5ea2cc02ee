using Lifeline.Engine.Core;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>
/// Plays the mixer's output through Raylib's audio stream. Without an audio device (a virtual display, CI)
/// it stays silent: one log line, no errors.
/// </summary>
internal sealed unsafe class DesktopAudio : IDisposable
{
    private const int BufferFrames = 2048;
    private readonly short[] _buffer = new short[BufferFrames];
    private readonly bool _open;
    private AudioStream _stream;

    private DesktopAudio(bool open) => _open = open;

    /// <summary>True when sound reaches a device.</summary>
    public bool IsAudible => _open;

    /// <summary>The mixer that follows the engine's audio sources.</summary>
    public SoundMixer Mixer { get; } = new();

    /// <summary>Opens the audio device, or a silent player when there is none.</summary>
    public static DesktopAudio Start()
    {
        if (!MayHaveDevice())
        {
            Log.Info("Audio: no sound card or sound server found; playing silently.");
            return new DesktopAudio(false);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("Audio: no audio device; playing silently.");
            return new DesktopAudio(false);
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var audio = new DesktopAudio(true) { _stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1) };
        Raylib.PlayAudioStream(audio._stream);
        return audio;
    }

    /// <summary>
    /// On Linux, false when there is neither a sound card nor a sound server socket: asking the device layer
    /// then only fills the terminal with its failed probes (virtual displays, CI).
    /// </summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
               (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>Follows the sources and keeps the stream fed; call once per frame.</summary>
    public void Update()
    {
        Mixer.Sync();
        if (!_open) return;
        // Refill every buffer the device has used up since the last frame.
        for (var guard = 0; guard < 4 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            Mixer.Render(_buffer);
            fixed (short* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        Mixer.Clear();
        if (!_open) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
