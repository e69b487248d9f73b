using System.Globalization;

namespace BridalStudio.Game.Online;

/// <summary>One active remote value (a bool, a whole number or a text) read as the kind the caller wants.</summary>
public readonly record struct ConfigValue(object? Raw, ValueSource Source)
{
    public bool BooleanValue => Raw switch
    {
        bool b => b,
        long n => n != 0,
        string s => s.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on",
        _ => false,
    };

    public long LongValue => Raw switch
    {
        long n => n,
        bool b => b ? 1 : 0,
        string s when long.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) => n,
        _ => 0,
    };

    public string StringValue => Raw switch
    {
        bool b => b ? "true" : "false",
        long n => n.ToString(CultureInfo.InvariantCulture),
        string s => s,
        _ => "",
    };
}
