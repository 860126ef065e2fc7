using Korvel.Core;

namespace Korvel.Subscriptions;

/// <summary>Describes something that a subscription grants.</summary>
public abstract class ABenefitDefinition : ADefinition;
