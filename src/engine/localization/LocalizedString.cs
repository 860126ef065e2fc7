using System.Globalization;

namespace Plumfall.Engine;

/// <summary>An entry of the string table with values for its "{NAME}" variables. In content: its key.</summary>
public sealed class LocalizedString(string key) : IContentValue<LocalizedString>
{
    private readonly Dictionary<string, string> _variables = [];
    private Action<string>? _changed;

    /// <summary>Delivers the text on subscribing, and again when the language or a variable changes.</summary>
    public event Action<string> Changed
    {
        add
        {
            if (_changed == null)
            {
                Localization.LanguageChanged += Refresh;
            }

            _changed += value;
            value(Text);
        }

        remove
        {
            _changed -= value;
            if (_changed == null)
            {
                Localization.LanguageChanged -= Refresh;
            }
        }
    }

    public string Key => key;

    public string Text => _variables.Aggregate(Localization.Get(key), FillIn);

    public static LocalizedString Read(ContentNode node) =>
        Localization.Has(node.Text) ? new LocalizedString(node.Text) : throw node.Unknown("text", node.Text, Localization.Texts.Keys);

    /// <summary>Sets a variable and gives this string, so that <c>Set("X", 3).Text</c> reads in one go.</summary>
    public LocalizedString Set(string variable, object value)
    {
        _variables[variable] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        Refresh();
        return this;
    }

    /// <summary>The table is always loaded, so the look-up is finished when it is returned.</summary>
    public Task<string> GetAsync() => Task.FromResult(Text);

    public void Refresh() => _changed?.Invoke(Text);

    public override string ToString() => Text;

    private static string FillIn(string text, KeyValuePair<string, string> variable) => text.Replace($"{{{variable.Key}}}", variable.Value);
}
