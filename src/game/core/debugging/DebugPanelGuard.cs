using System.Reflection;

namespace Korvel.Core;

/// <summary>
/// Switches the debug panel off in release builds. It finds the panel by name, so that a build without one needs no change
/// here, and nothing it does can stop the game.
/// </summary>
public static class DebugPanelGuard
{
    private const string Tag = "[KorvelBuilder] ";
    private const string SettingsClass = "Plumfall.Engine.DebugPanelSettings, Plumfall.Engine";
    private const string ServiceClass = "Plumfall.Engine.DebugPanel, Plumfall.Engine";
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;
    private const BindingFlags AnyInstance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

#if KORVEL_RELEASE
    [RunAtStart(StartMoment.BeforeFirstScene)]
#endif
    public static void ApplyBuildDefines() => Guard(SettingsClass, DisableSettings);

#if KORVEL_RELEASE
    [RunAtStart(StartMoment.AfterFirstScene)]
#endif
    public static void DisableIfAlreadyStarted() => Guard(ServiceClass, DisableService);

    private static void Guard(string className, Action<Type> disable)
    {
        // A host may run the release binaries as a development build.
        if (Application.IsDebugBuild || Type.GetType(className) is not { } type)
        {
            return;
        }

        try
        {
            disable(type);
        }
        catch (Exception exception)
        {
            DebugLog.Warning(Tag + exception);
        }
    }

    private static void DisableSettings(Type type)
    {
        if (type.GetProperty("Instance", PublicStatic)?.GetValue(null) is not { } settings)
        {
            DebugLog.Warning(Tag + "The debug panel's settings could not be loaded.");
            return;
        }

        DebugLog.Info(Tag + "The debug panel is present in a release build and is being disabled.");
        SetField(settings, "_isEnabled", false);
        SetField(settings, "_isShortcutEnabled", false);
        SetEnumField(settings, "_triggerMode", "Off");
    }

    private static void DisableService(Type type)
    {
        if (type.GetProperty("IsInitialized", PublicStatic)?.GetValue(null) is not true)
        {
            return;
        }

        DebugLog.Info(Tag + "The debug panel was started in a release build; its trigger and panel are disabled.");
        if (type.GetProperty("Instance", PublicStatic)?.GetValue(null) is { } service)
        {
            service.GetType().GetProperty("IsTriggerEnabled", AnyInstance)?.SetValue(service, false);
            service.GetType().GetMethod("HideDebugPanel", AnyInstance, Type.EmptyTypes)?.Invoke(service, null);
        }
    }

    private static void SetField(object target, string name, object value) => FindField(target, name)?.SetValue(target, value);

    private static void SetEnumField(object target, string name, string valueName)
    {
        FieldInfo? field = FindField(target, name);
        field?.SetValue(target, Enum.Parse(field.FieldType, valueName));
    }

    private static FieldInfo? FindField(object target, string name)
    {
        FieldInfo? field = target.GetType().GetField(name, AnyInstance);
        if (field == null)
        {
            DebugLog.Warning($"{Tag}{target.GetType().Name}.{name} not found.");
        }

        return field;
    }
}
