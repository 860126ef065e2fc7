/*
 * Holds the SDK's configuration in one object that is loaded on the first read of Instance. Load
 * finds the asset or creates one from the field defaults, lets SettingsOverlay change it in place,
 * and returns it to be kept in _instance. The test groups' settings are reached by id, and the
 * feedback token through a property that checks it first.
 */
using Korvel.Monetization.Ads;
using Korvel.Segmentation;
using Plumfall.Services;
using Plumfall.Services.Mediation;

namespace Korvel;

/// <summary>
/// The overlay accepts only the numbers declared here: 2 selects V2, while 3 is refused and the
/// asset's value stays.
/// </summary>
public enum ESegmentationType { None = 0, V1 = 1, V2 = 2 }

public enum EAdjoeAdapterVersion { Stable_Android_1_10_0_IOS_1_7_0_beta, Android_1_11_0_beta_1_IOS_1_8_0_beta_2 }

/// <summary>The SDK's settings asset. Remote configs and ad pacing change it for the run; nothing is written back.</summary>
public sealed class Settings : Asset
{
    private const string ResourcePath = "KorvelSDK/Settings";
    private const string LogTag = "Settings";

    /// <summary>
    /// Set by the first read of Instance. Once IsAlive is false for it, the next read runs Load
    /// again, overlay included.
    /// </summary>
    private static Settings? _instance;

    public string? facebookAppID = "";
    public string? facebookClientToken = "";
    public string? justTrackAndroidToken;
    public string? justTrackIOSToken;
    public bool useJustTrackATTFlow;
    public bool isFirebaseRemoteConfigEnabled;
    public bool isForcedSegmentTestingEnabled;
    public bool isFreshStartForSegmentationTesting;
    public string? iosAppId = "";
    public bool isFakeForceUpdateConfigEnabled;
    public int editorTestGroupID = 1;
    public bool useEditorTestGroupSettingsOnBuild;
    public KorvelJusttrackTestGroupSettings testGroup1Settings = new();
    public KorvelJusttrackTestGroupSettings testGroup2Settings = new();
    public KorvelJusttrackTestGroupSettings testGroup3Settings = new();
    public AdProviderSettings admobSettings = new();
    public AdProviderSettings maxSettings = new();
    public AdProviderSettings amazonSettings = new();
    public bool isAmazonEnabled;
    public AdViewPosition mRECPosition = AdViewPosition.Centered;
    public bool isBannerWhiteBackgroundEnabled;
    public EAdjoeAdapterVersion adjoeAdapterVersion;
    public bool isDebuggingEnabled;
    public bool isQuibboFeedbackEnabled;
    public string? quibboFeedbackToken;
    public string quibboFeedbackUrl = "";
    public float quibboFeedbackCooldown = 60;
    public InternetConnectionSettings internetConnectionSettings = new();
    public Template? firebaseDebugCanvas;
    public SegmentationSettings? segmentationSettings;
    public ESegmentationType activeSegmentationType;
    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";

    /// <summary>The asset, with the "sdk" section of the service configuration laid over it.</summary>
    public static Settings Instance => _instance.IsAlive() ? _instance : _instance = Load();

    public int EditorTestGroupID => editorTestGroupID;

    public Template? FirebaseDebugCanvas => firebaseDebugCanvas;

    public SegmentationSettings? SegmentationSettings => segmentationSettings;

    public InternetConnectionSettings InternetConnectionSettings => internetConnectionSettings;

    public ESegmentationType ActiveSegmentationType => activeSegmentationType;

    public float QuibboFeedbackCooldown => quibboFeedbackCooldown;

    public bool IsQuibboFeedbackEnabled => isQuibboFeedbackEnabled;

    /// <summary>
    /// A property in spite of its name. The switch is tested before the token, so a missing token
    /// is reported as an error only while feedback is enabled. Callers must expect null in both
    /// cases.
    /// </summary>
    public string? GetQuibboFeedbackToken
    {
        get
        {
            if (!isQuibboFeedbackEnabled)
            {
                KorvelLogger.Log(LogTag, "Attempted to access Quibbo ID while Quibbo is disabled. Returning null.", AdLogType.Warn);
                return null;
            }

            if (string.IsNullOrEmpty(quibboFeedbackToken))
            {
                KorvelLogger.Log(LogTag, "Quibbo Token Is Null Or Empty", AdLogType.Error);
                return null;
            }

            return quibboFeedbackToken;
        }
    }

    /// <summary>
    /// Adds a warning to TestGroupOrFirst and changes nothing in the choice: 2 gives the second
    /// group silently, while 0 or 4 logs and then gets the first group.
    /// </summary>
    public KorvelJusttrackTestGroupSettings GetTestGroupSettings(int id)
    {
        if (id is < 1 or > 3)
        {
            const string message =
                "Entered EditorTestGroupSettings value is invalid. Defaulting to group 1 and returning TestGroup1Settings.";
            KorvelLogger.Log(LogTag, message, AdLogType.Warn);
        }

        return TestGroupOrFirst(id);
    }

    /// <summary>
    /// The last arm takes 1 and every id outside the range, so this does not fail on a bad id, and
    /// it logs nothing about it.
    /// </summary>
    internal KorvelJusttrackTestGroupSettings TestGroupOrFirst(int id) => id switch
    {
        3 => testGroup3Settings,
        2 => testGroup2Settings,
        _ => testGroup1Settings,
    };

    /// <summary>
    /// Runs inside the Instance getter, before _instance is assigned. Code called from here must
    /// not read Settings.Instance, or it would start another load.
    /// </summary>
    private static Settings Load()
    {
        Settings? settings = Assets.Find<Settings>(ResourcePath);
        if (settings == null)
        {
            KorvelLogger.Log(LogTag, "Settings not found in Resources. Creating a temporary instance with default values.", AdLogType.Warn);
            // A missing asset is no reason to stop: callers still get an object, made of the field
            // defaults in this class.
            settings = Create<Settings>();
        }

        // Comes after the fallback, so the service configuration wins over both the asset's values
        // and the defaults. Readers get the object only once this is done.
        SettingsOverlay.Apply(settings, ServiceConfig.Section(SettingsOverlay.Section));
        return settings;
    }
}
