/*
 * Turns the rows of a report into a complete HTML page with its styles and script inside. ToHtml
 * fills the page's frame, counts the rows for the badges and has RowHtml write each table row,
 * with its mismatches as a list in the last cell. StateOf gives each row one state, which both the
 * badge counts and the row's markup use, so that they agree. The state's class name also drives
 * the colours and the filters in the browser.
 */
using System.Globalization;

namespace Korvel.Tracking;

/// <summary>The content of the HTML report, which writes itself as one page that needs no other file. Its times are UTC.</summary>
public sealed partial record HTMLQueryResult(
    DateTime GeneratedAt, IReadOnlyList<EventReportRow> Rows, string GameVersion, string CoreVersion, DateTime LastTrackingImport)
{
    /// <summary>
    /// Each class name is used three times: as a style, as the class of a table row, and as the
    /// argument of toggleFilter in the page. Change one and the others must follow.
    /// </summary>
    private static readonly RowState NeverFired = new("never-fired", "Never fired");
    private static readonly RowState Invalid = new("invalid", "✘ Invalid");
    private static readonly RowState Indecisive = new("indecisive", "⚠ Indecisive");
    private static readonly RowState Valid = new("valid", "✔ Valid");

    /// <summary>
    /// Sums planned and unplanned rows alike, once, at construction. A copy made by a with
    /// expression that replaces Rows would keep the old total.
    /// </summary>
    public int TotalHits { get; } = Rows.Sum(row => row.HitCount);

    /// <summary>Every text that comes from an event passes through here: a link or a push message may have supplied it.</summary>
    public static string Escape(string? text) =>
        (text ?? "").Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;");

    /// <summary>
    /// The invariant culture keeps the digits and dates the same on every device. Each row's text
    /// ends with its own line break, which is why the closing tbody tag follows the rows on the
    /// same line. ReplaceLineEndings then gives the whole page the platform's line ending, as its
    /// pieces may bring different ones.
    /// </summary>
    public string ToHtml() => string.Create(CultureInfo.InvariantCulture, $"""
        <!DOCTYPE html>
        <html lang="en">
        <head>
          <meta charset="UTF-8">
          <meta name="viewport" content="width=device-width, initial-scale=1.0">
          <title>Tracking Report</title>
          <style>
        {Css}
          </style>
        </head>
        <body>
          <h1>Tracking Event Report</h1>
          <div class="meta">
            <span>📅 Generated: <strong>{GeneratedAt:yyyy-MM-dd HH:mm:ss} UTC</strong></span>
            <span>🎮 Game version: <strong>{Escape(GameVersion)}</strong></span>
            <span>📦 Core version: <strong>{Escape(CoreVersion)}</strong></span>
            <span>📋 Last tracking import: <strong>{LastTrackingImport:yyyy-MM-dd HH:mm:ss} UTC</strong></span>
            <span>🎯 Total hits: <strong>{TotalHits}</strong></span>
          </div>
          <div class="summary">
            <button class="badge valid"       onclick="toggleFilter('valid')">✔ Valid: {Planned(Valid)}</button>
            <button class="badge indecisive"  onclick="toggleFilter('indecisive')">⚠ Indecisive: {Planned(Indecisive)}</button>
            <button class="badge invalid"     onclick="toggleFilter('invalid')">✘ Invalid: {Planned(Invalid)}</button>
            <button class="badge never-fired" onclick="toggleFilter('never-fired')">○ Never fired: {Planned(NeverFired)}</button>
            <button class="badge unconfigured" onclick="toggleFilter('unconfigured-row')">? Unconfigured: {Unplanned()}</button>
            <button class="badge reset"       onclick="resetFilters()">↺ Show all</button>
          </div>
          <table id="report-table">
            <thead>
              <tr>
                <th onclick="sortTable(0)" class="sortable">Event ID ⇅</th>
                <th onclick="sortTable(1)" class="sortable">Configured ⇅</th>
                <th onclick="sortTable(2)" class="sortable">Hits ⇅</th>
                <th onclick="sortTable(3)" class="sortable">Validity ⇅</th>
                <th>Field Mismatches</th>
              </tr>
            </thead>
            <tbody id="report-body">
        {string.Concat(Rows.Select(RowHtml))}    </tbody>
          </table>
          <script>
        {Js}
          </script>
        </body>
        </html>

        """).ReplaceLineEndings();

    /// <summary>
    /// The order of the cases matters. An event without hits carries the validity Valid, so testing
    /// the validity first would show it as valid instead of never fired.
    /// </summary>
    private static RowState StateOf(EventReportRow row) => row switch
    {
        { HitCount: 0 } => NeverFired,
        { WorstValidity: ETrackingValidity.Invalid } => Invalid,
        { WorstValidity: ETrackingValidity.Indecisive } => Indecisive,
        _ => Valid,
    };

    /// <summary>
    /// An unplanned event gets a second class beside its state, for example "invalid
    /// unconfigured-row", so that either filter can find it. The blank line before the closing
    /// quotes ends the row with a line break.
    /// </summary>
    private static string RowHtml(EventReportRow row)
    {
        RowState state = StateOf(row);
        return $"""
                  <tr class="{state.Class}{(row.IsConfigured ? "" : " unconfigured-row")}">
                    <td class="event-id">{Escape(row.EventId)}</td>
                    <td class="{(row.IsConfigured ? "valid" : "unconfigured")}">{(row.IsConfigured ? "✔" : "✘")}</td>
                    <td class="hit-count">{row.HitCount}</td>
                    <td class="{state.Class}">{state.Label}</td>
                    <td>{MismatchListHtml(row.MismatchSummaries)}</td>
                  </tr>

            """;
    }

    /// <summary>
    /// Null, for an event that never fired, and an empty list, for one that fired without
    /// mismatches, both give the dash.
    /// </summary>
    private static string MismatchListHtml(IReadOnlyList<MismatchSummary>? summaries) => summaries is { Count: > 0 }
        ? $"<ul class=\"mismatches\">\n{string.Concat(summaries.Select(MismatchHtml))}</ul>\n"
        : "<span class=\"none\">—</span>";

    /// <summary>
    /// The expected text is escaped as well as the recorded one, so markup characters in the plan
    /// appear as plain text.
    /// </summary>
    private static string MismatchHtml(MismatchSummary summary) =>
        $"  <li><span class=\"field\">{Escape(summary.FieldKey)}</span>: "
        + $"expected <code>{Escape(summary.ExpectedValue)}</code>, got <code>{Escape(summary.ActualValue)}</code></li>\n";

    /// <summary>
    /// Leaves unplanned rows to Unplanned. Each row is thus counted once, and the five badge
    /// numbers add up to the number of rows.
    /// </summary>
    private int Planned(RowState state) => Rows.Count(row => row.IsConfigured && StateOf(row) == state);

    private int Unplanned() => Rows.Count(row => !row.IsConfigured);

    /// <summary>
    /// Being a record, it compares by its texts, which is what the comparison in Planned uses.
    /// </summary>
    private sealed record RowState(string Class, string Label);
}
