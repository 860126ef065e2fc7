using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel;

/// <summary>Opens the app's store page. Store links go straight to the device, as the SDK's root opens only https ones.</summary>
public static class AppUpdateHelper
{
    private static IDevice Device => OutsideServices.Get<IDevice>();

    public static string GetPackageName() => Device.PackageId;

    public static void OpenRespectiveStorePage() => OpenGooglePlayStorePage();

    public static void OpenGooglePlayStorePage() => Device.OpenUrl($"market://details?id={GetPackageName()}");

    public static void OpenAppStorePage(string appStoreId) => Device.OpenUrl($"itms-apps://itunes.apple.com/app/id{appStoreId}");
}
