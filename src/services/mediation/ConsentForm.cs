/*
 * Holds one callback for a yes-or-no answer, and clears it before destroying its owner, so a
 * second answer reports nothing.
 */
namespace Plumfall.Services.Mediation;

/// <summary>The stand-in's question about personalised ads.</summary>
public sealed class ConsentForm : Component
{
    private Action<bool>? _answered;

    public void Ask(Action<bool> answered) => _answered = answered;

    public void Answer(bool hasConsented)
    {
        Action<bool>? answered = _answered;
        _answered = null;
        Owner.Destroy();
        answered?.Invoke(hasConsented);
    }
}
