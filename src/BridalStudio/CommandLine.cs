/*
 * Drives both parsing and the help text from one table, s_options, so an option added there is
 * accepted and listed without further changes. Parse goes through the arguments once, finds each
 * option by name, settles its value and lets its Apply store the result in the GameOptions being
 * built. The helpers at the end check the text and report trouble as FormatException, which Parse
 * turns into an error that names the option.
 */
using System.Globalization;
using BridalStudio.Engine;

namespace BridalStudio;

/// <summary>Parses the command line into <see cref="GameOptions"/>; bad input throws <see cref="CommandLineException"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// A null Value marks a switch, whose Apply is given an empty string; otherwise Value is the
    /// placeholder shown in the help and in the missing-value error.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Help, Action<GameOptions, string> Apply);

    /// <summary>
    /// The order here is the order of the help, and a name must be unique because the first match
    /// is used.
    /// </summary>
    private static readonly Option[] s_options =
    {
        new("--data-dir", "DIR", "folder of the player state, log and captures (default: local app data/BridalStudio)", (o, v) => o.DataDir = NotEmpty(v)),
        new("--config", "FILE", "a settings file merged over the shipped and data-folder settings", (o, v) => o.ConfigFile = NotEmpty(v)),
        new("--seed", "N", "seed of every random draw", (o, v) => o.Seed = Int(v, int.MinValue)),
        new("--scene", "NAME", "start in this scene", (o, v) => o.Scene = NotEmpty(v)),
        new("--headless", null, "run without a window", (o, _) => o.Headless = true),
        new("--drive", null, "answer JSON requests on standard input (headless, or beside the window)", (o, _) => o.Drive = true),
        new("--frames", "N", "run N frames and exit (headless default 1)", (o, v) => o.Frames = Int(v, 0)),
        new("--screenshot", "FILE", "save the last frame as a PNG (the window's own frame unless --headless)", (o, v) => o.Screenshot = NotEmpty(v)),
        new("--network", "on|off", "whether the network is reachable", (o, v) => o.Network = OneOf(v, "on", "off") == "on"),
        new("--ads", "ready|none|fail", "how the simulated ad network fills", (o, v) => o.Ads = OneOf(v, "ready", "none", "fail")),
        new("--platform", "desktop|android", "the device kind the game sees", (o, v) => o.Platform = Enum.Parse<RuntimePlatform>(OneOf(v, "desktop", "android"), ignoreCase: true)),
        new("--memory-mb", "N", "the system memory the game sees, in MB", (o, v) => o.MemoryMB = Int(v, 1)),
        new("--device-language", "NAME", "the device language name the game sees", (o, v) => o.DeviceLanguage = NotEmpty(v)),
        new("--now", "ISO-8601", "start the game clock at this local time (2026-12-24T10:00:00)", (o, v) => o.Now = Time(v)),
        new("--contact-sheet", "DIR", "write the picture contact sheets into DIR and exit", (o, v) => o.ContactSheetDir = NotEmpty(v)),
        new("--backend", "URL", "address of the studio's backend (http or https); remote settings, analytics and promotion use it", (o, v) => o.Backend = HttpAddress(v)),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    };

    /// <summary>
    /// Options apply in the order given, so a repeated one overwrites the earlier value.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only: "--data-dir=a=b" gives the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            var option = s_options.FirstOrDefault(o => o.Name == name)
                ?? throw new CommandLineException(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
            string value;
            // An inline value wins; otherwise the next argument is consumed even if it starts with
            // a dash, which lets "--seed -5" work. "--headless=1" is refused here, while in
            // "--headless 1" the 1 fails on the next pass as an unexpected argument.
            if (option.Value == null)
            {
                if (inline != null) throw new CommandLineException($"{name} takes no value");
                value = "";
            }
            else if (inline != null) value = inline;
            else if (i + 1 < args.Count) value = args[++i];
            else throw new CommandLineException($"{name} needs a value ({option.Value})");
            try
            {
                option.Apply(options, value);
            }
            catch (FormatException e)
            {
                throw new CommandLineException($"{name}: {e.Message}");
            }
        }
        return options;
    }

    public static string Usage
    {
        get
        {
            var lines = new List<string> { "Usage: BridalStudio [options]", "" };
            // Pads the option and its placeholder to 34 columns so the help lines up; a longer
            // label would push its help right, not be cut.
            foreach (var o in s_options)
                lines.Add($"  {(o.Value == null ? o.Name : $"{o.Name} {o.Value}"),-34} {o.Help}");
            lines.Add("");
            lines.Add("Exit codes: 0 done, 1 the run failed, 2 bad command line.");
            return string.Join(Environment.NewLine, lines);
        }
    }

    /// <summary>
    /// Also catches "--scene=", where a value is present but empty.
    /// </summary>
    private static string NotEmpty(string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new FormatException("needs a non-empty value") : v;

    /// <summary>
    /// Only digits with an optional leading sign pass, whatever the system's culture; spaces,
    /// separators and numbers too large for an int fail. The minimum is inclusive, so "--frames 0"
    /// is accepted.
    /// </summary>
    private static int Int(string v, int min) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min
            ? n
            : throw new FormatException(min == int.MinValue ? $"'{v}' is not a whole number" : $"'{v}' is not a whole number of at least {min}");

    /// <summary>
    /// The Uri serves only as a check; the text is returned as typed.
    /// </summary>
    private static string HttpAddress(string v) =>
        Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? v
            : throw new FormatException($"'{v}' is not an http or https address");

    /// <summary>
    /// Ignores case but returns the spelling from the allowed list, so "ON" comes back as "on" and
    /// the callers' exact comparison holds.
    /// </summary>
    private static string OneOf(string v, params string[] allowed) =>
        allowed.FirstOrDefault(a => a.Equals(v, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException($"'{v}' is not one of {string.Join(", ", allowed)}");

    private static DateTime Time(string v)
    {
        // TryParse alone would accept a bare "10:00" and fill in today's date; requiring a hyphen
        // turns that away.
        if (!DateTime.TryParse(v, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) || !v.Contains('-'))
            throw new FormatException($"'{v}' is not an ISO-8601 date and time (2026-12-24T10:00:00)");
        // A time ending in Z is converted, so 10:00Z becomes 12:00 on a machine two hours ahead of
        // UTC. A time without a zone keeps its hour and is only marked as local.
        return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : DateTime.SpecifyKind(t, DateTimeKind.Local);
    }
}
