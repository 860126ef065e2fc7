namespace Korvel.Tracking;

/// <summary>How well an event agrees with the tracking plan, from worst to best.</summary>
public enum ETrackingValidity { Invalid, Indecisive, Valid }
