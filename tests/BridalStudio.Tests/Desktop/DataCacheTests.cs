/*
 * Checks how the cache size setting, given in MB, becomes a limit in bytes, and that an unusable
 * value gives the 64 MB default with a warning. Settings and the log are shared by the whole
 * process, so the constructor clears both before each case, and Dispose resets the settings so
 * that no test value reaches later tests.
 */
using System.Text.Json.Nodes;
using BridalStudio.Desktop;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Desktop;

/// <summary>The bound the settings put on the data folder's cache.</summary>
public sealed class DataCacheTests : IDisposable
{
    /// <summary>
    /// A long, since 65536 * MB is 68,719,476,736 and would overflow an int.
    /// </summary>
    private const long MB = 1024 * 1024;

    public DataCacheTests()
    {
        Settings.Reset();
        Log.Clear();
    }

    public void Dispose() => Settings.Reset();

    [Fact]
    public void The_shipped_settings_bound_the_cache_at_64_MB()
    {
        Assert.Equal(64 * MB, DataCache.MaxBytesFromSettings());
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Fractions and numbers in quotes count too: 0.5 gives 524,288 bytes. Zero is a real limit of
    /// no bytes, not a request for the default.
    /// </summary>
    [Theory]
    [InlineData("16", 16 * MB)]
    [InlineData("0.5", MB / 2)]
    [InlineData("\"128\"", 128 * MB)]
    [InlineData("0", 0L)]
    [InlineData("65536", 65536 * MB)]
    public void A_size_in_MB_is_taken(string json, long bytes)
    {
        Settings.Set(DataCache.MaxMBSetting, JsonNode.Parse(json));

        Assert.Equal(bytes, DataCache.MaxBytesFromSettings());
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// 65537 is one above the largest size taken in the test above; too large a value falls back to
    /// 64 MB and is not cut down to the maximum.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("\"lots\"")]
    [InlineData("true")]
    [InlineData("{\"mb\": 5}")]
    [InlineData("1e12")]
    [InlineData("65537")]
    public void A_bad_size_falls_back_to_64_MB_with_one_warning(string json)
    {
        Settings.Set(DataCache.MaxMBSetting, JsonNode.Parse(json));

        Assert.Equal(64 * MB, DataCache.MaxBytesFromSettings());
        Assert.Single(Log.Lines, l => l.Text.Contains("\"cache.maxMB\"") && l.Text.Contains("keeps up to 64 MB"));
    }
}
