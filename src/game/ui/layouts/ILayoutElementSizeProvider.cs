namespace Korvel.Layouts;

/// <summary>A child of a fitted layout group, which tells when its size changes.</summary>
public interface ILayoutElementSizeProvider
{
    IObservable<Vector2> Size { get; }
}
