using Plumfall.Services;

namespace Plumfall.Desktop;

/// <summary>Brings the real game up, with the local stand-ins as its outside services.</summary>
public static class GameBoot
{
    /// <summary>Everything before the first scene. Content is parsed in the background, so this is the time to open a window.</summary>
    public static void Start(RuntimeOptions options)
    {
        Runtime.Start(options);
        Content.Prewarm();
        OutsideServices.InstallStandIns();
    }

    /// <summary>Starts the game and loads its first scene.</summary>
    public static void Boot(RuntimeOptions options)
    {
        Start(options);
        Runtime.LoadFirstScene();
    }
}
