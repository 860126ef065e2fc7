/*
 * Chooses a log configuration when the module is activated and hands it to LogOrchestrator, which
 * until then runs on its Development default.
 */
namespace Korvel.Core.Logging;

/// <summary>Applies the release log configuration, or the verbose one in a run that was started to log everything.</summary>
public sealed class LogModule : AModule
{
    [Authored] private LogConfig release = LogConfig.Release;
    [Authored] private LogConfig development = LogConfig.Development;
    [Authored] private LogConfig debug = LogConfig.Verbose;

    private LogConfig _config;

    public override bool IsSetupValid => true;

    public (LogConfig Config, string Name) SelectConfig() =>
        Plumfall.Engine.Runtime.Options.IsVerbose ? (debug, "VERBOSE") : (release, "RELEASE");

    protected override Task<bool> ActivateModule()
    {
        (_config, string name) = SelectConfig();
        // Logged before the switch, because a minimum of Error would drop this Info line.
        Log.Default.Info("LogModule applying {0} config. Minimum log level: {1}", name, _config.MinimumLogLevel);
        LogOrchestrator.SetConfig(_config);
        // Appears only if the new configuration lets Info through, as Verbose does.
        Log.Default.Info("LogModule activated and doing pretty well for itself. Drink water!");
        return Task.FromResult(true);
    }
}
