/*
 * Holds the style sheet and script that ToHtml places inside the page, so that the report works as
 * a single file. The two meet the markup through class names, element ids and column positions: a
 * name changed here must change in ToHtml, RowHtml and the row states as well. The script keeps
 * the chosen filters and the sort order in page variables, and only hides or moves rows that the
 * page already has.
 */
namespace Korvel.Tracking;

// The page's style sheet and script.
public sealed partial record HTMLQueryResult
{
    /// <summary>
    /// Hidden rows are left out of the even-row striping, so the stripes still alternate while a
    /// filter is on. The last column takes the spare width and wraps, as it holds the mismatch
    /// lists. An empty code element shows the word "nothing", so an empty expected or actual text
    /// stays visible.
    /// </summary>
    public const string Css = """
        body { font-family: system-ui, sans-serif; font-size: 14px; margin: 24px; background: #f5f5f5; color: #222; }
        h1 { margin: 0 0 12px; }
        .meta, .summary { display: flex; flex-wrap: wrap; margin-bottom: 16px; }
        .meta { gap: 6px 24px; color: #555; }
        .summary { gap: 8px; }

        .badge { border: 0; border-radius: 14px; padding: 6px 14px; color: #fff; font: inherit; font-size: 12px; font-weight: bold; }
        .badge, th.sortable { cursor: pointer; user-select: none; }
        .badge.valid { background: #2e7d32; }
        .badge.indecisive { background: #e65100; }
        .badge.invalid { background: #c62828; }
        .badge.never-fired { background: #555; }
        .badge.unconfigured { background: #888; }
        .badge.reset { background: #1565c0; }
        .badge.dimmed { opacity: 0.35; }

        table { width: 100%; border-collapse: collapse; background: #fff; }
        th, td { padding: 8px 12px; text-align: left; vertical-align: baseline; white-space: nowrap; }
        th { background: #263238; color: #fff; }
        td:last-child { width: 100%; white-space: normal; }
        tbody tr:nth-child(even of :not(.hidden)) { background: #f0f2f4; }
        tr.hidden { display: none; }
        td.event-id, code { font-family: monospace; }
        td.hit-count { text-align: center; font-weight: bold; }
        td.valid { color: #2e7d32; }
        td.indecisive { color: #e65100; }
        td.invalid { color: #c62828; font-weight: 600; }
        td.never-fired { color: #666; }
        td.unconfigured, .none { color: #999; }
        .mismatches { margin: 0; padding: 0; list-style: none; }
        .mismatches li + li { margin-top: 4px; }
        .field { font-weight: 600; }
        code { padding: 1px 4px; border-radius: 3px; background: #e3e7ea; overflow-wrap: anywhere; }
        code:empty::after { content: "nothing"; color: #666; font-style: italic; }
        """;

    /// <summary>
    /// A row stays visible if it has any one of the chosen classes, and an empty set shows all
    /// rows. The filter class of a badge is read from its second class, so "badge" must come first
    /// in the markup; the unconfigured badge is the exception and stands for unconfigured-row. Hits
    /// compare as numbers, which puts 9 before 10 where text order would not. A second click on the
    /// same column reverses it.
    /// </summary>
    public const string Js = """
        const HITS_COLUMN = 2;
        const reportBody = document.getElementById('report-body');
        const activeFilters = new Set();
        let sortedColumn = -1;
        let sortDirection = 1;

        function toggleFilter(cls) {
          if (!activeFilters.delete(cls)) {
            activeFilters.add(cls);
          }
          applyFilters();
        }

        function resetFilters() {
          activeFilters.clear();
          applyFilters();
        }

        function applyFilters() {
          const isFiltering = activeFilters.size > 0;
          for (const row of reportBody.rows) {
            row.classList.toggle('hidden', isFiltering && ![...activeFilters].some(cls => row.classList.contains(cls)));
          }
          for (const badge of document.querySelectorAll('.badge:not(.reset)')) {
            const cls = badge.classList.contains('unconfigured') ? 'unconfigured-row' : badge.classList[1];
            badge.classList.toggle('dimmed', isFiltering && !activeFilters.has(cls));
          }
        }

        function sortTable(col) {
          sortDirection = col === sortedColumn ? -sortDirection : 1;
          sortedColumn = col;
          const text = row => row.cells[col].textContent.trim();
          const compare = (a, b) => col === HITS_COLUMN ? Number(a) - Number(b) : a.localeCompare(b);
          reportBody.append(...[...reportBody.rows].sort((a, b) => sortDirection * compare(text(a), text(b))));
        }
        """;
}
