namespace Quenmoor.Events;

/// <summary>The tabs of the closet.</summary>
public enum EShopTabType { Skins, Premium, Trails }
