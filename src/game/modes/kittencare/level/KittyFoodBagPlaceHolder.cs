namespace Quenmoor.FeedTheKitty;

/// <summary>Marks where a level's food bag lies, when it has one.</summary>
public sealed class KittyFoodBagPlaceHolder : Component;
