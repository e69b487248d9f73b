using System.Text.Json.Nodes;

namespace BridalStudio.Tests.Promo;

/// <summary>The development backend's promotion content as committed: the descriptor and the maker's icons.</summary>
public static class PromoContent
{
    public const string OwnId = "com.example.bridalstudio";
    public const string StorePage = "https://example.com/bridal-studio/store?id=";

    /// <summary>The committed folder, found from the test's build folder up to the repository.</summary>
    public static string Folder { get; } = Find();

    public static string DescriptorText => File.ReadAllText(Path.Combine(Folder, "descriptor.json"));

    /// <summary>The Android list's entries as (title, icon address, id), in file order.</summary>
    public static IReadOnlyList<(string Title, string IconUrl, string Id)> AndroidApps =>
        JsonNode.Parse(DescriptorText)!["AppsList-Android"]!.AsArray()
            .Select(e => (e!["AppTitle"]!.GetValue<string>(), e["IconUrl"]!.GetValue<string>(), e["Id"]!.GetValue<string>())).ToList();

    public static byte[] Icon(string iconUrl) => File.ReadAllBytes(Path.Combine(Folder, Path.GetFileName(iconUrl)));

    /// <summary>A descriptor of <paramref name="version"/> promoting <paramref name="apps"/>, their icons served from <paramref name="iconBase"/>.</summary>
    public static string Descriptor(int version, IEnumerable<(string Icon, string Id)> apps, string iconBase = "icons/")
    {
        var list = new JsonArray(apps.Select(a => (JsonNode)new JsonObject { ["AppTitle"] = a.Id, ["IconUrl"] = iconBase + a.Icon, ["Id"] = a.Id }).ToArray());
        return new JsonObject { ["Version"] = version, ["AppsList-Android"] = list, ["AppsList-iOS"] = new JsonArray() }.ToJsonString();
    }

    /// <summary>The committed icons' file names, for descriptors of the tests' own.</summary>
    public static string[] IconFiles => Directory.GetFiles(Folder, "*.png").Select(Path.GetFileName).Order().ToArray()!;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "BridalStudio.Backend", "promo");
            if (File.Exists(Path.Combine(candidate, "descriptor.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("The development backend's promo folder is not above " + AppContext.BaseDirectory);
    }
}
