namespace Korvel.Core;

/// <summary>When a component starts its work by itself.</summary>
public enum EInitializationMode { OnCreated, OnFirstFrame, Never }
