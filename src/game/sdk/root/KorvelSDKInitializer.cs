namespace Korvel;

/// <summary>Creates the SDK's root after the first scene, whose start-up gates have subscribed to its events by then.</summary>
public static class KorvelSDKInitializer
{
    [RunAtStart(StartMoment.AfterFirstScene)]
    public static void OnRuntimeMethodLoad() => SceneObject.Create("KorvelSDK").Add<KorvelSDKBehaviour>();
}
