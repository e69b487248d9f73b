namespace BridalStudio.Engine;

public sealed partial class Runtime
{
    private IAudioDevice? _audioDevice;

    /// <summary>Where the world's sounds play; the host sets its device, otherwise sounds are silent but tracked.</summary>
    public IAudioDevice AudioDevice
    {
        get => _audioDevice ??= new SilentAudioDevice();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_audioDevice != null)
            {
                value.MasterVolume = _audioDevice.MasterVolume;
                value.PausedAll = _audioDevice.PausedAll;
            }
            _audioDevice = value;
        }
    }
}
