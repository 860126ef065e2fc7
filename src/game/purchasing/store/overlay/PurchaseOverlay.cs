using System.Collections;
using Plumfall.Services.Device;

namespace Korvel.Purchasing;

/// <summary>Blocks input while a purchase is in flight. It steps aside when the connection is lost or the store stays silent.</summary>
public sealed class PurchaseOverlay : Component
{
    private const float CheckInterval = 0.25f;

    [Authored] private float _longestWaitInSeconds = 30;

    private SceneObject? _toast;
    private RoutineHandle? _routine;
    private DelayedCall? _giveUp;

    public event Action? OnConnectionLost;

    public void Initialize(int canvasSortOrder, SceneObject? toast)
    {
        (Get<Canvas>() ?? Owner.Add<Canvas>()).SortingOrder = canvasSortOrder;
        _toast = toast;
    }

    public bool CheckInternetConnection() => Application.IsNetworkReachable;

    /// <summary>The toast waits while another one is on the screen, such as the store's word on the failed purchase.</summary>
    public void StartNoInternetToast()
    {
        if (_toast.OrNull() is { } toast)
        {
            Toast.ShowInTurn(toast);
        }
    }

    protected override void OnEnabled()
    {
        // The purchase goes on without the overlay, and is still delivered if the store answers later.
        _giveUp = CallAfterRealTime(_longestWaitInSeconds, () => Owner.SetActive(false));
        if (CheckInternetConnection())
        {
            _routine = StartRoutine(DisplayRoutine());
        }
        else
        {
            StartNoInternetToast();
        }
    }

    protected override void OnDisabled()
    {
        _giveUp?.Cancel();
        _routine?.Stop();
        _routine = null;
    }

    private IEnumerator DisplayRoutine()
    {
        do
        {
            yield return Wait.Seconds(CheckInterval);
        }
        while (CheckInternetConnection());

        Owner.SetActive(false);
        StartNoInternetToast();
        OnConnectionLost?.Invoke();
    }
}
