using System.Globalization;

namespace Plumfall.Engine;

/// <summary>The running application and the device it runs on. The setters are for the host.</summary>
public static class Application
{
    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    /// <summary>A fault that the run cannot go on from, with a sentence for the person at the terminal.</summary>
    public static event Action<string>? FaultMet;

    private static readonly Queue<string> UnheardLinks = new();
    private static Action<string>? _linkOpened;

    /// <summary>
    /// A link was opened while the game was running. Those opened before anything listened, as during the start, come to the
    /// first listener in the order they came, at the start of the next frame, after whatever it does with the launch link.
    /// </summary>
    public static event Action<string>? LinkOpened
    {
        add
        {
            _linkOpened += value;
            if (UnheardLinks.Count > 0)
            {
                MainThread.Post(HandOverUnheardLinks);
            }
        }
        remove => _linkOpened -= value;
    }

    public static string ProductName => Content.Project.Name;

    public static string Version => Content.Project.Version;

    /// <summary>The folder for everything that must survive a restart.</summary>
    public static string DataFolder => Runtime.Options.DataFolder;

    public static bool IsDebugBuild => Runtime.Options.IsDebugBuild;

    /// <summary>The link that the game was launched with; "" when none. Links opened later come through <see cref="LinkOpened"/>.</summary>
    public static string LaunchUrl { get; private set; } = "";

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>The two-letter code of the device's language.</summary>
    public static string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>The text last copied; the host mirrors it to the system's clipboard.</summary>
    public static string Clipboard
    {
        get;
        set => (field, CopyCount) = (value, CopyCount + 1);
    } = "";

    /// <summary>Also counts a text copied again, which another program may have replaced on the system's clipboard since.</summary>
    public static int CopyCount { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Logs a fault that the run cannot go on from, such as a start-up step that failed, and tells the host.</summary>
    public static void Fail(string problem)
    {
        // Written as an exception, so that a run that watches for them, such as a playtest, fails on it as well.
        DebugLog.Write(LogKind.Exception, problem);
        Guarded.Run(FaultMet, problem);
    }

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            World.Current.Broadcast(Hook.AppFocus, hasFocus);
            Guarded.Run(FocusChanged, hasFocus);
        }
    }

    public static void SetPaused(bool isPaused)
    {
        if (isPaused != IsPaused)
        {
            IsPaused = isPaused;
            World.Current.Broadcast(Hook.AppPause, isPaused);
            Guarded.Run(PauseChanged, isPaused);
            StoredSettings.Flush();
        }
    }

    public static void OpenLink(string url)
    {
        // Behind links that wait for a listener, so that none overtakes them.
        if (_linkOpened == null || UnheardLinks.Count > 0)
        {
            UnheardLinks.Enqueue(url);
            return;
        }

        Guarded.Run(_linkOpened, url);
    }

    internal static void AnnounceQuit()
    {
        IsQuitRequested = true;
        World.Current.Broadcast(Hook.AppQuit);
        Guarded.Run(Quitting);
    }

    internal static void Reset()
    {
        (FocusChanged, PauseChanged, Quitting, _linkOpened) = (null, null, null, null);
        UnheardLinks.Clear();
        (HasFocus, IsPaused, IsQuitRequested, IsNetworkReachable) = (true, false, false, true);
        LaunchUrl = Runtime.Options.LaunchUrl ?? "";
        Screen.SafeArea = Screen.Bounds;
    }

    private static void HandOverUnheardLinks()
    {
        while (_linkOpened != null && UnheardLinks.TryDequeue(out string? url))
        {
            Guarded.Run(_linkOpened, url);
        }
    }
}
