/*
 * Filters reflected methods for the bus and the signal module, which bind those that pass as
 * one-parameter callbacks.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>Decides which methods can receive signals.</summary>
public static class SignalReceiverValidator
{
    public static bool HasValidSignature(MethodInfo method) =>
        method is { IsStatic: false, IsSpecialName: false, IsGenericMethod: false, ContainsGenericParameters: false }
        && method.ReturnType == typeof(void)
        && method.GetParameters() is [{ ParameterType: { IsByRef: false } type }]
        && type.IsAssignableTo(typeof(ISignal));

    /// <summary>
    /// An override without the attribute still counts when the method it overrides carries it.
    /// </summary>
    internal static bool IsValidSignalReceiverMethod(MethodInfo method) =>
        method.IsDefined(typeof(SignalReceiverAttribute), inherit: true) && HasValidSignature(method);
}
