namespace BridalStudio.Engine;

/// <summary>A device whose kind, memory or language are fixed (from the command line) over another's answers.</summary>
public sealed class DeviceOverride(IDevice inner, RuntimePlatform? platform = null, int? systemMemoryMB = null, string? languageName = null) : IDevice
{
    public IDevice Inner => inner;

    public RuntimePlatform Platform => platform ?? inner.Platform;

    public int SystemMemoryMB => systemMemoryMB ?? inner.SystemMemoryMB;

    public string LanguageName => languageName ?? inner.LanguageName;

    public string RegionName => inner.RegionName;

    public void ReleaseUnusedMemory() => inner.ReleaseUnusedMemory();
}
