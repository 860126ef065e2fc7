namespace Korvel;

/// <summary>Creates the SDK's root after the first scene, whose start-up gates have subscribed to its events by then.</summary>
public static class KorvelSDKInitializer
{
    /// <summary>The SDK's panels are made with its root, in the first frame; they are built meanwhile, while the first scene loads.</summary>
    [RunAtStart(StartMoment.BeforeFirstScene)]
    public static void BuildPanelsAhead() => Template.FindResource(KorvelSDKBehaviour.UiManagerResource)?.BuildAhead();

    [RunAtStart(StartMoment.AfterFirstScene)]
    public static void OnRuntimeMethodLoad() => SceneObject.Create("KorvelSDK").Add<KorvelSDKBehaviour>();
}
