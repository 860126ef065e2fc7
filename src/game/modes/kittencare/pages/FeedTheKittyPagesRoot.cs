namespace Quenmoor.FeedTheKitty;

/// <summary>Marks the object above all the kitten's pages, which is inactive until the mode starts.</summary>
public sealed class FeedTheKittyPagesRoot : Component;
