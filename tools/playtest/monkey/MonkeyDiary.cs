namespace Plumfall.Playtest;

/// <summary>What the monkey did, and where it has been.</summary>
internal sealed class MonkeyDiary
{
    private const int ScreenNameDepth = 2;

    /// <summary>An object named so holds the screens of one feature, which are counted one by one.</summary>
    private static readonly string[] ScreenGroupEndings = ["Screens", "Pages"];

    private readonly List<string> _steps = [];
    private readonly Dictionary<string, int> _tapsByControl = [];
    private readonly SortedDictionary<string, int> _tapsByScreen = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Steps => _steps;

    /// <summary>Each screen that offered a control, with the number of taps that it got.</summary>
    public IEnumerable<string> Screens => _tapsByScreen.Select(screen => $"{screen.Key} {screen.Value}");

    public void Note(FormattableString step) => _steps.Add($"{Time.Frame,8} {FormattableString.Invariant(step)}");

    public void NoteSeen(TapTarget target) => _tapsByScreen.TryAdd(ScreenOf(target), 0);

    public void NoteTap(TapTarget target)
    {
        Note($"tap {target.Control.Path}");
        _tapsByControl[target.Control.Path] = TapsOn(target) + 1;
        _tapsByScreen[ScreenOf(target)] = _tapsByScreen.GetValueOrDefault(ScreenOf(target)) + 1;
    }

    public int TapsOn(TapTarget target) => _tapsByControl.GetValueOrDefault(target.Control.Path);

    private static string ScreenOf(TapTarget target)
    {
        string[] path = target.Control.Path.Split('/');
        bool isGroup = path is [_, string second, ..] && ScreenGroupEndings.Any(second.EndsWith);
        return string.Join('/', path.Take(Math.Clamp(path.Length - 1, 1, ScreenNameDepth + (isGroup ? 1 : 0))));
    }
}
