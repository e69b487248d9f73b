/*
 * Builds the operator's page as one HTML string from the figures and flags it is given, without
 * reading the database itself. Render writes the parts from top to bottom into a single
 * StringBuilder, and Table appends each of the three listings to that same builder. Text that
 * comes from clients or from stored flags goes through the HTML encoder before it is appended,
 * while numbers and fixed markup go in as they are.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;

namespace BridalStudio.Backend;

/// <summary>The operator's page: what came in, and the remote flags with a form that changes them. Plain HTML, nothing fetched.</summary>
public static class Dashboard
{
    public static string Render(DashboardFigures figures, ConfigSnapshot config, bool tokenSet, string? message, bool messageIsError)
    {
        var h = HtmlEncoder.Default;
        var s = new StringBuilder(8192);
        s.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Bridal Studio backend</title>
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <style>
            body { font-family: sans-serif; margin: 1.5em; color: #222; background: #fdf8fa; }
            h1 { color: #a0306a; } h2 { margin-top: 1.6em; border-bottom: 1px solid #e4c6d6; }
            table { border-collapse: collapse; margin: .5em 0; } td, th { padding: .25em .8em; border: 1px solid #e4c6d6; text-align: left; }
            th { background: #f6e6ee; } td.n { text-align: right; font-variant-numeric: tabular-nums; }
            .totals span { display: inline-block; margin-right: 2em; font-size: 1.2em; }
            .msg { padding: .5em 1em; background: #e4f6e4; border: 1px solid #9c9; } .msg.err { background: #fbe3e3; border-color: #d99; }
            form label { display: inline-block; min-width: 18em; } form div { margin: .3em 0; }
            </style></head><body>
            <h1>Bridal Studio backend</h1>
            """);
        // A null message leaves the paragraph out altogether; an empty one would still draw an
        // empty box.
        if (message is not null)
            s.Append(CultureInfo.InvariantCulture, $"<p class=\"msg{(messageIsError ? " err" : "")}\" id=\"message\">{h.Encode(message)}</p>");

        s.Append(CultureInfo.InvariantCulture, $"""
            <p class="totals"><span>Batches: <b id="batch-count">{figures.BatchCount}</b></span>
            <span>Events: <b id="event-count">{figures.EventCount}</b></span>
            <span>Clients: <b id="client-count">{figures.ClientCount}</b></span></p>
            <h2>Events by name and day</h2>
            """);
        // The lambda returns an unformatted FormattableString, which Table formats with the
        // invariant culture. Text cells must be encoded here, because Table appends them as
        // markup.
        Table(s, figures.ByDay, "No events yet.", "events", ["Day (UTC, of the event)", "Event", "Count"],
            row => $"<td>{h.Encode(row.Day)}</td><td>{h.Encode(row.Name)}</td><td class=\"n\">{row.Count}</td>");

        s.Append("<h2>Latest batches</h2>");
        Table(s, figures.RecentBatches, "No batches yet.", "batches", ["Received", "Batch", "Client", "Events"],
            b => $"<td>{h.Encode(b.ReceivedAt)}</td><td>{h.Encode(b.BatchId)}</td><td>{h.Encode(b.ClientId)}</td><td class=\"n\">{b.Events}</td>");

        s.Append("<h2>Clients</h2>");
        Table(s, figures.Clients, "No clients yet.", "clients", ["Client", "Batches", "Events", "Last seen"],
            c => $"<td>{h.Encode(c.ClientId)}</td><td class=\"n\">{c.Batches}</td><td class=\"n\">{c.Events}</td><td>{h.Encode(c.LastSeen)}</td>");

        s.Append(CultureInfo.InvariantCulture, $"<h2>Remote flags (version <span id=\"config-version\">{config.Version}</span>)</h2>");
        s.Append("<form method=\"post\" action=\"/v1/config\" id=\"flags\">");
        // Each flag's key serves as its field name, so the form posts key and value pairs without
        // any separate list of flags.
        foreach (var (key, json) in config.Values)
        {
            string id = "flag-" + h.Encode(key);
            string name = h.Encode(key);
            s.Append(CultureInfo.InvariantCulture, $"<div><label for=\"{id}\">{name}</label>");
            // The stored JSON text decides the control. A bare true gets a drop-down, but the JSON
            // string "true" keeps its quotes, fails this test and gets a text box.
            if (json is "true" or "false")
            {
                s.Append(CultureInfo.InvariantCulture, $"<select id=\"{id}\" name=\"{name}\">");
                foreach (var option in new[] { "true", "false" })
                    s.Append(CultureInfo.InvariantCulture, $"<option value=\"{option}\"{(json == option ? " selected" : "")}>{option}</option>");
                s.Append("</select>");
            }
            else
            {
                // Display strips the JSON quotes, so a stored "abc" is edited as abc;
                // FlagValues.FromForm puts them back for a flag whose current value is a string.
                s.Append(CultureInfo.InvariantCulture, $"<input id=\"{id}\" name=\"{name}\" value=\"{h.Encode(FlagValues.Display(json))}\">");
            }
            // The raw JSON beside the field shows the type, which the field alone hides: the
            // integer 1 and the string "1" look the same in a text box.
            s.Append(CultureInfo.InvariantCulture, $" <code>{h.Encode(json)}</code></div>");
        }
        // Without a token the flags are still listed, but the token field and the submit button
        // give way to the notice.
        if (tokenSet)
            s.Append("<div><label for=\"token\">Operator token</label><input id=\"token\" name=\"token\" type=\"password\" autocomplete=\"off\"></div><div><button type=\"submit\">Save flags</button></div>");
        else
            s.Append("<p class=\"msg err\">No operator token is set, so the flags cannot be changed here: set Operator:Token in the backend's appsettings or BRIDALSTUDIO_OPERATOR_TOKEN in its environment and restart it.</p>");
        s.Append("</form></body></html>\n");
        return s.ToString();
    }

    /// <summary>One of the page's tables: a line saying there is nothing yet, or the header and a row per item.</summary>
    private static void Table<T>(StringBuilder s, IReadOnlyList<T> rows, string empty, string id, string[] headers, Func<T, FormattableString> cells)
    {
        // An empty list returns before any table markup, so the page then has no element with this
        // id.
        if (rows.Count == 0)
        {
            s.Append("<p>").Append(empty).Append("</p>");
            return;
        }
        // The id, the headers and the empty text are appended without encoding, so callers must
        // pass fixed markup-free text.
        s.Append("<table id=\"").Append(id).Append("\"><tr>");
        foreach (var header in headers) s.Append("<th>").Append(header).Append("</th>");
        s.Append("</tr>");
        foreach (var row in rows) s.Append("<tr>").Append(FormattableString.Invariant(cells(row))).Append("</tr>");
        s.Append("</table>");
    }
}
