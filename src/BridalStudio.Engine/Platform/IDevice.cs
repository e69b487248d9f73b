namespace BridalStudio.Engine;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    RuntimePlatform Platform { get; }

    /// <summary>System memory in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>The device language as the device names it ("English", "اردو", "हिन्दी").</summary>
    string LanguageName { get; }

    /// <summary>The current region name ("United States").</summary>
    string RegionName { get; }

    /// <summary>Asks the platform to release memory no longer in use.</summary>
    void ReleaseUnusedMemory();
}
