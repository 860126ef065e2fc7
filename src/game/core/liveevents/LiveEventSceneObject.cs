using Korvel.Core;
using Korvel.RemoteConfig;

namespace Quenmoor.Core;

/// <summary>Shows an object only while an event is running. Put it on a parent if the object is to come back.</summary>
public sealed class LiveEventSceneObject : Component
{
    [Authored] private bool triggerOnStart;
    [Authored] private bool triggerOnEnable;
    [Authored] private SceneObject? objectToToggle;
    [Authored] private DefinitionRef<LiveEventDefinition> eventDefinition;

    public void ToggleObject()
    {
        ALiveEventSystemData? data = eventDefinition.Resolve()?.GetEventData<ALiveEventSystemData>();
        (objectToToggle ?? Owner).SetActive(data is { IsFeatureEnabled: true, IsTimeStarted: true });
    }

    protected override void OnEnabled()
    {
        if (triggerOnEnable)
        {
            ToggleObject();
        }
    }

    protected override void OnFirstFrame()
    {
        if (triggerOnStart)
        {
            ToggleObject();
        }
    }
}
