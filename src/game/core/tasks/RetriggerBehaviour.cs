namespace Yorr.Tasks;

/// <summary>What running a task does while an earlier run is still going.</summary>
public enum RetriggerBehaviour { Restart, RunParallel, Ignore }
