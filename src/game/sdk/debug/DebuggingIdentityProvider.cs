/*
 * Opens the debug canvas and answers the caller when the tester continues, not when
 * ResolveIdentity returns. The canvas survives scene loads until then, and is destroyed just
 * before the callback gets the chosen identity, which may be null.
 */
using Korvel.Segmentation;

namespace Korvel.Debugging;

/// <summary>Lets a tester choose the user on the <see cref="SegmentationDebugCanvas"/>.</summary>
public sealed class DebuggingIdentityProvider(Template canvasTemplate, IUserIdentity? realIdentity) : IUserIdentityProvider
{
    public void ResolveIdentity(Action<IUserIdentity?>? callback)
    {
        SegmentationDebugCanvas canvas = canvasTemplate.Instantiate<SegmentationDebugCanvas>();
        canvas.Owner.KeepAcrossLoads();
        canvas.InitializeWithRealData(realIdentity);
        canvas.OnResolved = identity =>
        {
            canvas.Owner.Destroy();
            callback?.Invoke(identity);
        };
    }
}
