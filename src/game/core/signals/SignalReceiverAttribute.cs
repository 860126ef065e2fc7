namespace Korvel.Core;

/// <summary>Marks an instance method that receives the signals of its one parameter's type.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SignalReceiverAttribute : Attribute;
