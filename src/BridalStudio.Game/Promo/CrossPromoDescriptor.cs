using System.Text.Json;
using BridalStudio.Engine;

namespace BridalStudio.Game.Promo;

/// <summary>
/// The promotion descriptor as the game keeps it: its version and the apps to promote on this platform, in the
/// file's order, without this game itself.
/// </summary>
public sealed class CrossPromoDescriptor
{
    public const string ListMember = "AppsList";
    public const string AndroidSuffix = "-Android";
    public const string IosSuffix = "-iOS";

    /// <summary>More apps than a panel could ever show are a broken or hostile descriptor: the rest are left out.</summary>
    public const int MaxApps = 16;

    public int Version;
    public int AppsCount;
    public List<AppItem> Items = new();

    /// <summary>
    /// Reads a descriptor's text, leaving out the entries of <paramref name="ownId"/> and those without an id; null
    /// (with the error logged) when it is not a descriptor.
    /// </summary>
    public static CrossPromoDescriptor? Parse(string text, string ownId)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
            if (!root.TryGetProperty("Version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number))
                throw new FormatException("\"Version\" is not a whole number");
            if (!root.TryGetProperty(ListMember + AndroidSuffix, out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException($"\"{ListMember + AndroidSuffix}\" is not a list");
            var descriptor = new CrossPromoDescriptor { Version = number };
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object) throw new FormatException("an app entry is not an object");
                var item = new AppItem { AppTitle = Member(entry, "AppTitle"), IconUrl = Member(entry, "IconUrl"), Id = Member(entry, "Id").Trim() };
                if (item.Id.Length == 0 || item.Id == ownId) continue;
                if (descriptor.Items.Count == MaxApps)
                {
                    Log.Warning($"SelfCrossPromo: the descriptor lists more than {MaxApps} apps; the rest are left out.");
                    break;
                }
                descriptor.Items.Add(item);
            }
            descriptor.AppsCount = descriptor.Items.Count;
            return descriptor;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error("SelfCrossPromo: Json parse error " + e.Message);
            return null;
        }
    }

    /// <summary>A text member; absent is empty, anything but a string is not an app entry.</summary>
    private static string Member(JsonElement entry, string name)
    {
        if (!entry.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return "";
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{name}\" of an app entry is not a text");
        return value.GetString() ?? "";
    }
}
