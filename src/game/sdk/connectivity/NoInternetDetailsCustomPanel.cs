namespace Korvel;

/// <summary>The no-internet view inside a template of the game's own.</summary>
public sealed class NoInternetDetailsCustomPanel : NoInternetDetailBaseClass;
