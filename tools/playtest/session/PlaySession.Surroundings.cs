using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Plumfall.Services;

namespace Plumfall.Playtest;

// The device and the outside services. None of the changes boots the game, so they can also set the scene for its start.
public sealed partial class PlaySession
{
    public void ShiftClock(TimeSpan by) => Prepare(() => Clock.Shift(by));

    public void SetNetwork(bool isReachable) => Prepare(() => Application.IsNetworkReachable = isReachable);

    /// <summary>Minimises the game for a while. It gets no frames meanwhile, and its next one learns how long it was away.</summary>
    public void Away(double seconds) => Act(() =>
    {
        Application.SetFocus(false);
        Application.SetPaused(true);

        // On the return the wall clock is already ahead, while the run's own time catches up with the next frame.
        Clock.Shift(TimeSpan.FromSeconds(seconds));
        Application.SetPaused(false);
        Application.SetFocus(true);
        Clock.Shift(TimeSpan.FromSeconds(-seconds));
        Runtime.Tick(seconds);
    });

    public void Push(string json)
    {
        var change = new JObject { ["firebase"] = new JObject { ["push"] = ServiceConfig.Parse(json) } };
        Prepare(() => ServiceConfig.Change(change.ToString()));
    }

    /// <summary>Stores a setting: a number, or else a text, which quotes can enforce.</summary>
    public void Setting(string key, string value) => Prepare(() =>
    {
        if (int.TryParse(value, CultureInfo.InvariantCulture, out int whole))
        {
            StoredSettings.SetInt(key, whole);
        }
        else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            StoredSettings.SetFloat(key, number);
        }
        else
        {
            StoredSettings.SetString(key, value is ['"', .. string quoted, '"'] ? quoted : value);
        }
    });

    /// <summary>Changes how the stand-ins behave. Before the boot that goes into the data folder, and so outlasts a restart.</summary>
    public void Services(string json)
    {
        if (HasBooted)
        {
            ServiceConfig.Change(json);
            return;
        }

        var overlay = new JsonMergeSettings
        {
            MergeArrayHandling = MergeArrayHandling.Replace,
            MergeNullValueHandling = MergeNullValueHandling.Merge,
        };
        EditServiceFile("config.json", config => config.Merge(ServiceConfig.Parse(json), overlay));
    }

    /// <summary>Sets the document that the game's next fetch finds under a remote key. It need not be sound JSON.</summary>
    public void Remote(string key, string document)
    {
        EditServiceFile("remote-config.json", documents => documents[key] = document);

        // Otherwise a fetch soon after an earlier one, even in the run before, would be answered from the cache.
        Services("""{ "firebase": { "ignoreCache": true } }""");
    }

    /// <summary>Waits until this run's journal has such a call, with the text somewhere in the JSON of its arguments.</summary>
    public void Journal(string service, string call, string text = "")
    {
        string wanted = $"{service}.{call} {text}".TrimEnd();
        Until(() => ServiceJournal.Calls(service, call).Exists(HasText), Patience, $"{wanted} in the journal");

        bool HasText(JournalEntry entry) => entry.Args.ToString(Formatting.None).Contains(text, StringComparison.Ordinal);
    }

    private void EditServiceFile(string name, Action<JObject> edit)
    {
        string path = Path.Combine(Directory.CreateDirectory(Path.Combine(DataFolder, "services")).FullName, name);
        JObject json = File.Exists(path) ? ServiceConfig.Parse(File.ReadAllText(path)) : [];
        edit(json);
        File.WriteAllText(path, json.ToString());
    }
}
