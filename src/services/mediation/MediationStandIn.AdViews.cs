/*
 * Keeps one AdView for each pair of format and unit id, from its creation until it is destroyed.
 * Creating a view starts a load; a filled load draws it, sets the next refresh and reports Loaded.
 * Showing and hiding only flip IsWanted and redraw, so they work before the ad has loaded, but for
 * a unit without a view they are just recorded. Revenue is reported once per filled load, when the
 * view is wanted.
 */
namespace Plumfall.Services.Mediation;

// The banner and the MREC.
public sealed partial class MediationStandIn
{
    private const float BannerHeight = 50;

    private readonly Dictionary<(MaxFormat Format, string UnitId), AdView> _views = [];

    public float ScreenDensity => 1.12f;

    public float GetAdaptiveBannerHeight() => BannerHeight;

    public void CreateAdView(MaxFormat format, string unitId, AdViewPosition position)
    {
        Record($"create{format}", new { unit = unitId, position = position.ToString() });
        // A second create for the same unit keeps the existing view, with its first position, and
        // only loads it again.
        _views.TryAdd((format, unitId), new AdView(format, unitId, position));
        LoadAdView(_views[(format, unitId)]);
    }

    public void ShowAdView(MaxFormat format, string unitId)
    {
        Record($"show{format}", new { unit = unitId });
        Change(format, unitId, view => view.IsWanted = true);
    }

    public void HideAdView(MaxFormat format, string unitId)
    {
        Record($"hide{format}", new { unit = unitId });
        Change(format, unitId, view => view.IsWanted = false);
    }

    public void DestroyAdView(MaxFormat format, string unitId)
    {
        Record($"destroy{format}", new { unit = unitId });
        if (_views.Remove((format, unitId), out AdView? view))
        {
            view.Refresh?.Cancel();
            view.Drawn?.Owner.Destroy();
        }
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        Record("setBannerBackgroundColor", new { unit = unitId, color = new[] { color.R, color.G, color.B, color.A } });
        Change(MaxFormat.Banner, unitId, view => view.Background = color);
    }

    private void Change(MaxFormat format, string unitId, Action<AdView> change)
    {
        if (_views.TryGetValue((format, unitId), out AdView? view))
        {
            change(view);
            Draw(view);
        }
    }

    private void LoadAdView(AdView view) => Fill(view.Format, view.UnitId, () =>
    {
        // The view may have been destroyed while its load was pending. AdView compares by
        // reference, so a new view under the same key does not pass for the old one.
        if (!_views.ContainsValue(view))
        {
            return;
        }

        view.Drawn ??= Open<TestAdView>(view.Format == MaxFormat.Banner ? "ad-banner" : "ad-mrec");
        view.IsUnpaid = true;
        Draw(view);
        ScheduleRefresh(view);
        CallbacksOf(view.Format).Loaded?.Invoke(view.UnitId, Describe(view.Format, view.UnitId));
    });

    private void ScheduleRefresh(AdView view)
    {
        // Cancelling first keeps one timer per view when a second create loads it again; a
        // refreshSeconds of 0, the default, means no refresh.
        view.Refresh?.Cancel();
        float seconds = Setting("refreshSeconds", 0f);
        view.Refresh = seconds > 0 ? DelayedCall.AfterRealTime(seconds, () => LoadAdView(view)) : null;
    }

    private void Draw(AdView view)
    {
        if (view.Drawn == null)
        {
            return;
        }

        view.Drawn.Present(view.IsWanted, view.Position, view.Background);
        // Payment is checked in a delayed call, so a view hidden by then stays unpaid until it is
        // next shown. Show, hide and show again may queue three checks, but IsUnpaid lets only one
        // of them pay.
        DelayedCall.AfterRealTime(0, () => PayIfSeen(view), owner: view.Drawn);
    }

    private void PayIfSeen(AdView view)
    {
        if (view.IsWanted && view.IsUnpaid)
        {
            view.IsUnpaid = false;
            Pay(view.Format, view.UnitId);
        }
    }

    private sealed class AdView(MaxFormat format, string unitId, AdViewPosition position)
    {
        public MaxFormat Format => format;

        public string UnitId => unitId;

        public AdViewPosition Position => position;

        public Color Background { get; set; } = Color.Clear;

        public bool IsWanted { get; set; }

        public bool IsUnpaid { get; set; }

        /// <summary>None until an ad has loaded.</summary>
        public TestAdView? Drawn { get; set; }

        public DelayedCall? Refresh { get; set; }
    }
}
